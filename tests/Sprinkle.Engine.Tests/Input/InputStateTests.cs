/*
 * Checks input as code polls it: down, held and up flags, touch count, position and keys. Tests
 * queue actions on the scene's scripted Pointer, call Host.Step to have them taken in, then read
 * InputSystem or Pointers.Input. Flags for a press, a release or a key going down last a single
 * step, so they must be read before the next one. Poller compares this polled view with the event
 * callback.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Tests.Ui;

namespace Sprinkle.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>Notes, in its update, the pointer state and the frame of its last pointer-down.</summary>
    private sealed class Poller : Behaviour, IPointerDownHandler
    {
        /// <summary>
        /// Both fields start at -1, so a callback or update that never ran cannot pass for a real
        /// frame.
        /// </summary>
        public int DownFrame = -1;
        public int SawPressFrame = -1;

        public void OnPointerDown(PointerEventData e) => DownFrame = Time.frameCount;

        protected override void OnUpdate()
        {
            if (Pointers.Input.PointerWentDown) SawPressFrame = Time.frameCount;
        }
    }

    [Fact]
    public void ThePressIsRoutedBeforeUpdatesOfTheSameFrame()
    {
        using var s = new UiTestScene();
        var poller = s.Image("Arrow", Vector2.Zero, new Vector2(100, 100)).Object.AddComponent<Poller>();
        s.Host.Step();
        s.Pointer.DownAtUi(Vector2.Zero);
        s.Host.Step();
        // The callback and the polled flag must both have seen the press in the frame just
        // stepped.
        Assert.Equal(s.Host.Time.FrameCount, poller.DownFrame);
        Assert.Equal(poller.DownFrame, poller.SawPressFrame);
    }

    [Fact]
    public void ThePrimaryPointerReportsDownHeldAndUpOnceEach()
    {
        using var s = new UiTestScene();
        var input = InputSystem.Of(s.Host);
        var seen = new List<string>();
        // Writes a letter for each flag that is set, then the touch count: "DH1" is down, held and
        // one touch.
        void Note() => seen.Add($"{(input.PointerWentDown ? "D" : "")}{(input.PointerHeld ? "H" : "")}{(input.PointerWentUp ? "U" : "")}{input.TouchCount}");
        s.Pointer.Down(new Vector2(100, 200));
        s.Pointer.Move(new Vector2(110, 230));
        s.Pointer.Up();
        // The three queued actions are taken one per step: Down gives DH1, Move H1, Up U0, and the
        // fourth step finds nothing left.
        for (var i = 0; i < 4; i++)
        {
            s.Host.Step();
            Note();
        }
        Assert.Equal(new[] { "DH1", "H1", "U0", "0" }, seen);
        // Up carries no position, so the last move still stands.
        Assert.Equal(new Vector2(110, 230), input.PointerPosition);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 0, 1)]
    [InlineData(true, 4, 5)]
    public void TouchCountCountsFingersAndAHeldMouseAsOne(bool asTouch, int extra, int expected)
    {
        using var s = new UiTestScene();
        s.Pointer.AsTouch = asTouch;
        s.Pointer.ExtraTouches = extra;
        s.Pointer.Down(new Vector2(300, 300));
        s.Host.Step();
        Assert.Equal(expected, Pointers.Input.TouchCount);
        Assert.True(Pointers.Input.PointerHeld);
        Assert.Equal(new Vector2(300, 300), Pointers.Input.PointerPosition);
        // Releasing the pointer brings the count to 0 even in the row with four extra touches, and
        // the position stays where it was.
        s.Pointer.Up();
        s.Host.Step();
        Assert.Equal(0, Pointers.Input.TouchCount);
        Assert.True(Pointers.Input.PointerWentUp);
        Assert.Equal(new Vector2(300, 300), Pointers.Input.PointerPosition);
    }

    [Fact]
    public void KeysPressedCountForOneFrameAndEscapeIsTheBackKey()
    {
        using var s = new UiTestScene();
        s.Pointer.PressKey("Escape");
        s.Pointer.HoldKey("W");
        s.Host.Step();
        Assert.True(Pointers.Input.BackPressed);
        Assert.True(Pointers.Input.GetKeyDown("Escape"));
        Assert.True(Pointers.Input.GetKey("W"));
        // A key given by HoldKey reads as held but not as newly pressed.
        Assert.False(Pointers.Input.GetKeyDown("W"));
        // With no new input the Escape press is gone after one step, while W lasts until
        // ReleaseKey.
        s.Host.Step();
        Assert.False(Pointers.Input.BackPressed);
        Assert.True(Pointers.Input.GetKey("W"));
        s.Pointer.ReleaseKey("W");
        s.Host.Step();
        Assert.False(Pointers.Input.GetKey("W"));
    }
}
