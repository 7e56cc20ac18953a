using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Base of small animations: Init when started, then Play when <see cref="autoStart"/>.</summary>
public class UIAnimBase : Behaviour
{
    public bool autoStart = true;

    protected override void OnStart()
    {
        Init();
        if (autoStart) Play();
    }

    public virtual void Init()
    {
    }

    public virtual void Play()
    {
    }
}
