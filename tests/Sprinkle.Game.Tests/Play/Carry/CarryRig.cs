using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Carry;

/// <summary>
/// A hand with a carrying step in a sequencer (a holding step after it), two pieces of food under a plate, a
/// mouth with its opening and inside, the hint overlay, and a finish watcher on a start button's sequencer.
/// </summary>
internal sealed class CarryRig : IDisposable
{
    public static readonly Vector2 HandHome = new(-700, -300);
    public static readonly Vector2 First = new(200, 0);
    public static readonly Vector2 Second = new(500, 200);
    public static readonly Vector2 MouthAt = new(-400, 200);

    public readonly PlayScene S = new();
    public readonly Guide Guide;
    public readonly UIInteractiveManager M;
    public readonly UIInteractiveManager StartSeq;
    public readonly ItemCarry Carry;
    public readonly SceneObject Plate;
    public readonly SceneObject Food1;
    public readonly SceneObject Food2;
    public readonly SceneObject? Mouth;
    public readonly ItemEntersInventory? Enters;
    public readonly ItemDrag2Inventory? Watcher;
    public int Entered;
    public int Finished;
    private Vector2 _at;

    public CarryRig(bool mouth = true, Action<ItemCarry>? set = null)
    {
        Plate = S.Node("Plate", Vector2.Zero, new Vector2(1800, 1000), image: false);
        Food1 = S.Node("Food1", First, new Vector2(120, 120), Plate);
        Food2 = S.Node("Food2", Second, new Vector2(120, 120), Plate);
        Food1.AddComponent<PieceProbe>();
        Food2.AddComponent<PieceProbe>();

        var start = S.Node("StartBtn", new Vector2(800, -400), new Vector2(100, 100));
        StartSeq = start.AddComponent<UIInteractiveManager>();
        StartSeq.AutoPlayFirst = false;
        StartSeq.ShakeWhenDisable2 = false;
        SceneObject.CreateUi("hold1", start).AddComponent<UIInteractiveTriggerItem>();
        SceneObject.CreateUi("hold2", start).AddComponent<UIInteractiveTriggerItem>();

        if (mouth)
        {
            Mouth = S.Node("Mouth", MouthAt, new Vector2(200, 200));
            var entrance = S.Node("Entrance", new Vector2(0, 80), new Vector2(10, 10), Mouth, image: false);
            var inner = S.Node("Inner", new Vector2(0, -40), new Vector2(10, 10), Mouth, image: false);
            using (S.Host.BeginBuild()) Mouth.AddComponent<ViewItemDisplay>().HideAtStart = false;
            Enters = Mouth.AddComponent<ItemEntersInventory>();
            Enters.Entranc = entrance.Transform;
            Enters.Inner = inner.Transform;
            Enters.soundName = "shua";
            Enters.finishEvent.AddListener(() => Entered++);
        }

        var seq = S.Node("Seq", Vector2.Zero, new Vector2(100, 100), image: false);
        M = seq.AddComponent<UIInteractiveManager>();
        M.AutoPlayFirst = false;
        M.ShakeWhenDisable2 = false;
        var hand = S.Node("Hand", HandHome, new Vector2(100, 100), seq, image: false);
        using (S.Host.BeginBuild())
        {
            Carry = hand.AddComponent<ItemCarry>();
            Carry.InteractiveItem = hand;
            Carry.myTriggerCheck.targetTriggers = [Food1, Food2];
            if (Mouth is not null)
            {
                Carry.myTriggerCheck2.targetTriggers = [Mouth];
                Carry.InventoryGO = Mouth;
            }
            set?.Invoke(Carry);
        }
        SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();

        if (Mouth is not null)
        {
            Watcher = S.Node("Watcher", Vector2.Zero, Vector2.One, image: false).AddComponent<ItemDrag2Inventory>();
            Watcher.StartBtn = start.Transform;
            Watcher.GoodsParent = Plate.Transform;
            Watcher.Inventory = Mouth.Transform;
            Watcher.finEvent.AddListener(() => Finished++);
        }
        Guide = GuideBuilder.Build(S.Canvas);
        S.Host.Step();
    }

    /// <summary>Presses beside the hand and starts the carrying step with the finger down.</summary>
    public void Begin()
    {
        S.Pointer.DownAtUi(HandHome);
        _at = HandHome;
        S.Host.Step();
        M.Play();
        S.Host.Step();
    }

    public void MoveTo(Vector2 canvasPoint, int steps = 6)
    {
        var from = _at;
        for (var i = 1; i <= steps; i++) S.Pointer.MoveToUi(Vector2.Lerp(from, canvasPoint, i / (float)steps));
        _at = canvasPoint;
        S.Host.Step(steps + 1);
    }

    /// <summary>Picks the piece at a point, waits out the hand's pause and delivers it into the mouth (at an offset
    /// from its centre, since the mouth test skips a point it has tested last). A mouth that has hidden after an
    /// entry takes a while to open again.</summary>
    public void Deliver(Vector2 piece, Vector2 into = default, float wait = 0.125f)
    {
        MoveTo(piece);
        S.StepSeconds(wait);
        MoveTo(MouthAt + into);
    }

    public void Release()
    {
        S.Pointer.Up();
        S.Host.Step();
    }

    public Vector2 Ui(SceneObject o) => PlayScene.Ui(o);

    public void Dispose() => S.Dispose();
}
