/*
 * Tests ViewItemDisplay, which shows and hides an item, along with the DefaultUIAnim presets it
 * copies and MyScreenShowCtrl, which starts a panel's show. Display adds the component with a type
 * and optional extra setup; tests then call Show or Hide, step the scene and read isAnimPlaying,
 * isShowing and the transform. Checks on how long an animation takes allow two frames above the
 * nominal duration, since its end is noticed on a frame boundary.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

public class ViewItemDisplayTests
{
    /// <summary>
    /// The type is set first and setup second, so setup can override it. Both run before the
    /// display builds its viewItem, which the inAnimTime test relies on. size is used when no
    /// object is passed in.
    /// </summary>
    private static ViewItemDisplay Display(ViewScene s, DisplayAnimType type, Action<ViewItemDisplay>? setup = null, SceneObject? o = null,
        Vector2? size = null)
        => s.Add<ViewItemDisplay>(o ?? s.Ui("Item", size: size), d =>
        {
            d.displayAnimType = type;
            setup?.Invoke(d);
        });

    private static int Finishes(ViewItemDisplay d)
    {
        var count = 0;
        d.finishDelegate.AddListener(() => count++);
        return count;
    }

    /// <summary>
    /// The numbering crosses over: Move takes the presets ending in 2, while Move2 takes the plain
    /// pair that also turns the item.
    /// </summary>
    public static TheoryData<DisplayAnimType, string, string> Pairs => new()
    {
        { DisplayAnimType.Move, nameof(DefaultUIAnim.MoveInAnim2), nameof(DefaultUIAnim.MoveOutAnim2) },
        { DisplayAnimType.Move2, nameof(DefaultUIAnim.MoveInAnim), nameof(DefaultUIAnim.MoveOutAnim) },
        { DisplayAnimType.MoveUp, nameof(DefaultUIAnim.MoveUpInAnim), nameof(DefaultUIAnim.MoveUpOutAnim) },
        { DisplayAnimType.MoveDown, nameof(DefaultUIAnim.MoveDownInAnim), nameof(DefaultUIAnim.MoveDownOutAnim) },
        { DisplayAnimType.MoveRight, nameof(DefaultUIAnim.ListMoveInRightAnim), nameof(DefaultUIAnim.ListMoveOutRightAnim) },
        { DisplayAnimType.Fade, nameof(DefaultUIAnim.FadeInAnim), nameof(DefaultUIAnim.FadeOutAnim) },
        { DisplayAnimType.FadeFast, nameof(DefaultUIAnim.FadeFastInAnim), nameof(DefaultUIAnim.FadeFastOutAnim) },
        { DisplayAnimType.Scale, nameof(DefaultUIAnim.ScaleInAnim), nameof(DefaultUIAnim.ScaleOutAnim) },
    };

    /// <summary>
    /// The display holds its own copy, so identity must differ while the contents match; its item
    /// list holds the display's own object and nothing else.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pairs))]
    public void EachTypePlaysCopiesOfItsPresetPair(DisplayAnimType type, string inName, string outName)
    {
        using var s = new ViewScene();
        var d = Display(s, type);
        var shared = (AnimSetting)typeof(DefaultUIAnim).GetProperty(inName)!.GetValue(null)!;
        var sharedOut = (AnimSetting)typeof(DefaultUIAnim).GetProperty(outName)!.GetValue(null)!;
        Assert.NotSame(shared, d.viewItem.inAnim);
        Assert.Equal(Describe(shared), Describe(d.viewItem.inAnim));
        Assert.Equal(Describe(sharedOut), Describe(d.viewItem.outAnim));
        Assert.Equal(new[] { d.Object }, d.viewItem.itemObjects);
    }

    /// <summary>
    /// Two settings count as equal when this text is equal, so a field has to appear here for the
    /// copy test to compare it.
    /// </summary>
    private static string Describe(AnimSetting a) => string.Join(" ", new AnimPart[] { a.move, a.rotate, a.scale, a.fade }
        .Select(p => $"{p.enabled}:{p.duration}:{p.ease}:{p.startDelay}")) + $" {a.type} {a.move.direction} {a.rotate.rotation} {a.scale.scale}";

    // type, part, direction or value, ease, duration
    public static TheoryData<string, AnimSettingType, string, string, Ease, float> PresetTable => new()
    {
        { nameof(DefaultUIAnim.ScaleInAnim), AnimSettingType.In, "scale", "<0.001, 0.001, 0.001>", Ease.OutBack, 0.7f },
        { nameof(DefaultUIAnim.ScaleOutAnim), AnimSettingType.Out, "scale", "<0.001, 0.001, 0.001>", Ease.InBack, 0.7f },
        { nameof(DefaultUIAnim.MoveInAnim), AnimSettingType.In, "move+rotate", "Left <180, 0, 0> OutBack", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.MoveInAnim2), AnimSettingType.In, "move", "Left", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.MoveOutAnim), AnimSettingType.Out, "move+rotate", "Left <180, 0, 0> Linear", Ease.Linear, 1.05f },
        { nameof(DefaultUIAnim.MoveOutAnim2), AnimSettingType.Out, "move", "Left", Ease.Linear, 1.05f },
        { nameof(DefaultUIAnim.ListMoveInRightAnim), AnimSettingType.In, "move", "Right", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.ListMoveOutRightAnim), AnimSettingType.Out, "move", "Right", Ease.Linear, 1.05f },
        { nameof(DefaultUIAnim.MoveUpInAnim), AnimSettingType.In, "move", "Top", Ease.OutCubic, 0.7f },
        { nameof(DefaultUIAnim.MoveUpOutAnim), AnimSettingType.Out, "move", "Top", Ease.OutQuart, 1.05f },
        { nameof(DefaultUIAnim.MoveDownInAnim), AnimSettingType.In, "move", "Bottom", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.MoveDownOutAnim), AnimSettingType.Out, "move", "Bottom", Ease.Linear, 1.05f },
        { nameof(DefaultUIAnim.FadeInAnim), AnimSettingType.In, "fade", "1", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.FadeOutAnim), AnimSettingType.Out, "fade", "1", Ease.Linear, 0.7f },
        { nameof(DefaultUIAnim.FadeFastInAnim), AnimSettingType.In, "fade", "1", Ease.Linear, 0f },
        { nameof(DefaultUIAnim.FadeFastOutAnim), AnimSettingType.Out, "fade", "1", Ease.Linear, 0f },
    };

    /// <summary>
    /// The getter returns the same object while one host is current and a different one once
    /// another HeadlessHost has been made, so a preset altered under one host does not carry over
    /// to the next.
    /// </summary>
    [Theory]
    [MemberData(nameof(PresetTable))]
    public void PresetsHoldTheirNumbersAndAreSharedPerHost(string name, AnimSettingType type, string parts, string value, Ease ease, float duration)
    {
        using var s = new ViewScene();
        var prop = typeof(DefaultUIAnim).GetProperty(name)!;
        var a = (AnimSetting)prop.GetValue(null)!;
        Assert.Same(a, prop.GetValue(null));
        Assert.Equal(type, a.type);
        var enabled = string.Join("+", new (string, AnimPart)[] { ("move", a.move), ("rotate", a.rotate), ("scale", a.scale), ("fade", a.fade) }
            .Where(p => p.Item2.enabled).Select(p => p.Item1));
        Assert.Equal(parts, enabled);
        // For move+rotate the move part supplies ease and duration. The rotate ease is checked
        // through the shown text and its duration further down, as MoveOutAnim moves for 1.05 s
        // but turns for 0.7 s.
        AnimPart main = parts.StartsWith("move") ? a.move : parts == "scale" ? a.scale : a.fade;
        Assert.Equal(ease, main.ease);
        Assert.Equal(duration, main.duration, 4);
        var shown = parts switch
        {
            "scale" => a.scale.scale.ToString(),
            "fade" => a.fade.alpha.ToString(),
            "move" => a.move.direction.ToString(),
            _ => $"{a.move.direction} {a.rotate.rotation} {a.rotate.ease}",
        };
        Assert.Equal(value, shown);
        if (a.rotate.enabled) Assert.Equal(0.7f, a.rotate.duration, 4);

        using var other = new HeadlessHost();
        Assert.NotSame(a, prop.GetValue(null));
    }

    /// <summary>
    /// The resting scale of 2 must survive: the pop starts from an absolute 0.001, passes 2 because
    /// OutBack overshoots, and comes to rest on exactly 2.
    /// </summary>
    [Fact]
    public void TheScaleDisplayPopsInWithOvershootSoundsAndStartsItsParticlesAfterASecond()
    {
        using var s = new ViewScene();
        var o = s.Ui("Pop");
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var sparks = s.Ui("sparks", o).AddComponent<ParticleSystem>();
        var d = Display(s, DisplayAnimType.Scale, o: o);
        Assert.False(sparks.Object.ActiveSelf);

        d.Show();
        Assert.Equal(0.001f, o.Transform.LocalScale.X, 5);
        var peak = 0f;
        // -1 means not finished yet, so the first idle frame is kept and later ones do not
        // overwrite it.
        var done = -1f;
        while (s.Now < 1.5f)
        {
            s.Host.Step();
            peak = MathF.Max(peak, o.Transform.LocalScale.X);
            if (done < 0 && !d.isAnimPlaying) done = s.Now;
        }
        Assert.True(peak > 2.05f, $"peak {peak}");
        Assert.InRange(done, 0.7f, 0.7f + 2 * ViewScene.Step);
        Assert.Equal(new Vector3(2, 2, 2), o.Transform.LocalScale);
        var pop = Assert.Single(s.Audio.Plays, p => p.Name == "按钮弹出");
        Assert.InRange(pop.Time, 0.1f, 0.1f + ViewScene.Step);
        Assert.True(sparks.Object.ActiveSelf);
        Assert.True(sparks.IsPlaying);
    }

    /// <summary>
    /// The extra is width times pivot: 200 * 0.5 = 100, 200 * 0 = 0 and 50 * 1 = 50. The off-screen
    /// X replaces the resting 30 and is not added to it, while Y and Z stay at 40 and 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 200f, 100f)]
    [InlineData(0f, 200f, 0f)]
    [InlineData(1f, 50f, 50f)]
    public void AMoveRightItemStartsAWholeCanvasAwayPlusItsExtentPastThePivot(float pivotX, float width, float extra)
    {
        using var s = new ViewScene();
        var o = s.Ui("List", at: new Vector2(30, 40), size: new Vector2(width, 80));
        var rt = (RectTransform)o.Transform;
        rt.Pivot = new Vector2(pivotX, 0.5f);
        rt.AnchoredPosition3D = new Vector3(30, 40, 5);
        var d = Display(s, DisplayAnimType.MoveRight, o: o);
        var offScreen = s.CanvasSize.X + extra;

        d.Show();
        Assert.Equal(new Vector3(offScreen, 40, 5), rt.AnchoredPosition3D);
        s.Host.StepUntil(() => !d.isAnimPlaying);
        Assert.Equal(new Vector3(30, 40, 5), rt.AnchoredPosition3D);

        d.Hide();
        var t0 = s.Now;
        s.Host.StepUntil(() => !d.isAnimPlaying);
        Assert.InRange(s.Now - t0, 1.05f, 1.05f + 2 * ViewScene.Step);
        Assert.Equal(new Vector3(offScreen, 40, 5), rt.AnchoredPosition3D);
    }

    /// <summary>
    /// The override of 0.3 s goes into one display's copy; a second display of the same type and
    /// the shared preset both keep 0.7 s.
    /// </summary>
    [Fact]
    public void AnInTimeChangesOnlyThisDisplaysCopy()
    {
        using var s = new ViewScene();
        var quick = Display(s, DisplayAnimType.Move, d => d.inAnimTime = 0.3f);
        var normal = Display(s, DisplayAnimType.Move, o: s.Ui("Other"));
        Assert.Equal(0.3f, quick.viewItem.inAnim.move.duration);
        Assert.Equal(0.7f, normal.viewItem.inAnim.move.duration, 4);
        Assert.Equal(0.7f, DefaultUIAnim.MoveInAnim2.move.duration, 4);

        quick.Show();
        var t0 = s.Now;
        s.Host.StepUntil(() => !quick.isAnimPlaying);
        Assert.InRange(s.Now - t0, 0.3f, 0.3f + 2 * ViewScene.Step);
    }

    [Fact]
    public void TheStaggerDelaysShowItemsByTurnAndHideItemsAllTheSame()
    {
        using var s = new ViewScene();
        var items = Enumerable.Range(0, 3).Select(i => s.Ui("it" + i, at: new Vector2(i * 200, 0))).ToList();
        var group = new ViewItem { inAnim = DefaultUIAnim.ScaleInAnim.Copy(), outAnim = DefaultUIAnim.ScaleOutAnim.Copy() };
        group.itemObjects.AddRange(items.Skip(1));
        var d = Display(s, DisplayAnimType.DIY, x => { x.viewItem = group; x.delayTime = 0.25f; }, o: items[0]);
        // The display adds its own object after the items it was given, so it0 takes the last
        // turn.
        Assert.Equal(new[] { items[1], items[2], items[0] }, d.viewItem.itemObjects);

        d.Show();
        var show = new StartWatch(s);
        foreach (var o in items) show.WatchPop(o);
        show.Begin().RunFor(1.5f);
        // Counting from 0, item n waits (n + 1) * 0.25 s, so even the first is delayed. The last
        // ends at 0.75 + 0.7 = 1.45 s, within the 1.5 s watched. On hiding, the three share a
        // single wait of 0.25 s.
        show.AssertStarts(new[] { 0.25f, 0.5f, 0.75f }, "it1", "it2", "it0");

        s.Host.StepUntil(() => !d.isAnimPlaying);
        d.Hide();
        var hide = new StartWatch(s);
        foreach (var o in items) hide.WatchScaleOut(o);
        hide.Begin().RunFor(0.5f);
        hide.AssertStarts(new[] { 0.25f, 0.25f, 0.25f }, "it1", "it2", "it0");
    }

    /// <summary>
    /// A later request replaces the one still waiting, so Show, Show, Hide leaves Hide. Reading
    /// isShowing inside the listener records the state at each finish: true then false means two
    /// runs, not four.
    /// </summary>
    [Fact]
    public void OfRequestsMadeDuringAShowOnlyTheLastRunsAfterIt()
    {
        using var s = new ViewScene();
        var d = Display(s, DisplayAnimType.Scale);
        var finishes = new List<bool>();
        d.finishDelegate.AddListener(() => finishes.Add(d.isShowing));
        d.Show();
        s.Host.Step(3);
        d.Show();
        d.Show();
        d.Hide();
        s.Host.StepSeconds(3f);
        Assert.Equal(new[] { true, false }, finishes);
        Assert.Equal(1, s.Audio.CountOf("按钮弹出"));
    }

    /// <summary>
    /// The 60 frames give anything left of the cut-off show time to act. The second show must then
    /// still travel and end at zero, which proves that the position it was stopped at was not taken
    /// for the resting one.
    /// </summary>
    [Fact]
    public void HideImmediatelyDuringAShowLeavesItHiddenAndFree()
    {
        using var s = new ViewScene();
        var d = Display(s, DisplayAnimType.Move);
        d.Show();
        s.Host.Step(10);
        d.HideImmediately();
        Assert.False(d.isAnimPlaying);
        Assert.False(d.isShowing);
        Assert.Equal(0f, d.Object.GetComponent<CanvasGroup>()!.Alpha);
        s.Host.Step(60);

        d.Show();
        Assert.True(d.isAnimPlaying);
        s.Host.Step(5);
        Assert.NotEqual(0f, ((RectTransform)d.Transform).AnchoredPosition.X);
        s.Host.StepUntil(() => !d.isAnimPlaying);
        Assert.Equal(Vector2.Zero, ((RectTransform)d.Transform).AnchoredPosition);
    }

    /// <summary>
    /// With true, a request does nothing when the display is already in the state asked for: hidden
    /// at the start, shown after the fade.
    /// </summary>
    [Fact]
    public void CheckedRequestsSkipWhatIsAlreadyTheCase()
    {
        using var s = new ViewScene();
        var d = Display(s, DisplayAnimType.Fade);
        d.Hide(true);
        Assert.False(d.isAnimPlaying);
        d.Show(true);
        Assert.True(d.isAnimPlaying);
        s.Host.StepUntil(() => !d.isAnimPlaying);
        d.Show(true);
        Assert.False(d.isAnimPlaying);
    }

    /// <summary>
    /// The first case has an item but no animation, the second an animation but no item. The item
    /// records are made when the display is set up, so the test clears them afterwards, picking the
    /// case by the word gone in its label.
    /// </summary>
    public static TheoryData<string, Action<ViewScene, ViewItemDisplay>> NothingToWaitFor => new()
    {
        { "a setting that animates nothing", (_, d) => { d.viewItem = new ViewItem(); } },
        { "a group whose only item is gone", (s, d) => { d.viewItem = new ViewItem { inAnim = DefaultUIAnim.FadeInAnim.Copy() }; } },
    };

    [Theory]
    [MemberData(nameof(NothingToWaitFor))]
    public void ARequestWithNothingToWaitForEndsAtOnceWithItsEndStateAndFinish(string what, Action<ViewScene, ViewItemDisplay> setup)
    {
        using var s = new ViewScene();
        var o = s.Ui("Diy");
        var collider = o.AddComponent<BoxCollider2D>();
        var d = Display(s, DisplayAnimType.DIY, x => setup(s, x), o: o);
        if (what.Contains("gone")) d.viewItem.itemInfos.Clear();
        var finishes = 0;
        d.finishDelegate.AddListener(() => finishes++);

        // No frame is stepped from here on, so the finish event, the alpha and the collider must
        // be settled inside the Show and Hide calls.
        d.Show();
        Assert.False(d.isAnimPlaying, what);
        Assert.Equal(1, finishes);
        Assert.True(collider.Enabled);
        Assert.Equal(1f, o.GetComponent<CanvasGroup>()!.Alpha);
        d.Hide();
        Assert.False(d.isAnimPlaying, what);
        Assert.Equal(2, finishes);
        Assert.Equal(0f, o.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(collider.Enabled);
    }

    /// <summary>
    /// FadeFast takes 0 s, so the waits are gaps between requests, not animation time. The first
    /// two shows last 0.5 s each, too short for the particles to start. In the second half, a
    /// switch-off left over from the Hide would appear as an inactive object under a display that
    /// says it is showing.
    /// </summary>
    [Fact]
    public void AShowSoonAfterAHideKeepsTheObjectOnAndParticlesWaitForAShowThatLasts()
    {
        using var s = new ViewScene();
        var o = s.Ui("Tool");
        var sparks = s.Ui("sparks", o).AddComponent<ParticleSystem>();
        var d = Display(s, DisplayAnimType.FadeFast, x => x.ChangeGOActive = true, o: o);
        Assert.False(o.ActiveSelf);

        d.Show();
        s.Host.StepSeconds(0.5f);
        d.Hide();
        s.Host.StepSeconds(0.25f);
        d.Show();
        s.Host.StepSeconds(0.5f);
        d.Hide();
        s.Host.StepSeconds(2f);
        Assert.False(o.ActiveSelf);
        Assert.False(sparks.IsPlaying);

        d.Show();
        s.Host.StepSeconds(0.5f);
        d.Hide();
        s.Host.StepSeconds(0.5f);
        d.Show();
        s.Host.StepSeconds(2f);
        Assert.True(o.ActiveSelf);
        Assert.True(d.isShowing);
        Assert.True(sparks.IsPlaying);
    }

    /// <summary>
    /// The backdrop's isShowing changes at the request and not at the end of its fade, so both
    /// checks read it with no frame stepped after the call.
    /// </summary>
    [Fact]
    public void TheBackdropShowsFirstAndHidesFirst()
    {
        using var s = new ViewScene();
        var bg = Display(s, DisplayAnimType.Fade, o: s.Ui("Backdrop"));
        var d = Display(s, DisplayAnimType.Scale, x => x.bgView = bg);
        d.Show();
        Assert.True(bg.isShowing);
        s.Host.StepSeconds(1f);
        d.Hide();
        Assert.False(bg.isShowing);
    }

    [Fact]
    public void MyScreenShowCtrlShowsAtOnceWithoutATargetAndIgnoresASecondPlay()
    {
        using var s = new ViewScene();
        var panel = s.Ui("Screen");
        s.Ui("a", panel);
        var view = s.Add<ViewDisplay>(panel);
        var ctrl = panel.AddComponent<MyScreenShowCtrl>();
        ctrl.Play();
        s.Host.Step(2);
        Assert.True(view.IsBusy || view.isShowing);
        s.Host.StepSeconds(1.5f);
        // The sound count stands for the number of shows: it stays at 1 when Play is called again
        // without an End.
        var shows = s.Audio.CountOf("daojuchuxian");
        ctrl.Play();
        s.Host.StepSeconds(1.5f);
        Assert.Equal(1, shows);
        Assert.Equal(1, s.Audio.CountOf("daojuchuxian"));

        var target = s.Ui("Fader").AddComponent<Recorder>();
        // End comes first because a second Play without it is ignored. With BeforeShowMsg set,
        // Play sends the message within the call and holds the panel back: still hidden after 0.5
        // s, shown or on its way after 2 s.
        ctrl.End();
        ctrl.BeforeShowMsg = new MyMessage(target.Object, "Play", "", null);
        s.Host.StepSeconds(1.5f);
        ctrl.Play();
        Assert.Equal(1, target.Plays);
        s.Host.StepSeconds(0.5f);
        Assert.False(view.isShowing);
        s.Host.StepSeconds(1.5f);
        Assert.True(view.isShowing || view.IsBusy);
    }

    /// <summary>
    /// Receives the message through the method name Play given to MyMessage, so renaming that
    /// method would break the test above.
    /// </summary>
    public class Recorder : Behaviour
    {
        public int Plays;

        public void Play() => Plays++;
    }
}
