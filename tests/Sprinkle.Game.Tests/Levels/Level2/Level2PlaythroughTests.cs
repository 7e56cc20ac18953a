using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level2;

/// <summary>Level 2 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level2PlaythroughTests
{
    [Fact]
    public void ALevelTwoPlaythroughFromTheMapReachesVictoryAndBackToTheMap()
    {
        using var run = new LevelPlaythrough();
        var player = new Level2Player(run.Host, run.Pointer, () => run.Host.Step());
        var victory = run.ToVictory(player.Watch, Level2Scene.LevelIndex, Level2Scene.Name, player.PlayLevel);
        Assert.Equal(Enumerable.Range(1, 5), player.Watch.Started);
        // The finished plate sits in the victory view, lit.
        var dish = SceneObject.FindFirst<Lv2PinTuCtrl>()!.panZiDisplay!.Object;
        Assert.True(dish.ActiveInHierarchy);
        Assert.True(SceneObject.FindFirst<Lv2PinTuCtrl>()!.guang!.ActiveInHierarchy);
        // The candy machine's nut was tightened with the wrench: seen from the side, the wrench handed back home.
        var nut = SceneObject.FindFirst<BanShouLuoSiAnim>(includeInactive: true)!;
        Assert.Equal((0f, 1f), (nut.luoSiFuShi!.Object.GetComponent<CanvasGroup>()!.Alpha, nut.luoSiCeShi!.Object.GetComponent<CanvasGroup>()!.Alpha));
        Assert.False(nut.target!.Object.GetComponent<DragItem>()!.isActive);
        run.BackToMap(player.Watch, victory);
    }
}
