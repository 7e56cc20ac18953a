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
    // Bumped by every start: the completion of a leg from an earlier start ends it but starts nothing.
    private int _run;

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
        var run = Land();
        var g = Group;
        var t = Tween.To(g, () => g.Alpha, a => g.Alpha = a, valueMin, duration);
        if (isLoop) t.OnComplete(() => Chain(run, Show));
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
        var run = Land();
        var g = Group;
        var t = Tween.Fade(g, () => g.Alpha, a => g.Alpha = a, to, duration);
        if (isLoop) t.OnComplete(() => Chain(run, next));
        tweener = t;
    }

    // Ends the running leg (with its end value) so that only the start being made now goes on.
    private int Land()
    {
        var run = ++_run;
        tweener?.Complete();
        return run;
    }

    private void Chain(int run, Action next)
    {
        if (run != _run) return;
        next();
    }
}
