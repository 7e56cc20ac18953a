/*
 * Prepares list entries whose dragged copies carry a ScrollViewDragItem instead of a DragBtn.
 * InitItem swaps the creater and the template's drag component, then reuses the tap set-up of
 * ScrollViewWithDragCreateBtn. OnStart hands the list's two drag messages to the drag items it
 * finds; InitItem does not, so an entry must be prepared before OnStart to receive them there.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The list preparer whose pulled-out copies only follow the finger; every copy shares the list's start
/// and end messages.</summary>
public class ScrollViewWithDragCreateBtn2 : Behaviour
{
    public SceneObject? triggerObject;
    public MyMessage clickMsg = new();
    public Transform? content;
    public SceneObject[] items = Array.Empty<SceneObject>();
    public MyMessage dragStartMsg = new();
    public MyMessage dragEndMsg = new();

    protected override void OnStart()
    {
        if (!content.IsAlive()) content = Object.GetComponent<ScrollRect>()?.Content;
        if (!content.IsAlive()) return;
        // Children are taken only when no items were assigned, and as an array made once, so
        // entries added later are not visited.
        if (items.Length == 0) items = content!.Object.Children.ToArray();
        foreach (var item in items)
        {
            if (!item.IsAlive()) continue;
            var drag = item.GetComponent<ScrollViewDragItem>() ?? item.GetComponentInChildren<ScrollViewDragItem>(true);
            if (drag is null) continue;
            // All items get the same message objects, and a starting copy writes itself into their
            // value, so the value names the latest copy rather than a fixed entry.
            drag.dragStartMsg = dragStartMsg;
            drag.dragEndMsg = dragEndMsg;
        }
    }

    public void Play() => Object.GetComponent<ViewItemDisplay>()?.Show();

    public void Hide() => Object.GetComponent<ViewItemDisplay>()?.Hide();

    public void InitItem(SceneObject? entry)
    {
        if (!entry.IsAlive()) return;
        var old = entry!.GetComponent<DragBtnCreater>();
        // An entry prepared earlier by the other variant would otherwise keep two creaters.
        if (old is not null) entry.RemoveComponent(old);
        var creater = entry.GetOrAddComponent<ScrollViewDragItemCreater>();
        var copy = creater.prafeb.IsAlive() ? creater.prafeb! : ScrollViewWithDragCreateBtn.TemplateOf(entry);
        creater.prafeb = copy;
        var picture = entry.GetComponent<Image>();
        var copyImage = copy.GetOrAddComponent<Image>();
        if (picture is not null) copyImage.Sprite = picture.Sprite;
        if (entry.Transform is RectTransform from && copy.Transform is RectTransform to) to.SizeDelta = from.Size;
        copy.GetOrAddComponent<ScrollViewDragItem>();
        var dragBtn = copy.GetComponent<DragBtn>();
        // TemplateOf may return a template the other variant already dressed, so its DragBtn has
        // to go too.
        if (dragBtn is not null) copy.RemoveComponent(dragBtn);
        copy.GetOrAddComponent<SceneObjectInfo>().valueName = entry.Name;
        ScrollViewWithDragCreateBtn.PrepareTap(entry, clickMsg);
    }
}
