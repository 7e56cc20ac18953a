namespace Sprinkle.Engine.Hosting;

/// <summary>Text measurement, so layout works the same headless (a stand-in) and in the window (the real font).</summary>
public interface IFontMetrics
{
    /// <summary>Width in pixels of <paramref name="text"/>[start..start+length) at a font size in pixels.</summary>
    float MeasureWidth(string text, int start, int length, float fontSize);

    /// <summary>Distance between two baselines at a font size in pixels.</summary>
    float LineHeight(float fontSize);

    /// <summary>The metrics of the bold weight; the same metrics when there is no bold face.</summary>
    IFontMetrics Bold => this;
}
