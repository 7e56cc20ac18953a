/*
 * Switches which child of content is visible, chosen by the name of a dropped object or by a name
 * passed in. Both ways lead through Walk, which raises changeDisplayEvent and calls Apply on this
 * manager and then on those linked through Association. Only the first manager may play the
 * effect, so one change does not set off a burst at every link.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A drop target: shows the child of <see cref="content"/> named after what was dropped or tapped, and
/// passes the change on along <see cref="Association"/>.</summary>
public class ChangeDisplayManager : Behaviour
{
    public const string ParticleKey = "ChangeDisplayManager_Particle";
    public const float ParticleInterval = 0.25f;
    public const string DiyParticleSound = "变身音效";
    public const string ChangeSound = "换装小件";

    public Transform? content;
    public ChangeDisplayManager? Association;
    public GameEvent changeDisplayEvent = new();
    public DIYParticle? dIYParticleTemplate;

    protected override void OnCreate()
    {
        // By default the object's own children are the choices.
        if (content is null) content = Transform;
    }

    protected override void OnStart()
    {
        var trigger = Object.GetComponent<TriggerActivation>();
        trigger?.OnTrigger.AddListener((_, source) => ChangeDisplay(source, true));
    }

    public void ChangeDisplay(SceneObject? source) => ChangeDisplay(source, true);

    public void ChangeDisplay(SceneObject? source, bool showEffect)
    {
        // A source that is gone or has no SceneObjectInfo gives a null name: Apply then changes
        // nothing, yet the events along the chain are still raised.
        var valueName = source.IsAlive() ? source!.GetComponent<SceneObjectInfo>()?.valueName : null;
        Walk(showEffect, (m, effect) => m.Apply(valueName, effect, deactivateOthers: false));
    }

    /// <summary>
    /// Other children are deactivated here, whereas a drop only fades them to 0 and leaves their
    /// active state alone.
    /// </summary>
    public void ChangeDisplayWithName(string name, bool showEffect) =>
        Walk(showEffect, (m, effect) => m.Apply(name, effect, deactivateOthers: true));

    /// <summary>This manager, then each one along the chain with the effect off; a chain that loops back ends
    /// at the first manager met again.</summary>
    private void Walk(bool showEffect, Action<ChangeDisplayManager, bool> apply)
    {
        var seen = new HashSet<ChangeDisplayManager>(ReferenceEqualityComparer.Instance);
        var current = this;
        var effect = showEffect;
        // With A linked to B and B back to A, the second meeting with A makes Add return false and
        // ends the walk.
        while (current.IsAlive() && seen.Add(current!))
        {
            current!.changeDisplayEvent.Invoke();
            apply(current, effect);
            effect = false;
            current = current.Association;
        }
    }

    private void Apply(string? name, bool effect, bool deactivateOthers)
    {
        if (name is null || !content.IsAlive()) return;
        foreach (var child in content!.Object.Children.ToArray())
        {
            if (child.Name == name)
            {
                child.SetActive(true);
                MyUGUI.FadeImmediate(child, 1f);
                if (effect) Particle(child.Transform);
            }
            else
            {
                MyUGUI.FadeImmediate(child, 0f);
                if (deactivateOthers) child.SetActive(false);
            }
        }
    }

    public void Particle(Transform? target)
    {
        // A refusal by LimitExec drops only the particles and sound; the display change already
        // made by Apply stands.
        if (!target.IsAlive() || !LimitExec.Instance.IsUsable(ParticleKey, ParticleInterval, this)) return;
        if (dIYParticleTemplate.IsAlive())
        {
            var copy = SceneObjectTools.CreateEntity(dIYParticleTemplate!.Object, Object.Root.Transform);
            copy.Transform.Position = target!.Position;
            copy.GetComponent<DIYParticle>()?.Play(target);
            MyPlaySound.Play(DiyParticleSound);
        }
        else
        {
            ParticleManager.SmallSuccess(target);
            MyPlaySound.Play(ChangeSound);
        }
    }

    /// <summary>
    /// Goes by the active flag and child order, not by the fade.
    /// </summary>
    public string GetActiveName()
    {
        if (!content.IsAlive()) return "";
        foreach (var child in content!.Object.Children)
            if (child.ActiveSelf) return child.Name;
        return "";
    }
}
