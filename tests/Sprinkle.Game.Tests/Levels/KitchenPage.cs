using Sprinkle.Engine;
using Sprinkle.Game;
using Sprinkle.Game.Tests.Flow;

namespace Sprinkle.Game.Tests.Levels;

/// <summary>One page of the kitchen playground on its own: the real scene, its recipe held back, only the page
/// shown and played, as the recipe would play it after its cross-fade.</summary>
internal static class KitchenPage
{
    public static T Open<T>(GameFlow game, bool play = true) where T : LevelStep
    {
        game.Open(KitchenDemoScene.Name);
        SceneObject.FindFirst<MyGameStart>()!.Enabled = false;
        game.Host.Step();
        var recipe = SceneObject.FindFirst<KitchenRecipe>()!;
        var page = recipe.parts.OfType<T>().Single();
        foreach (var part in recipe.parts) part!.Object.SetActive(ReferenceEquals(part, page));
        game.Host.Step();
        if (play) page.Play();
        game.Host.Step();
        return page;
    }
}
