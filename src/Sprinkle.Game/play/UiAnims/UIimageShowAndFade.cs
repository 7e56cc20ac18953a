/*
 * Alternates an image between opaque and transparent with two methods that schedule each other by
 * name through Invoke. Stop cancels the pending call as well as the fade, since either left alone
 * would carry on.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An image that comes and goes: to alpha 1, stays, to alpha 0, stays away, and again.</summary>
public class UIimageShowAndFade : Behaviour
{
    public Image? image;
    public float showTime = 1f;
    public float hideTime = 1f;
    public float changeTime;
    public bool autoStart = true;

    protected override void OnStart()
    {
        image = Object.GetComponent<Image>();
        if (autoStart && image is not null) Play();
    }

    public void Play()
    {
        Stop();
        ShowImage();
    }

    public void Stop()
    {
        CancelInvoke();
        if (image.IsAlive()) Tween.KillAll(image!);
    }

    public void ShowImage()
    {
        FadeTo(1f);
        // The delay counts from the start of the fade: changeTime 0.5 and showTime 1 hide the
        // image after 1.5 s, leaving 1 s at full alpha.
        Invoke(nameof(HideImage), changeTime + showTime);
    }

    public void HideImage()
    {
        FadeTo(0f);
        Invoke(nameof(ShowImage), changeTime + hideTime);
    }

    private void FadeTo(float alpha)
    {
        if (!image.IsAlive()) return;
        var img = image!;
        if (changeTime <= 0f) img.Alpha = alpha;
        else Tween.FadeColor(img, () => img.Color, c => img.Color = c, alpha, changeTime);
    }
}
