/*
 * Checks how a set of decorations is stored as a string of names and applied again by switching
 * objects on and off. Save writes the names of the shown items under keyName, and Load shows the
 * items named there and hides the others. Both work on displayItems, which has to be filled first,
 * through Init or by hand.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Foundation;

public class DisplaySetTests
{
    /// <summary>
    /// Gives the saver a parent instead of a list, so Init has to collect the children; the saver
    /// itself sits outside that parent.
    /// </summary>
    private static (DisplaySL Set, SceneObject[] Items) Decorations(params string[] names)
    {
        var parent = new SceneObject("decorations");
        var items = names.Select(n => new SceneObject(n, parent)).ToArray();
        var set = new SceneObject("saver").AddComponent<DisplaySL>();
        set.keyName = "Ball";
        set.displayParents.Add(parent.Transform);
        set.Init();
        return (set, items);
    }

    /// <summary>
    /// One digit per item in creation order, so "101" means that the middle one is hidden.
    /// </summary>
    private static string Shown(SceneObject[] items) => string.Concat(items.Select(i => i.ActiveSelf ? "1" : "0"));

    [Fact]
    public void SaveStoresTheShownNamesAndLoadShowsExactlyThose()
    {
        using var host = new HeadlessHost();
        var (set, items) = Decorations("Star", "Bow", "Hat");
        Assert.Equal(3, set.displayItems.Count);
        items[1].SetActive(false);
        set.Save();
        // The separator follows each name, the last one included.
        Assert.Equal("Star|Hat|", Prefs.GetString("Ball"));

        // Shows everything again, so that Load itself has to hide Bow.
        foreach (var i in items) i.SetActive(true);
        set.Load();
        Assert.Equal("101", Shown(items));
    }

    /// <summary>
    /// The limit is inclusive: 0.89 leaves Bow out and 0.9 stores it, although the object is active
    /// in both cases.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Star|")]
    [InlineData(0.89f, "Star|")]
    [InlineData(0.9f, "Star|Bow|")]
    [InlineData(1f, "Star|Bow|")]
    public void AFadedItemCountsAsShownFromAlpha09(float alpha, string stored)
    {
        using var host = new HeadlessHost();
        var (set, items) = Decorations("Star", "Bow");
        items[1].AddComponent<CanvasGroup>().Alpha = alpha;
        set.Save();
        Assert.Equal(stored, Prefs.GetString("Ball"));
    }

    [Fact]
    public void ASavedEmptySetHidesEverythingButNothingSavedKeepsTheScene()
    {
        using var host = new HeadlessHost();
        var (set, items) = Decorations("Star", "Bow", "Hat");
        set.Load();
        Assert.Equal("111", Shown(items));

        foreach (var i in items) i.SetActive(false);
        set.Save();
        // The key's presence tells a saved empty set from no save at all; the first hides
        // everything, the second leaves the scene alone.
        Assert.True(Prefs.HasKey("Ball"));
        Assert.Equal("", Prefs.GetString("Ball"));

        foreach (var i in items) i.SetActive(true);
        set.Load();
        Assert.Equal("000", Shown(items));
    }

    [Fact]
    public void AutoLoadAppliesTheSavedSetWhenCreated()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("Ball", "Bow|");
        var parent = new SceneObject("decorations");
        var items = new[] { "Star", "Bow" }.Select(n => new SceneObject(n, parent)).ToArray();
        // Key, items and AutoLoad are set before the scope closes, and the set is applied without
        // a step or a call to Load.
        using (host.BeginBuild())
        {
            var set = new SceneObject("saver").AddComponent<DisplaySL>();
            set.keyName = "Ball";
            set.displayItems.AddRange(items.Select(i => i.Transform));
            set.AutoLoad = true;
        }
        Assert.Equal("01", Shown(items));
    }
}
