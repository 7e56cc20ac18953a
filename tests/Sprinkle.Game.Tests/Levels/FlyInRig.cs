using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>A tool fly-in on a headless canvas: waypoints from the left edge to the pot in the middle, a use
/// point above it turned 30 degrees, an exit on the right, and a jug that is dragged.</summary>
internal sealed class FlyInRig : IDisposable
{
    public static readonly Vector2 StandBy = new(0, 0);

    public readonly PlayScene S = new();
    public readonly ItemFlyInOut Fly;
    public readonly SceneObject Item;
    public readonly SceneObject Slot;
    public int Finishes;

    public FlyInRig(bool withUse = true, bool withOut = true, Action<FlyInRig>? set = null)
    {
        var group = S.Node("JugFly", Vector2.Zero, new Vector2(1920, 1080), image: false);
        Fly = group.AddComponent<ItemFlyInOut>();
        Fly.startPos = S.Node("start", new Vector2(-1100, 0), Vector2.Zero, group, image: false);
        Fly.inPos = S.Node("in", new Vector2(-500, 0), Vector2.Zero, group, image: false);
        Fly.standByPos = S.Node("standBy", StandBy, new Vector2(200, 200), group, image: false);
        if (withUse)
        {
            Fly.usePos = S.Node("use", new Vector2(150, 200), Vector2.Zero, group, image: false);
            Fly.usePos.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        }
        if (withOut) Fly.outPos = S.Node("out", new Vector2(1200, 300), Vector2.Zero, group, image: false);
        Slot = S.Node("slot", new Vector2(-1100, 0), Vector2.Zero, group, image: false);
        Item = S.Node("jug", Vector2.Zero, new Vector2(160, 160), Slot);
        Fly.mainItemSlot = Slot;
        Fly.mainItem = Item;
        Fly.finEvent.AddListener(() => Finishes++);
        set?.Invoke(this);
        S.Host.Step();
    }

    public float Alpha => Fly.Object.GetComponent<CanvasGroup>()!.Alpha;

    public Vector2 SlotUi => PlayScene.Ui(Slot);

    /// <summary>Presses the jug where it stands, drags it onto the stand-by point and lets go; returns the time
    /// the fly-in took it over.</summary>
    public float DragToStandBy()
    {
        var from = PlayScene.Ui(Item);
        S.Pointer.DownAtUi(from);
        S.Host.Step(2);
        for (var k = 1; k <= 20 && Fly.State == FlyInState.WaitingForDrag; k++)
        {
            S.Pointer.MoveToUi(Vector2.Lerp(from, StandBy, k / 20f));
            S.Host.Step();
        }
        var at = S.Now;
        S.Pointer.UpAtUi(StandBy);
        S.Host.Step();
        return at;
    }

    public void Dispose() => S.Dispose();
}
