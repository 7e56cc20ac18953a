/*
 * Assembles a scrolling list of draggable entries in one pass that starts at EditorInit. Entries
 * are gathered under an inactive holder, each receives a drag copy and the drag components, and
 * the list then takes them over. The steps pass their results on through items, itemWidth and
 * itemHeight, so their order matters: entries must be complete before ScrollViewInit hands them to
 * the list and destroys the holder.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Turns a set of picture objects into a <see cref="SampleScrollView"/> list whose entries are pulled out as
/// dragged copies. An authoring step: a scene built in code calls <see cref="EditorInit"/> while it is built.
/// </summary>
public class SampleScrollViewCreater : Behaviour
{
    public const string ItemsParentName = "ItemsParent";
    public const string TemplateName = "Template";
    public const string ListName = "SampleScrollView";
    public const string EmptyListPath = "SampleScrollViewEmpty";
    /// <summary>The share of the backdrop's height the list takes.</summary>
    public const float ListHeightShare = 0.85f;

    public RectTransform? BG;
    public Transform? itemsParent;
    public Transform?[] items = Array.Empty<Transform?>();
    public float itemWidth = -1f;
    public float itemHeight = -1f;
    public SampleScrollView? sampleScrollView;
    public int castLayerMask;
    public bool isVerticalListener;
    public bool isHorizontalListener = true;
    public string[] itemComponentNames = Array.Empty<string>();
    public string[] templateComponentNames = Array.Empty<string>();
    public string itemInitFunName = "Init";

    public void EditorInit()
    {
        // Entries assigned beforehand are used as they are; only an empty array makes the children
        // be collected.
        if (items.Length == 0) ItemParentInit();
        if (items.Length > 0 && items[0]?.Object.Transform is RectTransform first)
        {
            itemWidth = first.Width;
            // A height set by hand is kept; the default of -1 means it is taken from the first
            // entry.
            if (itemHeight <= 0f) itemHeight = first.Height;
        }
        // Done after the entries are gathered, so the copied backdrop is not collected as one of
        // them. BG then points to the copy, whose parent is this object, and a second run makes no
        // further copy.
        if (BG is not null && BG.Object.IsAlive() && BG.Object.Parent != Object)
        {
            var copy = Host.Templates.Clone(BG.Object, Object);
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.SetAsFirstSibling();
            BG = copy.Transform as RectTransform;
        }
        ItemInit();
        ScrollViewInit();
    }

    /// <summary>The entries: the children of "ItemsParent", or the current children moved into a new one.</summary>
    public void ItemParentInit()
    {
        var holder = Object.Find(ItemsParentName);
        if (holder is null)
        {
            // The array is taken before the holder exists, so the holder is not moved into itself,
            // and the loop below does not walk a list that SetParent is changing.
            var current = Object.Children.ToArray();
            holder = SceneObject.CreateUi(ItemsParentName, Object);
            holder.Transform.LocalPosition = Vector3.Zero;
            holder.Transform.LocalScale = Vector3.One;
            foreach (var child in current) child.SetParent(holder, worldPositionStays: true);
        }
        itemsParent = holder.Transform;
        items = holder.Children.Select(c => (Transform?)c.Transform).ToArray();
        holder.SetActive(false);
    }

    public void ItemInit()
    {
        foreach (var entry in items)
        {
            if (entry is null || !entry.Object.IsAlive()) continue;
            // An earlier drag copy must go before the entry is cloned, or the new copy would
            // contain the old one.
            entry.Object.Find(TemplateName)?.DestroyImmediate();
            // Cloned before the drag and named components are added, so on a first run the copy
            // does not inherit them.
            var template = TemplateInit(entry);
            var creater = entry.Object.GetOrAddComponent<DragBtnCreater>();
            creater.isVerticalListener = isVerticalListener;
            creater.isHorizontalListener = isHorizontalListener;
            creater.prafeb = template;
            entry.Object.GetOrAddComponent<DragDirectionCheckBtn>();
            foreach (var name in itemComponentNames)
                if (!string.IsNullOrEmpty(name)) entry.Object.AddComponentWithName(name);
        }
    }

    public void ScrollViewInit()
    {
        // A list already present is reused, so running again does not create a second one.
        var list = sampleScrollView.IsAlive() ? sampleScrollView : Object.GetComponentInChildren<SampleScrollView>(true);
        if (list is null)
        {
            var made = Host.Templates.Instantiate(EmptyListPath, Object);
            if (made is null) return;
            made.Name = ListName;
            list = made.GetComponentInChildren<SampleScrollView>(true);
            if (list is null) return;
        }
        sampleScrollView = list;
        if (list.Transform is not RectTransform rt) return;
        // The size must be set before width and height are read below. A backdrop 1000 high gives
        // a list 850 high.
        if (BG is not null && BG.Object.IsAlive()) rt.SetSize(new Vector2(BG.Width, BG.Height * ListHeightShare));
        itemWidth = rt.Width;
        var count = items.Count(i => i is not null);
        // Entries are stretched to fill the list but never shrunk. With a height of 850 and five
        // entries the share is 170: an itemHeight of 100 becomes 170, while 200 stays. Null
        // entries do not count.
        if (count > 0 && rt.Height / count > itemHeight) itemHeight = rt.Height / count;
        list.btnWidth = itemWidth;
        list.btnHeight = itemHeight;
        var holder = Object.Find(ItemsParentName);
        list.dataParent = holder?.Transform;
        list.InitWithData(items.Select(i => i?.Object));
        // The holder goes last, because InitWithData still works on the entries that may sit under
        // it.
        holder?.DestroyImmediate();
    }

    /// <summary>The entry's drag copy: a child "Template" that follows the finger and tests what it is over.</summary>
    public SceneObject TemplateInit(Transform entry)
    {
        var copy = Host.Templates.Clone(entry.Object, entry.Object);
        copy.Name = TemplateName;
        copy.Transform.LocalPosition = Vector3.Zero;
        var drag = copy.GetOrAddComponent<DragBtn>();
        drag.myTriggerCheck = new MyTriggerCheck { castLayerMask = castLayerMask };
        // On a repeated run the entry already carries these components, and the clone brings them
        // along. The copy is what gets dragged, so the parts that start a drag are taken off it.
        copy.RemoveComponent(copy.GetComponent<DragBtnCreater>());
        copy.RemoveComponent(copy.GetComponent<DragDirectionCheckBtn>());
        foreach (var name in itemComponentNames)
        {
            if (string.IsNullOrEmpty(name)) continue;
            // Matches the short type name without its namespace and removes the first match only.
            copy.RemoveComponent(copy.Components.FirstOrDefault(c => c.GetType().Name == name));
        }
        foreach (var name in templateComponentNames)
            if (!string.IsNullOrEmpty(name)) copy.AddComponentWithName(name);
        return copy;
    }
}
