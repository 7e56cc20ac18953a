using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The end of a carrying game: no hit target is left among the pieces.</summary>
internal static class CarryFinish
{
    /// <summary>True when no active piece with a <see cref="TriggerActivation"/> is left under the parent and no
    /// hand still holds one: a piece in the hand has left the parent but may yet be put back.</summary>
    public static bool AllCarried(Transform? goodsParent)
    {
        if (goodsParent.IsAlive() && goodsParent!.Object.GetComponentInChildren<TriggerActivation>() is not null) return false;
        foreach (var carry in SceneObject.FindAll<ItemCarry>())
            if (carry.goods.IsAlive()) return false;
        return true;
    }

    /// <summary>Moves the start button's sequencer on, and the hand's when it is playing, with a cheer.</summary>
    public static void Advance(Transform? startBtn, Transform? hand, MyMessage? finMsg)
    {
        if (startBtn.IsAlive()) startBtn!.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        if (hand.IsAlive() && hand!.Object.GetComponent<UIInteractiveManager>() is { isPlaying: true } handSequencer)
            handSequencer.PlayNext();
        MyPlaySound.PlayDef(SoundName.Cheer);
        finMsg?.SendMessage();
    }
}
