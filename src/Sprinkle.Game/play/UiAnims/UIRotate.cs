/*
 * Spins the transform about Z with one endless linear tween; PlayAnim kills the previous spin
 * first, so restarts do not add up.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An endless clockwise spin: another <see cref="offsetZ"/> degrees every <see cref="m_duration"/> seconds.</summary>
public class UIRotate : Behaviour
{
    public float m_duration = 0.1f;
    public float offsetZ = 30f;
    public bool AutoStart = true;

    protected override void OnStart()
    {
        if (AutoStart) PlayAnim();
    }

    public void PlayAnim()
    {
        Stop();
        var z = Transform.LocalEulerAngles.Z;
        // X and Y are written as 0 throughout the spin. Starting at z = 0 with offsetZ = 30, the
        // loops end at -30, -60, -90 and so on.
        var from = new Vector3(0f, 0f, z);
        Tween.To(Transform, () => from, e => Transform.LocalEulerAngles = e, new Vector3(0f, 0f, z - offsetZ), m_duration)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Incremental);
    }

    public void SetSpeedAndRestart(float newOffsetZ)
    {
        offsetZ = newOffsetZ;
        PlayAnim();
    }

    /// <summary>Stops every tween on this transform.</summary>
    public void Stop() => Tween.KillAll(Transform);
}
