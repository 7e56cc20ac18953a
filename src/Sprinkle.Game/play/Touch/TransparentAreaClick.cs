using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Lets touches on the image's nearly transparent pixels (alpha below 0.1) through to what lies behind.</summary>
public class TransparentAreaClick : Behaviour
{
    public Image? image;

    protected override void OnStart()
    {
        if (!image.IsAlive()) image = Object.GetComponent<Image>();
        if (image is not null) image.AlphaHitTestMinimumThreshold = 0.1f;
    }

    public void Play()
    {
    }
}
