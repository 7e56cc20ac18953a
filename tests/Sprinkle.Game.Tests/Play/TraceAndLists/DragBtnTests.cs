/*
 * Follows a dragged copy, a DragBtn, from the moment it appears under a held finger to its end.
 * Copy makes one and activates it, so the pointer is pressed first in each test. The copies
 * register in the static list DragBtn.ActiveDragBtns, which the tests read to see that no dead
 * entry stays behind.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.TraceAndLists;

public class DragBtnTests
{
    private static DragBtn Copy(PlayScene s, Vector2 at, string group = "")
    {
        var o = s.Node("Copy", at, new Vector2(80, 80));
        var btn = o.AddComponent<DragBtn>();
        btn.groupId = group;
        btn.SetActive();
        return btn;
    }

    [Fact]
    public void ACopyReleasedOverNothingGlidesBackAndIsGoneAfterSevenTenths()
    {
        using var s = new PlayScene();
        s.Pointer.DownAtUi(new Vector2(-300, 0));
        var btn = Copy(s, new Vector2(-300, 0));
        s.Host.Step();
        var home = btn.defPos;
        s.Pointer.DragToUi(new Vector2(300, 200), 8);
        s.Host.Step(9);
        // Proves that the copy really left home, as otherwise the glide back would pass without
        // any movement.
        Assert.True(Vector3.Distance(home, btn.Transform.Position) > 1f);
        s.Pointer.Up();
        s.Host.Step();
        // Times count from the frame after the release: at 0.55 s the copy is home but still
        // alive, at 0.75 s it is gone.
        var released = s.Now;
        s.Until(released + 0.55f);
        Assert.True(Vector3.Distance(home, btn.Transform.Position) < 1e-3f);
        Assert.True(btn.IsAlive());
        s.Until(released + 0.75f);
        Assert.False(btn.IsAlive());
        Assert.DoesNotContain(btn, DragBtn.ActiveDragBtns);
    }

    [Fact]
    public void ACopyOverATargetActivatesItAndVanishes()
    {
        using var s = new PlayScene();
        var target = s.Node("Plate", new Vector2(300, 0), new Vector2(100, 100));
        var act = target.AddComponent<TriggerActivation>();
        act.EditorInit();
        SceneObject? got = null;
        act.OnTrigger.AddListener((_, o) => got = o);
        s.Pointer.DownAtUi(new Vector2(-300, 0));
        var btn = Copy(s, new Vector2(-300, 0));
        s.Host.Step();
        s.Pointer.DragToUi(new Vector2(300, 0), 8);
        s.Host.Step(9);
        // The finger is still down here, so reaching the target is enough and no release is
        // needed.
        Assert.Same(btn.Object, got);
        s.Host.Step();
        Assert.False(btn.IsAlive());
    }

    [Fact]
    public void ClearGroupDestroysOnlyThatGroupsCopiesAndDropsDeadEntries()
    {
        using var s = new PlayScene();
        s.Pointer.DownAtUi(Vector2.Zero);
        var a = Copy(s, Vector2.Zero, "cake");
        var b = Copy(s, Vector2.Zero, "hat");
        var c = Copy(s, Vector2.Zero, "cake");
        var d = Copy(s, Vector2.Zero, "hat");
        s.Host.Step();
        // This one dies outside ClearGroup and belongs to the other group, so its missing entry is
        // not explained by the group name.
        d.Object.DestroyImmediate();
        DragBtn.ClearGroup("cake");
        s.Host.Step();
        Assert.False(a.IsAlive());
        Assert.False(c.IsAlive());
        Assert.True(b.IsAlive());
        Assert.Equal([b], DragBtn.ActiveDragBtns);
    }
}
