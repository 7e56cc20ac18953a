/*
 * Clones the template under its own transform from OnUpdate, paced by lastTime; each clone then
 * grows, fades and is destroyed on its own timers.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Growing rings around its object, one every <see cref="interval"/> seconds while active.</summary>
public class GuideParticleRound : Behaviour
{
    public SceneObject? template;
    public float interval = 0.5f;
    public float lastTime = float.MinValue;

    public void Play()
    {
    }

    protected override void OnUpdate()
    {
        var now = Time.time;
        if (now <= lastTime + interval || !template.IsAlive()) return;
        lastTime = now;
        var ring = SceneObjectTools.CreateEntity(template!, Transform);
        ring.SetActive(true);
        ring.Transform.LocalScale = new System.Numerics.Vector3(0.2f);
        ring.Transform.ScaleTo(2f, 2f);
        MyDelayInvoke.Run(1.5f, () => MyUGUI.Fade(ring, 0f, 0.5f));
        // Growth ends at 2 s and the fade at 1.5 + 0.5 = 2 s, before removal at 3 s.
        ring.AddComponent<DestroyByTime>().time = 3f;
    }
}
