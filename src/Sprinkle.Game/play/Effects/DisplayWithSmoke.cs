using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A puff of smoke, then the element fades in (or out) behind it; the message follows at 2 s.</summary>
public class DisplayWithSmoke : Behaviour
{
    public const string SmokeSound = "光魔法";

    public Transform? targetTran;
    public MyMessage finMsg = new();
    public ParticleSystem? smokeParticle;

    public void SmokeShow() => Smoke(1f);

    public void SmokeHide() => Smoke(0f);

    private void Smoke(float alpha)
    {
        ShowSmokeParticle();
        var target = targetTran;
        MyDelayInvoke.Run(1f, () => MyUGUI.Fade(target, alpha, 0.2f));
        MyDelayInvoke.Run(2f, () => finMsg?.SendMessage());
    }

    public void ShowSmokeParticle()
    {
        MyPlaySound.Play(SmokeSound);
        if (!smokeParticle.IsAlive()) return;
        // Off and on again restarts the puff from its beginning.
        smokeParticle!.Object.SetActive(false);
        smokeParticle.Object.SetActive(true);
        smokeParticle.Play();
    }
}
