using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Lv2QiaoKeLiFangRuAnim (巧克力放入, putting chocolate in; see docs/glossary.md).
/// Items dropped to their places in batches, one batch per tap: <see cref="clickTime"/> taps drop them all,
/// the items of a tap half a second apart. The finish comes 0.5 s after the last tap; later taps do nothing.
/// </summary>
public class Lv2QiaoKeLiFangRuAnim : Behaviour
{
    public const float ItemGap = 0.5f;
    public const float MoveTime = 1f;
    public const float FinishDelay = 0.5f;

    public Transform?[] items = [];
    public Transform?[] posArray = [];
    public int clickTime = 1;
    public int currentClickTime;
    public GameEvent finEvent = new();

    /// <summary>At least one tap: with none set, the items could never drop and the step would wait for good.</summary>
    private int Taps => Math.Max(1, clickTime);

    public void Play() => PlayOneTime();

    public void PlayOneTime()
    {
        Log.Debug("PlayOneTime");
        if (currentClickTime >= Taps) return;
        var batch = (int)Math.Ceiling(items.Length / (double)Taps);
        var from = batch * currentClickTime;
        var to = Math.Min(batch * (currentClickTime + 1), items.Length);
        for (var i = from; i < to; i++)
        {
            var item = items[i];
            var target = i < posArray.Length ? posArray[i] : null;
            if (!item.IsAlive() || !target.IsAlive())
            {
                Log.Warning($"{nameof(Lv2QiaoKeLiFangRuAnim)} on {Object.Path}: item {i} or its place is not set");
                continue;
            }
            this.After((i - from) * ItemGap, () =>
            {
                if (item.IsAlive() && target.IsAlive()) item!.MoveTo(target!.Position, MoveTime);
            });
        }
        currentClickTime++;
        if (currentClickTime >= Taps) this.After(FinishDelay, Finish);
    }

    public void Finish() => finEvent.Invoke();
}
