using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1ReYouGuoCtrl (热油锅, hot oil pan; see docs/glossary.md).
/// Level 1, part 3: the sauce in the pan. Oil and onion fly in, the child stirs with the spatula; garlic, herbs,
/// sugar, pepper and tomato sauce fly in one after another and are stirred; the pasta flies in and is stirred
/// last. The part ends 2 s after the last stir; that spatula stays in view.
/// </summary>
public class Lv1ReYouGuoCtrl : LevelStep
{
    public const float EndDelay = 2f;

    public ItemFlyInOut? youFly;
    public ItemFlyInOut? yangCongFly;
    public DragWithFloatValue2? yangCongChanZi;
    public ItemFlyInOut? suanFly;
    public ItemFlyInOut? xiangCaoFly;
    public ItemFlyInOut? tangFly;
    public ItemFlyInOut? huJiaoFly;
    public ItemFlyInOut? fanQieJiangFly;
    public DragWithFloatValue2? suanChanZi;
    public ItemFlyInOut? yiMianFly;
    public DragWithFloatValue2? yiMianChanZi;

    [NonSerialized] private bool _finishing;

    protected override void OnStart()
    {
        Then(youFly, () => yangCongFly?.FlyIn());
        Then(yangCongFly, () => yangCongChanZi?.Play());
        yangCongChanZi?.finEvent.AddListener(() =>
        {
            suanFly?.FlyIn();
            SpatulaDone(yangCongChanZi, hideView: true);
        });
        Then(suanFly, () => xiangCaoFly?.FlyIn());
        Then(xiangCaoFly, () => tangFly?.FlyIn());
        Then(tangFly, () => huJiaoFly?.FlyIn());
        Then(huJiaoFly, () => fanQieJiangFly?.FlyIn());
        Then(fanQieJiangFly, () => suanChanZi?.Play());
        suanChanZi?.finEvent.AddListener(() =>
        {
            yiMianFly?.FlyIn();
            SpatulaDone(suanChanZi, hideView: true);
        });
        Then(yiMianFly, () => yiMianChanZi?.Play());
        yiMianChanZi?.finEvent.AddListener(() =>
        {
            Finish();
            SpatulaDone(yiMianChanZi, hideView: false);
        });
    }

    /// <summary>Starts the chain: the oil flies in.</summary>
    public override void Play() => FlyIn();

    public void FlyIn()
    {
        if (!youFly.IsAlive())
        {
            Log.Error($"{nameof(Lv1ReYouGuoCtrl)}: {nameof(youFly)} is not set; the frying part cannot start");
            return;
        }
        youFly!.FlyIn();
    }

    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        MyDelayInvoke.Run(EndDelay, () =>
        {
            if (this.IsAlive()) finEvent.Invoke();
        });
    }

    private static void Then(ItemFlyInOut? fly, Action next) => fly?.finEvent.AddListener(next);

    /// <summary>A spatula's stirring is over: its idle hint stops, and its view goes unless it is the last one.</summary>
    private static void SpatulaDone(DragWithFloatValue2? spatula, bool hideView)
    {
        if (!spatula.IsAlive()) return;
        if (hideView) spatula!.Object.GetComponent<ViewItemDisplay>()?.Hide();
        foreach (var hint in IdleHints(spatula!)) hint.isActive = false;
    }

    private static IEnumerable<DragItemGuide> IdleHints(DragWithFloatValue2 spatula)
    {
        foreach (var hint in spatula.Object.GetComponentsInChildren<DragItemGuide>(includeInactive: true)) yield return hint;
        if (spatula.DragItem.IsAlive() && !spatula.DragItem!.Object.IsDescendantOf(spatula.Object) && spatula.DragItem.Object != spatula.Object)
            foreach (var hint in spatula.DragItem.Object.GetComponentsInChildren<DragItemGuide>(includeInactive: true)) yield return hint;
    }
}
