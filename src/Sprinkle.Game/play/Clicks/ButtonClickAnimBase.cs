using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Shared tap feedback of the click animations: the button is briefly disabled against double presses, taps
/// within 0.5 s of the last accepted one are ignored, and an accepted tap plays a sound, a press-and-release
/// pulse and optionally an effect. Binding waits 0.1 s after start.
/// </summary>
public abstract class ButtonClickAnimBase : Behaviour
{
    public const float BindDelay = 0.1f;
    public const float IgnoreWindow = 0.5f;
    public const float PressTime = 0.2f;
    public const float ReleaseTime = 0.1f;

    public bool useScale = true;
    public string clickSoundName = "ok";
    public string particleName = "";
    public float disableTime = 0.5f;
    public float lastClickTime = float.MinValue;

    private bool _bound;

    protected override void OnStart()
    {
        BeforeInit();
        // Owned by the object, so a destroyed button never binds.
        Host.Scheduler.RunOwned(Object, BindDelay, Init);
    }

    protected virtual void BeforeInit()
    {
    }

    public void Init()
    {
        if (_bound || !this.IsAlive()) return;
        _bound = true;
        var button = Object.GetComponent<Button>();
        if (button is not null) button.OnClick.AddListener(BtnClick);
        else Object.GetOrAddComponent<PointerDown>().trigger.AddListener(BtnClick);
    }

    public void BtnClick()
    {
        if (!this.IsAlive()) return;
        DisableButton();
        var now = Time.time;
        // Written as a difference so the very first tap (stamp at the most negative float) passes.
        if (now - lastClickTime < IgnoreWindow) return;
        lastClickTime = now;
        OnAccepted();
        MyPlaySound.Play(clickSoundName);
        if (useScale) Pulse();
        ShowEffect();
    }

    protected virtual void OnAccepted()
    {
    }

    protected abstract Transform? PulseTarget { get; }

    protected abstract Vector3 PressScale { get; }

    protected abstract Vector3 RestScale { get; }

    private void DisableButton()
    {
        if (disableTime <= 0f) return;
        var button = Object.GetComponent<Button>();
        if (button is null) return;
        button.Enabled = false;
        MyDelayInvoke.Run(disableTime, () =>
        {
            if (button.IsAlive()) button.Enabled = true;
        });
    }

    private void Pulse()
    {
        var target = PulseTarget;
        if (!target.IsAlive()) return;
        var rest = RestScale;
        target!.ScaleTo(PressScale, PressTime).OnComplete(() =>
        {
            if (target.IsAlive()) target.ScaleTo(rest, ReleaseTime);
        });
    }

    private void ShowEffect()
    {
        if (string.IsNullOrEmpty(particleName)) return;
        var at = Transform.Position;
        if (particleName == "SmallSuccess") ParticleManager.SmallSuccess(at);
        else ParticleManager.Instance.Show(at, particleName);
    }
}
