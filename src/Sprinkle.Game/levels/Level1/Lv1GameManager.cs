using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Level 1's recipe as a chain of nine parts behind black cross-fades, ending on the victory view. Parts 2 to
/// 9 start through <c>Part2Start</c> to <c>Part9Start</c>, each listening on the previous part's finish. The
/// rice washing (part 4) asks for an interstitial; the rice cooker (part 5) opens zoomed to the right.
/// </summary>
[LevelWired]
public class Lv1GameManager : Singleton<Lv1GameManager>
{
    public LevelStep? part1Ctrl;
    public LevelStep? part2Ctrl;
    public LevelStep? part3Ctrl;
    public LevelStep? part4Ctrl;
    public LevelStep? part5Ctrl;
    public LevelStep? part6Ctrl;
    public LevelStep? part7Ctrl;
    public LevelStep? part8Ctrl;
    public LevelStep? part9Ctrl;
    public ScaleController? leftScaleCtrl;
    public ScaleController? rightScaleCtrl;
    public GameEvent finEvent = new();

    private readonly PartChain _chain;

    public Lv1GameManager() => _chain = new PartChain(this);

    private LevelStep?[] Parts => [part1Ctrl, part2Ctrl, part3Ctrl, part4Ctrl, part5Ctrl, part6Ctrl, part7Ctrl, part8Ctrl, part9Ctrl];

    protected override void OnStart() => PartChain.ShowOnly(part1Ctrl, Parts);

    public void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(part1Ctrl, Part2Start);
    }

    public void Part2Start() => PartStart(2, Part3Start);

    public void Part3Start() => PartStart(3, Part4Start);

    public void Part4Start() => PartStart(4, Part5Start, afterEntry: () => LevelEnds.Interstitial(LevelEnds.AdmobInterstitial));

    public void Part5Start() => PartStart(5, Part6Start, centre: () => _chain.Zoom(rightScaleCtrl, z => z.ToZoomImmediate()));

    public void Part6Start() => PartStart(6, Part7Start);

    public void Part7Start() => PartStart(7, Part8Start);

    public void Part8Start() => PartStart(8, Part9Start);

    public void Part9Start() => PartStart(9, Finish);

    public void Finish() => _chain.FinishLevel(finEvent);

    public void ShowLeft() => _chain.Zoom(leftScaleCtrl, z => z.ToZoom());

    public void ShowRight() => _chain.Zoom(rightScaleCtrl, z => z.ToZoom());

    /// <summary>Every return to the normal pose goes through the left controller, also after a right zoom.</summary>
    public void ShowNormal() => _chain.Zoom(leftScaleCtrl, z => z.ToNormal());

    // Part n: the earlier parts off and part n on at the black moment, its entry when the black has gone.
    private void PartStart(int n, Action next, Action? centre = null, Action? afterEntry = null)
    {
        _chain.CrossFadeInto("Part" + n, () =>
        {
            _chain.Off(Parts[..(n - 1)]);
            _chain.On(Parts[n - 1]);
            centre?.Invoke();
        }, Parts[n - 1], next, afterEntry, $"part{n}Ctrl");
    }
}
