using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// BanShouLuoSiAnim2: the wrench turning a screw loose. It starts seen from the side, turns to the top view on
/// arrival and stays there; its view hides at the end only when asked to.
/// </summary>
public class BanShouLuoSiAnim2 : ScrewLauncher
{
    public Transform? dragItemRotateSlot;
    public Transform? dragItemSlot;
    public bool HideWhenFinish;

    protected override Transform? Holder => dragItemSlot;

    protected override float TurnAngle => -180f;

    protected override void StartView()
    {
        MyUGUI.FadeImmediate(luoSiFuShi, 0f);
        MyUGUI.FadeImmediate(luoSiCeShi, 1f);
    }

    protected override void OnArrive() => TopView();

    protected override void OnTurn() => BanShouLuoSiAnim.Wiggle(dragItemRotateSlot);

    protected override void CompletionLook()
    {
    }

    protected override void EndActions()
    {
        MyPlaySound.Play(DoneSound);
        if (HideWhenFinish) Object.GetComponent<ViewItemDisplay>()?.Hide();
    }

    public void ArrowOrbitBtnEnd() => ArrowTurn(atEnd: TopView);

    private void TopView()
    {
        MyUGUI.Fade(luoSiFuShi, 1f, LookTime);
        MyUGUI.Fade(luoSiCeShi, 0f, LookTime);
    }

    /// <summary>Does nothing: the screw starts when its tool arrives.</summary>
    public void Play()
    {
    }
}
