using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Level 4's recipe: frying, fruit cutting and plating behind black cross-fades, ending on the victory view.
/// Each start operation listens on its part's finish as soon as the cross-fade begins. No interstitial.
/// </summary>
[LevelWired]
public class Lv4GameManager : Behaviour
{
    public LevelStep? zhaXiaRenCtrl;
    public LevelStep? qieShuiGuoCtrl;
    public LevelStep? pinTuCtrl;
    public GameEvent finEvent = new();

    private readonly PartChain _chain;

    public Lv4GameManager() => _chain = new PartChain(this);

    protected override void OnStart() => PartChain.ShowOnly(zhaXiaRenCtrl, zhaXiaRenCtrl, qieShuiGuoCtrl, pinTuCtrl);

    public void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(zhaXiaRenCtrl, Part2Start);
    }

    public void Part2Start() => _chain.CrossFadeListening(nameof(Part2Start), () =>
    {
        _chain.Off(zhaXiaRenCtrl);
        _chain.On(qieShuiGuoCtrl);
    }, qieShuiGuoCtrl, Part3Start);

    public void Part3Start() => _chain.CrossFadeListening(nameof(Part3Start), () =>
    {
        _chain.Off(zhaXiaRenCtrl, qieShuiGuoCtrl);
        _chain.On(pinTuCtrl);
    }, pinTuCtrl, Finish);

    public void Finish() => _chain.FinishLevel(finEvent);
}
