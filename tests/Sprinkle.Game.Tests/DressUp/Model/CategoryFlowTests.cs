/*
 * Drives a MiniStudio through its category buttons, a page turn and the hide-all area, then reads
 * the outcome from the studio's fields, views and entities. Tests that need another name or an
 * extra component set it in the constructor callback, which runs before the first frame. Click
 * calls a button's handler directly and steps one frame, while Tap sends the press through the
 * synthetic pointer. Views and zooms take simulated time, so StepSeconds usually stands between an
 * action and the check on it. A studio lives for one test, so no state passes between tests.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>Category taps: the item list opens and is filtered, zoomed and swept for a new category only; a brush
/// category starts with an item; a page turn or the hide-all area closes the lists.</summary>
public class CategoryFlowTests
{
    /// <summary>
    /// Reads ActiveSelf, so a button switched on counts even while its list is closed. The order is
    /// the one in which MiniStudio filled Buttons, which the expected arrays rely on.
    /// </summary>
    private static string[] ListedButtons(MiniStudio s) =>
        s.Buttons.Values.Where(b => b.Object.ActiveSelf).Select(b => b.typeName + "/" + b.itemName).ToArray();

    [Fact]
    public void ANewCategoryOpensItsItemsFilteredAndSwept()
    {
        using var s = new MiniStudio();
        s.Studio.Play();
        s.StepSeconds(1f);
        Assert.True(s.Studio.Class1View!.isShowing);
        s.Click(s.CategoryButtons["Hair"]);
        Assert.True(s.Studio.class2View!.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.Equal(new[] { "Hair/Hair1", "Hair/Hair2", "Hair/Clear" }, ListedButtons(s));
        Assert.Equal("Hair", s.Studio.currentTypeName);
        // A click steps one frame of 1/64 s, so a sweep started by this click is about 0.016 s old
        // and falls well inside the 0.05 s window.
        Assert.InRange(s.Studio.class2View.startTime, s.Now - 0.05f, s.Now);
    }

    [Fact]
    public void TappingTheCurrentCategoryOnlyReopensTheList()
    {
        using var s = new MiniStudio();
        s.Click(s.CategoryButtons["Makeup"]);
        s.StepSeconds(1.5f);
        // The sweep time and the zoom are taken after 1.5 s, once the first opening has settled,
        // as references for the second tap.
        var sweep = s.Studio.class2View!.startTime;
        var zoomed = s.Studio.scaleController1!.targetRect!.LocalScale;
        s.Studio.HideClass2();
        s.Buttons["Top/Top1"].Object.SetActive(true);   // a filter pass would switch it off again
        // Plants an item from another category, so that a repeated auto-selection of a Makeup item
        // would show as a changed currentItemName.
        s.Studio.currentItemName = s.Buttons["Hair/Hair2"];
        s.StepSeconds(1f);

        s.Click(s.CategoryButtons["Makeup"]);
        s.StepSeconds(1f);
        Assert.True(s.Studio.class2View.Object.GetComponent<ViewItemDisplay>()!.isShowing);
        Assert.True(s.Buttons["Top/Top1"].Object.ActiveSelf);
        Assert.Equal(sweep, s.Studio.class2View.startTime);
        Assert.Equal(zoomed, s.Studio.scaleController1.targetRect.LocalScale);
        Assert.Same(s.Buttons["Hair/Hair2"], s.Studio.currentItemName);   // no second auto-selection
    }

    /// <summary>
    /// Makeup is in scale1TypeNames and zoomScale is 2, so tapping it again leaves the model at 2.
    /// Hair is not in that list and brings the scale back to 1.
    /// </summary>
    [Theory]
    [InlineData("Makeup", 2f)]
    [InlineData("Hair", 1f)]
    public void ListedCategoriesZoomTheModelAndOthersReturnIt(string type, float scale)
    {
        using var s = new MiniStudio();
        s.Click(s.CategoryButtons["Makeup"]);
        s.StepSeconds(1.5f);
        s.Click(s.CategoryButtons[type]);
        s.StepSeconds(1.5f);
        Assert.Equal(scale, s.Studio.scaleController1!.targetRect!.LocalScale.X, 3);
    }

    [Fact]
    public void ABrushCategoryStartsWithItsFirstItemWithoutTheToolHop()
    {
        using var s = new MiniStudio();
        var changes = new List<string>();
        s.Studio.dressUpChangeEvent.AddListener((t, i) => changes.Add(t + "/" + i));
        s.Click(s.CategoryButtons["Makeup"]);
        // Tapping the category alone announces one change, so listeners that count changes also
        // count the auto-selection.
        Assert.Equal(new[] { "Makeup/Lipstick" }, changes);
        Assert.Same(s.Buttons["Makeup/Lipstick"], s.Studio.currentItemName);
        Assert.Equal(new[] { "Lipstick" }, s.On("Makeup"));
        Assert.Equal(0f, s.Reveal("Makeup/Lipstick").completion);   // waiting for the brush
        // The hop animation component is absent from the tool here, whereas choosing an item by
        // its own button gives the tool a running one.
        Assert.Null(s.Tool.GetComponent<UIJumpAnim>());
    }

    /// <summary>
    /// In the first row all three makeup buttons end up as "Clear", the third through the fallback
    /// in the loop, so nothing is chosen. In the second, "Clear" is passed over and "CLEAR" is
    /// taken before "Lipstick" is reached.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Clear", "Clear" }, null)]
    [InlineData(new[] { "Clear", "CLEAR", "Lipstick" }, "CLEAR")]   // only exactly "Clear" is passed over
    public void BrushAutoSelectionSkipsExactlyClear(string[] names, string? chosen)
    {
        using var s = new MiniStudio(st =>
        {
            var makeup = st.Buttons.Values.Where(b => b.typeName == "Makeup").ToList();
            for (var i = 0; i < makeup.Count; i++) makeup[i].itemName = i < names.Length ? names[i] : "Clear";
        });
        s.Click(s.CategoryButtons["Makeup"]);
        Assert.Equal(chosen, s.Studio.currentItemName?.itemName);
    }

    [Fact]
    public void AnItemButtonNamedCLEARClearsItsCategory()
    {
        // Button and entity are renamed together so that they still match by item name. The
        // dictionary keys stay "Hair/Clear", because they were made before the rename.
        using var s = new MiniStudio(st => st.Buttons["Hair/Clear"].itemName = st.Entities["Hair/Clear"].itemName = "CLEAR");
        s.Click(s.Buttons["Hair/Clear"]);
        Assert.Equal(new[] { "CLEAR" }, s.On("Hair"));
    }

    [Fact]
    public void TurningAPageOfTheCategoryTableClosesTheItemList()
    {
        using var s = new MiniStudio();
        s.Click(s.CategoryButtons["Hair"]);
        s.StepSeconds(1f);
        s.Table.MoveLeft();
        s.StepSeconds(1f);
        Assert.False(s.Studio.class2View!.Object.GetComponent<ViewItemDisplay>()!.isShowing);
    }

    [Fact]
    public void TheHideAllAreaIsIgnoredInTheFirstSecondAndWithinASecondOfTheLastPress()
    {
        using var s = new MiniStudio();
        s.Studio.Play();
        // Only three start-up frames and the tap have run by now, far less than a second, so the
        // press must leave the view open.
        s.Tap(s.HideAll);
        Assert.True(s.Studio.Class1View!.isShowing);   // the first second of the scene

        s.StepSeconds(1f);
        s.Tap(s.HideAll);
        var pressed = s.Studio.lastClickTime;
        s.StepSeconds(0.5f);
        Assert.False(s.Studio.Class1View.isShowing);
        Assert.True(s.Studio.class1ShowBtnView!.isShowing);

        // Opens the categories again about half a second after the accepted press, so the next tap
        // falls inside the one-second limit. An unchanged lastClickTime shows that an ignored
        // press does not extend the limit.
        s.Studio.ShowClass1();
        s.Tap(s.HideAll);                    // within a second of the last press
        s.StepSeconds(0.5f);
        Assert.Equal(pressed, s.Studio.lastClickTime);
        Assert.True(s.Studio.Class1View.isShowing);

        s.Tap(s.ShowButton);                 // the category-show button hides itself
        s.StepSeconds(1f);
        Assert.False(s.Studio.class1ShowBtnView.isShowing);
    }

    [Theory]
    [InlineData("Tool_Makeup", true)]
    [InlineData("Tool_LongMakeup", false)]   // the tool's own category must match whole
    [InlineData("Tool_A_Makeup", false)]     // only the first "_" splits: its category is "A_Makeup"
    public void ChoosingAnItemHopsTheToolOfItsCategory(string toolName, bool hops)
    {
        using var s = new MiniStudio(st => st.Tool.Name = toolName);
        s.Click(s.Buttons["Makeup/Blush"]);
        // The result is false both when the tool has no UIJumpAnim and when it has one without a
        // tweener.
        Assert.Equal(hops, s.Tool.GetComponent<UIJumpAnim>()?.tweener is not null);
    }

    /// <summary>
    /// "Model_Top_Layer" is cut at its first underscore and keeps the second, giving "Top_Layer". A
    /// name without an underscore is returned whole.
    /// </summary>
    [Theory]
    [InlineData("Layer_Top", "Top")]
    [InlineData("Model_Top_Layer", "Top_Layer")]
    [InlineData("Top", "Top")]
    public void ANameSCategoryIsEverythingAfterItsFirstUnderscore(string name, string type)
        => Assert.Equal(type, DressUpSystemCreate2.TypePart(name));

    [Fact]
    public void ACategoryButtonPicksItsCategoryOnADragAcrossItsList()
    {
        using var s = new MiniStudio(st =>
        {
            var check = st.CategoryButtons["Top"].Object.AddComponent<DragDirectionCheckBtn>();
            check.checkVertical = true;
        });
        s.StepSeconds(0.2f);
        // The event is raised by hand, so this covers the path from the event to the category
        // choice and not the detection of a drag.
        s.CategoryButtons["Top"].Object.GetComponent<DragDirectionCheckBtn>()!.HorizontalEvent.Invoke();
        Assert.Equal("Top", s.Studio.currentTypeName);
    }
}
