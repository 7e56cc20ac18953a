using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5KeShuiGuoAnim (刻水果, carve fruit; see docs/glossary.md).
/// A carving spot's side of the knife: the arriving knife docks, follows the spot's stroke for 3 s with the
/// scraping sound and fruit bits, and is handed back; the carving step counts the stroke.
/// </summary>
public class Lv5KeShuiGuoAnim : DragItemAnimLauncher
{
    public const string ScrapeSound = "刀刮Loop";
    public const float StrokeTime = 3f;

    public Transform? keDaoSlot;
    public UIMovePath? movePath;
    [Optional]
    public ParticleSystem? liZi;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        movePath = Object.GetComponent<UIMovePath>() ?? movePath;
        StepLooks.Hide(liZi);
    }

    public override void AnimPlay(SceneObject targetGO)
    {
        if (!targetGO.IsAlive()) return;
        Guide.Instance?.End();
        ToolDock.Dock(targetGO, keDaoSlot);
        this.After(ToolDock.Time, () =>
        {
            movePath?.Move();
            MyPlaySound.Play(ScrapeSound);
            StepLooks.PlayParticle(liZi);
            this.After(StrokeTime, () =>
            {
                MyPlaySound.Stop(ScrapeSound);
                if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
                Object.GetComponentInParent<Lv5KeShuiGuoCtrl>(includeInactive: true)?.AddScore();
                StepLooks.Praise(Transform);
            });
        });
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
