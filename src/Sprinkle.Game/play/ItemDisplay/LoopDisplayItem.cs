/*
 * Makes the first item visible on start, then ShowNext swaps visibility to the following item and
 * schedules itself again, which keeps the loop running. With no items it returns before scheduling
 * anything.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An endless flipbook: one item visible at a time, the next every <see cref="time"/> seconds.</summary>
public class LoopDisplayItem : Behaviour
{
    public Transform?[] tranArray = [];
    public int currentIndex;
    public float time = 0.1f;

    protected override void OnStart()
    {
        if (tranArray.Length == 0) tranArray = Transform.GetAllChild();
        for (var i = 0; i < tranArray.Length; i++) MyUGUI.FadeImmediate(tranArray[i], i == 0 ? 1f : 0f);
        currentIndex = 0;
        ShowNext();
    }

    public void ShowNext()
    {
        if (tranArray.Length == 0) return;
        MyUGUI.FadeImmediate(tranArray[currentIndex], 0f);
        // Wraps at the end: with 3 items, index 2 is followed by (2 + 1) % 3 = 0.
        currentIndex = (currentIndex + 1) % tranArray.Length;
        MyUGUI.FadeImmediate(tranArray[currentIndex], 1f);
        Invoke(nameof(ShowNext), time);
    }
}
