/*
 * Drives ViewDisplay, which shows and hides a panel by animating the items of its groups in turn.
 * Panel builds the hierarchy, lets a test alter it, then adds the display; the test calls Show or
 * Hide and steps the scene until IsBusy clears, often with a frame limit so that a stalled chain
 * fails instead of hanging. StartWatch is set up straight after a request, before a frame is
 * stepped, so its start times count from that request.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class ViewDisplayTests
{
    /// <summary>A panel with the named groups, each holding <paramref name="items"/> items named group.0, group.1...</summary>
    private static (ViewDisplay View, SceneObject Panel) Panel(ViewScene s, string[] groups, int items = 3, Action<ViewDisplay>? setup = null,
        Action<SceneObject>? before = null)
    {
        var panel = s.Ui("Panel");
        foreach (var g in groups)
        {
            var group = s.Ui(g, panel);
            for (var i = 0; i < items; i++) s.Ui($"{g}.{i}", group, new Vector2(i * 150, 0));
        }
        // Runs before the display is added, so whatever it attaches is there when the display
        // first looks over the panel.
        before?.Invoke(panel);
        return (s.Add(panel, setup), panel);
    }

    private static SceneObject Item(SceneObject panel, string group, int i) => panel.Find(group)!.Find($"{group}.{i}")!;

    /// <summary>
    /// The stagger is 0.25 s. Group b starts at 0.5 s, together with the last item of group a and
    /// without waiting for that fade to end. The last pop starts at 1 s and takes 0.7 s, so the
    /// show is done at 1.7 s and checked at 1.75 s.
    /// </summary>
    [Fact]
    public void GroupsComeInOneAfterAnotherWithTheirStaggerAndTheEndTurnsCollidersAndParticlesOn()
    {
        using var s = new ViewScene();
        BoxCollider2D? collider = null;
        ParticleSystem? sparks = null;
        var (view, panel) = Panel(s, new[] { "group_a_fade", "group_b" }, before: p =>
        {
            collider = Item(p, "group_b", 0).AddComponent<BoxCollider2D>();
            sparks = s.Ui("sparks", Item(p, "group_b", 2)).AddComponent<ParticleSystem>();
        });
        Assert.False(collider!.Enabled);
        Assert.False(view.isShowing);

        view.Show();
        var watch = new StartWatch(s);
        for (var i = 0; i < 3; i++)
        {
            watch.WatchFadeIn(Item(panel, "group_a_fade", i));
            watch.WatchPop(Item(panel, "group_b", i));
        }
        watch.Begin().RunFor(1.6f);

        Assert.Equal(new float?[] { 0f, 0.25f, 0.5f }, watch.StartsOf("group_a_fade.0", "group_a_fade.1", "group_a_fade.2"));
        Assert.Equal(new float?[] { 0.5f, 0.75f, 1f }, watch.StartsOf("group_b.0", "group_b.1", "group_b.2"));
        // One sound covers the whole show, not one per item; the extra Step allows for the frame
        // on which the 0.1 s delay runs out.
        var sound = Assert.Single(s.Audio.Plays, p => p.Name == "daojuchuxian");
        Assert.InRange(sound.Time, 0.1f, 0.1f + ViewScene.Step);

        s.Until(1.75f);
        Assert.False(view.IsBusy);
        Assert.True(collider!.Enabled);
        Assert.True(sparks!.IsPlaying);
        Assert.True(view.isShowing);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(Vector3.One, Item(panel, "group_b", i).Transform.LocalScale));
    }

    /// <summary>
    /// Unlike a show, a hide does not overlap its groups. The fades start at 1.2, 1.45 and 1.7 s,
    /// so the last ends at about 2.4 s, inside the 2.5 s watched.
    /// </summary>
    [Fact]
    public void HidingRunsTheGroupsBackwardsLastItemFirstAndEndsHiddenAndUntouchable()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "group_a_fade", "group_b" });
        view.Show();
        s.Host.StepSeconds(2f);

        view.Hide();
        var watch = new StartWatch(s);
        for (var i = 0; i < 3; i++)
        {
            watch.WatchFadeOut(Item(panel, "group_a_fade", i));
            watch.WatchScaleOut(Item(panel, "group_b", i));
        }
        watch.Begin().RunFor(2.5f);
        s.Host.StepUntil(() => !view.IsBusy);

        // b goes first, its last item leading; a starts when b's first item has finished (0.5 + 0.7).
        Assert.Equal(new float?[] { 0.5f, 0.25f, 0f }, watch.StartsOf("group_b.0", "group_b.1", "group_b.2"));
        watch.AssertStarts(new[] { 1.7f, 1.45f, 1.2f }, "group_a_fade.0", "group_a_fade.1", "group_a_fade.2");
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.False(view.isShowing);
    }

    /// <summary>
    /// HideAtStart off leaves the panel shown without a Show call. The extra Show has nothing to
    /// animate and ends within the call, so the Hide starts at once instead of waiting behind it.
    /// </summary>
    [Fact]
    public void AShowOnAShownPanelEndsAtOnceWithoutSoundAndTheHideBehindItRuns()
    {
        using var s = new ViewScene();
        var (view, _) = Panel(s, new[] { "group_a" }, setup: v => v.HideAtStart = false);
        Assert.True(view.isShowing);
        view.Show();
        view.Hide();
        Assert.True(view.IsBusy);
        s.Host.StepUntil(() => !view.IsBusy);
        Assert.Equal(0, s.Audio.CountOf("daojuchuxian"));
        Assert.False(view.isShowing);
    }

    [Fact]
    public void RequestsMadeDuringAHideAreDroppedButTheLatest()
    {
        using var s = new ViewScene();
        var (view, _) = Panel(s, new[] { "group_a" });
        view.Show();
        s.Host.StepUntil(() => !view.IsBusy);
        var appear = s.Audio.CountOf("daojuchuxian");

        view.Hide();
        s.Host.Step(5);
        view.Show();
        view.Hide();
        view.Hide();
        view.Show();
        // Waiting for isShowing to drop first proves that the hide took place; IsBusy alone could
        // not tell the hide from the show that follows it.
        s.Host.StepUntil(() => !view.isShowing);
        s.Host.StepUntil(() => !view.IsBusy);
        s.Host.Step(10);

        Assert.True(view.isShowing);
        // Running all four waiting requests would have played the sound twice more, not once.
        Assert.Equal(appear + 1, s.Audio.CountOf("daojuchuxian"));
    }

    /// <summary>
    /// Matching ignores case and looks at the end of the name, so group_fade_b falls back to the
    /// scale preset. For move, defaultAnimIndex picks between MoveInAnim2 (0), MoveInAnim (1) and
    /// nothing (2).
    /// </summary>
    public static TheoryData<string, string, int> Suffixes => new()
    {
        { "group_a_fade", nameof(DefaultUIAnim.FadeInAnim), 0 },
        { "group_x_FADEFAST", nameof(DefaultUIAnim.FadeFastInAnim), 0 },
        { "group_MOVE", nameof(DefaultUIAnim.MoveInAnim2), 0 },
        { "group_move", nameof(DefaultUIAnim.MoveInAnim), 1 },
        { "group_move", "none", 2 },
        { "group_list_moveright", nameof(DefaultUIAnim.ListMoveInRightAnim), 0 },
        { "group_spring", nameof(DefaultUIAnim.ListMoveInRightAnim), 0 },
        { "group_b", nameof(DefaultUIAnim.ScaleInAnim), 0 },
        { "group_fade_b", nameof(DefaultUIAnim.ScaleInAnim), 0 },
    };

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void TheGroupNameEndingPicksTheSharedPreset(string groupName, string preset, int defaultAnimIndex)
    {
        using var s = new ViewScene();
        var (view, _) = Panel(s, new[] { groupName }, items: 1, setup: v => v.defaultAnimIndex = defaultAnimIndex);
        var group = Assert.Single(view.viewItems);
        if (preset == "none")
        {
            Assert.False(group.inAnim.AnimatesAnything);
            Assert.False(group.outAnim.AnimatesAnything);
            return;
        }
        Assert.Same(typeof(DefaultUIAnim).GetProperty(preset)!.GetValue(null), group.inAnim);
        // MoveInAnim2 becomes MoveOutAnim2 and ListMoveInRightAnim becomes ListMoveOutRightAnim;
        // Replace is case-sensitive, so the end of Anim is left alone.
        var outName = preset.Replace("InRight", "OutRight").Replace("In", "Out");
        Assert.Same(typeof(DefaultUIAnim).GetProperty(outName)!.GetValue(null), group.outAnim);
    }

    /// <summary>
    /// The prefix is case-sensitive although the ending is not, so Group_Move is passed over. With
    /// no match, the panel's direct children become one group with the scale preset.
    /// </summary>
    [Fact]
    public void OnlyChildrenStartingWithTheExactPrefixAreGroupsAndWithoutAnyThePanelIsTheGroup()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "Group_Move", "group_MOVE" }, items: 2);
        var group = Assert.Single(view.viewItems);
        Assert.Same(DefaultUIAnim.MoveInAnim2, group.inAnim);
        Assert.Equal(panel.Find("group_MOVE")!.Children, group.itemObjects);

        var (plain, plainPanel) = Panel(s, new[] { "a", "b" }, items: 1);
        var only = Assert.Single(plain.viewItems);
        Assert.Same(DefaultUIAnim.ScaleInAnim, only.inAnim);
        Assert.Equal(plainPanel.Children, only.itemObjects);
    }

    /// <summary>
    /// The children taken are the group objects themselves, group_empty and group_b, while group_b
    /// still forms a second group of its own.
    /// </summary>
    [Fact]
    public void AnEmptyFirstGroupTakesEveryChildOfThePanel()
    {
        using var s = new ViewScene();
        var panel = s.Ui("Panel");
        s.Ui("group_empty", panel);
        var other = s.Ui("group_b", panel);
        s.Ui("b.0", other);
        var view = s.Add<ViewDisplay>(panel);
        Assert.Equal(2, view.viewItems.Count);
        Assert.Equal(panel.Children, view.viewItems[0].itemObjects);
    }

    /// <summary>
    /// The destroyed item's record is dropped from group b, leaving two of three, so the show has
    /// nothing to wait for on its behalf.
    /// </summary>
    [Fact]
    public void AnItemDestroyedBetweenShowsIsSkippedAndTheShowCompletes()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "group_a", "group_b" });
        view.Show();
        s.Host.StepUntil(() => !view.IsBusy);
        view.Hide();
        s.Host.StepUntil(() => !view.IsBusy);

        Item(panel, "group_b", 2).Destroy();
        s.Host.Step();
        view.Show();
        Assert.True(s.Host.StepUntil(() => !view.IsBusy, 200));
        Assert.True(view.isShowing);
        Assert.Equal(2, view.viewItems[1].itemInfos.Count);
    }

    [Fact]
    public void WithTheSecondMovePresetItemsFlyInFromTheLeftWhileTurning()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "group_move" }, items: 1, setup: v => v.defaultAnimIndex = 1);
        var item = Item(panel, "group_move", 0);
        view.Show();
        var rt = (RectTransform)item.Transform;
        // The start lies a full canvas width to the left plus the item's extent up to its pivot; a
        // width of 200 and a pivot of 0.5 would add 100. Show sets this position and the half turn
        // within the call, before a frame is stepped.
        var left = -(s.CanvasSize.X + rt.Size.X * rt.Pivot.X);
        Assert.Equal(left, rt.AnchoredPosition.X, 3);
        Assert.True(MathF.Abs(Quaternion.Dot(EulerMath.ToQuaternion(new Vector3(180, 0, 0)), rt.LocalRotation)) > 0.9999f);
        s.Host.Step(8);
        Assert.InRange(rt.AnchoredPosition.X, left + 1, 0);
        s.Host.StepSeconds(0.7f);
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
        Assert.True(Quaternion.Dot(Quaternion.Identity, rt.LocalRotation) > 0.9999f);
    }

    /// <summary>
    /// In the first case the first and the last group lack items; in the second, the
    /// defaultAnimIndex of 2 set by the test leaves group_move without an animation.
    /// </summary>
    public static TheoryData<string, Action<ViewScene, SceneObject>> StuckCases => new()
    {
        { "a group without items", (s, panel) => { s.Ui("group_a", panel); s.Ui("group_b", panel); s.Ui("b.0", panel.Find("group_b")); s.Ui("group_c", panel); } },
        { "a setting that animates nothing", (s, panel) => { var g = s.Ui("group_move", panel); s.Ui("m.0", g); } },
    };

    /// <summary>
    /// The round of show, hide and show proves that ending without a tween leaves the panel ready
    /// for the next request, not just that it ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(StuckCases))]
    public void AGroupThatYieldsNoTweenNeverLeavesThePanelBusy(string what, Action<ViewScene, SceneObject> build)
    {
        using var s = new ViewScene();
        var panel = s.Ui("Panel");
        build(s, panel);
        var collider = panel.AddComponent<BoxCollider2D>();
        var view = s.Add<ViewDisplay>(panel, v => v.defaultAnimIndex = 2);

        view.Show();
        Assert.True(s.Host.StepUntil(() => !view.IsBusy, 200), what);
        Assert.True(view.isShowing, what);
        Assert.True(collider.Enabled, what);
        view.Hide();
        Assert.True(s.Host.StepUntil(() => !view.IsBusy, 200), what);
        Assert.False(view.isShowing, what);
        view.Show();
        Assert.True(s.Host.StepUntil(() => !view.IsBusy, 200), what);
        Assert.True(view.isShowing, what);
    }

    /// <summary>
    /// A killed tween does not run to its end, so the wait on group a has to finish on the kill as
    /// well for group b to get its turn.
    /// </summary>
    [Fact]
    public void AnAwaitedTweenKilledFromOutsideDoesNotStallTheChain()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "group_a", "group_b" }, items: 1);
        view.Show();
        s.Host.Step();
        Tween.KillAll(Item(panel, "group_a", 0).Transform);
        Assert.True(s.Host.StepUntil(() => !view.IsBusy, 200));
        Assert.True(view.isShowing);
    }

    /// <summary>
    /// The particle system joins after the display was set up, so a list gathered at setup would
    /// miss it. No frame is stepped: the hide must be complete when the call returns.
    /// </summary>
    [Fact]
    public void HideImmediatelyHidesEveryRecordedItemAndStopsParticles()
    {
        using var s = new ViewScene();
        var (view, panel) = Panel(s, new[] { "group_a" }, setup: v => v.HideAtStart = false);
        var sparks = panel.AddComponent<ParticleSystem>();
        sparks.Play();
        view.HideImmediately();
        Assert.False(sparks.IsPlaying);
        Assert.All(view.viewItems[0].itemInfos, i => Assert.Equal(0f, i.go!.GetComponent<CanvasGroup>()!.Alpha));
        Assert.False(panel.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
