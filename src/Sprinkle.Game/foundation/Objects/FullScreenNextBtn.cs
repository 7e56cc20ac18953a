using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Raises its event on the next press anywhere on the screen, then forgets its listeners,
/// so each listener fires once.</summary>
public class FullScreenNextBtn : Singleton<FullScreenNextBtn>
{
    public GameEvent clickEvent = new();

    protected override void OnUpdate()
    {
        // Scene-wired listeners go too: every listener fires once, on the next press.
        if (Input.PointerWentDown) clickEvent.InvokeAndClearAll();
    }

    public void Play()
    {
    }
}
