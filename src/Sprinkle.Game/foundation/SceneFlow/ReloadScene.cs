using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A button that reloads the active scene through a plain fade, without loading screens or advertising.</summary>
public class ReloadScene : Behaviour
{
    protected override void OnStart()
        => Object.GetComponent<Button>()?.OnClick.AddListener(() => PlainFadeLoader.Reload(Host.Scenes.ActiveScene.Name));
}
