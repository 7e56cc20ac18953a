using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The demo shaker's answer to a bowl: it tips and shakes with a rustle and a shower of grains.</summary>
public class ShakerShake : Behaviour
{
    public const string Sound = "倒面粉";
    public ParticleSystem? grains;

    // Only the shake's own tween is stopped: a move of the shaker (home, or onto a bowl) runs on.
    [NonSerialized] private PunchTween? _shake;

    public void AnimPlay()
    {
        MyPlaySound.Play(Sound);
        _shake?.Kill();
        Transform.LocalEulerAngles = new Vector3(0f, 0f, 150f);
        _shake = Transform.PunchRotation(new Vector3(0f, 0f, 25f), 0.8f, 8, 0.5f);
        grains?.Play();
    }

    public void AnimStop()
    {
        _shake?.Kill();
        _shake = null;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
