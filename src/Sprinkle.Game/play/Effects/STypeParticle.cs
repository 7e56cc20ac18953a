/*
 * Moves a slot from pos1 down to pos2 with one linear vertical tween, while a chain of delayed
 * horizontal tweens swings it to either side. Play records the start and the swing width in posOld
 * and offsetX, which ToRight and ToLeft read, so they depend on Play having run. Particles below
 * the slot are stopped on creation, started after a frame skip and stopped again later.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A sparkle that zigzags down: it falls from the top point to the bottom one while swinging out and back.</summary>
public class STypeParticle : Behaviour
{
    public RectTransform? slot;
    public RectTransform? pos1;
    public RectTransform? pos2;
    public float offsetX;
    public float time = 2f;
    public Vector3 posOld;
    public int waveCount = 1;

    protected override void OnCreate() => ParticlePlay(false);

    public void Play()
    {
        if (!slot.IsAlive() || !pos1.IsAlive() || !pos2.IsAlive()) return;
        posOld = pos1!.Position;
        // The sign is kept: with pos2 left of pos1, ToRight swings left first.
        offsetX = pos2!.Position.X - pos1.Position.X;
        // Earlier tweens must go before the slot is put back, or they would keep pulling it away
        // from pos1.
        Tween.KillAll(slot!);
        slot!.Position = pos1.Position;
        MyDelayInvoke.SkipFrame(() => ParticlePlay(true));
        ToBottom(time);
        // Each wave is one swing to either side, and all waves together fill the fall. With time 2
        // and waveCount 2, h is 0.5 and the swings start at 0, 0.5, 1 and 1.5. Max avoids a
        // division by zero; a count of 0 gives a straight fall.
        var h = time * 0.5f / Math.Max(1, waveCount);
        for (var i = 0; i < waveCount; i++)
        {
            ToRight(h, 2 * i * h);
            ToLeft(h, (2 * i + 1) * h);
        }
        MyDelayInvoke.Run(2f * time, () => ParticlePlay(false));
    }

    public void ToBottom(float time = 2f, float delay = 0f)
    {
        if (slot.IsAlive() && pos2.IsAlive()) slot!.MoveY(pos2!.Position.Y, time).SetEase(Ease.Linear).SetDelay(delay);
    }

    public void ToTop(float time = 2f, float delay = 0f)
    {
        if (slot.IsAlive() && pos1.IsAlive()) slot!.MoveY(pos1!.Position.Y, time).SetEase(Ease.Linear).SetDelay(delay);
    }

    public void ToRight(float time = 0.5f, float delay = 0f) => Swing(posOld.X + offsetX, time, delay);

    public void ToLeft(float time = 0.5f, float delay = 0f) => Swing(posOld.X - offsetX, time, delay);

    private void Swing(float x, float time, float delay)
    {
        if (!slot.IsAlive()) return;
        // Half the time goes out and half comes back to posOld.X, so the next swing starts from
        // the middle line.
        slot!.MoveX(x, time / 2f).SetEase(Ease.OutQuad).SetDelay(delay)
            .Then(slot.MoveX(posOld.X, time / 2f).SetEase(Ease.InQuad));
    }

    public void ParticlePlay(bool play)
    {
        if (!slot.IsAlive()) return;
        foreach (var ps in ParticleSystem.InChildren(slot!.Object))
        {
            if (play)
            {
                ps.Object.SetActive(true);
                ps.Play();
            }
            else
            {
                ps.Stop();
            }
        }
    }
}
