using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Levels.Level2;

/// <summary>Level 2 played by pointer from the map tap to the victory view and back to the map.</summary>
public class Level2PlaythroughTests
{
    [Fact]
    public void ALevelTwoPlaythroughFromTheMapReachesVictoryAndBackToTheMap()
    {
        using var run = new LevelPlaythrough();
        // How far the scissors' upper blade opens while the wrapper is cut.
        Transform? blade = null;
        var widest = 0f;
        var frames = 0;
        var player = new Level2Player(run.Host, run.Pointer, () =>
        {
            run.Host.Step();
            if (blade is null && frames++ % 30 == 0) blade = SceneObject.FindByName("Blade1")?.Transform;
            if (blade.IsAlive()) widest = MathF.Max(widest, Signed(blade!.LocalEulerAngles.Z));
        });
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
        // The scissors snipped once: open to 14 degrees, then shut.
        Assert.Equal(1, run.Audio.CountOf(JianDaoCtrl.SnipSound));
        Assert.InRange(widest, 13.5f, 14.5f);
        Assert.Equal(0f, Signed(blade!.LocalEulerAngles.Z), 2);
        run.BackToMap(player.Watch, victory);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
