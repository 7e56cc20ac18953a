using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A trial line between two points; it only reports its end when told.</summary>
public class TestLine : Behaviour
{
    public Transform? startPos;
    public Transform? endPos;
    public Image? image;
    public GameEvent finEvent = new();

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
