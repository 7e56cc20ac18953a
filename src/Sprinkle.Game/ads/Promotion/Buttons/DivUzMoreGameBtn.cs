/*
 * Keeps one promotion tile moving: each frame OnUpdate asks the shared LimitExec gate under two
 * names, so the wiggle and the change of app follow separate intervals.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>One promotion tile that wiggles every 2 s and shows another overseas app every 5 s (Honor overseas only).</summary>
public class DivUzMoreGameBtn : Behaviour
{
    public SceneObject? rotateSlot;
    public RecommendedGameDisplayItem? item;

    protected override void OnStart()
    {
        // The pattern also fails for a missing ad manager, so the tile is switched off then as
        // well.
        if (MyADManager.Instance is not { aDType: ADType.HonorHaiWai }) Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        var gate = LimitExec.Instance;
        if (gate.IsUsable("Rotate", 2f, this) && rotateSlot.IsAlive())
        {
            rotateSlot!.Transform.KillTweens();
            rotateSlot.Transform.PunchRotation(new Vector3(0, 0, 20), 1f, 4, 5f).SetEase(Ease.Linear);
        }
        if (gate.IsUsable("ChangeImage", 5f, this) && Canvas_Start_Honor_overseas.Instance?.GetRandomAppData() is { } app && item.IsAlive())
        {
            item!.SetData(app);
            item.ShowImageWithAnim(null);
        }
    }
}
