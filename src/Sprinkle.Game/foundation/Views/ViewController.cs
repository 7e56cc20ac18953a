using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows and hides the panel animator on its own object, for scene events.</summary>
public class ViewController : Behaviour
{
    public void Play() => Object.GetComponent<ViewDisplay>()?.Show();

    public void End() => Object.GetComponent<ViewDisplay>()?.Hide();
}
