using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Walks a marker between numbered stops: pack i holds, as direct children, the waypoints from stop i to stop
/// i + 1. The walk is done by <see cref="movePath"/>, which must keep uniform speed and the start-position
/// spreading on, so every walk takes the same total time whatever its length.
/// </summary>
public class PathMovementItem : Behaviour
{
    public int currentPathIndex;
    public Transform?[] pathPackArray = [];
    public UIMovePath? movePath;
    public int testPosIndex;

    public void MoveTo(int posIndex)
    {
        if (posIndex == currentPathIndex) return;
        var a = Math.Min(posIndex, currentPathIndex);
        var b = Math.Max(posIndex, currentPathIndex);
        var route = new List<Transform?>();
        for (var pack = a; pack < b; pack++)
        {
            if (pack < 0 || pack >= pathPackArray.Length || !pathPackArray[pack].IsAlive()) continue;
            foreach (var child in pathPackArray[pack]!.Object.Children) route.Add(child.Transform);
        }
        if (posIndex < currentPathIndex) route.Reverse();
        currentPathIndex = posIndex;
        if (!movePath.IsAlive()) return;
        movePath!.posArray = route;
        movePath.Move();
    }

    /// <summary>Authoring hook.</summary>
    public void MoveTest() => MoveTo(testPosIndex);

    public void MoveToImmediate(int posIndex)
    {
    }

    public void Play()
    {
    }
}
