using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.FollowAndPlate;

/// <summary>A plating game that counts its hides.</summary>
public sealed class CountingPlatingGame : RepeatedlyDragItemToChange
{
    public int Hides;

    public override void Hide()
    {
        Hides++;
        base.Hide();
    }
}
