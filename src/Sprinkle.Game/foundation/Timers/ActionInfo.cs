/*
 * Holds the action, timing and key that LoopExec reads and updates; the constructor chosen decides
 * between a fixed and a random interval.
 */
namespace Sprinkle.Game;

/// <summary>One repeating action of <see cref="LoopExec"/>.</summary>
public sealed class ActionInfo
{
    public Action loopAction;
    /// <summary>
    /// The lowest value makes a new entry due at the first check, whatever the game time.
    /// </summary>
    public float nextTime = float.MinValue;
    public bool IsRandomIntervalTime;
    public float intervalTime;
    public float intervalTimeMin;
    public float intervalTimeMax;
    public string key = "";

    public ActionInfo(Action action, float interval, string key)
    {
        loopAction = action;
        intervalTime = interval;
        this.key = key ?? "";
    }

    public ActionInfo(Action action, float intervalMin, float intervalMax, string key)
    {
        loopAction = action;
        IsRandomIntervalTime = true;
        intervalTimeMin = intervalMin;
        intervalTimeMax = intervalMax;
        this.key = key ?? "";
    }

    /// <summary>
    /// Leaves the key empty, so entries made this way share one key.
    /// </summary>
    public ActionInfo(Action action, float interval)
    {
        loopAction = action;
        intervalTime = interval;
        nextTime = 0f;
    }
}
