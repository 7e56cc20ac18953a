using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// BanShouLuoSiAnim (扳手螺丝, wrench and screw; see docs/glossary.md).
/// A screw turned with a wrench: seen from above while it turns (the wrench wiggling at every turn), seen
/// from the side once it is tight.
/// </summary>
public class BanShouLuoSiAnim : ScrewLauncher
{
    public const float WiggleAngle = 25f;

    /// <summary>Wiggles the wrench at every turn step.</summary>
    public Transform? dragItemRotateSlot;
    /// <summary>Where the arriving wrench hangs.</summary>
    public Transform? dragItemSlot;

    protected override Transform? Holder => dragItemSlot;

    protected override float TurnAngle => 180f;

    protected override void StartView()
    {
        MyUGUI.FadeImmediate(luoSiFuShi, 1f);
        MyUGUI.FadeImmediate(luoSiCeShi, 0f);
    }

    protected override void OnTurn() => Wiggle(dragItemRotateSlot);

    protected override void CompletionLook()
    {
        MyUGUI.Fade(luoSiFuShi, 0f, LookTime);
        MyUGUI.Fade(luoSiCeShi, 1f, LookTime);
    }

    public void ArrowOrbitBtnEnd() => ArrowTurn();

    /// <summary>Up to 25 degrees, down to -25 and back, in 0.5 s.</summary>
    internal static void Wiggle(Transform? slot)
    {
        if (!slot.IsAlive()) return;
        slot!.KillTweens();
        var seq = Tween.Sequence(slot);
        seq.Append(slot.RotateTo(new Vector3(0f, 0f, WiggleAngle), 0.125f));
        seq.Append(slot.RotateTo(new Vector3(0f, 0f, -WiggleAngle), 0.25f));
        seq.Append(slot.RotateTo(Vector3.Zero, 0.125f));
    }

    /// <summary>Does nothing: the screw starts when its tool arrives.</summary>
    public void Play()
    {
    }
}
