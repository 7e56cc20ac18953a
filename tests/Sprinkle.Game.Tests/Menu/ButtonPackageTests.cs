/*
 * Checks the settings menu that slides its items between a closed and an open slot. MenuScene
 * builds the package with its items, and the tests drive it through taps or direct calls, step the
 * host's clock and read positions, alpha and raycast blocking. Opening also creates an invisible
 * catcher behind the rest of the canvas, whose tap closes the menu and finishes it, while the
 * cancel button only closes it. Further tests cover the "More" item, finishing, group locks and
 * the buttons that leave for other scenes.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

public class ButtonPackageTests
{
    /// <summary>
    /// Seconds the opening move takes, about 19 frames of 1/64 s; the turn back of the wobble adds
    /// half as much, so the motion is over after 0.45 s.
    /// </summary>
    private const float Open = 0.3f;
    private const ButtonItem.Direction H = ButtonItem.Direction.horizonta;
    private const ButtonItem.Direction V = ButtonItem.Direction.vertical;

    /// <summary>
    /// Builds new slot objects on each read, so no two tests share them. The items start stacked
    /// and invisible at index 0 and open to indexes 1, 2 and 3, the last one staying hidden.
    /// </summary>
    private static (string, ButtonDisplayInfo, ButtonDisplayInfo)[] ThreeItems =>
    [
        ("Home", MenuScene.Slot(0, false), MenuScene.Slot(1, true)),
        ("Music", MenuScene.Slot(0, false), MenuScene.Slot(2, true)),
        ("Hidden", MenuScene.Slot(0, false), MenuScene.Slot(3, false)),
    ];

    // direction, index, space, expected local position
    [Theory]
    [InlineData(V, 0, 200f, 0f, 0f)]
    [InlineData(V, 2, 200f, 0f, -400f)]
    [InlineData(H, 3, 200f, 600f, 0f)]
    [InlineData(H, 2, 150f, 300f, 0f)]
    public void CreationPutsItemsAtTheirClosedSlotsAtOnce(ButtonItem.Direction d, int index, float space, float x, float y)
    {
        using var s = new MenuScene();
        s.Build(p => p.space = space, ("A", MenuScene.Slot(index, false, d), MenuScene.Slot(0, true)));
        var a = s.Item("A");
        // No frame has run since Build, so the item must be placed without a move. The offset is
        // index times space, to the right or downwards: 3 × 200 gives x 600, and 2 × 200 gives y
        // -400.
        Assert.Equal(new Vector3(x, y, 0f), a.Transform.LocalPosition);
        Assert.False(s.Package.isOpen);
        Assert.Equal(0f, MenuScene.Group(a)!.Alpha);
        Assert.False(MenuScene.Group(a)!.BlocksRaycasts);
    }

    [Fact]
    public void ItemsTakeTheItemChildrenWhenNoneAreGiven()
    {
        using var s = new MenuScene();
        s.Build(null, ThreeItems);
        // Build never fills items, so the package has to collect them itself, in child order; the
        // settings and cancel buttons carry no ButtonItem and stay out.
        Assert.Equal(new[] { "Home", "Music", "Hidden" }, s.Package.items.Select(i => i.Object.Name));
    }

    [Fact]
    public void OpeningMovesAndWobblesEveryItemAndHiddenOnesEndInvisibleAndUntappable()
    {
        using var s = new MenuScene();
        s.Build(null, ThreeItems);
        s.Tap(s.SettingBtn.Object);
        Assert.True(s.Package.isOpen);
        var home = s.Item("Home");
        var hidden = s.Item("Hidden");
        // Only the two frames of the tap have passed, so a shown item becomes visible and tappable
        // at the start of its move, not at the end.
        Assert.Equal(1f, MenuScene.Group(home)!.Alpha);
        Assert.True(MenuScene.Group(home)!.BlocksRaycasts);

        // The wobble peaks as the move ends, then turns back over half the time.
        s.Host.StepSeconds(Open - 2 * MenuScene.Step);
        // Read just before the move ends: the angle is close to its peak of 60 degrees, with a
        // little room for rounding, and y is close to index 3 × 200 downwards.
        Assert.InRange(hidden.Transform.LocalEulerAngles.Z, 45f, 60.01f);
        Assert.InRange(hidden.Transform.LocalPosition.Y, -600f, -550f);
        // Covers the turn back of 0.15 s plus four frames of slack, after which positions must be
        // exact and the angles back at zero.
        s.Host.StepSeconds(Open / 2 + 4 * MenuScene.Step);

        Assert.Equal(new Vector3(0, -200, 0), home.Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -400, 0), s.Item("Music").Transform.LocalPosition);
        Assert.Equal(new Vector3(0, -600, 0), hidden.Transform.LocalPosition);
        foreach (var i in s.Package.items) Assert.Equal(0f, i.Transform.LocalEulerAngles.Z, 0.01f);
        Assert.Equal(1f, MenuScene.Group(home)!.Alpha);
        Assert.Equal(0f, MenuScene.Group(hidden)!.Alpha);
        Assert.False(MenuScene.Group(hidden)!.BlocksRaycasts);
    }

    [Fact]
    public void OpeningTwiceMakesOneCatcherUnderEverythingAndATapOnItClosesMenuAndPhotoView()
    {
        using var s = new MenuScene();
        // Reuses a canvas of this name if the host already has one, so that the photo view hangs
        // under a single object at that path.
        var photo = s.Host.Scenes.FindByPath("Canvas_public_相机") ?? new SceneObject("Canvas_public_相机");
        var shot = new SceneObject("ScreenShotPackage横屏", new SceneObject("View", photo)).AddComponent<ScreenShotManager>();
        var shotHides = 0;
        shot.FinishEvent.AddListener(() => shotHides++);
        var finished = 0;
        s.Build(p => p.finEvent.AddListener(() => finished++), ThreeItems);

        // The second call repeats an opening that is already done; it must neither add a catcher
        // nor close the menu.
        s.Package.DisplayType1();
        s.Package.DisplayType1();
        var masks = s.Canvas.GetDescendants().Where(o => o.Name == ButtonPackage.MaskName).ToList();
        Assert.Single(masks);
        Assert.Same(s.Canvas, masks[0].Parent);
        // Sibling index 0 draws the catcher behind the other children, so the items and buttons
        // get their taps first and it receives only what misses them.
        Assert.Equal(0, masks[0].SiblingIndex);
        Assert.Equal(0f, masks[0].GetComponent<CanvasGroup>()!.Alpha);
        s.Host.StepSeconds(0.5f);

        // The point is far from the menu, whose bar sits at (600, 300) with its settings button at
        // (300, 300), so only the catcher can take this tap.
        s.TapUi(new Vector2(-700, -400));
        Assert.False(s.Package.isOpen);
        Assert.Equal(1, shotHides);
        Assert.Equal(1, finished);
        Assert.False(masks[0].GetComponent<CanvasGroup>()!.BlocksRaycasts);

        // Reopened, the same catcher catches again.
        s.Tap(s.SettingBtn.Object);
        Assert.True(masks[0].GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Single(s.Canvas.GetDescendants(), o => o.Name == ButtonPackage.MaskName);
    }

    [Fact]
    public void CancelClosesWithoutThePhotoViewFinishingNothing()
    {
        using var s = new MenuScene();
        var finished = 0;
        s.Build(p => p.finEvent.AddListener(() => finished++), ThreeItems);
        s.Tap(s.SettingBtn.Object);
        s.Host.StepSeconds(0.5f);
        s.Tap(s.CancelBtn.Object);
        Assert.False(s.Package.isOpen);
        // Unlike a tap on the catcher, the cancel button must not raise finEvent.
        Assert.Equal(0, finished);
        s.Host.StepSeconds(0.5f);
        Assert.Equal(Vector3.Zero, s.Item("Home").Transform.LocalPosition);
        Assert.Equal(0f, MenuScene.Group(s.Item("Home"))!.Alpha);
    }

    [Fact]
    public void CloseMaskUnderscoreLeavesThePhotoViewAndStopsTheCatcher()
    {
        using var s = new MenuScene();
        var shot = new SceneObject("ScreenShotPackage横屏", new SceneObject("View", new SceneObject("Canvas_public_相机")))
            .AddComponent<ScreenShotManager>();
        var shotHides = 0;
        shot.FinishEvent.AddListener(() => shotHides++);
        s.Build(null, ThreeItems);
        s.Package.CloseMask_();
        // Closing before the first opening has no catcher to stop, and must not create one.
        Assert.Null(s.Package.Mask);
        s.Package.DisplayType1();
        s.Package.CloseMask_();
        Assert.False(s.Package.isOpen);
        // This close leaves the photo view alone, yet the catcher must still stop blocking, or it
        // would go on swallowing taps meant for what lies below.
        Assert.Equal(0, shotHides);
        Assert.False(s.Package.Mask!.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void ReversingHalfWayEndsAtTheNewStateWithNoLateHide()
    {
        using var s = new MenuScene();
        s.Build(null, ("A", MenuScene.Slot(0, false), MenuScene.Slot(1, true)));
        // Opens, then toggles twice with no frame between: open, closed, open. The moves overlap,
        // so the last call has to win over those before it.
        s.Package.ChangeDisplay(true, 0.3f);
        s.Package.ChangeDisplay(0.3f);
        s.Package.ChangeDisplay(0.3f);
        Assert.True(s.Package.isOpen);
        // One second outlasts any 0.3 s move, so a hide left over from the closing would have
        // fired by now and set alpha to 0.
        s.Host.StepSeconds(1f);
        var a = s.Item("A");
        Assert.Equal(new Vector3(0, -200, 0), a.Transform.LocalPosition);
        Assert.Equal(1f, MenuScene.Group(a)!.Alpha);
        Assert.Equal(0f, a.Transform.LocalEulerAngles.Z, 0.01f);
    }

    // channel (null: no ad manager), aggregate build, "more" item stays active
    [Theory]
    [InlineData(ADType.Vivo, false, false)]
    [InlineData(ADType.Vivo, true, true)]
    [InlineData(ADType.Google, false, true)]
    [InlineData(null, false, true)]
    public void OnlyVivoNonAggregateBuildsDropTheMoreItem(ADType? channel, bool juHe, bool moreActive)
    {
        using var s = new MenuScene();
        if (channel is { } c) s.AdManager(c, ad => ad.isVivoJuHe = juHe);
        // Both items have the same slots, so only the name can explain why one of them is dropped.
        // The manager, if there is one, must exist before this build.
        s.Build(null, ("More", MenuScene.Slot(0, true), MenuScene.Slot(1, true)), ("Home", MenuScene.Slot(0, true), MenuScene.Slot(1, true)));
        Assert.Equal(moreActive, s.Item("More").Object.ActiveSelf);
        Assert.True(s.Item("Home").Object.ActiveSelf);
    }

    [Fact]
    public void FinishSendsTheMessageAndRaisesTheEvent()
    {
        using var s = new MenuScene();
        var target = new SceneObject("Target").AddComponent<ScreenShotManager>();
        var targetHides = 0;
        target.FinishEvent.AddListener(() => targetHides++);
        var raised = 0;
        s.Build(p =>
        {
            // The message is observed indirectly: Hide on the target raises its FinishEvent, which
            // the counter above records.
            p.finMsg = new MyMessage(target.Object, "Hide", "", null);
            p.finEvent.AddListener(() => raised++);
        });
        s.Package.Finish();
        Assert.Equal(1, targetHides);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void GroupLocksGatherTheirObjectsPerNameAndHost()
    {
        using var s = new MenuScene();
        ButtonGroupLock Lock(string name, string group)
        {
            // The group name is set inside the scope, so it is in place before the lock registers
            // itself.
            using (s.Host.BeginBuild())
            {
                var l = new SceneObject(name).AddComponent<ButtonGroupLock>();
                l.groupName = group;
                return l;
            }
        }
        var a = Lock("A", "tools");
        var b = Lock("B", "tools");
        Lock("C", "");
        Assert.Equal(new[] { a.Object, b.Object }, ButtonGroupLock.BtnDic["tools"]);
        // The lock with an empty group name must add no key, so "tools" is the only one.
        Assert.Single(ButtonGroupLock.BtnDic);
        using var other = new HeadlessHost();
        // The new host is now the current one, and the dictionary is read per host, so the groups
        // of the first must not show through.
        Assert.Empty(ButtonGroupLock.BtnDic);
    }
    [Theory]
    [InlineData("Map")]
    [InlineData("Start")]
    public void TheMapAndStartButtonsLeaveForTheirScenes(string target)
    {
        using var s = new MenuScene();
        var built = new List<string>();
        foreach (var name in new[] { "Start", "Loading", "Map" })
        {
            var n = name;
            s.Host.Catalog.Add(n, _ => built.Add(n));
        }
        LoaderTemplates.Register(s.Host);
        Button? map = null, start = null;
        s.Build(p =>
        {
            map = p.mapBtn = MenuScene.Ui("MapBtn", p.Object, new Vector2(-500, 0), new Vector2(80, 80)).AddComponent<Button>();
            map.Object.AddComponent<Image>();
            start = p.startBtn = MenuScene.Ui("StartBtn", p.Object, new Vector2(-500, -150), new Vector2(80, 80)).AddComponent<Button>();
            start.Object.AddComponent<Image>();
        });
        // The setup adds only the two buttons, so the package must have added the scene changer
        // itself.
        Assert.NotNull(s.Package.Object.GetComponent<SceneChangeCtrl>());
        s.Tap((target == "Map" ? map : start)!.Object);
        // The scene's catalog entry records its name when built. Waiting for the target and then
        // checking that the other is absent shows that the two buttons aren't swapped.
        Assert.True(s.Host.StepUntil(() => built.Contains(target), 1000));
        Assert.DoesNotContain(target == "Map" ? "Start" : "Map", built);
    }
}
