/*
 * Builds a small dress-up scene and drives it with simulated time and taps, checking when the
 * categories, the item list and the next-step button respond. The Visit constructor wires the
 * scene inside one build scope and then steps the host, so a test starts from a scene that is
 * already running. A test then calls Play or taps a category cell, lets time pass, and reads the
 * chosen dressType and the display flags.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.IdModel;

/// <summary>
/// The visit's opening on a small scene: a category strip of three from its template, the item list, the
/// background button and a next-step button, under one <see cref="DressUpGameController"/>.
/// </summary>
public class VisitTests
{
    private sealed class Visit : SceneTest
    {
        public readonly DressUpGameController Game;
        public readonly DressClass1Manager Categories;
        public readonly DressClass2Manager Items;
        public readonly ViewItemDisplay Next;
        public readonly SceneObject Space;

        public Visit()
        {
            // Both template sets have to be registered before the constructor instantiates the two
            // list panes by path.
            EffectTemplates.Register(Host);
            DressUpListTemplates.Register(Host);
            using (Host.BeginBuild())
            {
                var root = Node("Studio", default, new Vector2(1920, 1080), image: false);
                Game = root.AddComponent<DressUpGameController>();
                Space = Node("Space", new Vector2(-600, 0), new Vector2(600, 1000), root);
                Game.BGSpaceBtn = Space.AddComponent<Button>();
                var shelf = SceneKit.Shelf(root);
                var strip = Host.Templates.Instantiate(DressUpSystemCreate.List1PanePath, root)!;
                UiBuild.Rect(strip).AnchoredPosition = new Vector2(300, 350);
                Categories = strip.GetComponent<DressClass1Manager>()!;
                Categories.dressClass1Data = new DressClass1Data();
                // The order matters: Coat comes first, and the first test expects it to be the
                // category that opens by itself.
                foreach (var t in new[] { DressType.Coat, DressType.Hair, DressType.Shoe })
                    Categories.dressClass1Data.AddItem(new DressClass1 { type = t, iconTemplate = Node("Icon" + t, default, new Vector2(150, 150), shelf) });
                var list = Host.Templates.Instantiate(DressUpSystemCreate.List2PanePath, root)!;
                UiBuild.Rect(list).AnchoredPosition = new Vector2(300, -200);
                Items = list.GetComponent<DressClass2Manager>()!;
                Items.dressClass2Data = new DressClass2Data();
                Items.dressData = new DressData();
                Next = Node("Next", new Vector2(-800, -400), new Vector2(200, 200), root).AddComponent<ViewItemDisplay>();
                Game.nextStepBtn = Next;
            }
            Host.Step(2);
        }

        /// <summary>
        /// Finds a cell by the type of the data bound to it, not by its place in the strip. First
        /// throws when no holder carries that type.
        /// </summary>
        public SceneObject Cell(DressType type) =>
            Categories.gridAdapter!.Holders.First(h => h.item!.data!.type == type).root!;
    }

    [Fact]
    public void TheStripSweepsAfterASecondAndTheFirstCategoryOpensTwoSecondsLater()
    {
        using var v = new Visit();
        v.StepSeconds(0.5f);
        Assert.Equal(3, v.Categories.gridAdapter!.GetItemsCount());
        v.Game.Play();
        // Stops 0.1 s after both delays have passed. The strip is gliding by then, but
        // DefaultDelay has not run out, so no category is chosen yet and dressType still reads
        // Error.
        v.Until(v.Now + DressUpGameController.PlayDelay + DressClass1Manager.SweepDelay + 0.1f);
        Assert.True(v.Categories.gridAdapter.IsGliding);
        Assert.Equal(DressType.Error, v.Items.dressType);
        Assert.False(v.Next.isShowing);
        v.StepSeconds(DressUpGameController.DefaultDelay);
        Assert.Equal(DressType.Coat, v.Items.dressType);
        Assert.True(v.Next.isShowing);
    }

    [Fact]
    public void AChoiceBeforeTheSweepIsKeptAndTheNextButtonStillComes()
    {
        using var v = new Visit();
        v.Game.Play();
        v.StepSeconds(0.5f);
        // The tap comes half a second after Play, before the sweep. The 3 s that follow run past
        // the automatic opening, which would show Coat here if it overrode the child's choice.
        v.Tap(v.Cell(DressType.Hair));
        Assert.Equal(DressType.Hair, v.Items.dressType);
        v.StepSeconds(3f);
        Assert.Equal(DressType.Hair, v.Items.dressType);
        Assert.True(v.Next.isShowing);
    }

    [Fact]
    public void TheBackgroundHidesTheItemListAndTheNextCategoryShowsItAgain()
    {
        using var v = new Visit();
        v.StepSeconds(0.2f);
        v.Tap(v.Cell(DressType.Shoe));
        v.StepSeconds(1f);
        Assert.True(v.Items.isShow);
        v.Tap(v.Space);
        v.StepSeconds(1f);
        Assert.False(v.Items.isShow);
        // The manager's isShow and the display's isShowing are separate flags, and hiding the list
        // has to turn both off.
        Assert.False(v.Items.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        v.Tap(v.Cell(DressType.Coat));
        v.StepSeconds(1f);
        Assert.True(v.Items.Object.GetComponent<ViewItemDisplay>()!.isShowing);
    }

    [Fact]
    public void WithoutACategoryListTheCategoryButtonOpensItsCategory()
    {
        using var v = new Visit();
        // The step lets the destruction take effect before the button takes over. The controller's
        // reference is cleared as well, leaving class1Btn as the way to a category.
        v.Categories.Object.Destroy();
        v.Host.Step();
        var button = v.Node("Class1Btn", default, new Vector2(100, 100)).AddComponent<Class1Btn>();
        button.SetData(new DressClass1 { type = DressType.Pants });
        v.Game.dressClass1Manager = null;
        v.Game.class1Btn = button;
        v.Game.Play();
        v.StepSeconds(DressUpGameController.PlayDelay + 0.1f);
        Assert.Equal(DressType.Pants, v.Items.dressType);
        Assert.True(v.Next.isShowing);
        // Nothing tapped the button, yet its click sound is expected exactly once when Play opens
        // the category.
        Assert.Equal(1, v.Plays("click_btn"));
    }
}
