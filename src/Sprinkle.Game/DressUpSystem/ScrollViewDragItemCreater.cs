using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>On a list entry: a drag across the list spawns a finger-following copy of the hidden template.</summary>
public class ScrollViewDragItemCreater : Behaviour
{
    public SceneObject? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
        => prafeb = PullOutCell.Wire(this, prafeb, ref isVerticalListener, ref isHorizontalListener, HandleAction);

    public void HandleAction()
    {
        if (!prafeb.IsAlive()) return;
        var copy = PullOutCell.Spawn(this, prafeb);
        var item = copy.GetOrAddComponent<ScrollViewDragItem>();
        if (item.dragStartMsg is not null) item.dragStartMsg.value = copy;
        item.SetActive();
    }
}
