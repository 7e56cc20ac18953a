/*
 * Checks that LevelWiring finds the fields a level scene has left unset, and that the game's own
 * scenes leave none. One test opens each level scene from the catalogue and expects no problem,
 * either returned by Check or logged. The other builds a half-wired level by hand and compares the
 * warnings word for word, so changing a message, a field name or a node name there means changing
 * the expected text too.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;
using Sprinkle.Game.Tests.Play.Core;

namespace Sprinkle.Game.Tests.Levels;

public class LevelWiringTests
{
    // Every level scene the game has, and the playground built from the same parts.
    public static TheoryData<string> LevelScenes()
    {
        // This host serves only to read the catalogue and is disposed before the tests open scenes
        // of their own.
        using var host = new HeadlessHost();
        GameSetup.Register(host);
        var data = new TheoryData<string>();
        // Chosen by name prefix, so a new scene whose name starts with "Level" is tested without a
        // change here.
        foreach (var name in host.Catalog.Names.Where(n => n.StartsWith("Level", StringComparison.Ordinal) || n == KitchenDemoScene.Name))
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void EveryLevelSceneIsWiredWhenBuilt(string scene)
    {
        using var game = new GameFlow();
        game.Open(scene);
        Assert.Empty(LevelWiring.Check());
        // Looks at lines of every log level, so problems reported while the scene was opening
        // count as well as those from Check.
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Message.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void EachMissingFieldIsLoggedOnOneLineWithItsNameAndPathAndOptionalOnesAreNot()
    {
        using var s = new PlayScene();
        var level = s.Node("Level", Vector2.Zero, Vector2.Zero, image: false);
        var manager = new SceneObject("Manager", level).AddComponent<Lv4GameManager>();
        var cutting = s.Node("Cutting", Vector2.Zero, Vector2.Zero, level, image: false);
        var cut = cutting.AddComponent<Lv2QieShuiGuoCtrl>();
        // The empty first entry must be reported with its index, [0]. The second entry is present
        // but bare, so its own missing fields, such as dao, are reported in their turn.
        cut.itemCtrls = [null, cutting.AddComponent<Lv2QieShuiGuoItemCtrl>()];
        // The one manager field that is set; the last assertion makes sure it is not reported.
        manager.qieShuiGuoCtrl = cut;
        new SceneObject("Fly", level).AddComponent<ItemFlyInOut>();

        var problems = LevelWiring.Check();

        var warnings = s.Log.At(LogLevel.Warning).Where(l => l.StartsWith(LevelWiring.Prefix, StringComparison.Ordinal)).ToList();
        // Equal counts mean one log line for each problem returned, with none merged or repeated.
        Assert.Equal(problems.Count, warnings.Count);
        Assert.Contains("Wiring: Lv4GameManager.zhaXiaRenCtrl is not set (Canvas/Level/Manager)", warnings);
        Assert.Contains("Wiring: Lv4GameManager.pinTuCtrl is not set (Canvas/Level/Manager)", warnings);
        Assert.Contains("Wiring: Lv2QieShuiGuoCtrl.itemCtrls[0] is not set (Canvas/Level/Cutting)", warnings);
        Assert.Contains("Wiring: Lv2QieShuiGuoItemCtrl.dao is not set (Canvas/Level/Cutting)", warnings);
        Assert.Contains("Wiring: ItemFlyInOut.mainItem is not set (Canvas/Level/Fly)", warnings);
        // Concerns the scene as a whole, so this message carries no field name or path.
        Assert.Contains("Wiring: the scene has no victory view", warnings);
        // usePos and liZi are left unset here too, yet they are optional and must not be reported.
        Assert.DoesNotContain(warnings, w => w.Contains("qieShuiGuoCtrl is not set") || w.Contains(".usePos") || w.Contains(".liZi"));
    }
}
