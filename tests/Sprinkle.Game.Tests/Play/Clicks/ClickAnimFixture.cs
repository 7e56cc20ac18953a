using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Play.Clicks;

/// <summary>A canvas with a pointer, a sound recorder and a particle manager whose effects are named templates.</summary>
internal sealed class ClickAnimFixture : SceneTest
{
    public ClickAnimFixture()
    {
        var manager = SceneObject.CreateUi("Particles", Canvas).AddComponent<ParticleManager>();
        manager.SmallSuccessArray = new SceneObject?[] { Template("Puff") };
        manager.particleArray = new SceneObject?[] { Template("Boom") };
    }

    /// <summary>A button (or a plain picture) at the canvas centre carrying the component, bound after 0.1 s.</summary>
    public T Make<T>(bool withButton = true, float scale = 1f, Action<T>? set = null) where T : Component, new()
    {
        var o = Node("Btn", Vector2.Zero, new Vector2(200, 200));
        o.Transform.LocalScale = new Vector3(scale);
        if (withButton) o.AddComponent<Button>();
        var c = o.AddComponent<T>();
        set?.Invoke(c);
        Host.StepSeconds(0.125f);
        return c;
    }

    public int Spawned(string name) => Canvas.GetDescendants().Count(o => o.Name == name && o.ActiveSelf && !o.IsDestroyed);

    /// <summary>Steps the given time and returns the pulse target's x scale at every frame.</summary>
    public List<float> ScalesOver(Transform t, float seconds)
    {
        var list = new List<float>();
        var frames = (int)MathF.Round(seconds * 64f);
        for (var i = 0; i < frames; i++)
        {
            Host.Step(1);
            list.Add(t.LocalScale.X);
        }
        return list;
    }

    private SceneObject Template(string name)
    {
        var o = SceneObject.CreateUi(name, Canvas);
        o.AddComponent<ParticleSystem>();
        o.SetActive(false);
        return o;
    }
}
