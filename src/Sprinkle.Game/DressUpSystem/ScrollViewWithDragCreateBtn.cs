/*
 * Makes a list entry work both as a tap button and as a drag source. InitItem gives the entry a
 * hidden template, dresses it with the entry's picture, size and name, and aims its DragBtn at
 * triggerObject; PrepareTap then sets up the tap on the entry itself. ScrollViewWithDragCreateBtn2
 * calls the two static helpers as well, so a change in them reaches both list variants.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Prepares each list entry as a drag-out cell aimed at the drop target and as a tap button.</summary>
public class ScrollViewWithDragCreateBtn : Behaviour
{
    public const string TemplateName = "template";

    public SceneObject? triggerObject;
    public MyMessage clickMsg = new();
    public Transform? content;
    public SceneObject[] items = Array.Empty<SceneObject>();

    public void Play() => Object.GetComponent<ViewItemDisplay>()?.Show();

    public void Hide() => Object.GetComponent<ViewItemDisplay>()?.Hide();

    public void InitItem(SceneObject? entry)
    {
        if (!entry.IsAlive()) return;
        var creater = entry!.GetOrAddComponent<DragBtnCreater>();
        // A live template already on the creater wins; otherwise TemplateOf finds or makes one, so
        // preparing an entry twice reuses the same child.
        var copy = creater.prafeb.IsAlive() ? creater.prafeb! : TemplateOf(entry);
        creater.prafeb = copy;
        var picture = entry.GetComponent<Image>();
        var copyImage = copy.GetOrAddComponent<Image>();
        if (picture is not null) copyImage.Sprite = picture.Sprite;
        if (entry.Transform is RectTransform from && copy.Transform is RectTransform to) to.SizeDelta = from.Size;
        // The check holds the target as it is now, so a later change of triggerObject needs a new
        // check, as ScrollViewWithDressUpBtn.ChangeTriggerObject makes.
        copy.GetOrAddComponent<DragBtn>().myTriggerCheck = new MyTriggerCheck { targetTriggers = [triggerObject] };
        copy.GetOrAddComponent<SceneObjectInfo>().valueName = entry.Name;
        PrepareTap(entry, clickMsg);
    }

    /// <summary>The tap half shared with the follow-the-finger variant.</summary>
    internal static void PrepareTap(SceneObject entry, MyMessage? template)
    {
        var tap = entry.GetOrAddComponent<ButtonWithEvent>();
        // Each entry needs its own message object because the entry is written into it next; a
        // shared one would name the last entry prepared.
        tap.clickMsg = template is null ? new MyMessage() : new MyMessage(template);
        tap.clickMsg.value = entry;
        entry.GetOrAddComponent<SceneObjectInfo>().valueName = entry.Name;
        entry.GetOrAddComponent<ItemSelectEffectBtn>();
    }

    internal static SceneObject TemplateOf(SceneObject entry)
    {
        foreach (var child in entry.Children)
            if (child.Name == TemplateName) return child;
        var made = SceneObject.CreateUi(TemplateName, entry);
        made.SetActive(false);
        return made;
    }
}
