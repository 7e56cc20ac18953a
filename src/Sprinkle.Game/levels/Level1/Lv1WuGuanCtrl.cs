using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv1WuGuanCtrl (五官, facial features; see docs/glossary.md).
/// Level 1, part 6, in two screens: the child traces the arrows, then rubs in the bowl; a black cross-fade
/// swaps to the second screen, where a tool is brought to its targets. The part ends 1 s after the tool is done.
/// </summary>
public class Lv1WuGuanCtrl : LevelStep
{
    public ArrowOrbitBtn? arrowOrbitBtn;
    public ViewItemDisplay? view1;
    public DragWithFloatValue2? dragItem;
    public ViewItemDisplay? wanView;
    public Transform? part1;
    public Transform? part2;
    public DragItem? dragItem2;

    [NonSerialized] private bool _secondScreen;
    [NonSerialized] private bool _finishing;

    protected override void OnStart()
    {
        SceneObjectTools.SetActive(part1, true);
        SceneObjectTools.SetActive(part2, false);
    }

    public override void Play()
    {
        if (!arrowOrbitBtn.IsAlive())
        {
            Log.Error($"{nameof(Lv1WuGuanCtrl)}: {nameof(arrowOrbitBtn)} is not set; part 6 cannot start");
            return;
        }
        arrowOrbitBtn!.finishEvent.AddListener(Btn1End);
        arrowOrbitBtn.Play();
    }

    public void Btn1End()
    {
        view1?.Hide();
        MyDelayInvoke.Run(1f, () =>
        {
            wanView?.Show();
            if (!dragItem.IsAlive())
            {
                Log.Error($"{nameof(Lv1WuGuanCtrl)}: {nameof(dragItem)} is not set; part 6 cannot go on");
                return;
            }
            dragItem!.finEvent.AddListener(Part2Start);
            dragItem.Play();
        });
    }

    /// <summary>The cross-fade to the second screen, whose tool is played once the black has gone.</summary>
    public void Part2Start()
    {
        if (_secondScreen) return;
        _secondScreen = true;
        BlackViewTransition.GetActiveBlackView().Play(
            () =>
            {
                SceneObjectTools.SetActive(part1, false);
                SceneObjectTools.SetActive(part2, true);
            },
            () =>
            {
                if (!dragItem2.IsAlive())
                {
                    Log.Error($"{nameof(Lv1WuGuanCtrl)}: {nameof(dragItem2)} is not set; part 6 cannot end");
                    return;
                }
                dragItem2!.finEvent.AddListener(Finish);
                dragItem2.Play();
            });
    }

    public void Finish()
    {
        if (_finishing) return;
        _finishing = true;
        MyDelayInvoke.Run(1f, () =>
        {
            if (this.IsAlive()) finEvent.Invoke();
        });
    }
}
