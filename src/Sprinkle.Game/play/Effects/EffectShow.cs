using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Holds an effect template for a scene; it plays nothing itself.</summary>
public class EffectShow : Behaviour
{
    public SceneObject? template;

    public void Play()
    {
    }

    public void Show()
    {
    }
}
