using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The scene's progress bar: shown (from zero when it was hidden), moved to a value over a time, hidden again;
/// shown and hidden through the <see cref="ViewItemDisplay"/> on its object. The last bar created with
/// <see cref="IsInstance"/> is the host's <see cref="Instance"/>, which reads as none once that bar is gone.
/// </summary>
public class ProgressBar : Behaviour
{
    public Slider? slider;
    public List<ParticleSystem> particleSystems = new();
    public bool IsInstance;
    public bool isShowing;

    public static ProgressBar? Instance => SingletonSlots.Current.Get<ProgressBar>();

    protected override void OnCreate()
    {
        if (IsInstance) SingletonSlots.Current.Set<ProgressBar>(this);
    }

    protected override void OnStart()
    {
        particleSystems.Clear();
        particleSystems.AddRange(Object.GetComponentsInChildren<ParticleSystem>());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(SingletonSlots.Current.Get<ProgressBar>(), this)) SingletonSlots.Current.Set<ProgressBar>(null);
    }

    /// <summary>False when already showing; else shows the bar and its particles.</summary>
    public virtual bool Show()
    {
        if (isShowing) return false;
        isShowing = true;
        Object.GetComponent<ViewItemDisplay>()?.Show();
        foreach (var ps in particleSystems)
        {
            if (!ps.IsAlive()) continue;
            ps.Object.SetActive(true);
            ps.Play();
        }
        return true;
    }

    /// <summary>Shows the bar; only a bar that was hidden starts again from zero.</summary>
    public virtual void ShowWithZero()
    {
        if (Show() && slider.IsAlive()) slider!.Value = 0f;
    }

    /// <summary>Moves the value linearly over the duration, replacing a move under way.</summary>
    public virtual void UpdateValue(float value, float duration)
    {
        if (!slider.IsAlive()) return;
        var s = slider!;
        Tween.KillAll(s);
        Tween.Fill(s, () => s.Value, v => s.Value = v, value, duration);
    }

    public virtual void Hide(bool checkIsShowing)
    {
        if (!isShowing) return;
        isShowing = false;
        Object.GetComponent<ViewItemDisplay>()?.Hide(checkIsShowing);
        foreach (var ps in particleSystems)
        {
            if (!ps.IsAlive()) continue;
            ps.Stop();
            if (ps.Object != Object) ps.Object.SetActive(false);
        }
    }

    /// <summary>Fills from zero over <paramref name="time"/> seconds and hides when they are up.</summary>
    public virtual void Show(float time)
    {
        ShowWithZero();
        UpdateValue(1f, time);
        MyDelayInvoke.Run(time, () =>
        {
            if (this.IsAlive()) Hide(false);
        });
    }
}
