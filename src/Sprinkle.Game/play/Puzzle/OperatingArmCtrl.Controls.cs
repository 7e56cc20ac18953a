/*
 * Connects the arm's slider, knob and buttons to the edited copy and hides the slider and knob
 * while it is dragged. Scaling goes through the slider to dragItem; turning acts on content, the
 * copy's parent. A press on the hand sets isDraging, which lets OnUpdate move the hand until the
 * release calls DragEnd.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

public partial class OperatingArmCtrl
{
    protected override void OnStart()
    {
        if (hand.IsAlive()) hand!.Object.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickHand);
        if (bg.IsAlive()) bg!.Object.GetOrAddComponent<PointerDown>().trigger.AddListener(ClickBG);
        scaleSlider?.OnValueChanged.AddListener(ScaleValueChange);
        scaleAddBtn?.OnClick.AddListener(() => ScaleBy(0.1f, scaleAddBtn));
        scaleReduceBtn?.OnClick.AddListener(() => ScaleBy(-0.1f, scaleReduceBtn));
        rotateBtn?.onValueChanged.AddListener(RotateChange);
        rotateRightBtn?.OnClick.AddListener(() => TurnBy(-30f, rotateRightBtn));
        rotateLeftBtn?.OnClick.AddListener(() => TurnBy(30f, rotateLeftBtn));
    }

    public void ClickHand()
    {
        if (isDraging) return;
        DragStart();
        // OnUpdate moves the hand by the pointer's travel since lastMousePos, so a stale value
        // would make it jump on the first frame.
        lastMousePos = Input.PointerWorldPosition;
    }

    public void ClickBG() => PuzzleCtrl.Instance?.OperateEnd();

    public void ScaleValueChange(float value) => dragItem?.ScaleChange(value);

    public void RotateChange(float angle)
    {
        if (content.IsAlive()) content!.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    private void ScaleBy(float step, Button? button)
    {
        MyPlaySound.Play(ButtonSound);
        // The slider's listener does the resizing, so handle and piece stay in step. With the
        // default limits, a step from 0.5 to 0.6 takes the scale from 1.15 to 1.32.
        if (scaleSlider.IsAlive() && dragItem.IsAlive()) scaleSlider!.Value = dragItem!.scaleValue + step;
        MyUGUI.Spring(button?.Transform, 0.2f);
    }

    private void TurnBy(float degrees, Button? button)
    {
        MyPlaySound.Play(ButtonSound);
        if (content.IsAlive()) content!.LocalEulerAngles += new Vector3(0f, 0f, degrees);
        MyUGUI.Spring(button?.Transform, 0.2f);
    }

    public void DragInit()
    {
        isDraging = true;
        // A fade still running would overwrite the zero alpha set below.
        tweener1?.Kill();
        tweener2?.Kill();
        MyUGUI.FadeImmediate(scaleSlider?.Object, 0f);
        MyUGUI.FadeImmediate(rotateBtn?.Object, 0f);
        rotateBtn?.ResetPos();
    }

    public void DragStart()
    {
        isDraging = true;
        FadeControls(0f);
    }

    public void DragEnd()
    {
        isDraging = false;
        FadeControls(1f);
    }

    private void FadeControls(float alpha)
    {
        // A quick press and release would otherwise leave two opposite fades running on one
        // control.
        tweener1?.Kill();
        tweener2?.Kill();
        tweener1 = MyUGUI.Fade(scaleSlider?.Object, alpha, ControlFade);
        tweener2 = MyUGUI.Fade(rotateBtn?.Object, alpha, ControlFade);
    }
}
