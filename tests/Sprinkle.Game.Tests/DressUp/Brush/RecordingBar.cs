using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Brush;

/// <summary>A progress bar that writes down what it is asked to do.</summary>
public class RecordingBar : ProgressBar
{
    public readonly List<string> Calls = new();

    public override void ShowWithZero() { Calls.Add("show"); base.ShowWithZero(); }

    public override void UpdateValue(float value, float duration)
    {
        Calls.Add(FormattableString.Invariant($"{value:0.##}/{duration:0.#}"));
        base.UpdateValue(value, duration);
    }

    public override void Hide(bool checkIsShowing) { Calls.Add("hide"); base.Hide(checkIsShowing); }
}
