using System.Collections;
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The two sliding groups of the animated promotion tiles: the first slides home, then the second slides along
/// x to its end; 0.6 s later the tiles are filled, and once all of them are, one wiggles per second in turn.
/// </summary>
public sealed class PromoTileGroups
{
    public const float SlideTime = 0.3f;
    public const float FillDelay = 0.6f;
    public const float WiggleInterval = 1f;

    public SceneObject? moveItem1;
    public SceneObject? startPos1;
    public SceneObject? moveItem2;
    public SceneObject? startPos2;
    public SceneObject? endPos2;
    public RecommendedGameDisplayItem?[] items = Array.Empty<RecommendedGameDisplayItem?>();
    public bool isPlaying;
    public int RotateAnimIndex;

    private Routine? _running;

    public void HideGroups()
    {
        Group(moveItem1, false);
        Group(moveItem2, false);
    }

    private static void Group(SceneObject? o, bool on)
    {
        if (!o.IsAlive()) return;
        MyUGUI.FadeImmediate(o, on ? 1f : 0f);
        var g = o!.GetComponent<CanvasGroup>() ?? o.AddComponent<CanvasGroup>();
        g.BlocksRaycasts = on;
        g.Interactable = on;
    }

    /// <summary>Stops a running animation and plays it again with the apps <paramref name="pick"/> gives.</summary>
    public void Restart(Component owner, Func<IReadOnlyList<JsonData>> pick, bool domestic)
    {
        _running?.Stop();
        isPlaying = false;
        _running = owner.StartRoutine(Play(pick, domestic));
    }

    private IEnumerator Play(Func<IReadOnlyList<JsonData>> pick, bool domestic)
    {
        if (moveItem1.IsAlive())
        {
            Group(moveItem1, true);
            if (startPos1.IsAlive()) moveItem1!.Transform.Position = startPos1!.Transform.Position;
            moveItem1!.Transform.LocalMoveTo(Vector3.Zero, SlideTime).SetEase(Ease.Linear).OnComplete(SlideSecond);
        }
        else SlideSecond();
        yield return new WaitSeconds(FillDelay);
        var picks = pick();
        for (var i = 0; i < items.Length && i < picks.Count; i++)
        {
            if (items[i] is not { } tile) continue;
            if (domestic) tile.SetData2(picks[i]);
            else tile.SetData(picks[i]);
            tile.ShowImageWithAnim(null);
        }
        if (picks.Count < items.Length) yield break;
        isPlaying = true;
    }

    private void SlideSecond()
    {
        if (!moveItem2.IsAlive()) return;
        Group(moveItem2, true);
        if (startPos2.IsAlive()) moveItem2!.Transform.Position = startPos2!.Transform.Position;
        if (endPos2.IsAlive()) moveItem2!.Transform.MoveX(endPos2!.Transform.Position.X, SlideTime).SetEase(Ease.Linear);
    }

    /// <summary>Once a frame: while playing, the next tile wiggles when the owner's gate passes (once a second).</summary>
    public void Wiggle(Component owner)
    {
        if (!isPlaying || items.Length == 0) return;
        if (!LimitExec.Instance.IsUsable("RotateAnim", WiggleInterval, owner)) return;
        if (RotateAnimIndex >= items.Length) RotateAnimIndex = 0;
        items[RotateAnimIndex]?.RotateAnim();
        RotateAnimIndex = (RotateAnimIndex + 1) % items.Length;
    }
}
