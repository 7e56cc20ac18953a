using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The pictures both screwdriver targets switch between.</summary>
internal static class ScrewdriverLooks
{
    public static void Start(Transform? top, Transform? side, Transform? atWork, bool topFirst)
    {
        MyUGUI.FadeImmediate(top, topFirst ? 1f : 0f);
        MyUGUI.FadeImmediate(side, topFirst ? 0f : 1f);
        MyUGUI.FadeImmediate(atWork, 0f);
    }

    /// <summary>The knob and the turning frames on top; the tool hidden behind the picture of it at work.</summary>
    public static void AtWork(RotatingTouchControl? knob, UIFrameAnim? frames, Transform? tool, Transform? atWork)
    {
        if (knob.IsAlive()) MyUGUI.ToTop(knob!.Transform);
        if (frames.IsAlive()) MyUGUI.ToTop(frames!.Transform);
        MyUGUI.FadeImmediate(tool, 0f);
        MyUGUI.FadeImmediate(atWork, 1f);
    }

    public static void RunFrames(Component owner, UIFrameAnim? frames, float time)
    {
        if (!frames.IsAlive()) return;
        frames!.Play();
        owner.After(time, () =>
        {
            if (frames.IsAlive()) frames.Stop();
        });
    }
}
