/*
 * Checks when a dragged piece activates the target beneath it: during the drag, at its end, or
 * while following the mouse. The nested Rig places a piece at (-500, 0) and two overlapping
 * targets at (300, 0), and collects in Hits the name that each activation passes on. Each test
 * sets the piece's flags through the Rig callback, moves the pointer, and then compares the number
 * or content of Hits.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.DragVariants;

public class UIDragFSMTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly UIDragFSM Fsm;
        public readonly List<string> Hits = new();

        public Rig(Action<UIDragFSM> set)
        {
            var piece = S.Node("Piece", new Vector2(-500, 0), new Vector2(100, 100));
            // Target adds to S and Hits, which exist already because field initializers run before
            // the constructor body.
            Target("Pan", new Vector2(300, 0), activation: true);
            // Drawn on top of the pan but not a hit target: passed over.
            Target("Plain", new Vector2(300, 0), activation: false);
            using (S.Host.BeginBuild())
            {
                Fsm = piece.AddComponent<UIDragFSM>();
                set(Fsm);
            }
            S.Host.Step();
        }

        private void Target(string name, Vector2 at, bool activation)
        {
            var t = S.Node(name, at, new Vector2(300, 300), image: false);
            t.AddComponent<BoxCollider2D>().Size = new Vector2(300, 300);
            // The listener keeps the name of the object passed as the source of the hit, not the
            // name of the target.
            if (activation) t.AddComponent<TriggerActivation>().OnTrigger.AddListener((_, go) => Hits.Add(go.Name));
        }

        /// <summary>
        /// Leaves the button down, so the caller decides when to release.
        /// </summary>
        public void Drag(Vector2 to, int steps)
        {
            S.Pointer.DownOn(Fsm.Object);
            S.Host.Step();
            S.Pointer.DragToUi(to, steps);
            S.Host.Step(steps);
        }

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void WhileDraggingItActivatesTheTargetUnderItOnEveryDragEvent()
    {
        using var r = new Rig(f => f.isTriggerWithDraging = true);
        r.Drag(new Vector2(300, 0), 10);
        var first = r.Hits.Count;
        Assert.True(first >= 1);
        Assert.True(r.Fsm.isDraging);
        r.S.Pointer.DragToUi(new Vector2(350, 50), 4);
        r.S.Host.Step(4);
        // Four moves give four hits, because (350, 50) is still inside the pan, which reaches 150
        // units each way from (300, 0). The count before them is left open, as it depends on how
        // many of the first ten moves fell on the pan.
        Assert.Equal(first + 4, r.Hits.Count);
        Assert.All(r.Hits, h => Assert.Equal("Piece", h));
    }

    [Fact]
    public void AtTheEndOfTheDragItTestsWhereItWasDroppedBeforeGoingBack()
    {
        using var r = new Rig(f =>
        {
            f.isTriggerWithDragEnd = true;
            f.ResetPosWhenDragEnd = true;
            f.UseStartPos = true;
        });
        r.Drag(new Vector2(300, 0), 10);
        Assert.Empty(r.Hits);
        r.S.Pointer.Up();
        r.S.Host.Step();
        // The piece ends at its start, 800 units from the pan, so this hit is possible only if the
        // drop point was tested before the return.
        Assert.Equal(new[] { "Piece" }, r.Hits);
        Assert.False(r.Fsm.isDraging);
        Assert.Equal(new Vector2(-500, 0), PlayScene.Ui(r.Fsm.Object));
    }

    [Fact]
    public void TheHitSourceIsTheMainObjectWhenOneIsSet()
    {
        using var r = new Rig(f =>
        {
            f.isTriggerWithDragEnd = true;
            // Only the name of this object matters: Hits must then hold Hand instead of Piece.
            f.mainGO = new SceneObject("Hand");
        });
        r.Drag(new Vector2(300, 0), 10);
        r.S.Pointer.Up();
        r.S.Host.Step();
        Assert.Equal(new[] { "Hand" }, r.Hits);
    }

    [Fact]
    public void FollowingTheMouseTestsEveryFrameUntilTheButtonIsReleased()
    {
        using var r = new Rig(_ => { });
        r.S.Pointer.DownAtUi(new Vector2(300, 0));
        r.S.Host.Step();
        // No drag is begun on the piece; the finger is already down over the pan, so each of the
        // next three frames gives one hit. After the release, three more frames add none.
        r.Fsm.FollowMouseStart();
        r.S.Host.Step(3);
        Assert.Equal(3, r.Hits.Count);
        r.S.Pointer.Up();
        r.S.Host.Step(3);
        Assert.False(r.Fsm.followMouse);
        Assert.Equal(3, r.Hits.Count);
    }
}
