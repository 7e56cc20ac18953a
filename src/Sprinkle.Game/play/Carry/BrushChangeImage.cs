using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The finishing hook of a brush step: moves the brush's and the start button's sequencers on.</summary>
public class BrushChangeImage : Behaviour
{
    public Transform? StartBtn;
    public Transform? BrushDragItem;
    public MyMessage finMsg = new();

    public void Finish()
    {
        if (BrushDragItem.IsAlive()) BrushDragItem!.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        if (StartBtn.IsAlive()) StartBtn!.Object.GetComponent<UIInteractiveManager>()?.PlayNext();
        finMsg.SendMessage();
    }
}
