using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The separator line along the banner's top edge and the quiet band behind the banner, for scenes that may show
/// a banner. Both stay invisible while no banner of known height shows.
/// </summary>
public static class BannerLineTemplate
{
    private static readonly Color Line = Color.FromHex("#FFFFFF");
    private static readonly Color Band = Color.FromHex("#FFF8E1");

    public static MyADSlitLine AddTo(SceneObject canvas)
    {
        var line = UiBuild.Node(canvas, "ADSlitLine", Vector2.Zero, Vector2.Zero, new Vector2(0, MyADBannerManager.SeparatorHeight));
        var rt = UiBuild.Rect(line);
        rt.AnchorMax = new Vector2(1f, 0f);
        var lineImage = line.AddComponent<Image>();
        lineImage.Color = Line;
        lineImage.RaycastTarget = false;
        var band = UiBuild.Node(line, "BannerBand", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var bandRt = UiBuild.Rect(band);
        bandRt.AnchorMin = new Vector2(0f, 0.5f);
        bandRt.AnchorMax = new Vector2(1f, 0.5f);
        var bandImage = band.AddComponent<Image>();
        bandImage.Color = Band;
        bandImage.RaycastTarget = false;
        MyUGUI.FadeImmediate(line, 0f);
        var slit = line.AddComponent<MyADSlitLine>();
        slit.BGImg = bandRt;
        return slit;
    }
}
