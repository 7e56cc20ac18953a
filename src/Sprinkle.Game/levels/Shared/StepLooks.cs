using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Picture switching shared by the recipe steps.</summary>
public static class StepLooks
{
    /// <summary>The first picture shown and every other hidden, at once.</summary>
    public static void ShowFirst(IReadOnlyList<Transform?> pictures)
    {
        for (var i = 0; i < pictures.Count; i++) MyUGUI.FadeImmediate(pictures[i], i == 0 ? 1f : 0f);
    }

    /// <summary>Praise at a spot: the small-success burst with its sound.</summary>
    public static void Praise(Transform? at)
    {
        ParticleManager.SmallSuccess(at);
        MyPlaySound.SmallSuccess();
    }

    public static void PlayParticle(ParticleSystem? particle)
    {
        if (!particle.IsAlive()) return;
        particle.Object.SetActive(true);
        particle.Play();
    }

    public static void Hide(ParticleSystem? particle)
    {
        if (particle.IsAlive()) particle.Object.SetActive(false);
    }
}
