namespace Sprinkle.Game;

/// <summary>Offers the finish button after enough changes of the listed categories, every change counting.</summary>
public class DressUpFinishCheck2 : DressUpChangeCounter
{
    protected override bool CountsEachTypeOnce => false;
}
