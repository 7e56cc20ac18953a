using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Carry;

/// <summary>Counts the messages a carried piece receives.</summary>
public sealed class PieceProbe : Behaviour
{
    public int PickedUp;
    public int PutDown;

    public void PickUp() => PickedUp++;

    public void PickDown() => PutDown++;
}
