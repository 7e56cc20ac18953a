/*
 * Steps through child frames on a timer: the update calls ShowNext once the interval has passed,
 * while Play, Play1Time and Stop only switch flags. ShowNext and ShowLast share the index, fading
 * the current frame out before bringing its neighbour in, and wrap at the ends.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A flipbook of child frames: one frame every <see cref="time"/> seconds, cross-faded over <see cref="fadeTime"/>.</summary>
public class UIFrameAnim : Behaviour
{
    public Transform[] imgs = Array.Empty<Transform>();
    public bool autoStart = true;
    public float time = 0.1f;
    public int index;
    public float fadeTime;
    public float lastPlayTime;
    public bool isPlaying;
    public bool isPlaying1Time;

    protected override void OnStart()
    {
        index = 0;
        for (var i = 0; i < imgs.Length; i++) MyUGUI.FadeImmediate(imgs[i], i == 0 ? 1f : 0f);
        if (imgs.Length > 0 && autoStart) isPlaying = true;
        lastPlayTime = Time.time;
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        var now = Time.time;
        if (now <= lastPlayTime + time) return;
        // Restarts from the current time instead of adding the interval, so a long stall advances
        // one frame, not several.
        lastPlayTime = now;
        ShowNext();
    }

    public void Play() => isPlaying = true;

    /// <summary>Plays the frames once and stops back on the first.</summary>
    public void Play1Time()
    {
        isPlaying = true;
        isPlaying1Time = true;
    }

    public void Stop() => isPlaying = false;

    public void ShowNext()
    {
        if (imgs.Length == 0) return;
        FadeFrame(index, 0f);
        index++;
        if (index >= imgs.Length)
        {
            index = 0;
            // Wrapping ends a single pass: three frames go 0, 1, 2, 0 and stop. Clearing the flag
            // lets a later Play loop again.
            if (isPlaying1Time)
            {
                isPlaying = false;
                isPlaying1Time = false;
            }
        }
        FadeFrame(index, 1f);
    }

    public void ShowLast()
    {
        if (imgs.Length == 0) return;
        FadeFrame(index, 0f);
        index = index <= 0 ? imgs.Length - 1 : index - 1;
        FadeFrame(index, 1f);
    }

    public void EditorInit() => imgs = Object.Children.Select(c => c.Transform).ToArray();

    private void FadeFrame(int i, float alpha)
    {
        var frame = imgs[i];
        if (!frame.IsAlive()) return;
        // Wakes frames stored inactive; faded-out ones stay active at zero alpha.
        frame.Object.SetActive(true);
        if (fadeTime <= 0f) MyUGUI.FadeImmediate(frame, alpha);
        else MyUGUI.Fade(frame, alpha, fadeTime);
    }
}
