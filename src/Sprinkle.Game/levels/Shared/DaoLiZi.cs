using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// DaoLiZi (倒粒子, pour powder; see docs/glossary.md).
/// Pours powder (flour, sugar): the bag's content picture changes to its pouring look, the powder falls, and
/// 0.5 s after "Play" the pour really starts: the bag empties over <see cref="pourTotalTime"/>, the start is
/// announced, and the target's new content is praised in. The fly-in above stays that long in use.
/// </summary>
[LevelWired]
public class DaoLiZi : Behaviour
{
    public const float FadeTime = 0.5f;

    [Optional]
    public Transform? InsideIdleImage;
    [Optional]
    public Transform? InsidePouringImage;
    public float AlphaChange = 1f;
    [Optional]
    public ParticleSystem? OutsideParticle;
    public float pourTotalTime = 2f;
    public string soundName = "倒面粉";
    [Optional]
    public Transform? showItem;
    [Optional]
    public Transform? hideItem;
    public MyMessage startMsg = new();
    public MyMessage finMsg = new();
    public GameEvent startEvent = new();
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (OutsideParticle.IsAlive()) OutsideParticle.Object.SetActive(false);
        var fly = Object.GetComponentInParent<ItemFlyInOut>(includeInactive: true);
        if (fly is not null) fly.PlayingTime = pourTotalTime;
        else Log.Warning($"DaoLiZi on {Object.Path}: no fly-in above it");
        // One picture for both looks stays shown; the pouring look only fades in while pouring.
        if (InsideIdleImage.IsAlive()) MyUGUI.FadeImmediate(InsideIdleImage, 1f);
        if (InsidePouringImage.IsAlive() && !ReferenceEquals(InsidePouringImage, InsideIdleImage)) MyUGUI.FadeImmediate(InsidePouringImage, 0f);
    }

    public void Play()
    {
        MyPlaySound.Play(soundName);
        if (OutsideParticle.IsAlive())
        {
            OutsideParticle.Object.SetActive(true);
            OutsideParticle.Play();
        }
        MyUGUI.Fade(InsideIdleImage, 0f, FadeTime);
        MyUGUI.Fade(InsidePouringImage, 1f, FadeTime);
        this.After(FadeTime, () =>
        {
            MyUGUI.Fade(InsidePouringImage, 1f - AlphaChange, pourTotalTime);
            startMsg.SendMessage();
            startEvent.Invoke();
            if (showItem.IsAlive()) ParticleManager.SmallSuccess(showItem, true, true);
            MyUGUI.Fade(hideItem, 0f, FadeTime);
        });
    }

    public void Finish()
    {
        finMsg.SendMessage();
        finEvent.Invoke();
    }
}
