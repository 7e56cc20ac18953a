using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One piece of the free-build board. It is firm (kept, fully drawn) while it touches something and loose (pale,
/// thrown away when an edit ends) otherwise; a press on a placed piece puts a working copy of it on the arm.
/// </summary>
public class PuzzleItem : Behaviour, IPointerDownHandler, ITriggerEnter2D, ITriggerExit2D
{
    public const string ResourceFolder = "Lv3/";
    public const float LooseAlpha = 0.4f;
    public const float DeleteTime = 1f;

    public string key = "";
    public float scaleMax = 2f;
    public float scaleMin = 0.3f;
    public float scaleValue = 0.5f;
    public bool isActive;
    public bool isFirm;
    public List<SceneObject?> collisionGOs = new();
    public ViewItemDisplay? viewItemDisplay;

    /// <summary>Set once the piece is on its way out: it no longer counts, saves or takes presses.</summary>
    public bool isDeleted;

    // The working copy keeps the size of the piece it was made from.
    protected override void OnCreate()
    {
        if (!isActive) ScaleChange(scaleValue);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isActive && !isDeleted) PuzzleCtrl.Instance?.OperateStart(Object);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        ContactList.Enter(collisionGOs, other);
        isFirm = true;
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        ContactList.Exit(collisionGOs, other);
        if (collisionGOs.Count == 0) isFirm = false;
    }

    public void ScaleChange(float value)
    {
        scaleValue = value;
        var s = scaleMin + (scaleMax - scaleMin) * value;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }

    public void ChangeDisplay(bool firm)
    {
        isFirm = firm;
        MyUGUI.FadeImmediate(Object, firm ? 1f : LooseAlpha);
    }

    public void DeleteSelf()
    {
        if (isDeleted) return;
        isDeleted = true;
        if (Object.GetComponent<PolygonCollider2D>() is { } polygon) polygon.Enabled = false;
        MyUGUI.FadeImmediate(Object, 1f);
        viewItemDisplay = Object.GetOrAddComponent<ViewItemDisplay>();
        viewItemDisplay.displayAnimType = DisplayAnimType.Scale;
        viewItemDisplay.Show();
        viewItemDisplay.Hide();
        var o = Object;
        Host.Scheduler.RunOwned(o, DeleteTime, o.Destroy);
        var parent = Object.Parent?.Transform;
        ParticleManager.Instance.Show(Transform.Position, "Star", parent);
        MyPlaySound.Play("daojuchuxian");
    }

    public void CheckAllItem() => PuzzleCtrl.Instance?.CheckAllItem();

    /// <summary>The piece's record as compact JSON.</summary>
    public string Save()
    {
        var json = new PuzzleItemData
        {
            key = key,
            position = Transform.LocalPosition,
            angle = Transform.LocalEulerAngles,
            scale = Transform.LocalScale,
        }.ToJson();
        Log.Debug(json);
        return json;
    }

    /// <summary>Rebuilds a saved piece under <paramref name="parent"/>; a broken record or a missing template throws.</summary>
    public static PuzzleItem Load(string json, Transform? parent)
    {
        var data = PuzzleItemData.FromJson(json);
        var o = GameHost.Current.Templates.Instantiate(ResourceFolder + data.key, parent?.Object)
                ?? throw new InvalidOperationException("no piece template " + ResourceFolder + data.key);
        o.Transform.LocalPosition = data.position;
        o.Transform.LocalEulerAngles = data.angle;
        o.Transform.LocalScale = data.scale;
        return o.GetOrAddComponent<PuzzleItem>();
    }
}
