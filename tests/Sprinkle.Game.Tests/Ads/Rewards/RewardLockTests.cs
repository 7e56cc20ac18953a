/*
 * Exercises reward locks on item buttons inside a LockRig, which supplies the ad manager, a
 * scripted native layer and the scene "Shop". A test reports a loaded video, adds items and steps
 * a frame so that the locks set themselves up. A tap on a lock's overlay then asks the native
 * layer for a video, and the test plays its part by posting RewardFinish or RewardClose. A
 * finished reward opens the lock and puts its key into the static RewardBtn.usedKeyList, which
 * later locks with the same key are checked against.
 */
using System.Numerics;
using Sprinkle.Engine.Core;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Ads.Rewards;

/// <summary>Locks on items: where they show, what a reward opens, and how long it stays open.</summary>
public class RewardLockTests
{
    [Fact]
    public void ARewardOpensTheLockAndEveryLockOfItsTypeForTheRun()
    {
        using var rig = new LockRig(ADType.Google);
        // Reports a video as loaded before the items exist, so the tap further down has one to
        // show.
        rig.Loaded();
        var bob = rig.Item("hair_bob", "Hair");
        var buns = rig.Item("hair_buns", "Hair");
        var boots = rig.Item("shoes_boots", "Shoes");
        rig.Host.Step();
        Assert.True(bob.IsLocked && buns.IsLocked && boots.IsLocked);
        var clicks = 0;
        bob.Object.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        RewardBtnEvent? finished = null;
        // The bus carries other reward events as well, so only the finishing one is kept.
        GameBus.Subscribe<RewardBtnEvent>(e => { if (e.EventName == RewardBtnEvent.FinishRewardName) finished = e; });

        // The overlay takes the tap: the item itself is not chosen yet.
        rig.Tap(bob.Overlay!);
        Assert.Equal(0, clicks);
        Assert.Equal(1, rig.Native.CountOf("ShowRewardVideo"));
        rig.Loaded("RewardFinish");

        Assert.False(bob.IsLocked);
        Assert.False(buns.IsLocked);
        Assert.True(boots.IsLocked);
        Assert.Equal(bob.key, finished!.rewardKey);
        Assert.Same(bob.Object, finished.clickGO);
        Assert.Equal(new[] { bob.key }, RewardBtn.usedKeyList);
        // With the overlay gone the same spot reaches the item's own button, so the click count
        // rises from 0 to 1.
        rig.Tap(bob.Object);
        Assert.Equal(1, clicks);
        // The same-type neighbour was opened, not remembered.
        Assert.DoesNotContain(buns.key, RewardBtn.usedKeyList);
    }

    [Fact]
    public void WithoutTypeUnlockingOnlyTheRewardedLockOpens()
    {
        // The setup runs while the manager is being built, before its first frame.
        using var rig = new LockRig(ADType.Google, ad => ad.isRewardUnlockSameType = false);
        rig.Loaded();
        var bob = rig.Item("hair_bob", "Hair");
        var buns = rig.Item("hair_buns", "Hair");
        rig.Host.Step();
        rig.Tap(bob.Overlay!);
        rig.Loaded("RewardFinish");
        Assert.False(bob.IsLocked);
        Assert.True(buns.IsLocked);
    }

    [Fact]
    public void LocksWithoutATypeOpenTogether()
    {
        using var rig = new LockRig(ADType.Google);
        rig.Loaded();
        // An empty type is matched like a named one, so two items without a type count as the same
        // type and open together.
        var a = rig.Item("a", "");
        var b = rig.Item("b", "");
        rig.Host.Step();
        rig.Tap(a.Overlay!);
        rig.Loaded("RewardFinish");
        Assert.False(a.IsLocked || b.IsLocked);
    }

    [Fact]
    public void AClosedVideoLeavesTheLockInPlace()
    {
        using var rig = new LockRig(ADType.Google);
        rig.Loaded();
        var bob = rig.Item("hair_bob", "Hair");
        rig.Host.Step();
        rig.Tap(bob.Overlay!);
        // Closing is reported without a finish before it, so nothing is earned: the lock stays and
        // no key is remembered.
        rig.Loaded("RewardClose");
        Assert.True(bob.IsLocked);
        Assert.Empty(RewardBtn.usedKeyList);
    }

    [Fact]
    public void ARewardedKeyStaysOpenOnTheNextVisitButNotInTheNextRun()
    {
        string key;
        using (var rig = new LockRig(ADType.Google))
        {
            rig.Loaded();
            var bob = rig.Item("hair_bob", "Hair");
            rig.Host.Step();
            rig.Tap(bob.Overlay!);
            rig.Loaded("RewardFinish");
            key = bob.key;
            // The old item is gone before its namesake is made. The key comes from names and not
            // from the position, so the new lock finds it among the used ones and starts open.
            bob.Object.Destroy();
            rig.Host.Step();
            var again = rig.Item("hair_bob", "Hair");
            rig.Host.Step();
            Assert.Equal(key, again.key);
            Assert.True(again.isUsed);
            Assert.False(again.IsLocked);
        }
        // A new rig stands for a new run. The used keys do not carry over, so the same item is
        // locked again.
        using var next = new LockRig(ADType.Google);
        next.Loaded();
        var fresh = next.Item("hair_bob", "Hair");
        next.Host.Step();
        Assert.True(fresh.IsLocked);
    }

    // where the lock sits, its key
    [Theory]
    [InlineData(true, "Shop_Canvas_List__Item3")]
    [InlineData(false, "Shop__Item3")]
    public void TheKeyNamesTheSceneTheAncestorsAndTheLock(bool nested, string expected)
    {
        // A key is the scene, then the ancestors joined by single underscores, then a double
        // underscore and the lock's own name. Without a parent the middle part drops out, which
        // leaves "Shop__Item3".
        using var rig = new LockRig(ADType.Google);
        RewardBtn lockBtn;
        if (nested) lockBtn = rig.Item("Item3", "Hair");
        else
        {
            // The build scope ends with this block, so the component is complete before the step
            // below starts it.
            using var build = rig.Host.BeginBuild();
            lockBtn = SceneObject.CreateUi("Item3").AddComponent<RewardBtn>();
        }
        rig.Host.Step();
        Assert.Equal(expected, lockBtn.key);
    }

    [Fact]
    public void AReusedListItemTakesItsNumbersIntoTheKeyAndLocksEverySecondEntry()
    {
        using var rig = new LockRig(ADType.Google);
        rig.Loaded();
        var cells = new List<RewardBtn>();
        for (var i = 0; i < 4; i++)
        {
            var cell = UiBuild.Node(rig.List, "Cell" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
            // With AutoCreate off the lock waits for Init, which the test calls itself, as a list
            // does when it hands a cell to another entry.
            cells.Add(rig.Item("Icon", "Hair", b => b.AutoCreate = false, cell));
        }
        // One cell carries its own numbers: an even first number means free, whatever its place.
        var data = UiBuild.Node(cells[1].Object, "Data", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).AddComponent<DataInt>();
        data.intValue1 = 6;
        data.intValue2 = 2;
        rig.Host.Step();
        foreach (var c in cells) c.Init();
        // Cells without numbers go by their place counted from 0, and odd ones lock: 0 and 2 are
        // free, 3 is locked. Place 1 would be locked too, but its own first number, 6, is even and
        // wins.
        Assert.Equal(new[] { false, false, false, true }, cells.Select(c => c.IsLocked));
        Assert.Equal("Shop_Canvas_List_Cell1__Icon_6_2", cells[1].key);
        data.intValue1 = 7;
        // Init can run again on the same lock. The odd 7 now locks it, and the key is rebuilt with
        // the new numbers.
        cells[1].Init();
        Assert.True(cells[1].IsLocked);
        Assert.EndsWith("_7_2", cells[1].key);
    }

    // channel, lock on every channel, lock shows
    [Theory]
    [InlineData(ADType.Google, true, true)]
    [InlineData(ADType.Oppo, true, true)]
    [InlineData(ADType.Google, false, true)]
    [InlineData(ADType.Tencent, false, false)]
    [InlineData(ADType.Oppo, false, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void ALockShowsOnTheChannelsItIsActiveOn(ADType? channel, bool always, bool shown)
    {
        using var rig = new LockRig(channel);
        // Without a manager there is nobody to tell about a video; such a lock shows only when it
        // is set to be always active.
        if (channel is not null) rig.Loaded();
        var lockBtn = rig.Item("hair_bob", "Hair", b =>
        {
            // With alwaysActive the lock shows on the channels tried and even without a manager.
            // With it off, only Google of these cases still shows it, and Tencent depends on its
            // own switch, turned off below.
            b.alwaysActive = always;
            b.isActiveWhenTencent = false;
        });
        rig.Host.Step();
        Assert.Equal(shown, lockBtn.IsLocked);
    }

    [Fact]
    public void WhereRewardsHideTheLocksShowOnlyWhileAVideoIsLoadedUntilRewardsAreBlocked()
    {
        using var rig = new LockRig(ADType.Honor);
        var lockBtn = rig.Item("hair_bob", "Hair");
        var badge = UiBuild.Node(rig.Canvas, "VideoBadge", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        var display = rig.Canvas.AddComponent<RewardBtnDisplay>();
        display.targetGO.Add(badge);
        var button = UiBuild.Node(rig.Canvas, "WatchBtn", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        button.AddComponent<Button>();
        button.AddComponent<RewardBtnEnable>();
        // No video has been reported yet, so on this channel the lock, the badge and the button
        // all stay hidden.
        rig.Host.Step(2);
        Assert.False(lockBtn.IsLocked);
        Assert.False(badge.ActiveSelf);
        // The button is hidden by its transparency and not by being switched off, so the alpha is
        // what to check.
        Assert.Equal(0f, button.GetComponent<CanvasGroup>()!.Alpha);

        rig.Loaded();
        Assert.True(lockBtn.IsLocked);
        Assert.True(badge.ActiveSelf);
        Assert.Equal(1f, button.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(button.GetComponent<Button>()!.Interactable);

        // Blocking rewards overrides the video that is still loaded: everything goes back to
        // hidden, and the button can no longer be pressed.
        rig.Loaded("PingBiReward");
        Assert.False(lockBtn.IsLocked);
        Assert.False(badge.ActiveSelf);
        Assert.False(button.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void TheStudioLocksOneSpecialItemOfEveryCategory()
    {
        using var rig = new LockRig(null);
        // Here the locks come from the studio scene's own build and not from the rig's items.
        rig.Host.Catalog.Add(DressUpScene.Name, DressUpScene.Build);
        rig.Host.Scenes.LoadScene(DressUpScene.Name);
        rig.Host.StepSeconds(0.5f);
        // Inactive objects are included, since locks in a category that is not open would
        // otherwise be missed.
        var locks = SceneObject.FindAll<RewardBtn>(includeInactive: true);
        Assert.Equal(DressUpScene.RewardItems.Length, locks.Count);
        Assert.All(locks, l => Assert.Contains(l.Object.GetComponent<DressUpDataItem>()!.itemName, DressUpScene.RewardItems));
        // Comparing the sorted lists, not sets, shows that each category has exactly one lock: a
        // doubled or missing type would break the match.
        Assert.Equal(StudioWardrobe.Categories.Select(c => c.Type).Order(), locks.Select(l => l.Object.GetComponent<DressUpDataItem>()!.typeName).Order());
    }
}
