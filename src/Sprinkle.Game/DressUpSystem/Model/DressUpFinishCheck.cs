namespace Sprinkle.Game;

/// <summary>Offers the finish button after enough changes of the listed categories; with <see cref="oneTypeOneTime"/>
/// each category counts once.</summary>
public class DressUpFinishCheck : DressUpChangeCounter
{
    public bool oneTypeOneTime = true;

    protected override bool CountsEachTypeOnce => oneTypeOneTime;
}
