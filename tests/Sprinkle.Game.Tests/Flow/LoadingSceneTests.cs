/*
 * Opens the real loading scene and samples it once a frame, gathering the order of the visible
 * pages and the range of the label's alpha in one pass. The checks after the loop then compare
 * those records with the sweets' order and the depth of the blink.
 */
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Flow;

public class LoadingSceneTests
{
    private static float Alpha(SceneObject o) => o.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    [Fact]
    public void TheHoppingPictureFlipsThroughTheSweetsOneAtATimeAndTheWordsBlink()
    {
        using var game = new GameFlow();
        game.Open(LoadingScene.Name);
        var pages = SceneObject.FindFirst<LoopDisplayItem>()!.Object.Children;
        var label = SceneObject.FindFirst<UIFadeAnim>()!.Object;
        Assert.Equal(LoadingScene.Sweets.Length, pages.Count);

        var shown = new List<string>();
        var (lowest, highestAfterLow) = (1f, 0f);
        // Runs for one and a half flips more than there are sweets, so the round closes even
        // though sampling starts partway in. With sweets A, B, C the expected record is B, C, A.
        for (var t = 0f; t < LoadingScene.FlipTime * (LoadingScene.Sweets.Length + 1.5f); t += GameFlow.Step)
        {
            game.Host.Step();
            var visible = pages.Where(p => Alpha(p) > 0.5f).Select(p => p.Name).ToList();
            Assert.Single(visible);
            if (shown.Count == 0 || shown[^1] != visible[0]) shown.Add(visible[0]);
            var a = Alpha(label);
            lowest = MathF.Min(lowest, a);
            // The high is recorded only after the label has dimmed below 0.45; otherwise its full
            // alpha at the start would pass for a blink back.
            if (lowest < 0.45f) highestAfterLow = MathF.Max(highestAfterLow, a);
        }

        // Round the whole set and back to the first, a new sweet each flip.
        Assert.Equal(LoadingScene.Sweets.Select(s => s[5..]).Skip(1).Append(LoadingScene.Sweets[0][5..]), shown.Take(LoadingScene.Sweets.Length));
        Assert.Equal(0.4f, lowest, 0.05f);
        Assert.True(highestAfterLow > 0.95f);
    }
}
