using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Level 3's recipe: the pie base (itself a chain of four steps), rice balls, fruit cutting, carrying the cut
/// fruit away and plating, ending on the victory view. The rice balls ask for an interstitial. The carry step
/// follows the cutting without a cross-fade: the knife leaves the screen while the carry step comes in.
/// </summary>
[LevelWired]
public class Lv3GameManager : Singleton<Lv3GameManager>
{
    public const float KnifeOutTime = 0.5f;
    public const float PlatingDelay = 1f;

    public LevelStep? part1Ctrl;
    public LevelStep? part2Ctrl;
    public LevelStep? part3Ctrl;
    public ItemDrag2InventoryType2? part3_2Ctrl;
    public Transform? shuiGuoDao;
    public Transform? outScreenPos;
    public LevelStep? part4Ctrl;
    public ScaleController? leftScaleCtrl;
    public ScaleController? rightScaleCtrl;
    public GameEvent finEvent = new();

    private readonly PartChain _chain;

    public Lv3GameManager() => _chain = new PartChain(this);

    protected override void OnStart() => PartChain.ShowOnly(part1Ctrl, part1Ctrl, part2Ctrl, part3Ctrl, part3_2Ctrl, part4Ctrl);

    public void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(part1Ctrl, Part2Start);
    }

    public void Part2Start() => _chain.CrossFadeInto(nameof(Part2Start), () =>
    {
        _chain.Off(part1Ctrl);
        _chain.On(part2Ctrl);
    }, part2Ctrl, Part3Start, () => LevelEnds.Interstitial(LevelEnds.AdmobInterstitial));

    public void Part3Start() => _chain.CrossFadeInto(nameof(Part3Start), () =>
    {
        _chain.Off(part1Ctrl, part2Ctrl);
        _chain.On(part3Ctrl);
    }, part3Ctrl, Part3_2Start);

    /// <summary>The cut fruit is carried away: no cross-fade, the knife flies off and the carry step comes in.</summary>
    public void Part3_2Start()
    {
        if (!_chain.First(nameof(Part3_2Start))) return;
        if (shuiGuoDao.IsAlive() && outScreenPos.IsAlive()) shuiGuoDao.MoveTo(outScreenPos.Position, KnifeOutTime);
        else _chain.Missing(nameof(shuiGuoDao) + " or " + nameof(outScreenPos));
        MyDelayInvoke.Run(KnifeOutTime, () =>
        {
            if (!part3_2Ctrl.IsAlive())
            {
                _chain.Missing(nameof(part3_2Ctrl));
                return;
            }
            part3_2Ctrl.Object.SetActive(true);
            part3_2Ctrl.Play();
            part3_2Ctrl.finEvent.AddListener(() => MyDelayInvoke.Run(PlatingDelay, Part4Start));
        });
    }

    public void Part4Start() => _chain.CrossFadeInto(nameof(Part4Start), () =>
    {
        _chain.Off(part1Ctrl, part2Ctrl, part3Ctrl, part3_2Ctrl);
        _chain.On(part4Ctrl);
    }, part4Ctrl, Finish);

    public void Finish() => _chain.FinishLevel(finEvent);

    public void ShowLeft() => _chain.Zoom(leftScaleCtrl, z => z.ToZoom());

    public void ShowRight() => _chain.Zoom(rightScaleCtrl, z => z.ToZoom());

    public void ShowNormal() => _chain.Zoom(leftScaleCtrl, z => z.ToNormal());
}
