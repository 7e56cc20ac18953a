using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Blinking: the canvas-group alpha goes down to <see cref="valueMin"/> and up to <see cref="valueMax"/>, on and on.</summary>
public class UIFadeAnim : Behaviour
{
    [NonSerialized] public Tween? tweener;
    public float duration = 1f;
    public float valueMin;
    public float valueMax = 1f;
    public bool AutoStart = true;
    public bool isLoop = true;

    private CanvasGroup Group => Object.GetOrAddComponent<CanvasGroup>();

    protected override void OnStart()
    {
        if (AutoStart) AnimPlay();
    }

    public void Init()
    {
    }

    /// <summary>Starts with a fade down in the tween engine's default ease.</summary>
    public void AnimPlay()
    {
        tweener?.Complete();
        var g = Group;
        var t = Tween.To(g, () => g.Alpha, a => g.Alpha = a, valueMin, duration);
        if (isLoop) t.OnComplete(Show);
        tweener = t;
    }

    public void Play() => AnimPlay();

    public void Fade() => Leg(valueMin, Show);

    public void Show() => Leg(valueMax, Fade);

    public void Stop()
    {
        tweener?.Kill();
        tweener = null;
    }

    private void Leg(float to, Action next)
    {
        tweener?.Complete();
        var g = Group;
        var t = Tween.Fade(g, () => g.Alpha, a => g.Alpha = a, to, duration);
        if (isLoop) t.OnComplete(next);
        tweener = t;
    }
}
