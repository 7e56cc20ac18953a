using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Sends a random template from a random spawn point along the point's right axis across the screen,
/// destroying it on arrival.</summary>
public class TemplateCreater : Behaviour
{
    public SceneObject?[] templates = Array.Empty<SceneObject?>();
    public Transform?[] exports = Array.Empty<Transform?>();
    public float durationMin;
    public float durationMax;
    public float moveDistance;

    protected override void OnStart()
    {
        var view = ViewSpace.Current;
        moveDistance = 1.2f * Math.Max(view.ScreenWidth, view.ScreenHeight) * CoordinateConversion.UIDistance2World;
    }

    public void Shot()
    {
        // A spawner the scene left without templates or points sends nothing rather than failing.
        var liveTemplates = templates.Where(t => t.IsAlive()).ToArray();
        var livePoints = exports.Where(e => e.IsAlive()).ToArray();
        if (liveTemplates.Length == 0 || livePoints.Length == 0) return;
        var template = ArrayTools.GetRandomItem(liveTemplates)!;
        var point = ArrayTools.GetRandomItem(livePoints)!;
        var shot = SceneObjectTools.CreateEntity(template, point);
        var goal = point.Position + point.Right * moveDistance;
        var time = Host.Random.Range(durationMin, durationMax);
        shot.Transform.MoveTo(goal, time).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (shot.IsAlive()) shot.Destroy();
        });
    }
}
