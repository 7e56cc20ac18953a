/*
 * Taps two map destinations one second apart and checks that only the first is stored and loaded.
 * The scenes in the catalog do nothing but note their names when built.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class MapManagerTests
{
    [Fact]
    public void ASecondTapWithinTheGateLoadsNothingAndKeepsTheStoredName()
    {
        using var host = new HeadlessHost(step: 1f / 64f);
        var built = new List<string>();
        foreach (var n in new[] { "KeJi", "ZhiShengJi" }) host.Catalog.Add(n, _ => built.Add(n));
        LoaderTemplates.Register(host);
        MapManager map;
        using (host.BeginBuild())
        {
            map = new SceneObject("map").AddComponent<MapManager>();
        }
        // Slowed on purpose: the map manager must set the time scale back to 1 on the first step.
        host.Time.TimeScale = 0.5f;
        host.Step();
        Assert.Equal(1f, host.Time.TimeScale);
        map.ToScene("KeJi");
        host.StepSeconds(1f);
        map.ToScene("ZhiShengJi");
        Assert.Equal("KeJi", PlayerSaveDataEx.GetGameName());
        Assert.True(host.StepUntil(() => built.Count > 0, 64 * 10));
        // Leaves time for a late second load to show itself before the list is compared.
        host.StepSeconds(6f);
        Assert.Equal(new[] { "KeJi" }, built);
    }
}
