using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>
/// A knife on a table with a distance trigger and a hit receiver, two tomatoes with the plain 1-s launcher, and
/// an overlay canvas at order 50 that the held knife must draw above.
/// </summary>
internal sealed class DragToolRig : IDisposable
{
    public static readonly Vector2 Home = new(-600, -300);
    public static readonly Vector2 First = new(200, 0);
    public static readonly Vector2 Second = new(500, 200);

    public readonly PlayScene S = new();
    public readonly SceneObject Table;
    public readonly DragItem Knife;
    public readonly ItemActionTrigger Trigger;
    public readonly SceneObject Tomato1;
    public readonly SceneObject Tomato2;
    public readonly List<string> Hits = new();
    public int Finishes;

    public DragToolRig(Action<DragItem, ItemActionTrigger>? set = null, bool launchers = true)
    {
        var overlay = UiBuild.Stretch(S.Canvas, "Overlay");
        var c = overlay.AddComponent<Canvas>();
        c.OverrideSorting = true;
        c.SortingOrder = 50;
        Table = S.Node("Table", Vector2.Zero, new Vector2(1800, 1000), image: false);
        Tomato1 = S.Node("Tomato1", First, new Vector2(160, 160));
        Tomato2 = S.Node("Tomato2", Second, new Vector2(160, 160));
        if (launchers)
        {
            Tomato1.AddComponent<DragItemAnimLauncher>();
            Tomato2.AddComponent<DragItemAnimLauncher>();
        }
        var knife = S.Node("Knife", Home, new Vector2(200, 200), Table);
        using (S.Host.BeginBuild())
        {
            Knife = knife.AddComponent<DragItem>();
            knife.AddComponent<DragItemAnimReceiver>();
            Trigger = SceneObject.CreateUi("Trigger", knife).AddComponent<ItemActionTrigger>();
            Trigger.targetTrans = [Tomato1.Transform, Tomato2.Transform];
            set?.Invoke(Knife, Trigger);
        }
        Trigger.triggerEvent.AddListener(o => Hits.Add(o.Name));
        Knife.finEvent.AddListener(() => Finishes++);
        S.Host.Step();
    }

    public Vector2 KnifeUi => PlayScene.Ui(Knife.Object);

    public Canvas KnifeCanvas => Knife.Object.GetComponent<Canvas>()!;

    /// <summary>Presses on the knife and takes the frame.</summary>
    public void PickUp()
    {
        S.Pointer.DownOn(Knife.Object);
        S.Host.Step();
    }

    /// <summary>Drags the held pointer to a canvas point, one frame per step.</summary>
    public void DragTo(Vector2 canvasPoint, int steps = 12)
    {
        S.Pointer.DragToUi(canvasPoint, steps);
        S.Host.Step(steps);
    }

    public void Release()
    {
        S.Pointer.Up();
        S.Host.Step();
    }

    public void Dispose() => S.Dispose();
}
