using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An object placed between two marks by the pose value.</summary>
[Serializable]
public class ScreenShotItemPos
{
    public Transform? Item;
    public Transform? PosA;
    public Transform? PosB;
}
