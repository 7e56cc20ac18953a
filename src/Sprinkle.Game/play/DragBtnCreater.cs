using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A list cell that spawns a dragged copy of its hidden template when the finger pulls it out across the list.</summary>
public class DragBtnCreater : Behaviour
{
    public SceneObject? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
    {
        if (!prafeb.IsAlive() && Object.Children.Count > 0) prafeb = Object.GetChild(0);
        if (prafeb.IsAlive()) prafeb!.SetActive(false);
        if (Object.Parent?.GetComponentInParent<ScrollRect>(includeInactive: true) is { } list)
        {
            // A cell pulls out across its list.
            isVerticalListener = !list.Vertical;
            isHorizontalListener = !list.Horizontal;
        }
        if (!isVerticalListener && !isHorizontalListener) return;
        var check = Object.GetOrAddComponent<DragDirectionCheckBtn>();
        if (isVerticalListener) check.AddVerticalListener(CreateDragBtn);
        if (isHorizontalListener) check.AddHorizontalListener(CreateDragBtn);
    }

    /// <summary>The pull-out: a live copy of the template under the finger, and the highlight behind the cell.</summary>
    public void CreateDragBtn()
    {
        if (!prafeb.IsAlive()) return;
        var canvas = Canvas.FindNearest(Object);
        var copy = SceneObjectTools.CreateEntity(prafeb!, canvas?.Transform ?? Transform.Parent);
        copy.SetActive(true);
        copy.Transform.Position = CoordinateConversion.Screen2World(new System.Numerics.Vector3(Input.PointerPosition, 0f));
        copy.GetOrAddComponent<DragBtn>().SetActive();
        ItemSelectEffectBG.Instance?.Show(Transform.Parent);
    }

    /// <summary>Authoring aid: a child named "template" as the template, pictured like the cell when it has no image.</summary>
    public void EditorInit()
    {
        if (prafeb.IsAlive()) return;
        var template = Object.Find("template") ?? SceneObject.CreateUi("template", Object);
        prafeb = template;
        if (template.GetComponent<Image>() is not null || Object.GetComponent<Image>() is not { } own) return;
        var image = template.AddComponent<Image>();
        image.Sprite = own.Sprite;
        if (template.Transform is RectTransform rt && Transform is RectTransform mine) rt.SetSize(mine.Size);
    }
}
