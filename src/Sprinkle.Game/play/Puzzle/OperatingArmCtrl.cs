using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The arm that edits one piece: a working copy hangs under the hand and follows the finger; once let go, the
/// slider scales it and the knob and buttons turn it, until a press on the background ends the edit.
/// </summary>
public partial class OperatingArmCtrl : Behaviour
{
    public const float ControlFade = 0.2f;
    public const string ButtonSound = "doudou";

    public RectTransform? hand;
    public RectTransform? bg;
    public RectTransform? content;
    public Slider? scaleSlider;
    public Button? scaleAddBtn;
    public Button? scaleReduceBtn;
    public RotateBtn? rotateBtn;
    public Button? rotateRightBtn;
    public Button? rotateLeftBtn;
    public RectTransform? centerPos;
    public Vector3 lastMousePos;
    public Tween? tweener1;
    public Tween? tweener2;
    public bool isActive;
    public bool isDraging;
    public PuzzleItem? dragItem;

    public void PickUp(SceneObject? piece)
    {
        if (!piece.IsAlive() || !content.IsAlive()) return;
        foreach (var child in content!.Object.Children.ToArray()) child.DestroyImmediate();
        View()?.Show();
        if (hand.IsAlive()) hand!.Position = piece!.Transform.Position;
        var copy = Host.Templates.Clone(piece!, content.Object, worldPositionStays: true);
        dragItem = copy.GetOrAddComponent<PuzzleItem>();
        copy.Transform.Position = piece!.Transform.Position;
        copy.Transform.LocalScale = piece.Transform.LocalScale;
        dragItem.isActive = true;
        // The copy counts only what it touches itself, and lets presses through to the hand behind it.
        dragItem.collisionGOs.Clear();
        dragItem.isFirm = false;
        copy.GetOrAddComponent<CanvasGroup>().BlocksRaycasts = false;
        lastMousePos = Input.PointerWorldPosition;
        isActive = true;
        DragInit();
        if (scaleSlider.IsAlive()) scaleSlider!.Value = dragItem.scaleValue;
    }

    /// <summary>Ends the edit; the working copy, if there is one.</summary>
    public PuzzleItem? PickDown()
    {
        ViewHide();
        isActive = false;
        DragEnd();
        if (!content.IsAlive() || content!.Object.ChildCount == 0) return null;
        return content.Object.Children[0].GetComponent<PuzzleItem>();
    }

    public void ViewHide() => View()?.Hide();

    public void MoveToCenter()
    {
        if (!hand.IsAlive() || !centerPos.IsAlive()) return;
        hand!.MoveTo(centerPos!.Position, 0.5f).OnComplete(() =>
        {
            PuzzleCtrl.Instance?.OperateEnd();
            lastMousePos = centerPos.IsAlive() ? centerPos.Position : lastMousePos;
            isActive = false;
            isDraging = false;
        });
    }

    protected override void OnUpdate()
    {
        if (isActive && dragItem.IsAlive()) Keys(dragItem!);
        if (!isActive || !isDraging) return;
        if (!Input.PointerHeld)
        {
            DragEnd();
            if (!dragItem.IsAlive() || !dragItem!.isFirm) PuzzleCtrl.Instance?.OperateEnd();
            return;
        }
        var now = Input.PointerWorldPosition;
        if (hand.IsAlive()) hand!.Position += now - lastMousePos;
        lastMousePos = now;
    }

    // Keyboard nudges for trying pieces out at a desk.
    private static void Keys(PuzzleItem item)
    {
        var t = item.Transform;
        var step = Input.GetKeyDown("W") ? 0.1f : Input.GetKeyDown("S") ? -0.1f : 0f;
        if (step != 0f)
        {
            var s = Math.Clamp(t.LocalScale.X + step, item.scaleMin, item.scaleMax);
            t.LocalScale = new Vector3(s, s, 1f);
        }
        var turn = Input.GetKeyDown("A") ? 10f : Input.GetKeyDown("D") ? -10f : 0f;
        if (turn != 0f) t.LocalEulerAngles += new Vector3(0f, 0f, turn);
    }

    private ViewItemDisplay? View() => Object.GetComponent<ViewItemDisplay>();
}
