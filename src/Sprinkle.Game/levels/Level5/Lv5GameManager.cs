using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Level 5's recipe: the biscuits (itself a chain of four steps), fruit cutting, fruit carving, seeds and
/// plating behind black cross-fades, ending on the victory view. Every black moment shows only the part
/// that starts. The fruit carving asks for an interstitial.
/// </summary>
[LevelWired]
public class Lv5GameManager : Behaviour
{
    public LevelStep? bingGanCtrl;
    public LevelStep? qieShuiGuoCtrl;
    public LevelStep? keShuiGuoCtrl;
    public LevelStep? keGuaZiCtrl;
    public LevelStep? pinTuCtrl;
    public GameEvent finEvent = new();

    private readonly PartChain _chain;

    public Lv5GameManager() => _chain = new PartChain(this);

    private LevelStep?[] Parts => [bingGanCtrl, qieShuiGuoCtrl, keShuiGuoCtrl, keGuaZiCtrl, pinTuCtrl];

    protected override void OnStart() => PartChain.ShowOnly(bingGanCtrl, Parts);

    public void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(bingGanCtrl, QieShuiGuoStart);
    }

    public void QieShuiGuoStart() => PartStart(nameof(QieShuiGuoStart), 1, KeShuiGuoStart);

    public void KeShuiGuoStart() => PartStart(nameof(KeShuiGuoStart), 2, KeGuaZiStart,
        () => LevelEnds.Interstitial(LevelEnds.AdmobInterstitial));

    public void KeGuaZiStart() => PartStart(nameof(KeGuaZiStart), 3, PinTuStart);

    public void PinTuStart() => PartStart(nameof(PinTuStart), 4, Finish);

    public void Finish() => _chain.FinishLevel(finEvent);

    private static readonly string[] Fields = [nameof(bingGanCtrl), nameof(qieShuiGuoCtrl), nameof(keShuiGuoCtrl), nameof(keGuaZiCtrl), nameof(pinTuCtrl)];

    private void PartStart(string key, int index, Action next, Action? afterEntry = null) => _chain.CrossFadeInto(key, () =>
    {
        var parts = Parts;
        for (var i = 0; i < parts.Length; i++)
            if (i != index) _chain.Off(parts[i]);
        _chain.On(parts[index]);
    }, Parts[index], next, afterEntry, Fields[index]);
}
