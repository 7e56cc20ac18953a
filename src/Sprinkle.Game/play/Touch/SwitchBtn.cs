using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An appliance switch: <see cref="Play"/> shows its button; a click turns the knob and raises
/// <see cref="clickEvent"/>.</summary>
public class SwitchBtn : Behaviour
{
    public Button? btn;
    public Transform? rotate;
    public GameEvent clickEvent = new();
    public GameEvent finEvent = new();

    private bool _listening;

    protected override void OnStart() => SceneObjectTools.SetActive(btn, false);

    public void Play()
    {
        if (!btn.IsAlive()) return;
        SceneObjectTools.SetActive(btn, true);
        // Played again, the switch still answers a click once.
        if (_listening) return;
        _listening = true;
        btn!.OnClick.AddListener(Click);
    }

    private void Click()
    {
        MyPlaySound.Play("4 电饭锅开关");
        SceneObjectTools.SetActive(btn, false);
        MyUGUI.Rotate(rotate, new Vector3(0, 0, -179), 0.5f);
        clickEvent.Invoke();
    }

    public void Finish() => finEvent.Invoke();
}
