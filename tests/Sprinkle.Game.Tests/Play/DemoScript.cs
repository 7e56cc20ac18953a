using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play;

/// <summary>
/// What a scripted child does in a playground scene, by pointer only; the same script runs on the headless host
/// and in the real window, where <c>shot</c> takes a picture of the moment.
/// </summary>
internal abstract class DemoScript
{
    protected DemoScript(SyntheticPointer pointer, float step, Action frame, Action<string> shot)
    {
        Pointer = pointer;
        Step = step;
        Frame = frame;
        Shot = shot;
    }

    protected SyntheticPointer Pointer { get; }
    protected float Step { get; }
    protected Action Frame { get; }
    protected Action<string> Shot { get; }

    public abstract void Play();

    protected void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Step); i++) Frame();
    }

    protected void Until(Func<bool> done, float maxSeconds, string what)
    {
        for (var t = 0f; t < maxSeconds && !done(); t += Step) Frame();
        if (!done()) throw new InvalidOperationException("not reached within " + maxSeconds + " s: " + what);
    }

    protected void Tap(SceneObject target)
    {
        Pointer.Tap(target);
        Run(0.1f);
    }
}
