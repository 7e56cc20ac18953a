using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>What every stirring step shows: the particle burst and a short turn of the stirred item.</summary>
internal static class GestureSteps
{
    public static void Effects(ParticleSystem? particle, Transform? rotateItem, float angle)
    {
        if (particle.IsAlive())
        {
            particle!.Object.SetActive(true);
            particle.Play();
        }
        if (!rotateItem.IsAlive()) return;
        rotateItem!.KillTweens();
        var target = Quaternion.Concatenate(rotateItem.Rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f));
        rotateItem.RotateTo(target, 0.2f);
    }
}
