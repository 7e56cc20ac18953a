/*
 * Checks the UI helpers for screen corners, fades, rotation, moves, touch distance and sorting.
 * Most tests call UiHost for a host with a root canvas, hang objects under it, call a helper and
 * step the host to sample the result part way and at the end. A tween advances only while the host
 * steps, so whatever is asserted directly after a call was done inside that call. Helpers that
 * have nothing to animate return null instead of a tween.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class UiHelpersTests
{
    // 1/64 s frames keep half and quarter seconds exact.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// The caller owns the returned host and must dispose it, which is why the tests bind it to a
    /// using variable.
    /// </summary>
    private static (HeadlessHost Host, SceneObject Canvas) UiHost()
    {
        var host = new HeadlessHost(step: Frame);
        var canvas = SceneObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        return (host, canvas);
    }

    /// <summary>
    /// With no tilt the canvas plane is flat; the 35 degree row shows that the corners follow the
    /// plane of the nested canvas.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(35f)]
    public void ScreenCornersLieOnTheGivenCanvasPlane(float tilt)
    {
        var (host, root) = UiHost();
        using var _ = host;
        var nested = SceneObject.CreateUi("Tilted", root);
        nested.AddComponent<Canvas>();
        ((RectTransform)nested.Transform).StretchToParent();
        nested.Transform.LocalEulerAngles = new Vector3(0f, tilt, 0f);
        var canvas = nested.GetComponent<Canvas>()!;
        var view = ViewSpace.Of(host);

        // One corner is asked for through the canvas itself, the other through a child rect whose
        // canvas has to be found. Each is paired with the screen point it should cover.
        var corners = new[] { (CoordinateConversion.GetLeftBottom(canvas), Vector2.Zero),
            (CoordinateConversion.GetRightTop((RectTransform)SceneObject.CreateUi("Child", nested).Transform), new Vector2(view.ScreenWidth, view.ScreenHeight)) };
        foreach (var (world, screen) in corners)
        {
            // A local Z of 0 means the point lies on the canvas plane; projecting it back must
            // then hit the screen corner.
            Assert.Equal(0f, nested.Transform.InverseTransformPoint(world).Z, 2);
            var seen = view.WorldToScreen(world);
            Assert.Equal(screen.X, seen.X, 1);
            Assert.Equal(screen.Y, seen.Y, 1);
        }
    }

    [Fact]
    public void ANewFadeCompletesTheRunningOneFirst()
    {
        var (host, canvas) = UiHost();
        using var _ = host;
        var panel = SceneObject.CreateUi("panel", canvas);
        var firstDone = false;
        MyUGUI.Fade(panel, 0f, 1f)!.OnComplete(() => firstDone = true);
        host.StepSeconds(0.25f);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.InRange(group.Alpha, 0.01f, 0.99f);

        // No frame runs between this call and the checks below: the old fade jumps to its end
        // value 0 and reports completion within the call, and the new one starts from there.
        MyUGUI.Fade(panel, 1f, 1f);
        Assert.True(firstDone);
        Assert.Equal(0f, group.Alpha);
        host.StepSeconds(0.5f);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        host.StepSeconds(0.5f);
        Assert.Equal(1f, group.Alpha);
    }

    /// <summary>
    /// Ray blocking depends on the target value, from 0.5 upwards, and not on the duration.
    /// Durations of 0.005 and -0.005 count as none, so the value is set at once and no tween is
    /// returned.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.3f, false, true)]
    [InlineData(0.5f, 0.3f, true, true)]
    [InlineData(0.4f, 0.005f, false, false)]
    [InlineData(0.9f, -0.005f, true, false)]
    public void FadeWithRayBlocksFromHalfAndSetsAtOnceForNearZeroDurations(float value, float duration, bool blocks, bool tweened)
    {
        var (host, canvas) = UiHost();
        using var _ = host;
        var panel = SceneObject.CreateUi("panel", canvas);
        // Starting from 0 separates the two outcomes: a tween still shows 0 right after the call,
        // an immediate set already shows the value.
        MyUGUI.FadeImmediate(panel, 0f);
        var tween = MyUGUI.FadeWithRay(panel.Transform, value, duration);
        var group = panel.GetComponent<CanvasGroup>()!;
        Assert.Equal(blocks, group.BlocksRaycasts);
        Assert.Equal(tweened, tween is not null);
        Assert.Equal(tweened ? 0f : value, group.Alpha);
        host.StepSeconds(0.5f);
        Assert.Equal(value, group.Alpha, 4);
    }

    /// <summary>
    /// 340 degrees in 1 s becomes two steps of 170 degrees, 0.5 s each. A single turn could take
    /// the short way round, 20 degrees backwards.
    /// </summary>
    [Fact]
    public void RotateTurnsInStepsOfAtMost170Degrees()
    {
        using var host = new HeadlessHost(step: Frame);
        var knob = new SceneObject("knob").Transform;
        MyUGUI.Rotate(knob, new Vector3(0, 0, 340), 1f);
        host.StepSeconds(0.25f);
        // Half way through the first step: the long way round keeps its direction (85, not -10).
        Assert.Equal(85f, knob.LocalEulerAngles.Z, 2);
        host.StepSeconds(0.25f);
        Assert.Equal(170f, knob.LocalEulerAngles.Z, 2);
        host.StepSeconds(0.25f);
        Assert.Equal(255f, knob.LocalEulerAngles.Z, 2);
        host.StepSeconds(0.25f);
        Assert.Equal(340f, knob.LocalEulerAngles.Z, 2);

        // The knob already stands at 340, so turning to the same angle must not send it round
        // again.
        MyUGUI.Rotate(knob, new Vector3(0, 0, 340), 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(340f, knob.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void RotateToANegativeAngleTurnsBackwards()
    {
        using var host = new HeadlessHost(step: Frame);
        var knob = new SceneObject("knob").Transform;
        MyUGUI.Rotate(knob, new Vector3(0, 0, -179), 0.5f);
        host.StepSeconds(0.125f);
        // A quarter of the time covers a quarter of 179 degrees, 44.75, and angles read back from
        // 0 to 360. The full turn therefore ends at 360 - 179 = 181.
        Assert.Equal(360f - 44.75f, knob.LocalEulerAngles.Z, 2);
        host.StepSeconds(0.375f);
        Assert.Equal(181f, knob.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void ToFullScreenKeepsTheChildrenWhereTheyWere()
    {
        var (host, canvas) = UiHost();
        using var _ = host;
        var panel = SceneObject.CreateUi("panel", canvas);
        var rt = (RectTransform)panel.Transform;
        rt.SizeDelta = new Vector2(300, 200);
        rt.AnchoredPosition = new Vector2(100, 50);
        var child = (RectTransform)SceneObject.CreateUi("child", panel).Transform;
        // Taken before the call, because the panel's own position changes and the child must be
        // shifted to make up for it.
        var before = child.WorldCenter;

        MyUGUI.ToFullScreen(panel);

        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero), (rt.AnchorMin, rt.AnchorMax, rt.SizeDelta));
        Assert.Equal(Vector2.Zero, rt.AnchoredPosition);
        // The panel's centre moved from (100, 50) to the canvas centre, so the child takes over
        // that offset.
        Assert.Equal(new Vector2(100, 50), child.AnchoredPosition);
        Assert.Equal(((RectTransform)canvas.Transform).Size, rt.Size);
        Assert.True(Vector3.Distance(before, child.WorldCenter) < 1e-3f);
    }

    [Fact]
    public void AnchorMovesApplyAtOnceWithoutDuration()
    {
        var (host, canvas) = UiHost();
        using var _ = host;
        var rt = (RectTransform)SceneObject.CreateUi("r", canvas).Transform;
        rt.AnchoredPosition = new Vector2(5, 5);
        // The vector is an offset, not a destination: 5 + 10 gives 15. The timed move below goes
        // on from 15 to 25 and passes 20 half way.
        Assert.Null(MyUGUI.AnchorMoveTo(rt, new Vector2(10, 0), 0f));
        Assert.Equal(new Vector2(15, 5), rt.AnchoredPosition);

        Assert.NotNull(MyUGUI.AnchorMoveTo(rt, new Vector2(10, 0), 0.5f));
        host.StepSeconds(0.25f);
        Assert.Equal(20f, rt.AnchoredPosition.X, 3);
        host.StepSeconds(0.25f);
        Assert.Equal(25f, rt.AnchoredPosition.X, 3);

        // A plain transform has no anchored position, so the call leaves it where it is.
        var plain = new SceneObject("plain").Transform;
        Assert.Null(MyUGUI.AnchorMoveTo(plain, new Vector2(10, 0), 0f));
        Assert.Equal(Vector3.Zero, plain.LocalPosition);
    }

    /// <summary>
    /// The limit of 50 UI units lies between 0.49 and 0.51 world units, so 100 UI units make one
    /// world unit. In the last row the pointer is near enough but not pressed.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true, true)]
    [InlineData(0.49f, true, true)]
    [InlineData(0.51f, true, false)]
    [InlineData(0.3f, false, false)]
    public void IsTouchComparesTheHeldPointerInUiUnits(float offset, bool held, bool expected)
    {
        using var host = new HeadlessHost();
        var p = SyntheticPointer.Install(host);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(1f, -1f, 0f);
        var at = target.Position + new Vector3(0f, offset, 0f);
        if (held) p.DownAtWorld(at);
        else p.Move(ViewSpace.Of(host).WorldToScreen(at));
        host.Step();
        Assert.Equal(expected, MyUGUI.IsTouch(target, 50f));
        // Without a held pointer the distance is the largest float, so it fails any ordinary
        // limit.
        if (!held) Assert.Equal(float.MaxValue, MyUGUI.GetTouchDistance(target));
    }

    [Fact]
    public void MissingObjectsAreSkipped()
    {
        using var host = new HeadlessHost();
        // The casts pick an overload, since a bare null would fit both the object and the
        // transform version.
        Assert.Null(MyUGUI.Fade((SceneObject?)null, 1f, 1f));
        Assert.Null(MyUGUI.FadeWithRay((Transform?)null, 1f, 1f));
        Assert.Null(MyUGUI.Rotate(null, Vector3.One, 1f));
        Assert.Null(MyUGUI.Spring(null, 0.2f));
        MyUGUI.ToTop(null);
        MyUGUI.ToFullScreen((Transform?)null);
        Assert.False(MyUGUI.IsDisplay(null));
    }

    [Fact]
    public void RaisedObjectsSortAt88And102AndDropBack()
    {
        var (host, canvas) = UiHost();
        using var _ = host;
        var item = SceneObject.CreateUi("item", canvas);
        // The item has no canvas of its own until this call gives it one; the later calls change
        // that same component.
        MyUGUI.ToTop(item.Transform);
        var c = item.GetComponent<Canvas>()!;
        Assert.Equal((true, 88), (c.OverrideSorting, c.SortingOrder));
        MyUGUI.ToTop2(item.Transform);
        Assert.Equal(102, c.SortingOrder);
        // Dropping back resets the canvas instead of removing it, and withRay leaves a raycaster
        // on the item so that it can still be touched.
        MyUGUI.ToNormal(item.Transform, withRay: true);
        Assert.Equal((false, 0), (c.OverrideSorting, c.SortingOrder));
        Assert.NotNull(item.GetComponent<GraphicRaycaster>());
    }
}
