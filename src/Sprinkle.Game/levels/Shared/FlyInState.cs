namespace Sprinkle.Game;

/// <summary>Where a tool fly-in stands: hidden → flying in → waiting for the drag → stand-by → (waiting for a
/// tap) → in use → flying out → hidden.</summary>
public enum FlyInState
{
    Hidden,
    FlyingIn,
    WaitingForDrag,
    StandBy,
    WaitingForTap,
    InUse,
    FlyingOut,
}
