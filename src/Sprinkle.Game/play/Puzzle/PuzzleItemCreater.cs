/*
 * Makes pieces by cloning template into the board's work area at this button's position. A drag
 * hands a loose piece to PuzzleCtrl.OperateStart, so the arm takes over; a tap skips the arm and
 * glides a firm piece to the area's local origin. Without a live template, a board or its work
 * area, Make returns null and just the sound plays.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A list button that makes pieces: dragged off, a loose piece follows the finger on the arm; tapped, a firm
/// piece glides to the middle of the board.
/// </summary>
public class PuzzleItemCreater : Behaviour
{
    public const float GlideTime = 0.5f;

    public SceneObject? template;

    protected override void OnStart()
    {
        var drag = Object.GetOrAddComponent<DragDirectionCheckBtn>();
        drag.AddHorizontalListener(CreateEntiry);
        drag.AddVerticalListener(CreateEntiry);
        Object.GetComponent<Button>()?.OnClick.AddListener(CreateEntityAtCenter);
    }

    public void CreateEntiry()
    {
        MyPlaySound.PlayDef(SoundName.Btn);
        var piece = Make();
        if (piece is null) return;
        piece.ChangeDisplay(false);
        PuzzleCtrl.Instance!.OperateStart(piece.Object);
        var list = Object.GetComponentInParent<ScrollRect>();
        // Keeps the list from scrolling under the same drag.
        if (list.IsAlive()) list!.Enabled = false;
    }

    public void CreateEntityAtCenter()
    {
        MyPlaySound.Play("小升级");
        MyPlaySound.PlayDef(SoundName.Btn);
        var piece = Make();
        if (piece is null) return;
        // A loose piece would be deleted by DestoryItem if an edit ended during the glide.
        piece.ChangeDisplay(true);
        var group = piece.Object.GetOrAddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        piece.Transform.LocalMoveTo(System.Numerics.Vector3.Zero, GlideTime).OnComplete(() =>
        {
            // This path does not go through OperateEnd, so the count is checked here; with
            // enoughtCount at 5, the sixth piece shows the next button.
            PuzzleCtrl.Instance?.FinishCheck();
            if (group.IsAlive()) group.BlocksRaycasts = true;
        });
    }

    private PuzzleItem? Make()
    {
        var board = PuzzleCtrl.Instance;
        if (!template.IsAlive() || board is null || !board.factoryArea.IsAlive()) return null;
        var o = Host.Templates.Clone(template!, board.factoryArea!.Object);
        o.SetActive(true);
        o.Transform.LocalScale = System.Numerics.Vector3.One;
        o.Transform.Position = Transform.Position;
        return o.GetOrAddComponent<PuzzleItem>();
    }
}
