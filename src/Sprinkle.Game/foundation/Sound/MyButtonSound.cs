using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Plays a sound when its button is clicked or its pointer-down relay fires (both, when it has both).</summary>
public class MyButtonSound : Behaviour
{
    public string soundName = "click_btn";

    protected override void OnStart() => Invoke(nameof(InitInvoke), 0.1f);

    public void InitInvoke()
    {
        Object.GetComponent<Button>()?.OnClick.AddListener(PlayIt);
        Object.GetComponent<PointerDown>()?.trigger.AddListener(PlayIt);
    }

    private void PlayIt() => MyPlaySound.Play(soundName);
}
