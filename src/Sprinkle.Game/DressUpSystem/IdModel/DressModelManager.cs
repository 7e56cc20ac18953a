using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The model of the id-based studio: wears the announced item of the last announced category. An item with a
/// brush reveal is brushed in, and the one it replaces stays to be brushed out by the same strokes.
/// </summary>
public class DressModelManager : DressUpManagerBase
{
    public const string slotName = "DressUpSlot";
    public const string ChangeSound = "换装小件";

    public DressData? dressData;
    public DressType dressType;
    public List<EntityPath> entityPaths = new();
    public bool ShowParticle = true;
    public Transform? dressUpEffectPos;
    public SceneObject? particleTemplate;

    public override void OnBusEvent(DressUpEvent e)
    {
        switch (e.EventName)
        {
            case DressUpEvent.ChangeTypeName:
                dressType = e.dressType;
                break;
            case DressUpEvent.ChangeItemName:
                ChangeDressUpItem(dressType, e.itemId, false);
                MyPlaySound.Play(ChangeSound);
                break;
        }
    }

    public void ChangeDressUpItem(DressType type, int itemId, bool showParticle)
    {
        var path = entityPaths?.FirstOrDefault(p => p is not null && p.dressType == type);
        if (path is null) return;
        EntitySetDisplay(path.transform1, itemId);
        EntitySetDisplay(path.transform2, itemId);
        EntitySetDisplay(path.transform3, itemId);
    }

    public void EntitySetDisplay(Transform? container, int itemId)
    {
        if (container is null || !container.Object.IsAlive()) return;
        foreach (var child in container.Object.Children)
        {
            if (child.GetComponent<DataInt>() is not { } data) continue;
            var reveal = child.GetComponent<ImageChange>();
            if (data.TypeId == itemId)
            {
                if (reveal is not null)
                {
                    reveal.Hide2Display = true;
                    reveal.Init();
                }
                child.SetActive(true);
                continue;
            }
            if (!child.ActiveSelf) continue;
            if (reveal is null)
            {
                child.SetActive(false);
                continue;
            }
            if (reveal.Hide2Display)
            {
                if (reveal.completion > 0f)
                {
                    reveal.Hide2Display = false;
                    reveal.Init();
                }
                // Nothing of it shows yet; left on, the strokes meant for the new item would paint it in too.
                else child.SetActive(false);
            }
            else if (reveal.completion > 0f)
            {
                child.SetActive(false);
            }
        }
    }

    public void Save(string name) { }

    public void Load(string name) { }

    public void SaveTest() { }

    public void LoadTest() { }
}
