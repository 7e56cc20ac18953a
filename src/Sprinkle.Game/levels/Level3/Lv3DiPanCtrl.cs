using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3DiPanCtrl (底盘, pie base; see docs/glossary.md).
/// The pie base, level 3's first part: mixing the flour, rolling, shaping in the tin and baking, chained
/// behind black cross-fades. It ends by raising its own finish event.
/// </summary>
public class Lv3DiPanCtrl : LevelStep
{
    public LevelStep? part1Ctrl;
    public LevelStep? part2Ctrl;
    public LevelStep? part3Ctrl;
    public LevelStep? part4Ctrl;

    private readonly PartChain _chain;

    public Lv3DiPanCtrl() => _chain = new PartChain(this);

    protected override void OnStart() => PartChain.ShowOnly(part1Ctrl, part1Ctrl, part2Ctrl, part3Ctrl, part4Ctrl);

    public override void Play()
    {
        if (_chain.First(nameof(Play))) _chain.Enter(part1Ctrl, Part2Start);
    }

    public void Part2Start() => _chain.CrossFadeInto(nameof(Part2Start), () =>
    {
        _chain.Off(part1Ctrl);
        _chain.On(part2Ctrl);
    }, part2Ctrl, Part3Start);

    public void Part3Start() => _chain.CrossFadeInto(nameof(Part3Start), () =>
    {
        _chain.Off(part1Ctrl, part2Ctrl);
        _chain.On(part3Ctrl);
    }, part3Ctrl, Part4Start);

    public void Part4Start() => _chain.CrossFadeInto(nameof(Part4Start), () =>
    {
        _chain.Off(part1Ctrl, part2Ctrl, part3Ctrl);
        _chain.On(part4Ctrl);
    }, part4Ctrl, Finish);

    public void Finish()
    {
        if (_chain.First(nameof(Finish))) finEvent.Invoke();
    }
}
