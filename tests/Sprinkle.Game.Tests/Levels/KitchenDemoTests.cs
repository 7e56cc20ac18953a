using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

public class KitchenDemoTests
{
    [Fact]
    public void TheKitchenDemoIsPlayedByPointerFromTheFlourBagToTheVictoryView()
    {
        using var game = new GameFlow();
        game.Open(KitchenDemoScene.Name);
        // The kitchen timer: hidden until the oven runs, ticking through the bake, gone by the time it is opened.
        var clockShown = new Dictionary<string, bool>();
        var script = new KitchenDemoScript(game.Pointer, GameFlow.Step, () => game.Host.Step(),
            shot => clockShown[shot] = SceneObject.FindFirst<ClockCtrl>(includeInactive: true)!.GetComponent<ViewItemDisplay>()!.isShowing);
        script.Play();
        Assert.False(clockShown["14-oven-open"]);
        Assert.True(clockShown["15-baking"]);
        Assert.False(clockShown["21-victory"]);
        // It pops in first, so it ticks only for the rest of the bake, twice a second.
        Assert.Equal((int)MathF.Round(2f * (Lv3KaoXiangCtrl.BakeTime - ClockCtrl.LeadIn), MidpointRounding.ToEven), game.Audio.CountOf(ClockCtrl.TickSound));

        Assert.True(script.Finished);
        Assert.Contains(SceneObject.FindFirst<VictoryView>()!.particles, p => p.IsAlive() && p.ActiveInHierarchy);
        foreach (var sound in new[] { "物品入场", "倒面粉", "物品离场", "切东西", "烤箱开关", "4 电饭锅开关", "烤箱运行", "6叮", "叮", "小成功" })
            Assert.True(game.Audio.CountOf(sound) > 0, sound);
        Assert.Equal(1f, SceneObject.FindAll<CanvasGroup>(includeInactive: true).Single(g => g.Object.Name == "FlourInBowl").Alpha);
        Assert.DoesNotContain(game.Host.Recorder.Lines, l => l.Level >= LogLevel.Warning);
        Assert.Empty(game.Audio.UnknownNames);
    }
}
