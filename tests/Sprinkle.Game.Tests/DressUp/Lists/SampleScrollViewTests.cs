/*
 * Checks a list that fills its content with ButtonPack wrappers, either from the children of a
 * data parent when it starts or from entries handed to InitWithData. Build makes the list with one
 * leftover entry in its content and runs no frame, so a test can look at the state before the
 * start.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class SampleScrollViewTests
{
    /// <summary>
    /// A null data parent gives a list with nothing to build from at start. The Old entry then
    /// survives, whereas a start with data clears it away.
    /// </summary>
    private static (SampleScrollView list, SceneObject content) Build(PlayScene s, SceneObject? data)
    {
        SampleScrollView list;
        SceneObject content;
        using (s.Host.BeginBuild())
        {
            var o = s.Node("List", Vector2.Zero, new Vector2(400, 400));
            var scroll = o.AddComponent<ScrollRect>();
            var viewport = s.Node("Viewport", Vector2.Zero, new Vector2(400, 400), o);
            content = s.Node("Content", Vector2.Zero, new Vector2(400, 2000), viewport);
            s.Node("Old", Vector2.Zero, new Vector2(10, 10), content);
            scroll.Viewport = (RectTransform)viewport.Transform;
            scroll.Content = (RectTransform)content.Transform;
            list = o.AddComponent<SampleScrollView>();
            list.btnWidth = 120;
            list.dataParent = data?.Transform;
        }
        return (list, content);
    }

    [Fact]
    public void StartRebuildsTheContentFromTheDataParentAndShowsTheListAMomentLater()
    {
        using var s = new PlayScene();
        var data = s.Node("Data", Vector2.Zero, new Vector2(10, 10), image: false);
        s.Node("A", Vector2.Zero, new Vector2(50, 50), data);
        s.Node("B", Vector2.Zero, new Vector2(50, 50), data);
        var (list, content) = Build(s, data);
        // The list is transparent before its first frame and visible a few frames after the
        // content was rebuilt, so the rebuild itself is not seen.
        Assert.Equal(0f, list.Object.GetComponent<CanvasGroup>()!.Alpha);
        s.Host.Step();
        Assert.Equal(new[] { "ButtonPack", "ButtonPack" }, content.Children.Select(c => c.Name));
        // The width of 120 is the btnWidth set in Build; the height of 70 is not set here and
        // comes from the list.
        Assert.Equal(new Vector2(120, 70), ((RectTransform)content.GetChild(0).Transform).Size);
        // The wrapped entry is a copy, so a clone suffix is stripped before the names are
        // compared. The data parent still has both of its children afterwards.
        Assert.Equal("A", content.GetChild(0).GetChild(0).Name.Replace("(Clone)", ""));
        Assert.Equal(2, data.Children.Count);
        s.Host.Step(3);
        Assert.Equal(1f, list.Object.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void InitWithDataTwiceWithTheSameEntriesWrapsThemOnce()
    {
        using var s = new PlayScene();
        var (list, content) = Build(s, null);
        s.Host.Step();
        var loose = s.Node("Loose", Vector2.Zero, new Vector2(10, 10), image: false);
        var entries = new[] { s.Node("X", Vector2.Zero, new Vector2(5, 5), loose), s.Node("Y", Vector2.Zero, new Vector2(5, 5), loose) };
        list.InitWithData(entries);
        list.InitWithData(entries);
        // Old plus one pack for X and one for Y makes three. Wrapping the same entries again would
        // have given more packs, or packs inside packs.
        Assert.Equal(3, content.Children.Count);
        Assert.All(entries, e => Assert.Equal("ButtonPack", e.Parent!.Name));
        Assert.Equal(1f, list.Object.GetComponent<CanvasGroup>()!.Alpha);
    }
}
