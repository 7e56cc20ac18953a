using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Steps through its items by itself: the whole run takes about <see cref="duration"/> seconds.
/// A new Play or Init drops the steps still pending from an earlier run.</summary>
[Serializable]
public class ItemDisplayInOrderAuto : ItemDisplayInOrder
{
    public bool AutoShowFirstItem = true;
    public float duration;

    [NonSerialized] private int _run;

    public override void Init()
    {
        _run++;
        base.Init();
        if (AutoShowFirstItem && count > 0) MyUGUI.FadeImmediate(displayArray[0], 1f);
    }

    public override void Play()
    {
        _run++;
        currentIndex = AutoShowFirstItem ? 0 : -1;
        ShowNext();
    }

    public override bool ShowNext()
    {
        var more = base.ShowNext();
        if (currentIndex < count - 1 && count > 0)
        {
            var run = _run;
            MyDelayInvoke.Run(duration / count, () =>
            {
                if (run == _run) ShowNext();
            });
        }
        return more;
    }
}
