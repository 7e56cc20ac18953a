namespace Sprinkle.Game;

/// <summary>Where a menu item sits in one menu state, and whether it shows there.</summary>
[Serializable]
public class ButtonDisplayInfo
{
    public ButtonItem.Direction direction = ButtonItem.Direction.vertical;
    public int index;
    public bool isDisplay;
}
