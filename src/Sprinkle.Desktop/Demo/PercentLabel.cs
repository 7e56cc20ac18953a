using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>Writes a filled picture's amount as a whole percentage into its texts (a face and its shadow).</summary>
internal sealed class PercentLabel : Behaviour
{
    private Image? _fill;
    private Text[] _texts = Array.Empty<Text>();
    private int _shown = -1;

    public void Set(Image fill, params Text[] texts)
    {
        _fill = fill;
        _texts = texts;
        _shown = -1;
    }

    protected override void OnLateUpdate()
    {
        if (!_fill.IsAlive()) return;
        var percent = (int)MathF.Round(_fill!.FillAmount * 100f);
        if (percent == _shown) return;
        _shown = percent;
        var value = percent + "%";
        foreach (var t in _texts) t.Value = value;
    }
}
