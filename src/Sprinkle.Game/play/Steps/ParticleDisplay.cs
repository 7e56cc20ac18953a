using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Spawns an effect at the target (gone after 10 s) and advances at once, with or without a template.</summary>
public class ParticleDisplay : UIInteractiveItem
{
    public SceneObject? template;

    public override void SetEnable(bool value)
    {
        base.SetEnable(value);
        if (!value) return;
        if (template.IsAlive())
        {
            var target = This;
            var effect = Host.Templates.Clone(template!, target.Parent);
            effect.Transform.Position = target.Transform.Position;
            effect.AddComponent<DestroyByTime>().time = 10f;
        }
        NextStep();
    }
}
