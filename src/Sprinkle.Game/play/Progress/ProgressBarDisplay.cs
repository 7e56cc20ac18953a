using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Draws progress as the fill amount of an image.</summary>
public class ProgressBarDisplay : Behaviour
{
    public Image? fill;
    public float value;

    public void UpdateValue(float value, float time)
    {
        if (!fill.IsAlive()) return;
        var f = fill!;
        Tween.KillAll(f);
        if (time == 0f) f.FillAmount = value;
        else Tween.Fill(f, () => f.FillAmount, v => f.FillAmount = v, value, time);
    }

    /// <summary>Stops the fill where it is.</summary>
    public void Set0()
    {
        if (fill.IsAlive()) Tween.KillAll(fill!);
    }

    public void DisplayUpdateTest()
    {
        if (fill.IsAlive()) fill!.FillAmount = value;
    }

    public void Play()
    {
    }
}
