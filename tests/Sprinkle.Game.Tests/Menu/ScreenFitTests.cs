/*
 * Checks how interface parts adapt to elongated screens, to a banner and to the canvas. FitScene
 * fixes the screen size before any component exists and adds one at a known position and size, so
 * that the expected numbers follow from (10, 20) and 1000 × 800. After a frame, the component's
 * rect, scale or alpha is compared. Banner changes travel through MyADEvent, whose UpdateHeight
 * makes listening panels fit themselves again.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

public class ScreenFitTests
{
    private static readonly Vector2 Size = new(1000, 800);
    private static readonly Vector2 Pos = new(10, 20);

    /// <summary>A banner that shows with this much room (its height plus the line); 0 leaves no banner.</summary>
    private static void ShowBanner(int roomWithLine)
    {
        if (roomWithLine <= 0) return;
        // The height is set first, less the separator line, so that line and banner together give
        // the wanted room. UpdateHeight comes last, since it is what makes the panels refit.
        var banner = MyADBannerManager.Instance;
        banner.SetBannerHeight(roomWithLine - MyADBannerManager.SeparatorHeight);
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
    }

    private sealed class FitScene : IDisposable
    {
        public FitScene(int width, int height)
        {
            Host = new HeadlessHost(step: MenuScene.Step);
            // Must precede the components, which read the screen size when they start.
            SystemInfo.Of(Host).ScreenSizeOverride = (width, height);
            Canvas = SceneObject.CreateUi("Canvas");
            Canvas.AddComponent<Canvas>();
        }

        public HeadlessHost Host { get; }
        public SceneObject Canvas { get; }

        public T Add<T>(Action<T>? setup = null, Vector2? size = null, SceneObject? parent = null) where T : Component, new()
        {
            // Setup runs inside the build scope, so flags such as changeTop are in place before
            // the component's first fit.
            using (Host.BeginBuild())
            {
                var o = MenuScene.Ui(typeof(T).Name, parent ?? Canvas, Pos, size ?? Size);
                var c = o.AddComponent<T>();
                setup?.Invoke(c);
                return c;
            }
        }

        public static RectTransform Rect(Component c) => (RectTransform)c.Transform;

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(2400, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(2160, 1080, false)]
    [InlineData(1080, 2160, false)]
    [InlineData(0, 0, false)]
    public void ElongatedScreensCountAsNotched(int w, int h, bool notched)
    {
        // A ratio of exactly 2, as in 2160 × 1080, doesn't count, while 2340 / 1080, about 2.17,
        // does, in both orientations. A size of zero must give false. The component has to agree
        // with the static check.
        Assert.Equal(notched, ScreenFit.IsBangScreen(w, h));
        using var s = new FitScene(w, h);
        Assert.Equal(notched, s.Add<BangScreenView2>().IsBangScreen());
    }

    // top, bottom, banner and line, screen, expected size and position
    [Theory]
    [InlineData(true, true, 148, 1920, 1080, 1000, 652, 10, 94)]
    [InlineData(true, false, 148, 1920, 1080, 1000, 726, 10, 94)]
    [InlineData(false, true, 148, 1920, 1080, 1000, 726, 10, -54)]
    [InlineData(true, true, 133, 1920, 1080, 1000, 667, 10, 86)]
    [InlineData(false, false, 148, 2400, 1080, 1000, 800, 10, 20)]
    [InlineData(true, true, 0, 1080, 2340, 1000, 736, 10, -12)]
    [InlineData(true, true, 0, 2400, 1080, 872, 800, 10, 20)]
    [InlineData(false, true, 148, 2400, 1080, 872, 726, 10, -54)]
    public void BannerPanelYieldsToTheBannerAndTheNotch(bool top, bool bottom, int banner, int sw, int sh, float w, float h, float x, float y)
    {
        using var s = new FitScene(sw, sh);
        // A banner of 148 takes 148 from the height when both sides yield and 74 when one does; y
        // moves by 74, up for the top flag and down for bottom alone. The half is a whole number:
        // 133 gives 66, so y is 86. Without a banner, a portrait notch takes 64 from the height
        // and lowers y by 32, while a landscape notch takes 128 from the width. With both flags
        // off nothing changes.
        ShowBanner(banner);
        var p = s.Add<ViewDisplayWithADBanner>(c => { c.changeTop = top; c.changeBottom = bottom; });
        s.Host.Step();
        Assert.Equal(new Vector2(w, h), FitScene.Rect(p).SizeDelta);
        Assert.Equal(new Vector2(x, y), FitScene.Rect(p).AnchoredPosition);
    }

    [Fact]
    public void EveryHeightChangeRefitsFromTheRecordedRectWhileEnabled()
    {
        using var s = new FitScene(1920, 1080);
        var p = s.Add<ViewDisplayWithADBanner>();
        s.Host.Step();
        ShowBanner(148);
        // The height is 800 - 148. Later fits must start from the recorded rect and not from this
        // shrunken one, or repeated changes would add up and hiding the banner wouldn't restore
        // 800.
        Assert.Equal(new Vector2(1000, 652), FitScene.Rect(p).SizeDelta);
        MyADEvent.HideBanner();
        MyADEvent.UpdateHeight();
        Assert.Equal(Size, FitScene.Rect(p).SizeDelta);
        Assert.Equal(Pos, FitScene.Rect(p).AnchoredPosition);

        // A disabled panel must no longer react to height changes, so its size stays as it was.
        p.Enabled = false;
        MyADEvent.ShowBanner();
        MyADEvent.UpdateHeight();
        Assert.Equal(Size, FitScene.Rect(p).SizeDelta);
    }

    // screen, size after ViewDisplayWithADBanner2, size after LiuHaiSuoJin
    [Theory]
    [InlineData(1080, 2340, 1000, 736, 1000, 800)]
    [InlineData(2400, 1080, 872, 800, 872, 800)]
    [InlineData(1920, 1080, 1000, 800, 1000, 800)]
    public void NotchPanelsShrinkOnceWhenTheyStart(int sw, int sh, float w2, float h2, float wl, float hl)
    {
        using var s = new FitScene(sw, sh);
        var v2 = s.Add<ViewDisplayWithADBanner2>();
        var lh = s.Add<LiuHaiSuoJin>();
        // Three frames show that the shrinking isn't repeated: the width is 1000 - 128 = 872,
        // where one cut per frame would leave 616. LiuHaiSuoJin ignores a portrait notch, and the
        // other panel takes 64 from the height there without moving.
        s.Host.Step(3);
        Assert.Equal(new Vector2(w2, h2), FitScene.Rect(v2).SizeDelta);
        Assert.Equal(new Vector2(wl, hl), FitScene.Rect(lh).SizeDelta);
        Assert.Equal(Pos, FitScene.Rect(v2).AnchoredPosition);
        var raised = 0;
        lh.finEvent.AddListener(() => raised++);
        lh.Play();
        lh.Finish();
        // Play and Finish together raise the event just once.
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(Direction.Left, 2400, 1080, 74, 20)]
    [InlineData(Direction.Right, 2400, 1080, -54, 20)]
    [InlineData(Direction.Up, 1080, 2340, 10, -5)]
    [InlineData(Direction.Down, 1080, 2340, 10, 84)]
    [InlineData(Direction.Null, 2400, 1080, 10, 20)]
    [InlineData(Direction.Up, 1920, 1080, 10, 20)]
    public void MarginsMoveAwayFromTheNotch(Direction d, int sw, int sh, float x, float y)
    {
        using var s = new FitScene(sw, sh);
        var m = s.Add<UIMargin>(c => c.direction = d);
        s.Host.Step();
        // Left, Right and Down move by 64, for example x from 10 to 74, but Up moves by only 25,
        // from 20 to -5. Null, or a screen without a notch, leaves the position alone.
        Assert.Equal(new Vector2(x, y), FitScene.Rect(m).AnchoredPosition);
    }

    // upright, screen, alpha, top offset, band height
    [Theory]
    [InlineData(true, 1080, 2340, 1f, 64f)]
    [InlineData(true, 1080, 1920, 0f, 0f)]
    [InlineData(true, 2400, 1080, 0f, 0f)]
    [InlineData(false, 2400, 1080, 1f, -1f)]
    [InlineData(false, 1920, 1080, 0f, -1f)]
    public void NotchBarCoversTheNotchOfAPortraitScreenAndLivesForTheRun(bool vertical, int sw, int sh, float alpha, float band)
    {
        using var s = new FitScene(sw, sh);
        var bar = s.Add<BangScreenView>(c => c.isVertical = vertical);
        var bg = (RectTransform)MenuScene.Ui("BG", bar.Object, Vector2.Zero, new Vector2(500, 10)).Transform;
        // The background is attached after the build but before the first frame, in time for the
        // fit checked below.
        bar.BGImg = bg;
        s.Host.Step();
        Assert.Equal(alpha, bar.Object.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(bar.Object.IsPersistent);
        // A negative band marks the landscape rows, where only the alpha may change and the rect
        // must stay as placed.
        if (band < 0f)
        {
            Assert.Equal(Pos, FitScene.Rect(bar).AnchoredPosition);
            return;
        }
        var rt = FitScene.Rect(bar);
        // The bar is anchored across the top edge and lowered by the band, 64 on a notched
        // portrait screen. The background keeps its width of 500, takes the band as its height and
        // sits half a band higher, at 32.
        Assert.Equal((new Vector2(0, 1), Vector2.One), (rt.AnchorMin, rt.AnchorMax));
        Assert.Equal(new Vector2(0, -band), rt.AnchoredPosition);
        Assert.Equal(new Vector2(500, band), bg.SizeDelta);
        Assert.Equal(new Vector2(0, band / 2), bg.AnchoredPosition);
    }

    [Fact]
    public void NotchBarRefitsOnAHeightChange()
    {
        using var s = new FitScene(1920, 1080);
        var bar = s.Add<BangScreenView>();
        s.Host.Step();
        Assert.Equal(0f, bar.Object.GetComponent<CanvasGroup>()!.Alpha);
        // Changing the screen alone announces nothing; the bar refits on UpdateHeight. No
        // background is set here, so the refit must also work without one.
        SystemInfo.Of(s.Host).ScreenSizeOverride = (1080, 2340);
        MyADEvent.UpdateHeight();
        Assert.Equal(1f, bar.Object.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(new Vector2(0, -64), FitScene.Rect(bar).AnchoredPosition);
    }

    // width flag, height flag, screen, expected scale x and y
    [Theory]
    [InlineData(true, false, 2160, 1080, 1.2222f, 1f)]
    [InlineData(true, false, 1920, 1080, 1f, 1f)]
    [InlineData(true, false, 1440, 1080, 1f, 1f)]
    [InlineData(false, true, 1080, 2160, 1f, 2.4375f)]
    [InlineData(true, true, 2160, 1080, 1.2222f, 1f)]
    [InlineData(true, true, 0, 0, 1f, 1f)]
    public void BackgroundsStretchByTheExtraScreen(bool sw, bool sh, int w, int h, float x, float y)
    {
        using var s = new FitScene(w, h);
        var c = s.Add<UIScaleWithScreen>(c => { c.scaleWidth = sw; c.scaleHeight = sh; });
        s.Host.Step();
        // The expected scale is 1 plus the excess over the reference ratio: 1 + 2160/1080 -
        // 1920/1080 is 1.2222 for the width, and 1 + 2160/1080 - 1080/1920 is 2.4375 for the
        // height. A screen below the reference keeps 1 and never shrinks the picture, and a size
        // of zero also gives 1.
        Assert.Equal(x, c.Transform.LocalScale.X, 0.001f);
        Assert.Equal(y, c.Transform.LocalScale.Y, 0.001f);
        Assert.Equal(1f, c.Transform.LocalScale.Z);
        Assert.Equal((1000f, 800f), (c.width, c.height));
    }

    // screen, expected size of a 200 × 100 picture on the 1920 × 1080 canvas
    [Theory]
    [InlineData(2400, 1080, 1920, 960)]
    [InlineData(1440, 1080, 2160, 1080)]
    public void FittedImagesFollowTheLimitingSide(int sw, int sh, float w, float h)
    {
        using var s = new FitScene(sw, sh);
        var fit = s.Add<UIScaleWithScreen2>(c =>
        {
            c.Object.AddComponent<Image>().Sprite = new Sprite(new Texture("pic", 200, 100));
            c.width = 1920;
            c.height = 1080;
        });
        s.Host.Step();
        // The picture's ratio is 2. On the wider 2400 × 1080 screen the width is set to 1920 and
        // the height follows as 960; on the narrower 1440 × 1080 screen the height is set to 1080
        // and the width becomes 2160.
        Assert.Equal(new Vector2(w, h), FitScene.Rect(fit).SizeDelta);
        // The text is matched as logged, with a colon after width but none after height.
        Assert.True(s.Host.Recorder.Contains($"width:{sw} height{sh}"));
        Assert.True(s.Host.Recorder.Contains("referenceResolution:"));
        Assert.True(s.Host.Recorder.Contains("parent size:"));
    }
}
