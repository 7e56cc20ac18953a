using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Level 2's recipe: fried egg, fruit cutting, cotton candy, chocolate and plating behind black cross-fades,
/// ending on the victory view. Each start operation listens on its part's finish as soon as the cross-fade
/// begins, so a part that finishes during its own entry is still followed. The cotton candy asks for a
/// Chartboost interstitial; the chocolate opens in the normal pose.
/// </summary>
[LevelWired]
public class Lv2GameManager : Singleton<Lv2GameManager>
{
    public LevelStep? jianJiDanCtrl;
    public LevelStep? qieShuiGuoCtrl;
    public LevelStep? mianHuaTangCtrl;
    public LevelStep? qiaoKeLiCtrl;
    public LevelStep? pinTuCtrl;
    public ScaleController? leftScaleCtrl;
    public ScaleController? rightScaleCtrl;
    public GameEvent finEvent = new();

    private readonly PartChain _chain;

    public Lv2GameManager() => _chain = new PartChain(this);

    protected override void OnStart()
        => PartChain.ShowOnly(jianJiDanCtrl, jianJiDanCtrl, qieShuiGuoCtrl, mianHuaTangCtrl, qiaoKeLiCtrl, pinTuCtrl);

    public void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(jianJiDanCtrl, Part2Start);
    }

    public void Part2Start() => _chain.CrossFadeListening(nameof(Part2Start), () =>
    {
        _chain.Off(jianJiDanCtrl);
        _chain.On(qieShuiGuoCtrl);
    }, qieShuiGuoCtrl, Part3Start);

    public void Part3Start() => _chain.CrossFadeListening(nameof(Part3Start), () =>
    {
        _chain.Off(jianJiDanCtrl, qieShuiGuoCtrl, pinTuCtrl);
        _chain.On(mianHuaTangCtrl);
    }, mianHuaTangCtrl, Part4Start, () => LevelEnds.Interstitial(LevelEnds.ChartBoostInterstitial));

    public void Part4Start() => _chain.CrossFadeListening(nameof(Part4Start), () =>
    {
        _chain.Off(jianJiDanCtrl, qieShuiGuoCtrl, mianHuaTangCtrl, pinTuCtrl);
        _chain.On(qiaoKeLiCtrl);
        _chain.Zoom(leftScaleCtrl, z => z.ToNormalImmediate());
    }, qiaoKeLiCtrl, Part5Start);

    public void Part5Start() => _chain.CrossFadeListening(nameof(Part5Start), () =>
    {
        _chain.Off(jianJiDanCtrl, qieShuiGuoCtrl, mianHuaTangCtrl, qiaoKeLiCtrl);
        _chain.On(pinTuCtrl);
    }, pinTuCtrl, Finish);

    public void Finish() => _chain.FinishLevel(finEvent);

    public void ShowLeft() => _chain.Zoom(leftScaleCtrl, z => z.ToZoom());

    public void ShowRight() => _chain.Zoom(rightScaleCtrl, z => z.ToZoom());

    public void ShowNormal() => _chain.Zoom(leftScaleCtrl, z => z.ToNormal());
}
