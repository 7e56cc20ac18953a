using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv5BingGanCtrl (饼干, biscuit; see docs/glossary.md).
/// The biscuits, level 5's first part: the dough, rolling, cutting shapes and baking, chained behind black
/// cross-fades. The rolled dough stays in view while the shapes are cut. It ends by raising its own finish event.
/// </summary>
public class Lv5BingGanCtrl : LevelStep
{
    public LevelStep? mianTuanCtrl;
    public LevelStep? ganMianCtrl;
    public LevelStep? qieMianCtrl;
    public LevelStep? kaoXiangCtrl;

    private readonly PartChain _chain;

    public Lv5BingGanCtrl() => _chain = new PartChain(this);

    protected override void OnStart() => PartChain.ShowOnly(mianTuanCtrl, mianTuanCtrl, ganMianCtrl, qieMianCtrl, kaoXiangCtrl);

    public override void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(mianTuanCtrl, GanMianStart);
    }

    public void GanMianStart() => _chain.CrossFadeInto(nameof(GanMianStart), () =>
    {
        _chain.Off(mianTuanCtrl);
        _chain.On(ganMianCtrl);
    }, ganMianCtrl, QieMianStart);

    public void QieMianStart() => _chain.CrossFadeInto(nameof(QieMianStart), () =>
    {
        _chain.Off(mianTuanCtrl);
        _chain.On(ganMianCtrl, qieMianCtrl);
    }, qieMianCtrl, KaoXiangStart);

    public void KaoXiangStart() => _chain.CrossFadeInto(nameof(KaoXiangStart), () =>
    {
        _chain.Off(mianTuanCtrl, ganMianCtrl, qieMianCtrl);
        _chain.On(kaoXiangCtrl);
    }, kaoXiangCtrl, Finish);

    public void Finish()
    {
        if (_chain.First(nameof(Finish))) finEvent.Invoke();
    }
}
