using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>One button of the fan-out menu: its slot when the menu is closed and when it is open.</summary>
public class ButtonItem : Behaviour
{
    public enum Direction
    {
        horizonta = 0,
        vertical = 1,
    }

    public ButtonDisplayInfo displayInfo1 = new();
    public ButtonDisplayInfo displayInfo2 = new();
}
