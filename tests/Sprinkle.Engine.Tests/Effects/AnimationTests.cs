using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Effects;

public class AnimationTests
{
    /// <summary>
    /// Sits on the same object as the animation, which writes the current frame to it through
    /// ISpriteTarget without being wired up.
    /// </summary>
    private sealed class SpriteHolder : Component, ISpriteTarget
    {
        public Sprite? Sprite { get; set; }
    }

    /// <summary>
    /// Builds a separate instance per frame, so Assert.Same can tell frames apart.
    /// </summary>
    private static Sprite[] Sprites(int n)
        => Enumerable.Range(0, n).Select(i => new Sprite(new Texture($"frame{i}", 4, 4))).ToArray();

    /// <summary>
    /// At 10 frames per second four frames last 0.4 s. A single run holds frame 3 and completes
    /// once, even after 2 s. A looping run wraps, so 0.65 s counts as 0.25 s and shows frame 2, and
    /// it raises no completion.
    /// </summary>
    [Theory]
    // loop, seconds, expected frame, completions
    [InlineData(false, 0.05f, 0, 0)]
    [InlineData(false, 0.25f, 2, 0)]
    [InlineData(false, 0.4f, 3, 1)]
    [InlineData(false, 2f, 3, 1)]
    [InlineData(true, 0.45f, 0, 0)]
    [InlineData(true, 0.65f, 2, 0)]
    public void FlipBookFramesAndCompletion(bool loop, float seconds, int frame, int completions)
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("anim");
        var holder = obj.AddComponent<SpriteHolder>();
        var anim = obj.AddComponent<FrameAnimation>();
        var frames = Sprites(4);
        anim.Frames = frames;
        anim.FrameRate = 10f;
        anim.Loop = loop;
        var done = 0;
        anim.Completed.AddListener(() => done++);
        anim.Play();
        host.StepSeconds(seconds);
        Assert.Equal(frame, anim.CurrentFrame);
        Assert.Same(frames[frame], anim.CurrentSprite);
        Assert.Same(frames[frame], holder.Sprite);
        Assert.Equal(completions, done);
        Assert.Equal(loop || completions == 0, anim.IsPlaying);
    }

    [Fact]
    public void SetterGetsEachFrameOnce()
    {
        using var host = new HeadlessHost();
        var anim = new SceneObject("anim").AddComponent<FrameAnimation>();
        var frames = Sprites(3);
        var shown = new List<Sprite>();
        anim.Frames = frames;
        anim.FrameRate = 20f;
        anim.Loop = false;
        anim.Setter = shown.Add;
        anim.Play();
        host.StepSeconds(1f);
        // Three frames at 20 per second take 0.15 s, yet the host runs for a full second. An equal
        // list shows that the setter is called on a change of frame, not on each step.
        Assert.Equal(frames, shown);
    }

    [Fact]
    public void ChildrenAsFramesShowOneChildAtATime()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("items");
        var kids = Enumerable.Range(0, 3).Select(i => new SceneObject($"item{i}", obj)).ToArray();
        var anim = obj.AddComponent<FrameAnimation>();
        anim.ChildrenAsFrames = true;
        anim.FrameRate = 2f;
        anim.Play();
        host.StepSeconds(0.6f);
        // Each child is shown for 0.5 s, so at 0.6 s the second one is active and its siblings are
        // switched off.
        Assert.Equal(new[] { false, true, false }, kids.Select(k => k.ActiveSelf));
    }

    private static (SkeletonAnimation Anim, Transform Arm) MakeSkeleton()
    {
        var body = new SceneObject("body");
        var arm = new SceneObject("arm", body);
        new SceneObject("hand", arm);
        var anim = body.AddComponent<SkeletonAnimation>();
        // Track paths start below the object that holds the animation, and the empty path used by
        // "idle" is that object itself. "wave" is given no length; its last key lies at 1 s.
        anim.AddClip("wave").Track("arm").Rotation(0f, 0f).Rotation(1f, 90f).Position(0f, Vector3.Zero).Position(1f, new Vector3(2, 0, 0));
        anim.FindClip("wave")!.Track("arm/hand").Sprite(0f, "hand_open").Sprite(0.5f, "hand_closed");
        anim.AddClip("idle", 0.5f).Track("").Scale(0f, Vector3.One).Scale(0.5f, new Vector3(1.2f, 1.2f, 1f));
        return (anim, arm.Transform);
    }

    [Fact]
    public void SkeletonClipPosesBonesSwapsSpritesAndCompletes()
    {
        using var host = new HeadlessHost();
        var (anim, arm) = MakeSkeleton();
        var swaps = new List<string>();
        var completed = new List<string>();
        anim.SpriteSwap = (bone, sprite) => swaps.Add($"{bone.Object.Name}:{sprite}");
        anim.Completed.AddListener(completed.Add);

        Assert.True(anim.Play("wave"));
        // The key at time 0 is applied inside Play, before the host has stepped.
        Assert.Equal(new[] { "hand:hand_open" }, swaps);
        host.StepSeconds(0.5f);
        // Halfway between the keys: 45 of 90 degrees, and 1 of 2 units on the next line.
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 1e-2);
        Assert.Equal(1f, arm.LocalPosition.X, 1e-3);
        Assert.Equal(new[] { "hand:hand_open", "hand:hand_closed" }, swaps);
        Assert.Equal("wave", anim.CurrentClip);

        anim.Queue("idle", loop: true);
        // Brings the total to 1.05 s, so "wave" ends at 1 s and the queued clip takes over. The
        // arm keeps its 90 degrees because "idle" has no track for it.
        host.StepSeconds(0.55f);
        Assert.Equal(new[] { "wave" }, completed);
        Assert.Equal(90f, arm.LocalEulerAngles.Z, 1e-2);
        Assert.Equal("idle", anim.CurrentClip);
        host.StepSeconds(1f);
        // The looping clip lasts 0.5 s and ends two passes in this second. Unlike the flip book, a
        // looping skeleton clip reports each pass.
        Assert.Equal(new[] { "wave", "idle", "idle" }, completed);
        Assert.True(anim.IsPlaying);
        anim.Stop();
        Assert.Null(anim.CurrentClip);
    }

    [Fact]
    public void UnknownClipIsRefusedWithAWarning()
    {
        using var host = new HeadlessHost();
        var (anim, _) = MakeSkeleton();
        // A refused clip returns false and leaves no current clip, so callers can test the result
        // instead of catching an exception.
        Assert.False(anim.Play("dance"));
        Assert.Null(anim.CurrentClip);
        Assert.True(host.Recorder.Contains("dance", LogLevel.Warning));
    }

    [Theory]
    [InlineData("Idle", true)]
    [InlineData("idle", false)]
    public void StandInHoldsNamesAndAcceptsPlayAndStop(string name, bool known)
    {
        using var host = new HeadlessHost();
        var standIn = new SceneObject("chef").AddComponent<SkeletonStandIn>();
        standIn.AnimationNames.AddRange(new[] { "Idle", "Happy" });
        Assert.Equal(known, standIn.Play(name, loop: true));
        Assert.Equal(known ? name : null, standIn.CurrentAnimation);
        Assert.Equal(known, standIn.IsPlaying);
        standIn.Stop();
        Assert.False(standIn.IsPlaying);
    }
}
