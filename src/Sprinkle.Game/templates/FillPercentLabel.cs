using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Writes a filled picture's amount as a whole percentage into its texts (a face and its ring).</summary>
public class FillPercentLabel : Behaviour
{
    public Image? fill;
    public List<Text> texts = new();

    private int _shown = -1;

    protected override void OnLateUpdate()
    {
        if (!fill.IsAlive()) return;
        var percent = (int)MathF.Round(fill!.FillAmount * 100f);
        if (percent == _shown) return;
        _shown = percent;
        var value = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        foreach (var t in texts) t.Value = value;
    }
}
