/*
 * Checks that SampleScrollViewCreater turns loose pictures into a scroll list whose cells can be
 * dragged out. The Fixture places the entries under the builder and sets its backdrop, layer mask
 * and component names; each test then calls EditorInit and inspects the tree. An entry ends up
 * inside a wrapper, carries the press and drag components, and owns a template child that serves
 * as the prefab to drag. A second EditorInit must reuse the wrappers but replace the templates.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Builders;

/// <summary>The drag-out list builder on five loose picture entries and a 600 x 1000 backdrop.</summary>
public class SampleScrollViewCreaterTests
{
    private sealed class Fixture : SceneTest
    {
        public readonly SampleScrollViewCreater Creater;
        public readonly SceneObject[] Entries;

        public Fixture(int count = 5)
        {
            // The builder is given component types by name below, so the game's assembly is
            // registered before it has to look them up.
            ComponentRegistry.RegisterAssembly(typeof(GameSetup).Assembly);
            DressUpListTemplates.Register(Host);
            using (Host.BeginBuild())
            {
                var bg = Node("Backdrop", new Vector2(-600, 0), new Vector2(600, 1000));
                var o = Node("Stickers", new Vector2(300, 0), new Vector2(600, 1000), image: false);
                Creater = o.AddComponent<SampleScrollViewCreater>();
                Creater.BG = (RectTransform)bg.Transform;
                // Bit 5 alone, which means layer 5; the test finds the same mask in the template's
                // trigger check.
                Creater.castLayerMask = 1 << 5;
                Creater.itemComponentNames = new[] { nameof(PressBounce), "" };
                Creater.templateComponentNames = new[] { nameof(DataInt) };
                Entries = Enumerable.Range(0, count).Select(i => Node("Sticker" + i, default, new Vector2(120, 100), o)).ToArray();
            }
        }

        public SampleScrollView List => Creater.sampleScrollView!;
    }

    [Fact]
    public void LooseEntriesBecomeDragOutCellsOfAListSizedByTheBackdrop()
    {
        using var f = new Fixture();
        f.Creater.EditorInit();
        var rt = (RectTransform)f.List.Transform;
        Assert.Equal(SampleScrollViewCreater.ListName, f.List.Object.Name);
        // The width is the backdrop's full 600, the height 850 of its 1000. The five cells share
        // that height: 850 / 5 = 170.
        Assert.Equal(new Vector2(600, 850), rt.Size);
        Assert.Equal(600f, f.List.btnWidth);
        Assert.Equal(170f, f.List.btnHeight);
        Assert.Null(f.Creater.Object.Find(SampleScrollViewCreater.ItemsParentName));
        // The backdrop was built outside the builder's object and is now its first child, so it is
        // drawn behind the list.
        Assert.Equal("Backdrop", f.Creater.Object.GetChild(0).Name);
        Assert.All(f.Entries, e =>
        {
            Assert.Equal(SampleScrollView.PackName, e.Parent!.Name);
            Assert.NotNull(e.GetComponent<DragDirectionCheckBtn>());
            Assert.NotNull(e.GetComponent<PressBounce>());
            var creater = e.GetComponent<DragBtnCreater>()!;
            Assert.True(creater.isHorizontalListener);
            Assert.False(creater.isVerticalListener);
            var template = e.Find(SampleScrollViewCreater.TemplateName)!;
            // The drag creater must point at the template under its own entry, not at a copy
            // shared between entries.
            Assert.Same(template, creater.prafeb);
            Assert.Equal(1 << 5, template.GetComponent<DragBtn>()!.myTriggerCheck.castLayerMask);
            Assert.NotNull(template.GetComponent<DataInt>());
            // The template takes the components named for templates and none of those of the
            // entry: no drag creater, no direction check, no bounce.
            Assert.Null(template.GetComponent<DragBtnCreater>());
            Assert.Null(template.GetComponent<DragDirectionCheckBtn>());
            Assert.Null(template.GetComponent<PressBounce>());
        });
    }

    [Fact]
    public void ASecondBuildWrapsNothingTwiceAndRemakesTheDragCopies()
    {
        using var f = new Fixture(count: 2);
        f.Creater.EditorInit();
        var first = f.Entries[0].Find(SampleScrollViewCreater.TemplateName);
        f.Creater.EditorInit();
        // Gives the objects dropped by the second build a frame to go before they are counted and
        // tested for life.
        f.Host.Step();
        Assert.All(f.Entries, e => Assert.Equal(SampleScrollView.PackName, e.Parent!.Name));
        // Inactive objects are counted too, so a template that wrongly carried a DragBtnCreater
        // would push this above 2.
        Assert.Equal(2, f.List.Object.GetComponentsInChildren<DragBtnCreater>(true).Count);
        Assert.Equal(2, f.List.Transform.Object.GetComponentInChildren<ScrollRect>()!.Content!.Object.Children.Count);
        Assert.False(first.IsAlive());
        Assert.Single(f.Entries[0].Children, c => c.Name == SampleScrollViewCreater.TemplateName);
        // The same 850 shared by two entries: 850 / 2 = 425.
        Assert.Equal(425f, f.List.btnHeight);
    }
}
