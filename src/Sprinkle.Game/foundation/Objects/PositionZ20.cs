using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Flattens its subtree onto z = 0, keeping x and y.</summary>
public class PositionZ20 : Behaviour
{
    public void Run() => Change(Transform);

    public static void Change(Transform t)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X, p.Y, 0f);
        for (var i = 0; i < t.ChildCount; i++) Change(t.GetChild(i));
    }
}
