using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Sends its message each time its button is clicked.</summary>
public class ButtonWithEvent : Behaviour
{
    public MyMessage clickMsg = new();

    protected override void OnStart()
    {
        var button = Object.GetComponent<Button>() ?? Object.AddComponent<Button>();
        button.OnClick.AddListener(() => clickMsg.SendMessage());
    }
}
