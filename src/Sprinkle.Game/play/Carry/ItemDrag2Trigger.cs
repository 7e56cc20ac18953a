using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Counts the used-up targets of a hand tool, shows the share on the progress bar and moves the scene's
/// sequencers on when every target is done.</summary>
public class ItemDrag2Trigger : Behaviour
{
    public Transform? StartBtn;
    public Transform? Hand;
    public bool IsShowProgressBar = true;
    public MyMessage finMsg = new();
    public float completion;
    public FloatEvent CompletionChangeEvent = new();
    public SceneObject?[] GoodsArray = [];

    public void FinishCheck()
    {
        // Nothing to count means nothing to finish; the share would be a division by zero.
        if (GoodsArray.Length == 0) return;
        var used = 0;
        foreach (var target in GoodsArray)
            if (!target.IsAlive() || target!.GetComponent<BoxCollider2D>() is null) used++;
        var all = used == GoodsArray.Length;
        completion = used / (float)GoodsArray.Length;
        CompletionChangeEvent.Invoke(completion);
        var bar = IsShowProgressBar ? ProgressBar.Instance : null;
        if (bar is not null)
        {
            bar.ShowWithZero();
            bar.UpdateValue(completion, 0.2f);
        }
        if (all)
        {
            Finish();
            bar?.Hide(false);
        }
    }

    public void Finish()
    {
        if (StartBtn.IsAlive()) StartBtn!.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        if (Hand.IsAlive()) Hand!.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        finMsg.SendMessage();
    }
}
