/*
 * Tests the puzzle board through a rig that holds the board, its list buttons, the editing arm,
 * the bin and the next button. Each test starts the rig with automatic loading off, so the board
 * holds just the pieces the test puts there. Pieces arrive by Place, by a tap on a list button or
 * by DragOut; a firm drop goes to the arm as a working copy, and ClickBG or MoveToCenter ends the
 * edit and leaves a placed piece. The checks then read the pieces' alpha, firmness, scale and
 * angle.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Play.Puzzle;

public class PuzzleBoardTests
{
    private static float Alpha(PuzzleItem p) => p.Object.GetComponent<CanvasGroup>()!.Alpha;

    // where the new piece is let go: on nothing, or on a piece already standing on the stand
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APieceDraggedOutStaysOnlyWhereItTouchesSomething(bool onAPiece)
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var standing = rig.Place("PuzzleCake", new Vector2(0, -150));
        rig.S.Host.Step(2);
        // The firm drop lands 120 units above the standing cake, close enough to touch it; the
        // other point, (300, 350), is clear of it.
        var drop = onAPiece ? PlayScene.Ui(standing.Object) + new Vector2(0, 120) : new Vector2(300, 350);
        rig.DragOut(1, drop);
        if (onAPiece) rig.Arm.ClickBG();             // a firm drop waits on the arm for its edit
        rig.S.StepSeconds(1.5f);
        var biscuits = rig.Factory.Children.Where(c => c.Name == "PuzzleBiscuit").ToList();
        Assert.Equal(onAPiece ? 1 : 0, biscuits.Count);
        // The sound belongs to the piece that does not stay. Its play count is reduced to 0 or 1,
        // so playing more than once would also pass.
        Assert.Equal(onAPiece ? 0 : 1, rig.S.Plays("daojuchuxian") > 0 ? 1 : 0);
        if (onAPiece) Assert.Equal(1f, Alpha(biscuits[0].GetComponent<PuzzleItem>()!));
        // List entry 1 makes a biscuit, so the cake placed at the start must still be the only
        // one.
        Assert.Equal([standing], rig.Pieces.Where(p => p.key == "PuzzleCake"));
    }

    [Fact]
    public void ATappedListButtonGlidesAFirmPieceToTheMiddleWithoutTheArm()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        rig.S.Host.Step();
        rig.S.Tap(rig.Creaters[0].Object);
        rig.S.StepSeconds(0.7f);
        var piece = Assert.Single(rig.Pieces);
        Assert.Equal(Vector3.Zero, piece.Transform.LocalPosition);
        Assert.True(piece.isFirm);
        Assert.Equal(1f, Alpha(piece));
        Assert.False(rig.Arm.isActive);
        // The piece must take raycasts again after its glide, or a finger could not pick it up.
        Assert.True(piece.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(1, rig.S.Plays("小升级"));
    }

    [Fact]
    public void TheNextButtonComesWithTheSixthPieceAndOnlyOnce()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var next = rig.Next.GetComponent<ViewItemDisplay>()!;
        var shown = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            // Pieces stand 160 units apart from x -500 to 460, and the check is run by hand after
            // each one, so entry i of the list tells the button's state with i + 1 pieces.
            rig.Place("PuzzleCake", new Vector2(-500 + 160 * i, -150));
            rig.Board.FinishCheck();
            shown.Add(next.isShowing ? 1 : 0);
        }
        Assert.Equal([0, 0, 0, 0, 0, 1, 1], shown);
        // With seven pieces still on the board the count alone would bring the button back, so
        // staying hidden shows that the board offers it just once.
        next.Hide();
        rig.S.StepSeconds(1.5f);
        rig.Board.FinishCheck();
        rig.S.Host.Step();
        Assert.False(next.isShowing);
    }

    [Fact]
    public void OnlyPiecesChainedToTheStartZoneStayFirm()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var a = rig.Place("PuzzleCake", new Vector2(0, -120));        // on the zone
        var b = rig.Place("PuzzleCake", new Vector2(0, 40));          // on a
        var c = rig.Place("PuzzleBiscuit", new Vector2(450, 250));    // c and d touch only each other
        var d = rig.Place("PuzzleBiscuit", new Vector2(450, 100));
        rig.S.Host.Step(2);
        // Firmness must pass along the chain: a rests on the zone and b only on a, yet both stay
        // firm. Touching another piece is not enough, as c and d show by fading to 0.4.
        rig.Board.CheckAllItem();
        Assert.Equal([1f, 1f, 0.4f, 0.4f], new[] { a, b, c, d }.Select(p => MathF.Round(Alpha(p), 2)));
        Assert.Equal([true, true, false, false], new[] { a, b, c, d }.Select(p => p.isFirm));
    }

    [Fact]
    public void LettingTheWorkingCopyGoOverTheBinThrowsItAndThePickedPieceAway()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var piece = rig.Place("PuzzleCake", new Vector2(0, -120));
        // A second piece that is never touched, to show that the bin takes the picked one and
        // nothing else.
        var keep = rig.Place("PuzzleCake", new Vector2(-300, -120));
        rig.S.Host.Step(2);
        var from = PlayScene.Ui(piece.Object);
        rig.S.Pointer.DownAtUi(from);
        rig.S.Host.Step(2);
        Assert.True(rig.Arm.isActive);
        // Picking a piece up hides it rather than destroying it; the arm shows a working copy
        // meanwhile. Both must therefore be gone after the drop on the bin.
        Assert.False(piece.Object.ActiveSelf);
        // Moves in twelve steps with a frame after each, so the drag is seen on its way; the last
        // step has k / 12 = 1 and lands exactly on the bin.
        for (var k = 1; k <= 12; k++)
        {
            rig.S.Pointer.MoveToUi(Vector2.Lerp(from, new Vector2(800, -400), k / 12f));
            rig.S.Host.Step();
        }
        Assert.True(rig.Bin.isOpen);
        rig.S.Pointer.UpAtUi(new Vector2(800, -400));
        rig.S.Host.Step(2);
        rig.S.StepSeconds(1.5f);
        Assert.False(piece.IsAlive());
        Assert.DoesNotContain(rig.Arm.content!.Object.Children, c => c.GetComponent<PuzzleItem>() is not null);
        Assert.Equal([keep], rig.Pieces);
        Assert.Contains(rig.S.Log.Lines, l => l.Message == "Open");
    }

    [Fact]
    public void TheArmsButtonsScaleByATenthWithinTheSliderAndTurnByThirtyAndTheKnobTurnsAbsolutely()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var standing = rig.Place("PuzzleCake", new Vector2(0, -150));
        rig.S.Host.Step(2);
        rig.DragOut(0, PlayScene.Ui(standing.Object) + new Vector2(0, 120));
        var copy = rig.Arm.dragItem!;
        Assert.True(rig.Arm.isActive && !rig.Arm.isDraging);
        Assert.Equal(0.5f, copy.scaleValue, 3);
        rig.S.Tap(rig.Arm.scaleAddBtn!.Object);
        Assert.Equal(0.6f, copy.scaleValue, 3);
        // The slider value from 0 to 1 maps to a scale from 0.3 to 2, so 0.6 gives 1.32.
        Assert.Equal(0.3f + 1.7f * 0.6f, copy.Transform.LocalScale.X, 3);
        // Six more tenths would make 1.2, so this shows the cap at 1, from which the next tap down
        // gives 0.9.
        for (var i = 0; i < 6; i++) rig.S.Tap(rig.Arm.scaleAddBtn.Object);
        Assert.Equal(1f, copy.scaleValue, 3);
        rig.S.Tap(rig.Arm.scaleReduceBtn!.Object);
        Assert.Equal(0.9f, copy.scaleValue, 3);
        rig.S.Tap(rig.Arm.rotateLeftBtn!.Object);
        rig.S.Tap(rig.Arm.rotateLeftBtn.Object);
        rig.S.Tap(rig.Arm.rotateRightBtn!.Object);
        // Left adds 30 degrees and right takes 30 away: 30 + 30 - 30 = 30.
        Assert.Equal(30f, rig.Arm.content!.LocalEulerAngles.Z, 2);
        rig.Arm.RotateChange(-45f);
        // The knob sets the angle instead of adding to it: -45 reads as 315, whereas adding to the
        // present 30 would read 345.
        Assert.Equal(315f, rig.Arm.content.LocalEulerAngles.Z, 2);
        Assert.True(rig.S.Plays(OperatingArmCtrl.ButtonSound) >= 3);

        rig.Arm.ClickBG();
        rig.S.Host.Step(2);
        var placed = rig.Pieces.Single(p => p.key == "PuzzleCake" && p != standing);
        // The placed piece takes over the copy's slider value and the arm's angle.
        Assert.Equal(0.9f, placed.scaleValue, 3);
        Assert.Equal(-45f, Wrap(placed.Transform.EulerAngles.Z), 1);
    }

    // key, presses, scale and z angle of the copy afterwards (it starts at scale 1.9, angle 0)
    [Theory]
    [InlineData("W", 2, 2f, 0f)]            // kept within the piece's largest scale
    [InlineData("S", 1, 1.8f, 0f)]
    [InlineData("A", 1, 1.9f, 10f)]
    [InlineData("D", 1, 1.9f, 350f)]
    public void KeysNudgeTheCopyOnTheArmWithinItsScaleRange(string key, int presses, float scale, float angle)
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var standing = rig.Place("PuzzleCake", new Vector2(0, -150));
        rig.S.Host.Step(2);
        rig.DragOut(1, PlayScene.Ui(standing.Object) + new Vector2(0, 120));
        var copy = rig.Arm.dragItem!;
        // Set by hand just below the largest scale, so that the first W reaches 2 and the second
        // has to be held there.
        copy.Transform.LocalScale = new Vector3(1.9f, 1.9f, 1f);
        for (var i = 0; i < presses; i++)
        {
            rig.S.Pointer.PressKey(key);
            rig.S.Host.Step();
        }
        Assert.Equal(scale, copy.Transform.LocalScale.X, 3);
        Assert.Equal(angle, copy.Transform.LocalEulerAngles.Z, 1);
        // The keys change the transform alone; the slider value stays where the copy started.
        Assert.Equal(0.5f, copy.scaleValue, 3);
    }

    [Fact]
    public void MovingTheHandToTheMiddleEndsTheEditThere()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var standing = rig.Place("PuzzleCake", new Vector2(0, -150));
        rig.S.Host.Step(2);
        rig.DragOut(1, PlayScene.Ui(standing.Object) + new Vector2(0, 120));
        rig.Arm.MoveToCenter();
        rig.S.StepSeconds(0.3f);
        // The edit is still open 0.3 s into the move and over by 0.7 s, so the piece is placed at
        // the end of the glide, not at the call.
        Assert.True(rig.Arm.isActive);
        rig.S.StepSeconds(0.4f);
        Assert.False(rig.Arm.isActive || rig.Arm.isDraging);
        var placed = rig.Pieces.Single(p => p.key == "PuzzleBiscuit");
        Assert.True(Vector3.Distance(rig.Factory.Transform.Position, placed.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Brings an angle in degrees into -180 up to, but not including, 180, so 315 becomes 855 % 360
    /// - 180 = -45. Adding 540 instead of 180 keeps the remainder from going negative for angles
    /// down to -540.
    /// </summary>
    private static float Wrap(float a) => (a + 540f) % 360f - 180f;
}
