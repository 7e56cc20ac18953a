using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The icing colour chosen on the cake page: it tints the icing still to be piped, the nozzle's blob and
/// the cream dollops still to come.</summary>
public class IcingColourPanel : Behaviour
{
    public Image[] lines = [];
    public Image? tip;
    public Image[] cream = [];
    public Color colour = Color.White;

    public void Choose(Color value)
    {
        colour = value;
        foreach (var line in lines)
            if (line.IsAlive() && line.FillAmount < 1f) line.Color = value;
        if (tip.IsAlive()) tip!.Color = value;
        foreach (var dollop in cream)
            if (dollop.IsAlive() && dollop.GetComponent<ViewItemDisplay>() is not { isShowing: true }) dollop.Color = value;
    }
}
