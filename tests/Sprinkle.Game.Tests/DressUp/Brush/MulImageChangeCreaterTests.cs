/*
 * Drives a MulImageChangeCreater over three ImageChange2 pictures on a headless host. Each test
 * builds its own Rig, chooses pictures with ChangeImage, paints them with DisplayOriginColor, then
 * reads active flags, completion, event counts and recorded sounds. The Rig counts startNewEvent,
 * which the tests take as the sign that leaving a picture completed it.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

public class MulImageChangeCreaterTests
{
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly MulImageChangeCreater Creater;
        public readonly ImageChange2[] Images;
        public readonly AudioRecorder Audio;
        public int StartNew;

        public Rig()
        {
            Audio = AudioRecorder.Install(Host);
            var parent = new SceneObject("images");
            Images = new[] { "a", "b", "c" }.Select(n => ImageChange2Tests.Make(Host, parent: parent, name: n)).ToArray();
            // The picture array is assigned inside the build scope and the listener added before
            // the first Step, so both are in place when frames start to run.
            using (Host.BeginBuild())
            {
                Creater = new SceneObject("creater").AddComponent<MulImageChangeCreater>();
                Creater.imageDisplayArray = Images;
            }
            Creater.startNewEvent.AddListener(() => StartNew++);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void TheChosenPictureLiesOnTopOfThePreviousOneAndTheRestAreHidden()
    {
        using var r = new Rig();
        r.Creater.ChangeImage(0);
        r.Creater.ChangeImage(2);
        Assert.Equal(new[] { true, false, true }, r.Images.Select(i => i.Object.ActiveSelf));
        // Index 2 is the last of three siblings, so the chosen picture is drawn over picture 0,
        // which stays active beneath it.
        Assert.Equal(2, r.Images[2].Object.SiblingIndex);
        Assert.Same(r.Images[2], r.Creater.currentImage);
    }

    // How much of the current picture is painted when another is chosen, and whether it is completed then.
    [Theory]
    [InlineData("none", false)]
    [InlineData("part", true)]
    [InlineData("done", false)]
    public void LeavingAPartlyPaintedPictureCompletesIt(string state, bool completes)
    {
        using var r = new Rig();
        r.Creater.ChangeImage(0);
        var first = r.Images[0];
        if (state == "part") first.DisplayOriginColor(Vector3.Zero, first.Object);
        // A drawRange of 12 lets one stroke finish the picture; with the range from Make, one
        // stroke reaches only about 0.11, as the next test shows.
        if (state == "done") { first.drawRange = 12; first.DisplayOriginColor(Vector3.Zero, first.Object); }
        // Counted after painting and before leaving, so the difference holds only what ChangeImage
        // plays.
        var sounds = r.Audio.CountOf("小成功");
        r.Creater.ChangeImage(1);
        Assert.Equal(completes ? 1 : 0, r.StartNew);
        Assert.Equal(completes ? 1 : 0, r.Audio.CountOf("小成功") - sounds);
        Assert.Equal(state == "none" ? 0f : 1f, first.completion);
    }

    [Fact]
    public void ChoosingTheCurrentPictureAgainDoesNothing()
    {
        using var r = new Rig();
        r.Creater.ChangeImage(1);
        r.Images[1].DisplayOriginColor(Vector3.Zero, r.Images[1].Object);
        r.Creater.ChangeImage(1);
        Assert.Equal(0, r.StartNew);
        // Still the 0.11 of one stroke: a reset would read 0 and a forced completion 1.
        Assert.Equal(0.11f, r.Images[1].completion, 4);
    }

    [Fact]
    public void FinishingTheChosenPictureReportsCompletionOnceAndTheFinishFollowsHalfASecondLater()
    {
        using var r = new Rig();
        var completions = 0;
        var fins = 0;
        r.Creater.completionEvent.AddListener(() => completions++);
        r.Creater.finEvent.AddListener(() => fins++);
        r.Creater.ChangeImage(0);
        var img = r.Images[0];
        img.drawRange = 12;
        img.DisplayOriginColor(Vector3.Zero, img.Object);
        // A stroke on the finished picture must not raise completionEvent again.
        img.DisplayOriginColor(Vector3.Zero, img.Object);
        Assert.Equal(1, completions);
        r.Creater.Finish();
        r.Host.StepSeconds(0.4f);
        Assert.Equal(0, fins);
        // 0.4 s is short of the half second; 0.4 + 0.2 = 0.6 s is past it.
        r.Host.StepSeconds(0.2f);
        Assert.Equal(1, fins);
    }
}
