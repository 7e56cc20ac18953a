/*
 * Tests a paged table whose strip slides one screen at a time, by arrow buttons or by pulling a
 * page's content past a threshold. Rig builds the strip, pages, arrows and dot row, calls Init
 * inside the build scope and runs one frame. The tests then click an arrow or shift a page's
 * content and call DragCheck, and read currentIndex, the arrows' alpha and the dots' sprites.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.DressUp.Lists;

public class ScrollRectTableTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PlayScene S = new();
        public readonly ScrollRectTable Table;
        public readonly List<ScrollRectTableItem> Pages = new();
        public readonly Button Left, Right;
        public readonly SceneObject Strip;

        /// <summary>
        /// Fields are assigned before Init, because Init lays out the pages and builds the dots
        /// from them. The Rig owns its scene, so each test disposes the Rig.
        /// </summary>
        public Rig(int pages, bool lockFirst = false)
        {
            using (S.Host.BeginBuild())
            {
                var o = S.Node("Table", Vector2.Zero, new Vector2(1920, 1080), image: false);
                Table = o.AddComponent<ScrollRectTable>();
                Strip = S.Node("Strip", Vector2.Zero, new Vector2(1920, 1080), o, image: false);
                for (var i = 0; i < pages; i++)
                {
                    var page = S.Node("Page" + i, Vector2.Zero, new Vector2(1920, 1080), Strip, image: false);
                    var scroll = page.AddComponent<ScrollRect>();
                    var content = S.Node("Content", Vector2.Zero, new Vector2(1920, 1080), page, image: false);
                    var rt = (RectTransform)content.Transform;
                    // The content is stretched over its page with zero offsets. A test can then
                    // imitate a pull by writing OffsetMin alone.
                    rt.AnchorMin = Vector2.Zero;
                    rt.AnchorMax = Vector2.One;
                    rt.OffsetMin = Vector2.Zero;
                    rt.OffsetMax = Vector2.Zero;
                    scroll.Content = rt;
                    Pages.Add(page.AddComponent<ScrollRectTableItem>());
                }
                Left = S.Node("Left", new Vector2(-800, 0), new Vector2(100, 100), o).AddComponent<Button>();
                Right = S.Node("Right", new Vector2(800, 0), new Vector2(100, 100), o).AddComponent<Button>();
                var dots = S.Node("Dots", new Vector2(0, -400), new Vector2(300, 30), o, image: false);
                Table.content = Strip.Transform;
                Table.indexMarkParent = dots.Transform;
                Table.indexTemplate = S.Node("DotTemplate", Vector2.Zero, new Vector2(10, 10), null);
                // The template is switched off so that it does not appear as an extra dot.
                Table.indexTemplate.SetActive(false);
                Table.lightImg = new Sprite(new ImageTexture("dot", new PixelImage(4, 4)));
                // Light and dark are separate Sprite objects with equal content, so the tests tell
                // them apart by reference.
                Table.darkImg = new Sprite(new ImageTexture("dot", new PixelImage(4, 4)));
                Table.leftBtn = Left;
                Table.rightBtn = Right;
                Table.lockFirstPage = lockFirst;
                Table.Init();
            }
            S.Host.Step();
        }

        /// <summary>
        /// An arrow that has no CanvasGroup counts as fully visible.
        /// </summary>
        public float Alpha(Button b) => b.Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void InitPlacesPagesAScreenApartAndBuildsOneDotPerPage()
    {
        using var r = new Rig(3);
        Assert.Equal(3, r.Table.items.Length);
        Assert.Equal(3, r.Table.indexImgs.Length);
        Assert.Equal(2 * Canvas.ReferenceResolution.X, ((RectTransform)r.Pages[2].Transform).AnchoredPosition.X, 2);
        // The dot row is 300 wide and is shared by three pages, which gives 100 for each dot.
        Assert.Equal(100f, ((RectTransform)r.Table.indexImgs[0].Transform).Width, 2);
        Assert.Same(r.Table.lightImg, r.Table.indexImgs[0].Sprite);
        Assert.Same(r.Table.darkImg, r.Table.indexImgs[1].Sprite);
    }

    [Fact]
    public void WithTheFirstPageLockedThePreviousArrowStaysVisibleButNeverReturnsToPage0()
    {
        using var r = new Rig(3, lockFirst: true);
        Assert.Equal(0f, r.Alpha(r.Left));
        r.Right.Click();
        r.S.StepSeconds(0.6f);
        Assert.Equal(1, r.Table.currentIndex);
        Assert.Equal(1f, r.Alpha(r.Left));
        // After 0.6 s the slide has ended. The strip then sits at the negative of the page's
        // position, which brings page 1 to the middle.
        Assert.Equal(-r.Pages[1].Transform.LocalPosition.X, r.Strip.Transform.LocalPosition.X, 1);
        r.Left.Click();
        r.S.StepSeconds(0.6f);
        // On page 1 the previous arrow is visible, but the locked page 0 stops it, so the index
        // does not change.
        Assert.Equal(1, r.Table.currentIndex);
        Assert.Equal(1f, r.Alpha(r.Left));
    }

    [Fact]
    public void OnTheLastPageTheNextArrowFadesOutAndDoesNothing()
    {
        using var r = new Rig(2);
        r.Right.Click();
        r.S.Host.Step(2);
        Assert.Equal(1, r.Table.currentIndex);
        Assert.Equal(0f, r.Alpha(r.Right));
        // Click is called directly on the faded arrow, so the table itself has to refuse to go
        // past the last page.
        r.Right.Click();
        r.S.Host.Step(2);
        Assert.Equal(1, r.Table.currentIndex);
        Assert.Same(r.Table.lightImg, r.Table.indexImgs[1].Sprite);
    }

    [Theory]
    [InlineData(43f, 1)]
    [InlineData(44f, 0)]
    [InlineData(-43f, 1)]
    [InlineData(-44f, 2)]
    public void APageTurnsOnlyWhenItsContentOffsetExceedsA25thOfTheScreen(float x, int expected)
    {
        using var r = new Rig(3);
        r.S.Host.NullBackend.Width = 1080;
        // MoveLeft slides the strip to the left and so raises the index, here from 0 to 1, leaving
        // a neighbour on both sides.
        r.Table.MoveLeft();
        var page = r.Pages[1];
        var content = (RectTransform)page.Object.GetComponent<ScrollRect>()!.Content!;
        content.OffsetMin = new Vector2(x, 0);
        page.DragCheck();
        Assert.Equal(expected, r.Table.currentIndex);
    }

    [Fact]
    public void PullingFarForASecondTurnsOnePageBackOnly()
    {
        using var r = new Rig(3);
        r.Table.MoveLeft();
        r.Table.MoveLeft();
        var page = r.Pages[2];
        var content = (RectTransform)page.Object.GetComponent<ScrollRect>()!.Content!;
        content.OffsetMin = new Vector2(500, 0);
        // The offset stays at 500 throughout, far over the threshold, yet sixty checks on
        // successive frames turn a single page, from 2 to 1. After 0.2 s without a check, the next
        // one turns again, even though it is made on the same page object.
        for (var i = 0; i < 60; i++) { page.DragCheck(); r.S.Host.Step(); }
        Assert.Equal(1, r.Table.currentIndex);
        r.S.StepSeconds(0.2f);
        page.DragCheck();
        Assert.Equal(0, r.Table.currentIndex);
    }
}
