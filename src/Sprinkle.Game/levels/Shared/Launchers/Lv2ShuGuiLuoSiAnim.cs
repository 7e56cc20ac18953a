using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2ShuGuiLuoSiAnim (书柜螺丝, a screw turned with the screwdriver; see docs/glossary.md).
/// A screw turned with a screwdriver: on arrival the tool is swapped for a picture of the screwdriver at work,
/// whose frames run for each turn; tight, the screw is seen from the side.
/// </summary>
public class Lv2ShuGuiLuoSiAnim : ScrewLauncher
{
    public Transform? slot;
    /// <summary>The screwdriver at work, shown instead of the tool.</summary>
    public Transform? luoSiDao;
    public UIFrameAnim? luoSiDaoAnim;

    protected override Transform? Holder => slot;

    protected override float TurnAngle => 180f;

    protected override void StartView() => ScrewdriverLooks.Start(luoSiFuShi, luoSiCeShi, luoSiDao, topFirst: true);

    protected override void OnArrive() => ScrewdriverLooks.AtWork(rotatingTouchControl, luoSiDaoAnim, target, luoSiDao);

    protected override void OnTurn() => ScrewdriverLooks.RunFrames(this, luoSiDaoAnim, TurnTime);

    protected override void CompletionLook()
    {
        luoSiDaoAnim?.Stop();
        MyUGUI.FadeImmediate(luoSiDao, 0f);
        MyUGUI.Fade(luoSiFuShi, 0f, LookTime);
        MyUGUI.Fade(luoSiCeShi, 1f, LookTime);
    }

    public void ArrowOrbitBtnEnd() => ArrowTurn(atStart: () =>
    {
        if (luoSiDao.IsAlive()) luoSiDao!.Object.GetComponent<UIFrameAnim>()?.Play();
        ScrewdriverLooks.RunFrames(this, luoSiDaoAnim, ArrowTurnTime);
    });

    /// <summary>Does nothing: the screw starts when its tool arrives.</summary>
    public void Play()
    {
    }
}
