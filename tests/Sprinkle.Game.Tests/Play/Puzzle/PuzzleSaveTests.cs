/*
 * Checks how a puzzle board is turned into text in the preferences and built again from it. Most
 * tests start a PuzzleRig with AutoLoad off, so the board begins empty and the test decides when
 * Save and Load run. Records are JSON objects, each closed by "|", and stand under
 * PuzzleCtrl.SaveKey; some tests plant that text by hand to reach cases that Save would not
 * produce. Load's return value tells whether anything was built.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Puzzle;

public class PuzzleSaveTests
{
    [Fact]
    public void ARecordIsCompactJsonWithItsMembersInOrder()
    {
        var data = new PuzzleItemData { key = "PuzzleCake", position = new Vector3(10, -20.5f, 0), angle = new Vector3(0, 0, 30), scale = new Vector3(1.5f, 1.5f, 1) };
        // Whole numbers are written without a decimal part, 10 and not 10.0, and the members keep
        // this order because the text is compared as a whole.
        const string json = "{\"key\":\"PuzzleCake\",\"position\":{\"x\":10,\"y\":-20.5,\"z\":0},\"angle\":{\"x\":0,\"y\":0,\"z\":30},\"scale\":{\"x\":1.5,\"y\":1.5,\"z\":1}}";
        Assert.Equal(json, data.ToJson());
        var back = PuzzleItemData.FromJson(json);
        Assert.Equal((data.key, data.position, data.angle, data.scale), (back.key, back.position, back.angle, back.scale));
    }

    [Fact]
    public void ASavedBoardOfThreePiecesIsRebuiltWithTheSamePoses()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var a = rig.Place("PuzzleCake", new Vector2(0, -120));
        var b = rig.Place("PuzzleBiscuit", new Vector2(-10, 40));
        var c = rig.Place("PuzzleCake", new Vector2(30, 190));
        // The turn and the growth give the record values that differ from the defaults, so a lost
        // angle or scale would show.
        b.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        c.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        rig.S.Host.Step(2);
        // The poses are copied as values, so they outlive the pieces destroyed below.
        var poses = rig.Pieces.Select(p => (p.key, p.Transform.LocalPosition, p.Transform.LocalEulerAngles, p.Transform.LocalScale)).ToList();
        rig.Board.Save();
        var text = Prefs.GetString(PuzzleCtrl.SaveKey);
        Assert.Equal(3, text.Split('|').Length - 1);
        Assert.EndsWith("}|", text);

        // The old pieces must be gone at once, or they would be counted together with the loaded
        // ones.
        foreach (var p in rig.Pieces) p.Object.DestroyImmediate();
        Assert.True(rig.Board.Load());
        var loaded = rig.Pieces.Select(p => (p.key, p.Transform.LocalPosition, p.Transform.LocalEulerAngles, p.Transform.LocalScale)).ToList();
        Assert.Equal(poses.Count, loaded.Count);
        // Compared index by index, so the order of the pieces has to survive as well as their
        // poses.
        for (var i = 0; i < poses.Count; i++)
        {
            Assert.Equal(poses[i].key, loaded[i].key);
            Assert.True(Vector3.Distance(poses[i].LocalPosition, loaded[i].LocalPosition) < 1e-3f);
            Assert.True(Vector3.Distance(poses[i].LocalEulerAngles, loaded[i].LocalEulerAngles) < 1e-3f);
            Assert.True(Vector3.Distance(poses[i].LocalScale, loaded[i].LocalScale) < 1e-3f);
        }
    }

    [Fact]
    public void AnEmptyBoardSavesTheEmptyTextAndLoadsNothing()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        // Old text is planted first, so the empty result proves that Save overwrites and does not
        // merely skip an empty board.
        Prefs.SetString(PuzzleCtrl.SaveKey, "old");
        rig.Board.Save();
        Assert.Equal("", Prefs.GetString(PuzzleCtrl.SaveKey));
        Assert.False(rig.Board.Load());
    }

    // the board's save key, whether the "Puzzle" record is read and written
    [Theory]
    [InlineData("", false)]
    [InlineData("Puzzle", true)]
    [InlineData("MyTower", true)]
    public void TheSaveKeyOnlySwitchesSavingOffWhenEmpty(string saveKey, bool used)
    {
        using var rig = new PuzzleRig(b => { b.AutoLoad = false; b.saveKey = saveKey; }).Started();
        rig.Place("PuzzleCake", new Vector2(0, -120));
        rig.Board.Save();
        Assert.Equal(used, Prefs.HasKey(PuzzleCtrl.SaveKey));
        // A different key on the board does not move the record: with "MyTower" the text still
        // goes under PuzzleCtrl.SaveKey.
        Assert.False(Prefs.HasKey("MyTower"));
        // A valid record is planted in every case, so a false from Load with the empty key comes
        // from the switch and not from missing data.
        Prefs.SetString(PuzzleCtrl.SaveKey, new PuzzleItemData { key = "PuzzleDonut", scale = Vector3.One }.ToJson() + "|");
        Assert.Equal(used, rig.Board.Load());
    }

    [Fact]
    public void LoadingStopsAtABrokenRecordOrAMissingTemplate()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var good = new PuzzleItemData { key = "PuzzleCake", scale = Vector3.One }.ToJson();
        var missing = new PuzzleItemData { key = "NoSuchPiece", scale = Vector3.One }.ToJson();
        // Good, missing, good: loading builds the first and stops at the second, so one piece
        // stands and the third record is not reached. Load still returns true because something
        // was built.
        Prefs.SetString(PuzzleCtrl.SaveKey, good + "|" + missing + "|" + good + "|");
        Assert.True(rig.Board.Load());
        Assert.Single(rig.Pieces);
        // The same pattern with JSON cut short in the middle. The piece from the first half is
        // destroyed before loading again, so the single piece found is a new one.
        Prefs.SetString(PuzzleCtrl.SaveKey, good + "|{\"key\":|" + good + "|");
        foreach (var p in rig.Pieces) p.Object.DestroyImmediate();
        Assert.True(rig.Board.Load());
        Assert.Single(rig.Pieces);
    }

    [Fact]
    public void WithoutEditingLoadedPiecesArePlainPictures()
    {
        using var rig = new PuzzleRig(b => { b.AutoLoad = false; b.PuzzleItemEditor = false; }).Started();
        Prefs.SetString(PuzzleCtrl.SaveKey, new PuzzleItemData { key = "PuzzleCake", scale = Vector3.One }.ToJson() + "|");
        rig.Board.Load();
        // Read from the children directly, because rig.Pieces lists only objects that carry a
        // PuzzleItem.
        var o = Assert.Single(rig.Factory.Children);
        Assert.Null(o.GetComponent<PuzzleItem>());
        Assert.Null(o.GetComponent<Collider2D>());
    }

    [Fact]
    public void PiecesOnTheirWayOutAreNeitherSavedNorCounted()
    {
        // With the limit at 1, the cake alone does not bring up the next button; a loose biscuit
        // counted by mistake would make two.
        using var rig = new PuzzleRig(b => { b.AutoLoad = false; b.enoughtCount = 1; }).Started();
        rig.Place("PuzzleCake", new Vector2(0, -120));
        var loose = rig.Place("PuzzleBiscuit", new Vector2(450, 250));
        loose.ChangeDisplay(false);
        rig.Board.Save();                       // the edit ends first: the loose piece goes
        Assert.Equal(1, Prefs.GetString(PuzzleCtrl.SaveKey).Split('|').Length - 1);
        Assert.False(rig.Board.nextBtnIsShow);
    }

    [Fact]
    public void TheNextButtonSavesAndSendsTheFinishMessageAfterAMoment()
    {
        using var rig = new PuzzleRig(b => b.AutoLoad = false).Started();
        var target = rig.S.Node("Victory", Vector2.Zero, Vector2.One, image: false).AddComponent<Sprinkle.Game.Tests.Play.Core.CallCounter>();
        rig.Board.finishMessage = new MyMessage(target.Object, nameof(target.Count), "", null);
        rig.Place("PuzzleCake", new Vector2(0, -120));
        rig.S.Host.Step();
        rig.Board.NextBtnClick();
        // The record is there right after the click, while the message is still waiting.
        Assert.Contains("PuzzleCake", Prefs.GetString(PuzzleCtrl.SaveKey));
        // The two waits bracket the delay: nothing after 1.1 s, one call by 1.3 s.
        rig.S.StepSeconds(1.1f);
        Assert.Equal(0, target.Calls);
        rig.S.StepSeconds(0.2f);
        Assert.Equal(1, target.Calls);
    }
}
