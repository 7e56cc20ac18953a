using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A hint made of particles: shown and played, or switched off.</summary>
public class ParticleGuide : Behaviour
{
    public SceneObject? liZi;

    public void Play()
    {
        if (!liZi.IsAlive()) return;
        liZi!.SetActive(true);
        ParticleSystem.PlayInChildren(liZi);
    }

    public void Stop()
    {
        if (liZi.IsAlive()) liZi!.SetActive(false);
    }

    public void AnimPlay()
    {
    }
}
