using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A slow random tumble: a new random goal every so often, approached by the frame's share of the way.</summary>
public class PL_RandomRotate : Behaviour
{
    public Quaternion rotTarget = Quaternion.Identity;
    public float rotateEverySecond = 1f;

    protected override void OnStart()
    {
        randomRot();
        // A zero interval would redraw many times a frame; such a tumble keeps its first goal.
        if (rotateEverySecond > 0f) InvokeRepeating(nameof(randomRot), 0f, rotateEverySecond);
    }

    public void randomRot() => rotTarget = Host.Random.RotationUniform;

    protected override void OnUpdate()
    {
        var dt = Math.Clamp(Time.deltaTime, 0f, 1f);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, rotTarget, dt);
    }
}
