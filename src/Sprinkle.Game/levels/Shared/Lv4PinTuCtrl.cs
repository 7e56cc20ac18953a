using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv4PinTuCtrl (拼图, put together; see docs/glossary.md).
/// Plating, the last part of levels 1, 3 and 4: the child picks a plate from the list, the plate grows in,
/// then the decoration stages play one after the other, 2 s apart; a light comes on at the end.
/// </summary>
public class Lv4PinTuCtrl : PlatingStep
{
    public const float StartScale = 0.5f;
    public const float PlateGrowDelay = 0.8f;
    public const float PlateGrowTime = 1f;
    public const float StageGap = 2f;

    public RepeatedlyDragItemToChange?[] lieBiaoArray = [];
    public int index;

    protected override float PlateStartScale => StartScale;

    protected override float GrowDelay => PlateGrowDelay;

    protected override float GrowTime => PlateGrowTime;

    // The first stage waits for the plate to have grown.
    protected override float DecorateDelay => PlateGrowTime;

    protected override void Decorate() => ShowNext();

    public void ShowNext()
    {
        if (!PlayStage(lieBiaoArray, ref index, StageGap, ShowNext)) Finish();
    }

    public void ShuLinEnd() => Finish();
}
