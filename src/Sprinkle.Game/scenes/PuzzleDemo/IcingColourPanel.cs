using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The icing colour chosen on the cake page: it tints the icing still to be piped and the nozzle's blob.</summary>
public class IcingColourPanel : Behaviour
{
    public Image[] lines = [];
    public Image? tip;
    public Color colour = Color.White;

    public void Choose(Color value)
    {
        colour = value;
        foreach (var line in lines)
            if (line.IsAlive() && line.FillAmount < 1f) line.Color = value;
        if (tip.IsAlive()) tip!.Color = value;
    }
}
