/*
 * Checks the components that bring items into view: pop, turning, walking and growing reveals, a
 * cross-fade, a flipbook and a spinning badge. Tests build an item in a headless scene, start it
 * by a direct call or by a message name, advance the scene clock, and read scale, alpha, position,
 * sounds and components at chosen moments. Most of the checks therefore depend on timing, and the
 * sample times sit a little before or after the moment when something should happen. Temporary
 * canvases get special care, since a reveal must take away its own but leave one that belongs to
 * the scene.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

public class ItemDisplayTests
{
    /// <summary>
    /// Adds the component inside a build scope and runs the optional setup before that scope
    /// closes, so settings are in place when the finished item is returned. Components that read
    /// their settings on waking depend on this order.
    /// </summary>
    private static T Item<T>(PlayScene s, string name = "Dish", Action<T>? set = null) where T : Component, new()
    {
        var o = s.Node(name, Vector2.Zero, new Vector2(200, 200));
        using (s.Host.BeginBuild())
        {
            var c = o.AddComponent<T>();
            set?.Invoke(c);
            return c;
        }
    }

    [Fact]
    public void AnItemRevealPopsInSparklesAndCuesSuccessAtItsEnd()
    {
        using var s = new PlayScene();
        var anim = Item<ItemDisplayAnim>(s);
        var group = anim.Object.GetComponent<CanvasGroup>()!;
        // Merely being built hides the item and stops it from taking input, before any show.
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        var shows = 0;
        anim.showEvent.AddListener(() => shows++);
        // Started by name, as scene messages do, so renaming the method would break this call
        // without a compile error.
        anim.Object.SendMessage("AnimPlay");
        Assert.Equal(1, shows);
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        Assert.Equal(0.01f, anim.Transform.LocalScale.X, 4);
        Assert.NotNull(anim.Object.GetComponent<Canvas>());
        Assert.Equal(1, s.Plays("huanyifu"));
        Assert.NotNull(SceneObject.FindByName("SmallSuccess"));   // the sparkle
        // The scale overshoots to 1.1 halfway and settles at 1 by the end of the second. The
        // success sound is checked on both sides of that end: absent at 0.97 s, played once by
        // 1.05 s.
        s.Until(0.5f);
        Assert.Equal(1.1f, anim.Transform.LocalScale.X, 2);
        s.Until(0.97f);
        Assert.Equal(0, s.Plays("小成功"));
        s.Until(1.05f);
        Assert.Equal(1f, anim.Transform.LocalScale.X, 3);
        Assert.Equal(1, s.Plays("小成功"));
        // The canvas seen during the show was added by the reveal, so it has to be gone
        // afterwards.
        Assert.Null(anim.Object.GetComponent<Canvas>());
        Assert.True(s.Log.Contains("AnimPlay 11"));
    }

    [Theory]
    [InlineData(false, false, true)]   // a canvas the scene placed stays after the show
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]    // with a raycaster beside it, too
    [InlineData(true, false, true)]    // the growing reveal
    [InlineData(true, false, false)]
    public void ARevealRemovesOnlyACanvasItAddedItself(bool growing, bool raycaster, bool sceneCanvas)
    {
        using var s = new PlayScene();
        ItemDisplayAnimBase anim = growing ? Item<ItemDisplayAnim3>(s) : Item<ItemDisplayAnim>(s);
        Canvas? own = null;
        if (sceneCanvas)
        {
            own = anim.Object.AddComponent<Canvas>();
            if (raycaster) anim.Object.AddComponent<GraphicRaycaster>();
        }
        anim.Show();
        s.StepSeconds(0.5f);
        // Starts at 0.5 s, so the two shows overlap. At 1.2 s the first is over and the second
        // still needs the canvas; at 1.7 s both are over and only a canvas from the scene may
        // remain.
        anim.Show();                    // a second show while the first runs keeps the canvas until it ends
        s.StepSeconds(0.7f);
        Assert.NotNull(anim.Object.GetComponent<Canvas>());
        s.StepSeconds(0.5f);
        Assert.Equal(sceneCanvas, anim.Object.GetComponent<Canvas>() is not null);
        // Same instance, not just some canvas: removing the scene's canvas and adding another
        // would lose its settings.
        if (own is not null) Assert.Same(own, anim.Object.GetComponent<Canvas>());
        // A failed removal would leave the component in place and look correct above, so the log
        // is checked for it as well.
        Assert.DoesNotContain(s.Log.At(LogLevel.Warning), l => l.Contains("not removed"));
    }

    [Fact]
    public void ATurningRevealMakesOneFullTurnInItsTime()
    {
        using var s = new PlayScene();
        var anim = Item<ItemDisplayAnim>(s, set: a =>
        {
            a.IsRotate = true;
            a.IsScale = false;
            a.IsFade = true;
        });
        anim.Show();
        s.Until(0.5f);
        // Half the time gives half of 360 degrees, so the turn runs at an even rate.
        Assert.Equal(180f, anim.Transform.LocalEulerAngles.Z, 0);
        // Out-quad at half time is 1 - (1 - 0.5)² = 0.75; a linear fade would give 0.5.
        Assert.Equal(0.75f, anim.Object.GetComponent<CanvasGroup>()!.Alpha, 2);   // a 1-s fade, out-quad
        s.Until(1.05f);
        var z = anim.Transform.LocalEulerAngles.Z;
        // A full turn may end just under 360 or just over 0, so both sides of the wrap count as
        // turned back.
        Assert.True(z < 0.5f || z > 359.5f, "turned back to 0: " + z);
    }

    [Fact]
    public void ARevealWithAnOutlineFadesTheOutlineForItsHint()
    {
        using var s = new PlayScene();
        var outline = s.Node("Outline", Vector2.Zero, new Vector2(200, 200));
        var anim = Item<ItemDisplayAnimWithGuide>(s, set: a => a.xuXian = outline.Transform);
        // Starts the outline from alpha 0, so the 1 read later can only come from ShowGuide.
        MyUGUI.FadeImmediate(outline, 0f);
        anim.Object.SendMessage("ShowGuide");
        s.StepSeconds(0.3f);
        Assert.Equal(1f, outline.GetComponent<CanvasGroup>()!.Alpha);
        anim.Object.SendMessage("HideGuide");
        s.StepSeconds(0.3f);
        Assert.Equal(0f, outline.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void TheBaseHintIsAnArrowAtTheItemAndFinishRaisesTheEvent()
    {
        using var s = new PlayScene();
        // The item is given no reference to the guide, so the guide has to exist before the hint
        // is asked for.
        var guide = GuideBuilder.Build(s.Canvas);
        var anim = Item<ItemDisplayAnimBase>(s);
        anim.Transform.Position = new Vector3(3, 2, 0);
        var done = 0;
        anim.finEvent.AddListener(() => done++);
        anim.Object.SendMessage("ShowGuide");
        Assert.True(guide.arrow!.Object.ActiveSelf);
        // The arrow must land on the item's world position, which was moved away from the origin
        // so that an arrow left at its default place would fail.
        Assert.Equal(new Vector3(3, 2, 0), guide.arrow.Position);
        anim.Object.SendMessage("Finish");
        Assert.Equal(1, done);
    }

    [Fact]
    public void AWalkingRevealStartsHiddenAtItsPathStartAndSoundsAfterASecond()
    {
        using var s = new PlayScene();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.Position = new Vector3(-4, 0, 0);
        b.Position = new Vector3(4, 0, 0);
        var o = s.Node("Walker", Vector2.Zero, new Vector2(100, 100));
        ItemDisplayAnim2 anim;
        using (s.Host.BeginBuild())
        {
            var path = o.AddComponent<UIMovePath>();
            path.posArray = [a, b];
            path.timeArray = [2f];
            // Keeps the path one-way, a to b; a return leg would share the 2 s and change the
            // position expected below.
            path.isEndWithStartPos = false;
            anim = o.AddComponent<ItemDisplayAnim2>();
            anim.movePath = path;
            anim.soundName = "shua";
        }
        // Closing the build scope is enough to place the walker at its first waypoint, before Show
        // is called.
        Assert.Equal(-4f, o.Transform.Position.X);
        Assert.Equal(0f, o.GetComponent<CanvasGroup>()!.Alpha);
        anim.Show();
        Assert.Equal(1f, o.GetComponent<CanvasGroup>()!.Alpha);
        s.StepSeconds(0.9f);
        Assert.Equal(0, s.Plays("shua"));
        s.StepSeconds(0.2f);
        Assert.Equal(1, s.Plays("shua"));
        // Covers 8 units in 2 s, so after 1.1 s the walker should be near -4 + 4.4 = 0.4; the
        // range allows for easing and frame steps.
        Assert.InRange(o.Transform.Position.X, -0.5f, 1f);
    }

    [Fact]
    public void AGrowingRevealDrawsOnTopWhileItGrowsThenFinishesOnItsOwnEvent()
    {
        using var s = new PlayScene();
        var anim = Item<ItemDisplayAnim3>(s, set: a => a.scaleEndValue = 1.5f);
        anim.Transform.LocalScale = new Vector3(0.2f);
        anim.Show();
        // The item gets its own canvas with a raised order while it grows, and the check after
        // 1.05 s shows that canvas removed.
        Assert.Equal(88, anim.Object.GetComponent<Canvas>()!.RenderOrder);
        s.StepSeconds(1.05f);
        Assert.Equal(1.5f, anim.Transform.LocalScale.X, 3);
        Assert.Null(anim.Object.GetComponent<Canvas>());
        Assert.Equal(1, s.Plays("huanyifu"));
        var own = 0;
        var baseEvent = 0;
        anim.finEvent.AddListener(() => own++);
        ((ItemDisplayAnimBase)anim).finEvent.AddListener(() => baseEvent++);
        anim.Object.SendMessage("Finish");
        Assert.Equal((1, 0), (own, baseEvent));
    }

    [Fact]
    public void ACrossFadeSwapsTheOldLookForTheNewUnderAnyOfItsNames()
    {
        using var s = new PlayScene();
        var o = s.Node("Cake", Vector2.Zero, new Vector2(100, 100), image: false);
        var oldLook = s.Node("old", Vector2.Zero, new Vector2(100, 100), o);
        var newLook = s.Node("new", Vector2.Zero, new Vector2(100, 100), o);
        var change = o.AddComponent<ItemFadeChange>();
        // Finds the two looks among the children and hides the new one at once, so the fade starts
        // from a known state.
        change.EditorInit();
        Assert.Equal((oldLook.Transform, newLook.Transform), (change.itemOld, change.itemNew));
        Assert.Equal(0f, newLook.GetComponent<CanvasGroup>()!.Alpha);
        o.SendMessage("PlayAnim");
        s.StepSeconds(0.55f);
        Assert.Equal((0f, 1f), (oldLook.GetComponent<CanvasGroup>()!.Alpha, newLook.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void AFlipbookShowsOneChildAtATimeAndWrapsAround()
    {
        using var s = new PlayScene();
        var o = s.Node("Flip", Vector2.Zero, new Vector2(100, 100), image: false);
        for (var i = 0; i < 3; i++) s.Node("f" + i, Vector2.Zero, new Vector2(10, 10), o);
        var flip = o.AddComponent<LoopDisplayItem>();
        flip.time = 0.25f;
        s.Host.Step();                                  // starting shows the first child and steps once
        var seen = new List<int>();
        for (var k = 0; k < 7; k++)
        {
            // Reads the index before each wait. The first frame has already moved it from 0 to 1,
            // so the list starts at 1 and goes 2, then wraps to 0 after the third child.
            seen.Add(flip.currentIndex);
            s.StepSeconds(0.25f);
        }
        Assert.Equal(new[] { 1, 2, 0, 1, 2, 0, 1 }, seen);
        // Exactly one child may be fully visible; a step that showed the next without hiding the
        // last would leave two.
        Assert.Single(o.Children, c => c.GetComponent<CanvasGroup>()!.Alpha == 1f);
    }

    [Fact]
    public void ABadgeFadesInSpinningJumpsAndStopsAfter2SWithItsSound()
    {
        using var s = new PlayScene();
        var o = s.Node("Badge", Vector2.Zero, new Vector2(100, 100), image: false);
        var picture = s.Node("picture", Vector2.Zero, new Vector2(100, 100), o);
        var spin = o.AddComponent<UIRotate>();
        // Without this the spin could begin on its own, and the tween check below would not prove
        // that Show started it.
        spin.AutoStart = false;
        var badge = o.AddComponent<ItemShowAnim>();
        badge.image = picture.Transform;
        MyUGUI.FadeImmediate(o, 0f);
        s.Host.Step();
        badge.Show();
        s.StepSeconds(0.5f);
        Assert.Equal(1f, o.GetComponent<CanvasGroup>()!.Alpha);
        // The jump moves the child picture, not the badge: at 0.5 s it stands 150 above its rest
        // place, and by 2.1 s it is back at 0.
        Assert.Equal(150f, picture.Transform.LocalPosition.Y, 0);
        Assert.True(Tween.IsTweening(o.Transform));
        s.StepSeconds(1.6f);
        // The clock now stands at 0.5 + 1.6 = 2.1 s, just past the 2 s after which the spin has to
        // stop.
        Assert.False(Tween.IsTweening(o.Transform));
        Assert.Equal(1, s.Plays("小升级"));
        Assert.Equal(0f, picture.Transform.LocalPosition.Y, 1);
    }
}
