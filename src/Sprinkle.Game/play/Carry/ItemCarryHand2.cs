using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Swaps the hand picture at once: one holding an item, one empty.</summary>
public class ItemCarryHand2 : ItemCarryHand
{
    public Transform? touchDisplay;
    public Transform? cancelDisplay;

    protected override void OnStart() => HideItem();

    public override void ShowItem()
    {
        MyUGUI.FadeImmediate(touchDisplay, 1f);
        MyUGUI.FadeImmediate(cancelDisplay, 0f);
    }

    public override void HideItem()
    {
        MyUGUI.FadeImmediate(touchDisplay, 0f);
        MyUGUI.FadeImmediate(cancelDisplay, 1f);
    }
}
