/*
 * Checks a Slider from two sides: the value and its change event through properties alone, and the
 * pointer path that turns a position on the track into a value. The first test replays a small
 * script of steps and compares the events it collected, in order, with the expected list. The
 * second presses and drags on a laid-out slider and reads the value together with the fill and
 * handle anchors.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Engine.Tests.Ui;

public class SliderTests
{
    // Steps: "v=x" sets the value, "quiet=x" sets it without the event, "min=x"/"max=x" move the range,
    // "whole" turns whole numbers on. The events list the values reported.
    [Theory]
    [InlineData("v=0.5 v=0.5 v=0.7", "0.5 0.7")]
    [InlineData("v=2 v=3 v=-1 v=-4", "1 0")]
    [InlineData("v=0.5 quiet=0.8 v=0.8", "0.5")]
    [InlineData("v=0.9 max=0.6 v=0.1 min=0.3", "0.9 0.6 0.1 0.3")]
    [InlineData("max=10 whole v=3.4 v=3.2 v=3.6", "3 4")]
    [InlineData("v=0 v=0", "")]
    public void TheChangeEventFiresOncePerRealChange(string steps, string expected)
    {
        using var s = new UiTestScene();
        var slider = SceneObject.CreateUi("Volume", s.CanvasObject).AddComponent<Slider>();
        var events = new List<float>();
        slider.OnValueChanged.AddListener(events.Add);
        foreach (var step in steps.Split(' '))
        {
            var parts = step.Split('=');
            // The invariant culture keeps "0.5" readable on machines that write a decimal comma. A
            // step without "=" gets 0, which "whole" ignores.
            var v = parts.Length > 1 ? float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) : 0f;
            switch (parts[0])
            {
                case "v": slider.Value = v; break;
                case "quiet": slider.SetValueWithoutNotify(v); break;
                case "min": slider.MinValue = v; break;
                case "max": slider.MaxValue = v; break;
                case "whole": slider.WholeNumbers = true; break;
            }
        }
        Assert.Equal(expected, string.Join(" ", events.Select(e => e.ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void APressAndDragAlongTheTrackSetTheValueAndMoveFillAndHandle()
    {
        using var s = new UiTestScene();
        var sliderObj = SceneObject.CreateUi("Slider", s.CanvasObject);
        ((RectTransform)sliderObj.Transform).SizeDelta = new Vector2(400, 40);
        sliderObj.AddComponent<Image>();
        var slider = sliderObj.AddComponent<Slider>();
        var fill = (RectTransform)SceneObject.CreateUi("Fill", sliderObj).Transform;
        fill.StretchToParent();
        fill.Object.AddComponent<Image>();
        var handle = (RectTransform)SceneObject.CreateUi("Handle", sliderObj).Transform;
        handle.SizeDelta = new Vector2(20, 40);
        slider.FillRect = fill;
        slider.HandleRect = handle;

        // The track runs from x -200 to 200, so a press at -100 lies 100 / 400 = 0.25 along it,
        // and the fill becomes 100 wide.
        s.Pointer.DownAtUi(new Vector2(-100, 0));
        s.Host.Step();
        Assert.Equal(0.25f, slider.Value, 3);
        Assert.Equal(new Vector2(0.25f, 1f), fill.AnchorMax);
        Assert.Equal(100f, fill.Width, 2);

        // Here x 100 gives 300 / 400 = 0.75.
        s.Pointer.MoveToUi(new Vector2(100, 5));
        s.Host.Step();
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(0.75f, handle.AnchorMin.X, 3);
        s.Pointer.Up();
        s.Host.Step();
    }
}
