using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows the item picture in the hand while it holds one.</summary>
public class ItemCarryHand : Behaviour
{
    public Transform? DisplayGoods;

    protected override void OnStart() => MyUGUI.FadeImmediate(DisplayGoods, 0f);

    public virtual void ShowItem() => MyUGUI.Fade(DisplayGoods, 1f, 0.5f);

    public virtual void HideItem() => MyUGUI.Fade(DisplayGoods, 0f, 0.5f);
}
