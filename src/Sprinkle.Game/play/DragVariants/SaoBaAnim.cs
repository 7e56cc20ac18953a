using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// SaoBaAnim (扫把, broom; see docs/glossary.md).
/// The broom on a target: the broom is put into its holder, sweeps four strokes towards <see cref="saoBaPos"/>
/// while the dustpan comes in and the dirt fades, and is handed back after 2.2 s.
/// </summary>
public class SaoBaAnim : DragItemAnimLauncher
{
    public const float SettleTime = 0.2f;
    public const float StrokeTime = 0.25f;
    public const float HandBackTime = 2.2f;

    public Transform? boQi;
    public Transform? boQiPos;
    public Transform? saoBaRotateSlot;
    public Transform? saoBaPos;
    public ParticleSystem? saoBaLiZi;
    public Transform[] lajiArray = Array.Empty<Transform>();
    public bool IsHideUIView;

    public override void AnimPlay(SceneObject targetGO)
    {
        if (IsHideUIView) UIView.Hide();
        if (targetGO.IsAlive() && saoBaRotateSlot.IsAlive())
        {
            targetGO.SetParent(saoBaRotateSlot!.Object, worldPositionStays: true);
            targetGO.Transform.LocalMoveTo(Vector3.Zero, SettleTime);
        }
        Later(SettleTime, () =>
        {
            if (boQi.IsAlive() && boQiPos.IsAlive()) boQi!.MoveTo(boQiPos!.Position, 0.5f);
            if (saoBaPos.IsAlive() && saoBaRotateSlot.IsAlive())
                saoBaRotateSlot!.MoveTo(saoBaPos!.Position, 2f).SetEase(Ease.Linear);
        });
        for (var i = 0; i < 4; i++) Later(SettleTime + 0.5f * i, RotateOneTime);
        Later(1.2f, () => HideGarbage(lajiArray));
        // The hand-back does not depend on this launcher surviving, so the broom is never left frozen.
        MyDelayInvoke.Run(HandBackTime, () =>
        {
            if (targetGO.IsAlive()) targetGO.GetComponent<DragItem>()?.ContinueCtrl();
            if (IsHideUIView) UIView.Show();
        });
    }

    public void RotateOneTime()
    {
        var slot = saoBaRotateSlot;
        if (!slot.IsAlive()) return;
        slot!.RotateTo(new Vector3(0f, 0f, 15f), StrokeTime).OnComplete(() =>
        {
            if (!slot.IsAlive()) return;
            MyPlaySound.Play("shua");
            slot.RotateTo(Vector3.Zero, StrokeTime);
            if (saoBaLiZi.IsAlive())
            {
                saoBaLiZi!.Object.SetActive(true);
                saoBaLiZi.Play();
            }
        });
    }

    public static void HideGarbage(Transform[]? array)
    {
        if (array is null) return;
        foreach (var t in array)
            if (t.IsAlive()) MyUGUI.Fade(t, 0f, 1f);
    }

    private void Later(float delay, Action action) => MyDelayInvoke.Run(delay, () =>
    {
        if (this.IsAlive()) action();
    });
}
