using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A screen with a message before it shows and one after it hides. When the message before the show reaches a
/// target, the panel waits 1 s for it (a transition, say); else it shows at once.
/// </summary>
public class MyScreenShowCtrl : Behaviour
{
    public MyMessage BeforeShowMsg = new();
    public MyMessage AfterHideMsg = new();

    private bool _showing;

    public void Play()
    {
        if (_showing) return;
        _showing = true;
        var sent = BeforeShowMsg?.SendMessage() ?? false;
        Invoke(nameof(PlayInvoke), sent ? 1f : 0f);
    }

    public void End()
    {
        if (!_showing) return;
        _showing = false;
        Object.GetComponent<ViewDisplay>()?.Hide();
        Invoke(nameof(AfterHideMsgInvoke), 1f);
    }

    public void PlayInvoke() => Object.GetComponent<ViewDisplay>()?.Show();

    public void AfterHideMsgInvoke() => AfterHideMsg?.SendMessage();
}
