using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>"VictoryTest": a kitchen with a finished cake that holds the victory view and calls it a second after
/// the scene starts, as a level does at its end: the cake moves into the view's dish spot, the photo button opens
/// the photo view and the next button leads to the map.</summary>
public static class VictoryTestScene
{
    public const string Name = "VictoryTest";
    public const float VictoryDelay = 1f;

    public static void Build(SceneBuildContext ctx)
    {
        var canvas = UiBuild.Canvas("Canvas");
        SceneKit.Background(canvas, "bg/kitchen", new Vector2(0.5f, 0.343f));
        var plate = UiBuild.Node(canvas, "Plate", new Vector2(0.5f, 0.343f), new Vector2(0, 40), new Vector2(380, 380));
        UiBuild.Decor(plate, "tool/plate");
        var cake = UiBuild.Node(plate, "Cake", SceneKit.Centre, new Vector2(0, 80), new Vector2(280, 280));
        UiBuild.Decor(cake, "food/cake");

        var view = ctx.Host.Templates.Instantiate(VictoryViewTemplate.Path, canvas);
        view!.GetComponent<VictoryView>()!.PlaceDish(plate);
        SettingsMenuTemplate.AddTo(canvas, map: true);
        var start = canvas.AddComponent<MyGameStart>();
        start.delayTime = VictoryDelay;
        start.myMessage = new MyMessage(view, "Victory", nameof(VictoryView), null);
    }
}
