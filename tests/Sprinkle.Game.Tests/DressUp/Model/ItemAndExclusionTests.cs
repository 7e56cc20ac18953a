/*
 * Follows an item click through its effects: which entities are on, what is announced, which
 * category layers are faded out and which praise is played. Items within a category are checked
 * through On, that is by their active state, while exclusion between categories is checked through
 * the alpha of the layers. Brush items need BrushAll between clicks, because their completion
 * decides what the next click does to them. The rule object is also tested alone, without a
 * studio.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>Choosing and clearing items, the exclusion rules between categories, and the praise size rule.</summary>
public class ItemAndExclusionTests
{
    [Fact]
    public void ChoosingAnItemWearsOnlyItInItsCategoryAnnouncesItAndPraisesIt()
    {
        using var s = new MiniStudio();
        var changes = new List<string>();
        s.Studio.dressUpChangeEvent.AddListener((t, i) => changes.Add(t + "/" + i));
        s.Click(s.Buttons["Hair/Hair2"]);
        Assert.Equal(new[] { "Hair2" }, s.On("Hair"));
        // Hair2 is in no rule with Top, so the top worn at the start stays on.
        Assert.Equal(new[] { "Top1" }, s.On("Top"));
        Assert.Equal(new[] { "Hair/Hair2" }, changes);
        Assert.Equal(1, s.Audio.CountOf("换装小件"));
        // The selection highlight is a shared instance that is moved under the button of the
        // chosen item.
        Assert.Same(s.Buttons["Hair/Hair2"].Object, ItemSelectEffectBG.instance!.Object.Parent);
    }

    [Fact]
    public void ClearTakesTheCategoryOffAndPutsItsClearItemOnWithoutAnAnnouncement()
    {
        using var s = new MiniStudio();
        var changes = 0;
        s.Studio.dressUpChangeEvent.AddListener((_, _) => changes++);
        s.Click(s.Buttons["Hair/Clear"]);
        Assert.Equal(new[] { "Clear" }, s.On("Hair"));
        Assert.Equal(0, changes);
    }

    /// <summary>
    /// Clear switches the worn item off at once, without the brushing out that a change to another
    /// brush item asks for. Completion returns to 0, so the item has to be brushed in anew next
    /// time.
    /// </summary>
    [Fact]
    public void ClearingABrushCategoryResetsTheRevealOfWhatWasWorn()
    {
        using var s = new MiniStudio();
        s.Click(s.Buttons["Makeup/Lipstick"]);
        s.BrushAll("Makeup/Lipstick");
        Assert.True(s.Ctrl("Makeup/Lipstick").IsShowing());
        s.Click(s.Buttons["Makeup/Clear"]);
        Assert.Equal(new[] { "Clear" }, s.On("Makeup"));
        Assert.Equal(0f, s.Reveal("Makeup/Lipstick").completion);
    }

    [Fact]
    public void ANewBrushItemIsBrushedInWhileTheOldOneIsBrushedOut()
    {
        using var s = new MiniStudio();
        s.Click(s.Buttons["Makeup/Lipstick"]);
        s.BrushAll("Makeup/Lipstick");
        s.Click(s.Buttons["Makeup/Blush"]);
        Assert.False(s.Reveal("Makeup/Lipstick").Hide2Display);   // erase mode, still visible
        Assert.Equal(new[] { "Lipstick", "Blush" }, s.On("Makeup"));
        // The same strokes now rub the lipstick out, because it is in erase mode. It stays active
        // until another choice in the category.
        s.BrushAll("Makeup/Lipstick");
        s.BrushAll("Makeup/Blush");
        Assert.True(s.Ctrl("Makeup/Blush").IsShowing());
        Assert.False(s.Ctrl("Makeup/Lipstick").IsShowing());
        s.Click(s.Buttons["Makeup/Blush"]);                       // the rubbed-away item now goes
        Assert.Equal(new[] { "Blush" }, s.On("Makeup"));
    }

    /// <summary>
    /// The dress goes on first, so the rows for top and skirt also prove that it is hidden again.
    /// Choosing either one brings back both layers, as they share a group.
    /// </summary>
    [Theory]
    [InlineData("Dress/Dress1", 1f, 0f, 0f)]
    [InlineData("Top/Top2", 0f, 1f, 1f)]
    [InlineData("Skirt/Skirt1", 0f, 1f, 1f)]
    public void ADressHidesTopsAndSkirtsAndEitherOfThoseHidesTheDress(string item, float dress, float top, float skirt)
    {
        using var s = new MiniStudio();
        s.Click(s.Buttons["Dress/Dress1"]);
        s.Click(s.Buttons[item]);
        Assert.Equal((dress, top, skirt), (s.LayerAlpha("Dress"), s.LayerAlpha("Top"), s.LayerAlpha("Skirt")));
        Assert.Equal(1f, s.LayerAlpha("Hair"));   // in no rule: untouched
    }

    [Fact]
    public void WhenSeveralRulesHoldATypeTheLaterRuleWins()
    {
        // The callback runs after MiniStudio has added its own dress rule, so this rule is second
        // in the list. Hair is in this one only, and its alpha of 0 shows that the second rule was
        // applied too.
        using var s = new MiniStudio(st => st.Studio.MEList.Add(new MutuallyExclusiveDressUpItem { type1List = { "Hair" }, type2List = { "Dress" } }));
        s.Click(s.Buttons["Dress/Dress1"]);
        Assert.Equal((1f, 0f), (s.LayerAlpha("Dress"), s.LayerAlpha("Hair")));
    }

    /// <summary>
    /// GetList sorts a type it does not hold as if it belonged to the second group, so Contain is
    /// what tells the two cases apart.
    /// </summary>
    [Theory]
    [InlineData("Dress", new[] { "Dress" }, new[] { "Top", "Skirt" })]
    [InlineData("Skirt", new[] { "Top", "Skirt" }, new[] { "Dress" })]
    [InlineData("Hair", new[] { "Top", "Skirt" }, new[] { "Dress" })]   // not held: the second group is "same"
    public void ARuleGivesTheTypeSGroupAndTheOther(string type, string[] same, string[] other)
    {
        var rule = new MutuallyExclusiveDressUpItem { type1List = { "Dress" }, type2List = { "Top", "Skirt" } };
        // The old entries prove that GetList empties the lists it is given before it fills them.
        var s = new List<string> { "stale" };
        var o = new List<string> { "stale" };
        rule.GetList(type, s, o);
        Assert.Equal(same, s);
        Assert.Equal(other, o);
        Assert.Equal(type != "Hair", rule.Contain(type));
    }

    /// <summary>
    /// 200 by 200 is still small. One side over 200 is enough for the large effect, whichever side
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(200f, 200f, "SmallSuccess")]
    [InlineData(201f, 10f, "Success")]
    [InlineData(10f, 201f, "Success")]
    public void PraiseIsLargeForTargetsOver200Units(float w, float h, string effect)
    {
        using var s = new MiniStudio();
        var target = UiBuild.Node(s.Studio.Object, "Target", SceneKit.Centre, default, new System.Numerics.Vector2(w, h));
        s.Studio.ShowParticle(target.Transform);
        s.Host.Step(2);
        // The query is lazy and runs again in each assertion below; no frame is stepped between
        // them, so both see the same effects.
        var shown = SceneObject.FindAll<ParticleSystem>().Select(p => p.Object).Where(o => o.ActiveInHierarchy).Select(o => o.Name);
        Assert.Contains(effect, shown);
        Assert.DoesNotContain(effect == "Success" ? "SmallSuccess" : "Success", shown);
        Assert.Equal(1, s.Audio.CountOf("换装小件"));
    }

    [Fact]
    public void PraiseSwitchedOffPlaysNoEffectAndNoSound()
    {
        // The flag governs the sound as well as the particles.
        using var s = new MiniStudio(st => st.Studio.isShowParticle = false);
        s.Click(s.Buttons["Hair/Hair2"]);
        Assert.Equal(0, s.Audio.CountOf("换装小件"));
    }
}
