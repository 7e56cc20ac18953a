/*
 * Runs a one-way chain from Play to Finish, where finish events and timed waits lead from one step
 * to the next and the last step raises finEvent. Carrying and pressing use part1; a black
 * transition then swaps in part2, where BallStart, Decorate and BallEnd serve three balls in turn.
 * The balls share two lists, so BallStart rewires both before a ball can be worked on. A missing
 * required reference is logged and ends the chain there, without finEvent.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv3FanTuanCtrl (饭团, rice balls; see docs/glossary.md).
/// Level 3, part 2: the child carries rice into three moulds and presses each into a ball; after a cross-fade
/// the balls come one at a time to be coloured and decorated from two lists shared by all three. The finished
/// balls are kept as display sets, which their copies elsewhere in the level load.
/// </summary>
public class Lv3FanTuanCtrl : LevelStep
{
    /// <summary>
    /// Waits in seconds, handed to After. Once the rice is carried, the press can be used after 1 +
    /// 0.8 = 1.8 s.
    /// </summary>
    public const float PressDelay = 1f;
    public const float PressPlayDelay = 0.8f;
    public const float CrossFadeDelay = 2f;
    public const float NextBallDelay = 1f;

    public ItemDrag2InventoryType2? chengMiFan;
    public DragItem? suXing;
    public ViewItemDisplay? suXingView;
    public Transform? part1;
    public Transform? part2;
    public ViewItemDisplay? fanTuan1;
    public ViewItemDisplay? fanTuan2;
    public ViewItemDisplay? fanTuan3;
    public SceneObject? yanSe1;
    public SceneObject? zhuangBan1;
    public SceneObject? yanSe2;
    public SceneObject? zhuangBan2;
    public SceneObject? yanSe3;
    public SceneObject? zhuangBan3;
    public ScrollViewWithDressUpBtn? yanSeList;
    public ScrollViewWithDressUpBtn? zhuangShiList;
    public DisplaySL? sanJiaoFanTuanSave;
    public DisplaySL? sanJiaoFanTuanLoad1;
    public DisplaySL? sanJiaoFanTuanLoad2;
    public DisplaySL? yuanFanTuanSave;
    public DisplaySL? yuanFanTuanLoad1;
    public DisplaySL? yuanFanTuanLoad2;
    public DisplaySL? fangFanTuanSave;
    public DisplaySL? fangFanTuanLoad1;
    public DisplaySL? fangFanTuanLoad2;

    /// <summary>
    /// Keys of the steps already run. Nothing here empties the set, so an instance plays through
    /// once.
    /// </summary>
    [NonSerialized] private readonly HashSet<string> _ran = new();

    protected override void OnStart()
    {
        SceneObjectTools.SetActive(part1, true);
        SceneObjectTools.SetActive(part2, false);
    }

    public override void Play()
    {
        // Once is tested first, so a call that then fails Required has still used up its key, and
        // a repeat does nothing.
        if (!Once(nameof(Play)) || !Required(chengMiFan, nameof(chengMiFan))) return;
        chengMiFan!.Play();
        chengMiFan.finEvent.AddListener(ChengMiFanEnd);
    }

    public void ChengMiFanEnd()
    {
        if (!Once(nameof(ChengMiFanEnd))) return;
        if (chengMiFan.IsAlive()) chengMiFan!.Object.GetComponent<ViewItemDisplay>()?.Hide();
        this.After(PressDelay, SuXingStart);
    }

    public void SuXingStart()
    {
        if (!Once(nameof(SuXingStart))) return;
        suXingView?.Show();
        this.After(PressPlayDelay, () =>
        {
            if (!Required(suXing, nameof(suXing))) return;
            suXing!.Play();
            suXing.finEvent.AddListener(SuXingEnd);
        });
    }

    public void SuXingEnd()
    {
        if (!Once(nameof(SuXingEnd))) return;
        // The transition takes two callbacks: the first swaps the parts, the second starts the
        // first ball.
        this.After(CrossFadeDelay, () => BlackViewTransition.GetActiveBlackView().Play(
            () =>
            {
                SceneObjectTools.SetActive(part1, false);
                SceneObjectTools.SetActive(part2, true);
            },
            FanTuan1Start));
    }

    /// <summary>
    /// The three balls differ only in the arguments here. For ball 2, the colour list's finish
    /// calls ZhuangBan2Start, the decoration list's finish calls FanTuan2End, and a second later
    /// FanTuan3Start runs.
    /// </summary>
    public void FanTuan1Start() => BallStart(1, fanTuan1, yanSe1, zhuangBan1, ZhuangBan1Start, FanTuan1End);

    public void ZhuangBan1Start() => Decorate(1);

    public void FanTuan1End() => BallEnd(1, fanTuan1, FanTuan2Start);

    public void FanTuan2Start() => BallStart(2, fanTuan2, yanSe2, zhuangBan2, ZhuangBan2Start, FanTuan2End);

    public void ZhuangBan2Start() => Decorate(2);

    public void FanTuan2End() => BallEnd(2, fanTuan2, FanTuan3Start);

    public void FanTuan3Start() => BallStart(3, fanTuan3, yanSe3, zhuangBan3, ZhuangBan3Start, FanTuan3End);

    public void ZhuangBan3Start() => Decorate(3);

    public void FanTuan3End() => BallEnd(3, fanTuan3, Finish);

    /// <summary>Keeps each finished ball and shows it on its copies.</summary>
    public void Finish()
    {
        if (!Once(nameof(Finish))) return;
        // One save and its two loads per ball shape, done before finEvent so listeners find the
        // copies already loaded.
        Keep(sanJiaoFanTuanSave, sanJiaoFanTuanLoad1, sanJiaoFanTuanLoad2);
        Keep(yuanFanTuanSave, yuanFanTuanLoad1, yuanFanTuanLoad2);
        Keep(fangFanTuanSave, fangFanTuanLoad1, fangFanTuanLoad2);
        finEvent.Invoke();
    }

    // The shared lists are pointed at this ball, and their finish buttons now move only this ball on.
    private void BallStart(int n, ViewItemDisplay? ball, SceneObject? colour, SceneObject? decoration, Action decorate, Action end)
    {
        if (!Once("start" + n)) return;
        if (!Required(yanSeList, nameof(yanSeList)) || !Required(zhuangShiList, nameof(zhuangShiList))) return;
        ball?.Show();
        // Both lists are retargeted and rewired before the colour list plays. The old listeners
        // must go first, or the events would keep calling the handlers of earlier balls.
        yanSeList!.ChangeTriggerObject(colour);
        zhuangShiList!.ChangeTriggerObject(decoration);
        yanSeList.finEvent.RemoveAllListeners();
        yanSeList.finEvent.AddListener(decorate);
        zhuangShiList.finEvent.RemoveAllListeners();
        zhuangShiList.finEvent.AddListener(end);
        yanSeList.Play();
    }

    /// <summary>
    /// Runs when the colour list finishes; the decoration list already has its target and its end
    /// handler from BallStart.
    /// </summary>
    private void Decorate(int n)
    {
        if (Once("decorate" + n) && zhuangShiList.IsAlive()) zhuangShiList!.Play();
    }

    private void BallEnd(int n, ViewItemDisplay? ball, Action next)
    {
        if (!Once("end" + n)) return;
        ball?.Hide();
        this.After(NextBallDelay, next);
    }

    /// <summary>
    /// Saving comes first because the copies are meant to show the ball just finished. Each of the
    /// three may be unset and is then skipped.
    /// </summary>
    private static void Keep(DisplaySL? save, DisplaySL? load1, DisplaySL? load2)
    {
        save?.Save();
        load1?.Load();
        load2?.Load();
    }

    /// <summary>
    /// HashSet.Add returns true only for a new key, so the first call passes and later ones are
    /// refused.
    /// </summary>
    private bool Once(string key) => _ran.Add(key);

    /// <summary>
    /// Callers must return on false; the log line gives the object's path and the unset field.
    /// </summary>
    private bool Required(Component? c, string field)
    {
        if (c.IsAlive()) return true;
        Log.Error($"{nameof(Lv3FanTuanCtrl)} on {Object.Path}: {field} is not set; the rice balls stop here");
        return false;
    }
}
