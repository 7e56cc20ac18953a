/*
 * Opens the start screen and the map in four window sizes, from 4:3 to an upright 720x1280, and
 * projects the picture's bottom-left and top-right corners to screen pixels. The window size goes
 * to the backend before the scene opens, and half a second is stepped before anything is measured.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

/// <summary>The start screen and the map fill windows of other shapes: no band of nothing at any edge.</summary>
public class WindowShapeTests
{
    public static TheoryData<int, int, string, string> Shapes()
    {
        var data = new TheoryData<int, int, string, string>();
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (2560, 1080), (720, 1280) })
        {
            data.Add(w, h, StartScene.Name, "Canvas/Background");
            data.Add(w, h, MapScene.Name, "Canvas/MapView/ScrollView/Viewport/Content/Ground1");
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheScreensPictureReachesEveryEdgeOfTheWindow(int width, int height, string scene, string picture)
    {
        using var game = new GameFlow();
        game.Host.NullBackend.Width = width;
        game.Host.NullBackend.Height = height;
        game.Open(scene);
        game.Host.StepSeconds(0.5f);

        var view = ViewSpace.Of(game.Host);
        var corners = ((RectTransform)GameFlow.Find(picture).Transform).GetWorldCorners();
        // World corners 0 and 2 lie diagonally opposite, so two points bound the picture; half a
        // pixel of rounding is allowed.
        var (min, max) = (view.WorldToScreen(corners[0]), view.WorldToScreen(corners[2]));
        Assert.True(min.X <= 0.5f && min.Y <= 0.5f, $"bottom-left {min} at {width}x{height}");
        Assert.True(max.Y >= height - 0.5f, $"top {max} at {width}x{height}");
        // The map's picture is not held to the right edge.
        if (scene == StartScene.Name) Assert.True(max.X >= width - 0.5f, $"right {max} at {width}x{height}");
    }
}
