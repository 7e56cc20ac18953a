using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Level 2, part 5: plating. The child picks a plate, places the egg, pours a chocolate pattern, then adds the
/// sun and the trees, each 1.5 s after the one before; the light comes on as the part ends.
/// </summary>
public class Lv2PinTuCtrl : LevelStep
{
    public const float StartScale = 0.6f;
    public const float Gap = 1.5f;

    public ScrollViewWithDressUpBtn? panZiView;
    public Transform? panZiDisplay;
    public RepeatedlyDragItemToChange? jiDan;
    public ItemFlyInOut? qiaoKeLi;
    public Transform? qiaoKeLiTuAn;
    /// <summary>The sauce stream moved along the pattern's path.</summary>
    public Transform? qiaoKeLiFlyItem;
    public Transform? qiaoKeLiSlot;
    public UIMovePath? qiaoKeLiMovePath;
    public RepeatedlyDragItemToChange? taiYang;
    public RepeatedlyDragItemToChange? shuLin;
    public SceneObject? guang;

    [NonSerialized] private bool _plated;
    [NonSerialized] private bool _finished;

    protected override void OnStart()
    {
        if (panZiDisplay.IsAlive()) panZiDisplay!.LocalScale = new Vector3(StartScale);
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

    public override void Play()
    {
        if (!panZiView.IsAlive())
        {
            Log.Error($"{nameof(Lv2PinTuCtrl)} on {Object.Path}: {nameof(panZiView)} is not set");
            return;
        }
        panZiView!.Play();
        panZiView.finEvent.AddListener(PanZiEnd);
    }

    /// <summary>The plate is chosen: 1 s later it grows in and the egg can be placed.</summary>
    public void PanZiEnd()
    {
        if (_plated) return;
        _plated = true;
        this.After(1f, () =>
        {
            panZiDisplay?.ScaleTo(1f, 1f);
            jiDan?.Play();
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

    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        SceneObjectTools.SetActive(guang, true);
        finEvent.Invoke();
    }

    private DaoLiZi? Pour() => qiaoKeLi.IsAlive() ? qiaoKeLi!.Object.GetComponentInChildren<DaoLiZi>(includeInactive: true) : null;
}
