using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3MiFanSuXingAnim (米饭塑形, shaping the rice; see docs/glossary.md).
/// A mould's side of pressing a rice ball: the arriving press docks on the mould and pats four times in a puff
/// of smoke; the loose rice gives way to the shaped ball with praise, and the press is handed back.
/// </summary>
public class Lv3MiFanSuXingAnim : DragItemAnimLauncher
{
    public const string SmokeSound = "烟雾";
    public const string PatSound = "12 拍饭团";
    public const float DockTime = 0.2f;
    public const float SmokeFade = 0.25f;
    public const float PraiseAt = 1.7f;
    public const float DoneAt = 2.2f;

    public Transform? moveSlot;
    public Transform? itemSlot;
    public UIMovePath? movePath;
    public Transform? itemNew;
    public Transform? itemOld;
    public ParticleSystem? liZi;
    public Transform? smoke;
    public GameEvent finEvent = new();

    protected override void OnStart()
    {
        if (moveSlot.IsAlive() && movePath.IsAlive() && movePath!.posArray.Count > 0 && movePath.posArray[0].IsAlive())
            moveSlot!.Position = movePath.posArray[0]!.Position;
        StepLooks.Hide(liZi);
    }

    public override void AnimPlay(SceneObject targetGO)
    {
        if (!targetGO.IsAlive()) return;
        ToolDock.Dock(targetGO, itemSlot);
        this.After(DockTime, () =>
        {
            if (smoke.IsAlive()) smoke!.Position = Transform.Position;
            MyUGUI.Fade(smoke, 1f, SmokeFade);
            MyPlaySound.Play(SmokeSound);
            StepLooks.PlayParticle(liZi);
            if (moveSlot.IsAlive()) moveSlot!.Object.GetComponentInChildren<UILoopRotateAnim>(true)?.Play();
            for (var k = 0; k < 4; k++) MyPlaySound.Play(PatSound, k * 0.25f);
        });
        this.After(PraiseAt, () => ParticleManager.SmallSuccess(itemNew, true, true));
        this.After(DoneAt, () =>
        {
            MyUGUI.Fade(smoke, 0f, SmokeFade);
            MyPlaySound.Stop(SmokeSound);
            MyUGUI.FadeImmediate(itemOld, 0f);
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
