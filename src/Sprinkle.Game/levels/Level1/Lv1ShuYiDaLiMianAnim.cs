using System.Numerics;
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
        targetGO.GetOrAddComponent<Canvas>().OverrideSorting = true;
        if (slot.IsAlive())
        {
            targetGO.SetParent(slot!.Object, worldPositionStays: true);
            targetGO.Transform.LocalMoveTo(Vector3.Zero, 0.2f);
        }
        MyDelayInvoke.Run(0.2f, () =>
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
