using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A list cell that spawns a dragged copy of its hidden template when the finger pulls it out across the list.</summary>
public class DragBtnCreater : Behaviour
{
    public SceneObject? prafeb;
    public bool isVerticalListener = true;
    public bool isHorizontalListener;

    protected override void OnStart()
        => prafeb = PullOutCell.Wire(this, prafeb, ref isVerticalListener, ref isHorizontalListener, CreateDragBtn);

    /// <summary>The pull-out: a live copy of the template under the finger, and the highlight behind the cell.</summary>
    public void CreateDragBtn()
    {
        if (!prafeb.IsAlive()) return;
        PullOutCell.Spawn(this, prafeb).GetOrAddComponent<DragBtn>().SetActive();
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
