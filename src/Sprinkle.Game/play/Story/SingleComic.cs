using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The parts of one comic frame, held for the scene that lays it out.</summary>
public class SingleComic : Behaviour
{
    public Transform? image;
    public Transform? text;
    public Transform? blackBG;
    public Transform? closeBtn;
    public Transform? group;
}
