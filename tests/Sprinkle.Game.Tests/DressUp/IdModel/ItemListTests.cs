/*
 * Checks the item list of the id-based studio through the event bus. A test announces a category
 * with DressUpEvent.ChangeType, steps the host so that the grid can build its cells, then reads
 * the listed ids, the selection lights, the cell sizes or the shown state. Taps go the other way:
 * a cell announces its item on the same bus record. The margin test needs no studio and sizes a
 * single cell in a bare scene.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.IdModel;

/// <summary>The item list on the bus: which items a category lists, when it rebuilds, showing and hiding.</summary>
public class ItemListTests
{
    [Fact]
    public void ACategoryListsItsFirstEntrysItemsInOrderAndLeavesOutMissingIds()
    {
        using var s = new IdStudio();
        DressUpEvent.ChangeType(DressType.Hair);
        s.Host.Step(2);
        // From the entry 2, 0, 9 the missing 9 is dropped, and id 1 of the second hair entry is
        // not appended.
        Assert.Equal(new[] { 2, 0 }, s.ListedIds);
        Assert.True(s.Log.Contains("dressItem is not exist"));
        Assert.True(s.ItemList.isShow);
        Assert.True(s.ItemList.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        // Pants has no entry in the lists, so the old cells must go and not stay from Hair.
        DressUpEvent.ChangeType(DressType.Pants);
        s.Host.Step(2);
        Assert.Empty(s.ListedIds);
    }

    [Fact]
    public void TheSameCategoryTwiceRebuildsOnceAndShowsTheHiddenListAgain()
    {
        using var s = new IdStudio();
        DressUpEvent.ChangeType(DressType.Coat);
        s.StepSeconds(1f);
        // The cell roots are kept to compare identity: the same objects in the same order after
        // the second announcement mean the grid was not rebuilt.
        var cells = s.Grid.Holders.Select(h => h.root).ToArray();
        s.ItemList.Hide();
        s.StepSeconds(1f);
        Assert.False(s.ItemList.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        DressUpEvent.ChangeType(DressType.Coat);
        s.StepSeconds(1f);
        Assert.Equal(cells, s.Grid.Holders.Select(h => h.root).ToArray());
        Assert.True(s.ItemList.Object.GetComponent<ViewItemDisplay>()!.isShowing);
    }

    [Fact]
    public void WithoutCategoryListsTheErrorIsLoggedAndTheListStays()
    {
        using var s = new IdStudio(withLists: false);
        DressUpEvent.ChangeType(DressType.Hair);
        s.Host.Step(2);
        Assert.Contains("data is null!", s.Log.At(LogLevel.Error));
        Assert.Empty(s.ListedIds);
        // The category is taken over even though the lists are missing and nothing can be built.
        Assert.Equal(DressType.Hair, s.ItemList.dressType);
    }

    [Fact]
    public void TappingACellLightsItAndAnnouncesItsItemANewListLightsNothing()
    {
        using var s = new IdStudio();
        DressUpEvent.ChangeType(DressType.Hair);
        s.StepSeconds(1.5f);
        // Overwrites the id on the shared record, so the 0 read after the tap must come from the
        // tap. Hair lists 2, 0, which makes cell 1 item 0.
        DressUpEvent.e.itemId = -1;
        s.Tap(s.Grid.Holders[1].root!);
        Assert.Equal(0, DressUpEvent.e.itemId);
        Assert.Equal(DressUpEvent.ChangeItemName, DressUpEvent.e.EventName);
        Assert.Equal(DressType.Hair, DressUpEvent.e.dressType);   // the reused record keeps the last category
        Assert.Equal(new[] { false, true }, s.Grid.Holders.Select(h => h.item!.selectedLightGO!.ActiveSelf));
        s.Tap(s.Grid.Holders[0].root!);
        Assert.Equal(new[] { true, false }, s.Grid.Holders.Select(h => h.item!.selectedLightGO!.ActiveSelf));
        Assert.Equal(2, s.Audio.CountOf("click_btn"));
        DressUpEvent.ChangeType(DressType.Coat);
        s.Host.Step(2);
        // -1 means no selection; without this reset the index from Hair would light a coat cell.
        Assert.Equal(-1, s.Grid.selectedIndex);
        Assert.All(s.Grid.Holders, h => Assert.False(h.item!.selectedLightGO!.ActiveSelf));
    }

    [Fact]
    public void ANewListTakesTheHeightOfItsFirstIcon()
    {
        using var s = new IdStudio();
        DressUpEvent.ChangeType(DressType.Coat);
        s.Host.Step(2);
        // The icons are 200 x 180, and the height must reach both the template and the grid's cell
        // size.
        Assert.Equal(180f, s.Grid.cellTemplate!.GetComponent<LayoutElement>()!.PreferredHeight);
        Assert.Equal(180f, s.Grid.Object.GetComponentInChildren<GridLayoutGroup>()!.CellSize.Y);
    }

    /// <summary>
    /// The rows fit one sum: the icon side, but at least 50, plus the margin of the other axis. Row
    /// one gives 60 + 0 = 60 wide and 50 + 10 = 60 high; row three gives 120 + 7 = 127 and 90 + 5 =
    /// 95.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 60f, 40f, 60f, 60f)]
    [InlineData(0f, 0f, 30f, 20f, 50f, 50f)]
    [InlineData(5f, 7f, 120f, 90f, 127f, 95f)]
    public void AnItemCellIsSizedByItsIconWithTheMarginsCrossed(float marginX, float marginY, float iconW, float iconH, float width, float height)
    {
        using var s = new SceneTest2();
        var cell = s.Node("Cell", default, new System.Numerics.Vector2(10, 10)).AddComponent<Class2GridAdapterItem>();
        cell.marginX = marginX;
        cell.marginY = marginY;
        var icon = s.Node("Icon", default, new System.Numerics.Vector2(iconW, iconH));
        cell.SetData(new DressDataItem { id = 4, iconTemplate = icon });
        var layout = cell.Object.GetComponent<LayoutElement>()!;
        Assert.Equal(width, layout.PreferredWidth);
        Assert.Equal(height, layout.PreferredHeight);
        Assert.Equal(4, cell.itemId);
        // The cell must show exactly one icon in its slot; SingleOrDefault throws if there are
        // more.
        Assert.NotNull(cell.Object.Find("slot")?.Children.SingleOrDefault());
    }

    /// <summary>
    /// Adds nothing to SceneTest; it gives the margin test a scene without the studio's lists and
    /// model.
    /// </summary>
    private sealed class SceneTest2 : SceneTest
    {
    }
}
