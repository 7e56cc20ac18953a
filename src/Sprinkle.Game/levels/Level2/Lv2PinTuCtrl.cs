using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Level 2, part 5: plating. The child picks a plate, places the egg, pours a chocolate pattern, then adds the
/// sun and the trees, each 1.5 s after the one before; the light comes on as the part ends.
/// </summary>
public class Lv2PinTuCtrl : PlatingStep
{
    public const float StartScale = 0.6f;
    public const float Gap = 1.5f;

    public RepeatedlyDragItemToChange? jiDan;
    public ItemFlyInOut? qiaoKeLi;
    public Transform? qiaoKeLiTuAn;
    /// <summary>The sauce stream moved along the pattern's path.</summary>
    public Transform? qiaoKeLiFlyItem;
    public Transform? qiaoKeLiSlot;
    public UIMovePath? qiaoKeLiMovePath;
    public RepeatedlyDragItemToChange? taiYang;
    public RepeatedlyDragItemToChange? shuLin;

    protected override float PlateStartScale => StartScale;

    /// <summary>The egg can be placed as the plate grows.</summary>
    protected override void Decorate() => jiDan?.Play();

    protected override void OnStart()
    {
        base.OnStart();
        Later(jiDan?.GetFinEvent(), JiDanEnd);
        Later(qiaoKeLi?.finEvent, () => taiYang?.Play());
        Later(taiYang?.GetFinEvent(), () => shuLin?.Play());
        Later(shuLin?.GetFinEvent(), Finish);
        Pour()?.startEvent.AddListener(QiaoKeLiAnim);
    }

    // Each stage follows 1.5 s after the one before; a stage that reports twice starts the next once.
    private void Later(GameEvent? e, Action action)
    {
        if (e is null) return;
        var fired = false;
        e.AddListener(() =>
        {
            if (fired) return;
            fired = true;
            this.After(Gap, action);
        });
    }

    public void JiDanEnd()
    {
        if (!qiaoKeLi.IsAlive()) return;
        qiaoKeLi!.Play();
        var pour = Pour();
        if (pour is not null) pour.startMsg = new MyMessage(Object, nameof(ShowQiaoKeLi), "", null);
    }

    public void ShowQiaoKeLi() => ParticleManager.SmallSuccess(qiaoKeLiTuAn, true, true);

    /// <summary>The sauce stream leaves the bottle and draws the pattern's path on the plate.</summary>
    public void QiaoKeLiAnim()
    {
        if (qiaoKeLiFlyItem.IsAlive() && qiaoKeLiSlot.IsAlive())
            qiaoKeLiFlyItem!.Object.SetParent(qiaoKeLiSlot!.Object, worldPositionStays: true);
        qiaoKeLiMovePath?.Move();
    }

    public void QiaoKeLiEnd() => taiYang?.Play();

    public void TaiYangEnd() => shuLin?.Play();

    public void ShuLinEnd() => Finish();

    private DaoLiZi? Pour() => qiaoKeLi.IsAlive() ? qiaoKeLi!.Object.GetComponentInChildren<DaoLiZi>(includeInactive: true) : null;
}
