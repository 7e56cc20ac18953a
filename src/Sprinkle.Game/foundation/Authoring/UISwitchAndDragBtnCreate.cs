using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An authoring helper with nothing to do in play; kept so that scenes holding it load.</summary>
public class UISwitchAndDragBtnCreate : Behaviour
{
}
