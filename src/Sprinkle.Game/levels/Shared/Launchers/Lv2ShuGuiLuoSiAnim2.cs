using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2ShuGuiLuoSiAnim2: the screwdriver turning a screw loose. It starts seen from the side and stays in the
/// top view once loose. It also runs without a tool (<see cref="PlayTest"/>) and without frames.
/// </summary>
public class Lv2ShuGuiLuoSiAnim2 : ScrewLauncher
{
    public Transform? slot;
    public Transform? luoSiDao;
    public bool HideWhenFinish = true;
    [Optional]
    public UIFrameAnim? luoSiDaoAnim;

    protected override Transform? Holder => slot;

    protected override float TurnAngle => -180f;

    protected override void StartView() => ScrewdriverLooks.Start(luoSiFuShi, luoSiCeShi, luoSiDao, topFirst: false);

    protected override void OnArrive()
    {
        ScrewdriverLooks.AtWork(rotatingTouchControl, luoSiDaoAnim, target, luoSiDao);
        MyUGUI.Fade(luoSiFuShi, 1f, LookTime);
        MyUGUI.Fade(luoSiCeShi, 0f, LookTime);
    }

    protected override void OnTurn() => ScrewdriverLooks.RunFrames(this, luoSiDaoAnim, TurnTime);

    protected override void CompletionLook() => MyUGUI.FadeImmediate(luoSiDao, 0f);

    protected override void EndActions()
    {
        if (HideWhenFinish) base.EndActions();
    }

    /// <summary>The working look and the knob without a tool.</summary>
    public void PlayTest() => Arrive(null);
}
