/*
 * Checks that one value from 0 to 1 drives the model's scale, the backdrop's scale and an item's
 * position together. Build sets up a rig with one of each, and the tests change the value either
 * directly, as a slider would, or through a vertical drag on the touch area. The host is stepped
 * once after building, before the value is changed.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.DressUp.Photo;

public class ScreenShotScaleTests
{
    private sealed record Rig(ScreenShotScale Scale, RectTransform People, RectTransform Bg, Transform Item);

    private static Rig Build(HeadlessHost host)
    {
        using (host.BeginBuild())
        {
            var root = SceneObject.CreateUi("Pose");
            var people = (RectTransform)SceneObject.CreateUi("Model", root).Transform;
            var bg = (RectTransform)SceneObject.CreateUi("Backdrop", root).Transform;
            var item = new SceneObject("Hat").Transform;
            var a = new SceneObject("A").Transform;
            var b = new SceneObject("B").Transform;
            a.Position = new Vector3(0, 0, 0);
            b.Position = new Vector3(4, 8, 0);
            // The odd Z lets the slider test prove that only X and Y are scaled.
            people.LocalScale = new Vector3(1, 1, 3);
            var scale = root.AddComponent<ScreenShotScale>();
            scale.peopleTrans = new RectTransform?[] { people };
            scale.bgTrans = new RectTransform?[] { bg };
            // The null entry has to be logged as a null item and skipped, without stopping the
            // entry before it from moving.
            scale.ItemArray = new ScreenShotItemPos?[] { new() { Item = item, PosA = a, PosB = b }, null };
            scale.touchArea = root.AddComponent<TouchAreaBase>();
            return new Rig(scale, people, bg, item);
        }
    }

    /// <summary>
    /// The model runs from 0.7 to 1 and the backdrop from 0.55 to 0.6, both linearly: at 0.5 that
    /// is 0.7 + 0.15 = 0.85 and 0.55 + 0.025 = 0.575. The item goes from A to B, so at 0.5 it
    /// stands at (2, 4, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, 0.55f)]
    [InlineData(0.5f, 0.85f, 0.575f)]
    [InlineData(1f, 1f, 0.6f)]
    public void SliderValueSetsModelAndBackdrop(float value, float people, float bg)
    {
        using var host = new HeadlessHost();
        var rig = Build(host);
        host.Step();

        rig.Scale.ScaleValueChange(value);

        Assert.Equal(people, rig.People.LocalScale.X, 4);
        Assert.Equal(people, rig.People.LocalScale.Y, 4);
        Assert.Equal(3f, rig.People.LocalScale.Z);
        Assert.Equal(bg, rig.Bg.LocalScale.X, 4);
        Assert.Equal(new Vector3(4, 8, 0) * value, rig.Item.Position);
        Assert.Contains(host.Recorder.Lines, l => l.Message.Contains("item is null"));
    }

    /// <summary>
    /// Upward drags raise the value. Drags of 1000 either way would overshoot and must stop at 1
    /// and 0, while 100 lands inside the range at 0.7.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1f)]
    [InlineData(-1000f, 0f)]
    [InlineData(100f, 0.7f)]
    public void DragMovesThePoseAndClamps(float dy, float expected)
    {
        using var host = new HeadlessHost();
        var audio = AudioRecorder.Install(host);
        var rig = Build(host);
        host.Step();

        rig.Scale.touchArea!.OnTouch.Invoke(new Vector3(0, dy, 0));

        Assert.Equal(expected, rig.Scale.scaleValue, 4);
        // One drag event is expected to give two plays of the sound, whether or not the value was
        // clamped.
        Assert.Equal(2, audio.Plays.Count(p => p.Name == "咔"));
    }
}
