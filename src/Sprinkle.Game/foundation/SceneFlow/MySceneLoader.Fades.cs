/*
 * Runs the loader's screen fades, one step per frame. Fading out moves the image to FadeColor,
 * fading in moves it to transparent, and both share FadeTime as progress from 0 to 1. The Begin
 * methods set the flags, OnUpdate steps the fade they select, and the End methods clear them; the
 * scene-change routine waits on those flags.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class MySceneLoader
{
    protected override void OnUpdate()
    {
        if (_broken) return;
        var dt = Time.unscaledDeltaTime;
        if (FadingIn) StepFadeIn(dt);
        else if (FadingOut) StepFadeOut(dt);
    }

    /// <summary>Reversing a running fade continues from where it stands, over what is left of it.</summary>
    private void ReverseOrRestart(bool otherRunning, Color restartColor)
    {
        // A fade-in stopped at 0.3 leaves an opaque colour at alpha 0.7; FadeTime becomes 0.7, so
        // the fade-out starts at that alpha with 0.3 left.
        if (otherRunning && FadeTime > 0f)
        {
            FadeTime = 1f - Math.Clamp(FadeTime, 0f, 1f);
        }
        else
        {
            FadeTime = 0f;
            setFadeColor(restartColor);
        }
    }

    public void BeginFadeOut()
    {
        // Must run before the flags change, because it needs to know whether the opposite fade was
        // running.
        ReverseOrRestart(FadingIn, new Color(0, 0, 0, 0));
        SetFadersEnabled(true);
        FadingOut = true;
        FadingIn = false;
        FadeClearColor = FadeColor.WithAlpha(0f);
    }

    public void BeginFadeIn()
    {
        ReverseOrRestart(FadingOut, FadeColor);
        SetFadersEnabled(true);
        FadingIn = true;
        FadingOut = false;
        FadeClearColor = FadeColor.WithAlpha(0f);
    }

    private void StepFadeOut(float dt)
    {
        // The floor avoids a division by zero when FadeSeconds is 0; the fade then ends within a
        // normal frame.
        FadeTime += dt / MathF.Max(FadeSeconds, 0.0001f);
        setFadeColor(Color.Lerp(FadeClearColor, FadeColor, FadeTime));
        if (FadeTime > 1f) EndFadeOut();
    }

    private void StepFadeIn(float dt)
    {
        FadeTime += dt / MathF.Max(FadeSeconds, 0.0001f);
        setFadeColor(Color.Lerp(FadeColor, FadeClearColor, FadeTime));
        if (FadeTime > 1f) EndFadeIn();
    }

    /// <summary>The screen stays covered: the faders remain on.</summary>
    public void EndFadeOut()
    {
        setFadeColor(FadeColor);
        FadingOut = false;
    }

    public void EndFadeIn()
    {
        setFadeColor(FadeColor.WithAlpha(0f));
        SetFadersEnabled(false);
        FadingIn = false;
    }

    public void SetFadersEnabled(bool enabled)
    {
        if (!VRMode) FadeImage?.Object.SetActive(enabled);
    }

    public void setFadeColor(Color color)
    {
        if (FadeImage is not null) FadeImage.Color = color;
    }
}
