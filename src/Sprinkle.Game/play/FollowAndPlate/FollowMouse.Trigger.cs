/*
 * Tests a point against 2D colliders and activates the TriggerActivation objects found there.
 * TriggerCheck collects the hits first, then InTrigger runs each one, with separate time limits
 * for effects and for messages; a check that finds nothing goes to OutTrigger. The messages can
 * add up to a finished step, and a wait time can pause following through inAction.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

// The trigger mode: point tests against hit targets, their effects, sounds and messages, and the authoring aids.
public partial class FollowMouse
{
    public void TriggerCheck() => TriggerCheck((Point.IsAlive() ? Point! : This.Transform).Position);

    public void TriggerCheck(Vector3 position)
    {
        var listed = targetTriggers.Length > 0;
        // The layer mask counts only without a target list; a mask of 0 means all layers.
        var mask = !listed && castLayerMask != 0 ? castLayerMask : Physics2D.AllLayers;
        var hits = _hits ??= new List<Collider2D>(8);
        hits.Clear();
        var count = Physics2D.OverlapPointAll(new Vector2(position.X, position.Y), hits, mask);
        var found = new List<TriggerActivation>(count);
        for (var i = 0; i < count; i++)
        {
            var obj = hits[i].Object;
            if (listed && !IsListed(obj)) continue;
            if (obj.GetComponent<TriggerActivation>() is not { } activation) continue;
            // An object with several colliders under the point is activated once per check.
            if (found.Contains(activation)) continue;
            found.Add(activation);
            if (oneTriggerOneTime) break;
        }
        hits.Clear();
        // Hits run after the query, since an activation may take its collider away.
        foreach (var activation in found) InTrigger(position, activation);
        // Runs on every check without a hit, not just on the one that leaves a target.
        if (found.Count == 0) OutTrigger();
    }

    private bool IsListed(SceneObject obj)
    {
        // Compares the collider's own object, so a collider on a child of a listed target does not
        // count.
        foreach (var t in targetTriggers)
            if (t.IsAlive() && ReferenceEquals(t!.Object, obj)) return true;
        return false;
    }

    private void InTrigger(Vector3 position, TriggerActivation activation)
    {
        // An activation earlier in the same loop may have destroyed this one.
        if (!activation.IsAlive()) return;
        activation.Activation(position, Object);
        // The limit is shared by all targets: two hits in one check give one effect, provided the
        // interval is above zero.
        if (Now > lastCreateTime + triggerEffectCreateInterval)
        {
            Sprinkle.Engine.Hosting.Log.Debug("Create Effect");
            lastCreateTime = Now;
            if (triggerEffectTemplate.IsAlive())
            {
                var parent = isEffectTop ? This.Root : Object.Parent;
                var effect = Host.Templates.Clone(triggerEffectTemplate!, parent);
                effect.Transform.Position = (triggerExportPoint.IsAlive() ? triggerExportPoint! : Transform).Position;
                effect.SetActive(true);
                effect.GetComponent<ParticleSystem>()?.Play();
            }
            StartTriggerSound();
        }
        if (Now > lastSendTime + triggerMessageSendInterval)
        {
            lastSendTime = Now;
            InTriggerMessage?.SendMessage();
            if (useTriggerValue)
            {
                triggerValue += 0.1f;
                // The tenth message completes the step; a tolerance keeps float sums of 0.1 from missing 1.
                if (triggerValue >= 1f - 1e-4f) NextStep();
            }
        }
        // Comes after StartTriggerSound, whose CancelInvoke would otherwise drop the queued
        // ActionEnd and leave inAction set.
        if (InTriggerWaitTime > 0f)
        {
            inAction = true;
            Invoke(nameof(ActionEnd), InTriggerWaitTime);
        }
    }

    private void OutTrigger()
    {
        StopTriggerSound();
        OutTriggerMessage?.SendMessage();
    }

    public void StartTriggerSound()
    {
        // Drops a delayed stop left by OutTrigger, so it cannot cut off the sound started here.
        CancelInvoke();
        if (!string.IsNullOrEmpty(triggerSound)) MyPlaySound.Play(triggerSound);
    }

    /// <summary>
    /// The half-second delay lets the sound carry on across a short gap between targets.
    /// </summary>
    public void StopTriggerSound() => Invoke(nameof(StopTriggerSoundInvoke), 0.5f);

    public void StopTriggerSoundInvoke()
    {
        if (!string.IsNullOrEmpty(triggerSound)) MyPlaySound.Stop(triggerSound);
    }

    /// <summary>Authoring aid: a "Point" child used as the tested point and the effect point.</summary>
    public void AddPoint()
    {
        // Returns only when both points are alive; with one missing, both are replaced by the new
        // child.
        if (Point.IsAlive() && triggerExportPoint.IsAlive()) return;
        var point = SceneObject.CreateUi("Point", Object);
        if (point.Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        Point = point.Transform;
        triggerExportPoint = point.Transform;
    }

    /// <summary>Authoring aid: a 100 × 100 hit target child that becomes the spot and the only listed target.</summary>
    public SceneObject AddTriggerActivation()
    {
        var obj = SceneObject.CreateUi("TriggerActivation", Object);
        if (obj.Transform is RectTransform rt) rt.AnchoredPosition = Vector2.Zero;
        obj.Transform.LocalScale = Vector3.One;
        obj.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        obj.AddComponent<TriggerActivation>();
        targetPosGO = obj;
        targetTriggers = [obj.Transform];
        return obj;
    }
}
