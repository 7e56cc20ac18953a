/*
 * Exercises the photo view: taking a picture, showing it in the panel, sharing, exporting, and
 * items that appear or vanish with the view. BuildView wires a ScreenShotManager to a panel with a
 * preview image, and each test that uses it adds the buttons or followers it needs. The buttons
 * are not handed the panel, so they have to find it themselves. Tests step the host after building
 * and again after a capture, because the results are only checked once frames have run.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.DressUp.Photo;

public class PhotoViewTests
{
    /// <summary>
    /// Returns the manager and its panel, already linked. The panel's isInstance and m_Texture and
    /// the manager's validationCanvas can be set only after AddComponent returns, so the wiring is
    /// done inside one build scope, before the caller's first step.
    /// </summary>
    private static (ScreenShotManager Manager, MyValidationCanvas Panel) BuildView(HeadlessHost host)
    {
        using (host.BeginBuild())
        {
            var view = SceneObject.CreateUi("Photo");
            var manager = view.AddComponent<ScreenShotManager>();
            var panelObj = SceneObject.CreateUi("Panel", view);
            var panel = panelObj.AddComponent<MyValidationCanvas>();
            panel.isInstance = true;
            panel.m_Texture = SceneObject.CreateUi("Preview", panelObj).AddComponent<RawImage>();
            manager.validationCanvas = panel;
            return (manager, panel);
        }
    }

    [Fact]
    public void TwoTapsWithinTheGapMakeOneCapture()
    {
        using var host = new HeadlessHost();
        var audio = AudioRecorder.Install(host);
        var (_, panel) = BuildView(host);
        var button = new SceneObject("Shot").AddComponent<ScreenShotBtn>();
        var captures = 0;
        // Counts finished captures rather than taps, so an ignored tap shows up as a missing
        // count.
        FrameCapture.Of(host).CaptureEnded.AddListener(_ => captures++);
        host.Step();

        button.Click();
        host.StepSeconds(0.5f);
        // This tap comes 0.5 s after the first and must not capture, though its sound still plays:
        // two sounds, one capture.
        button.Click();
        host.StepSeconds(0.5f);

        Assert.Equal(1, captures);
        Assert.Equal(2, audio.Plays.Count(p => p.Name == "拍照"));
        // The preview must hold the very texture of the last capture, not an equal one.
        Assert.Same(FrameCapture.Of(host).LastTexture, panel.m_Texture!.Texture);

        host.StepSeconds(1.0f);
        // Now 2 s after the first tap and 1.5 s after the ignored one, so the gap is over and a
        // second capture is made.
        button.Click();
        host.StepSeconds(0.5f);
        Assert.Equal(2, captures);
    }

    /// <summary>
    /// The array holds the expected state after opening, then after closing. An active follower
    /// with IsSameDisplay copies the view (true, false); without it the follower does the opposite
    /// (false, true). An inactive follower stays hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { true, false })]
    [InlineData(true, false, new[] { false, true })]
    [InlineData(false, true, new[] { false, false })]
    [InlineData(false, false, new[] { false, false })]
    public void FollowerShowsWithThePhotoView(bool isActive, bool isSame, bool[] shownAfterOpenThenClose)
    {
        using var host = new HeadlessHost();
        var (manager, _) = BuildView(host);
        ViewItemDisplay item;
        using (host.BeginBuild())
        {
            var obj = SceneObject.CreateUi("Follower");
            item = obj.AddComponent<ViewItemDisplay>();
            var follower = obj.AddComponent<DisplayWithSS>();
            follower.IsActive = isActive;
            follower.IsSameDisplay = isSame;
        }
        host.Step();

        manager.Show();
        // The wait gives the view's and the follower's display changes time to finish before the
        // state is read.
        host.StepSeconds(2f);
        Assert.Equal(shownAfterOpenThenClose[0], item.isShowing);
        manager.Hide();
        host.StepSeconds(2f);
        Assert.Equal(shownAfterOpenThenClose[1], item.isShowing);
    }

    [Fact]
    public void VictoryMarksTheFollowerActive()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("Victory");
        var follower = obj.AddComponent<DisplayWithSS>();
        // The method is reached by its name as text, so renaming SetActiveState would still
        // compile and would fail only at run time, here.
        obj.SendMessage("SetActiveState", obj, "DisplayWithSS");
        Assert.True(follower.IsActive);
    }

    [Fact]
    public void ShowAndHidePublishAndHideRaisesFinish()
    {
        using var host = new HeadlessHost();
        var (manager, _) = BuildView(host);
        var names = new List<string>();
        host.Bus.Subscribe<ScreenShotEvent>(e => names.Add(e.EventName));
        var finished = 0;
        manager.FinishEvent.AddListener(() => finished++);

        manager.Show();
        // FinishEvent belongs to closing; opening must publish its own event without raising it.
        Assert.Equal(0, finished);
        manager.Hide();

        Assert.Equal(new[] { "OpenScreenShot", "CloseScreenShot" }, names);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void SharingTwiceOverwritesTheSharedFile()
    {
        using var host = new HeadlessHost();
        var (manager, panel) = BuildView(host);
        var pictures = Path.Combine(host.Folders.DataPath, "Pictures");
        // Redirected into the host's data folder so that the test does not write to the user's
        // pictures.
        PictureShare.Of(host).PicturesFolder = pictures;
        var cache = Path.Combine(host.Folders.TemporaryCachePath, "shared img.png");
        host.Step();

        // Nothing has been captured yet, so this share must leave no file behind.
        manager.ShareImg();
        host.Step(2);
        Assert.False(File.Exists(cache));

        panel.Capture();
        host.Step(2);
        manager.ShareImg();
        host.Step(2);
        var first = File.ReadAllBytes(cache);

        // Leaves as much time between the captures as the shot button test needs before its second
        // picture.
        host.StepSeconds(2f);
        panel.Capture();
        host.Step(2);
        manager.ShareImg();
        host.Step(2);

        Assert.True(File.Exists(cache));
        // The wildcard would also catch numbered copies, so a single match proves that the name is
        // reused.
        Assert.Single(Directory.GetFiles(host.Folders.TemporaryCachePath, "shared img*"));
        // Comparing with the newest image shows that the second share replaced the contents and
        // did not merely leave the first file in place.
        Assert.Equal(ImageCodec.EncodePng(FrameCapture.Of(host).LastImage!), File.ReadAllBytes(cache));
        Assert.NotEmpty(first);
    }

    [Fact]
    public void KeepExportsAndDiscardPlaysTheSound()
    {
        using var host = new HeadlessHost();
        var audio = AudioRecorder.Install(host);
        var (_, panel) = BuildView(host);
        PictureShare.Of(host).PicturesFolder = Path.Combine(host.Folders.DataPath, "Pictures");
        host.Step();
        panel.Capture();
        host.Step(2);

        panel.OnSaveCallback();
        // Checked with no step in between, so the export has to be on disk when the callback
        // returns.
        Assert.True(File.Exists(panel.ExportPath));
        panel.OnDiscardCallback();
        Assert.Contains(audio.Plays, p => p.Name == "daojuchuxian");
    }

    [Fact]
    public void ShowButtonRevealsTheViewAndCaptures()
    {
        using var host = new HeadlessHost();
        var audio = AudioRecorder.Install(host);
        var (manager, panel) = BuildView(host);
        // Starts invisible and deaf to touches, so the test passes only if the button changes
        // both.
        var group = manager.Object.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        host.Step();

        new SceneObject("Show").AddComponent<ScreenShotShowBtn>().ShowScreenShot();
        // Two frames are enough for full alpha, so the view may not fade in slowly here.
        host.Step(2);

        Assert.Equal(1f, group.Alpha);
        Assert.True(group.BlocksRaycasts);
        Assert.NotNull(panel.m_Texture!.Texture);
        Assert.Contains(audio.Plays, p => p.Name == "拍照");
    }
}
