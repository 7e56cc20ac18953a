using System.Numerics;
using Sprinkle.Game.Tests.Flow;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Perf;

/// <summary>
/// Once a scene has settled (intros played, loops running), its frames allocate nothing, so the collector never
/// interrupts play. Each scene is opened on the headless host as the program sets it up, run for a while, and the
/// bytes allocated over the next frames are read on this thread.
/// </summary>
public sealed class SteadyFrameAllocationTests
{
    private const int SettleFrames = 64 * 12;
    private const int MeasuredFrames = 64 * 4;

    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        using var flow = new GameFlow();
        foreach (var name in flow.Host.Catalog.Names)
            if (IsPlayScene(name)) data.Add(name);
        return data;
    }

    // The screens a child reaches; playgrounds and the loading pass are left out.
    private static bool IsPlayScene(string name)
        => name is "Start" or "Map" or "DressUp" or "KitchenDemo" || name.StartsWith("Level", StringComparison.Ordinal);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void SteadyFramesAllocateNothing(string scene)
    {
        using var flow = new GameFlow();
        // A promotion reply lands whenever the network answers, once: not part of a steady frame.
        NetSettings.Of(flow.Host).Offline = true;
        flow.Open(scene);
        flow.Host.Step(SettleFrames);

        var bytes = QuietestWindow(() => flow.Host.Step(MeasuredFrames));

        Assert.True(bytes == 0, $"{scene}: {bytes} bytes over {MeasuredFrames} steady frames ({bytes / MeasuredFrames} per frame)");
    }

    public enum IdleHint { Spring, Wobble }

    // A tool left waiting in a level part repeats its hint every few seconds for as long as the child waits.
    [Theory]
    [InlineData(IdleHint.Spring)]
    [InlineData(IdleHint.Wobble)]
    public void RepeatedIdleHintsAllocateNothing(IdleHint hint)
    {
        using var s = new PlayScene();
        var tool = s.Node("Tool", Vector2.Zero, new Vector2(100, 100));
        if (hint == IdleHint.Spring)
        {
            tool.AddComponent<DragItemGuide>();
        }
        else
        {
            var follow = tool.AddComponent<FollowMouse>();
            follow.followStartType = FollowStartType.ClickStart;
            follow.ShakeWhenWait = true;
            follow.Init();
            follow.Play();
        }
        s.StepSeconds(12f);

        var moved = false;
        var bytes = QuietestWindow(() =>
        {
            for (var frame = 0; frame < (int)(11f / s.Host.Clock.Step); frame++)
            {
                s.Host.Step();
                moved |= Vector3.Distance(tool.Transform.LocalScale, Vector3.One) > 0.01f || MathF.Abs(tool.Transform.LocalEulerAngles.Z) > 0.5f;
            }
        });

        Assert.True(moved, "the hint did not play");
        Assert.True(bytes == 0, $"{hint}: {bytes} bytes over 11 s of waiting");
    }

    // Bytes this thread allocates over a window of frames, read again (up to four windows, with a short pause
    // for worker threads between them) while the read is not zero. A one-off lands in some windows only: a
    // runtime tier-up, or a picture a worker finishes decoding late on a loaded machine. An allocation the frames
    // themselves make shows in every window.
    private static long QuietestWindow(Action window)
    {
        var least = long.MaxValue;
        for (var attempt = 0; attempt < 4 && least != 0; attempt++)
        {
            if (attempt > 0) Thread.Sleep(50);
            least = Math.Min(least, BytesOver(window));
        }
        return least;
    }

    private static long BytesOver(Action window)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        window();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
