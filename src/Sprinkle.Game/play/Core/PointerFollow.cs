namespace Sprinkle.Game;

/// <summary>
/// The move every finger-following piece shares: while the pointer is held the object stands under it, and the
/// caller releases it once the finger is up.
/// </summary>
internal static class PointerFollow
{
    /// <summary>Moves <paramref name="t"/> under the held pointer and returns true; false once the pointer is up.</summary>
    /// <param name="onParentPlane">Keeps the object on its parent's plane (local z 0), as UI pieces need.</param>
    public static bool FollowHeld(Transform t, bool onParentPlane)
    {
        if (!Input.PointerHeld) return false;
        MoveUnder(t, onParentPlane);
        return true;
    }

    /// <summary>Puts <paramref name="t"/> under the pointer, held or not.</summary>
    public static void MoveUnder(Transform t, bool onParentPlane)
    {
        t.Position = Input.PointerWorldPosition;
        if (!onParentPlane) return;
        var local = t.LocalPosition;
        local.Z = 0f;
        t.LocalPosition = local;
    }
}
