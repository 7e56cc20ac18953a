using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Base of template-driven effects played on a target.</summary>
public class DIYParticle : Behaviour
{
    public virtual void Play(Transform? target)
    {
    }
}
