using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1ShuYiDaLiMianAnim (熟意大利面, cooked spaghetti; see docs/glossary.md).
/// The bowl's side of serving noodles: the arriving ladle docks on the bowl, its noodles fade out and the bowl's
/// noodles appear with praise; a second after arriving the ladle is handed back.
/// </summary>
public class Lv1ShuYiDaLiMianAnim : DragItemAnimLauncher
{
    public Transform? mianInWan;
    public Transform? mianInShao;
    public Transform? slot;
    public GameEvent finEvent = new();

    protected override void OnStart() => MyUGUI.FadeImmediate(mianInWan, 0f);

    public override void AnimPlay(SceneObject targetGO)
    {
        if (!targetGO.IsAlive()) return;
        ToolDock.Dock(targetGO, slot);
        MyDelayInvoke.Run(ToolDock.Time, () =>
        {
            MyUGUI.Fade(mianInShao, 0f, 0.5f);
            ParticleManager.SmallSuccess(mianInWan, true, true);
        });
        MyDelayInvoke.Run(1f, () =>
        {
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
        });
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
