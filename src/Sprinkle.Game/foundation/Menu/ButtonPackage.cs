using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The settings menu: the settings button fans the items out along their slots with a wobble; the cancel button
/// or a tap anywhere else (an invisible full-screen catcher under the menu) folds them back.
/// </summary>
public class ButtonPackage : Singleton<ButtonPackage>
{
    public const float DefaultTime = 0.3f;
    public const float WobbleAngle = 60f;
    public const string MaskName = "blackMask";
    public const string PhotoViewPath = "Canvas_public_相机/View/ScreenShotPackage横屏";

    public ButtonItem[] items = Array.Empty<ButtonItem>();
    public bool isOpen;
    public float space = 200f;
    public Button? cancelBtn;
    public Button? startBtn;
    public Button? settingBtn;
    public Button? mapBtn;
    public MyMessage? finMsg;
    public GameEvent finEvent = new();

    private SceneObject? mask;

    /// <summary>The tap catcher, once the menu has opened.</summary>
    public SceneObject? Mask => mask.IsAlive() ? mask : null;

    protected override void OnCreate()
    {
        if (items is null || items.Length == 0) items = Object.GetComponentsInChildren<ButtonItem>(includeInactive: true).ToArray();
        isOpen = false;
        ChangeDisplay(false, 0f);

        var scene = Object.GetOrAddComponent<SceneChangeCtrl>();
        cancelBtn?.OnClick.AddListener(DisplayType2);
        startBtn?.OnClick.AddListener(scene.ToStart);
        mapBtn?.OnClick.AddListener(scene.ToMap);
        settingBtn?.OnClick.AddListener(DisplayType1);

        foreach (var item in Live())
            if (item.Object.Name == "Like") AddLikeButton(item.Object);

        if (MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false })
            foreach (var item in Live())
                if (item.Object.Name.ToLowerInvariant() == "more") item.Object.SetActive(false);
    }

    private IEnumerable<ButtonItem> Live() => (items ?? Array.Empty<ButtonItem>()).Where(i => i.IsAlive());

    // The like button comes with the rating layer; until it is registered the item stays as it is.
    private static void AddLikeButton(SceneObject item)
    {
        var button = item.GetComponentInChildren<Button>(includeInactive: true);
        if (button is null || !ComponentRegistry.TryResolve("LikeBtn2", out _)) return;
        if (button.Object.Components.Any(c => c.GetType().Name == "LikeBtn2")) return;
        button.Object.AddComponent("LikeBtn2");
    }

    public void ChangeDisplay(float time) => ChangeDisplay(!isOpen, time);

    public void ChangeDisplay(bool value, float time)
    {
        isOpen = value;
        var d = time >= 0f ? time : DefaultTime;
        foreach (var item in Live()) Place(item, value ? item.displayInfo2 : item.displayInfo1, d);
    }

    private void Place(ButtonItem item, ButtonDisplayInfo info, float d)
    {
        info ??= new ButtonDisplayInfo();
        var t = item.Transform;
        var target = info.direction == ButtonItem.Direction.vertical
            ? new Vector3(0f, -space * info.index, 0f)
            : new Vector3(space * info.index, 0f, 0f);
        Tween.KillAll(t);
        if (info.isDisplay) MyUGUI.DisplayTran(t, true);

        // At zero time the end state is applied now, not a frame later, so closed items never show.
        if (d <= 0f)
        {
            t.LocalPosition = target;
            t.LocalEulerAngles = Vector3.Zero;
            if (!info.isDisplay) MyUGUI.DisplayTran(t, false);
            return;
        }

        var half = d / 2f;
        t.LocalMoveTo(target, d)
            .OnStart(() => t.LocalRotateTo(new Vector3(0f, 0f, WobbleAngle), half).SetDelay(half))
            .OnComplete(() => t.LocalRotateTo(Vector3.Zero, half).OnComplete(() =>
            {
                if (!info.isDisplay) MyUGUI.DisplayTran(t, false);
            }));
    }

    /// <summary>Opens the menu, making the tap catcher on the first opening.</summary>
    public void DisplayType1()
    {
        if (Mask is null) mask = MakeMask();
        else MyUGUI.Ray(mask!.Transform, true, 0f);
        ChangeDisplay(true, -1f);
    }

    private SceneObject MakeMask()
    {
        var parent = Canvas.FindNearest(Object.Parent)?.Object ?? Object.Parent ?? Object;
        var m = SceneObject.CreateUi(MaskName, parent);
        m.Transform.LocalScale = Vector3.One;
        m.Transform.LocalPosition = Vector3.Zero;
        m.SetAsFirstSibling();
        MyUGUI.ToFullScreen(m);
        m.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 1f);
        m.AddComponent<CanvasGroup>().Alpha = 0f;
        m.AddComponent<Button>().OnClick.AddListener(CloseMask);
        return m;
    }

    /// <summary>Closes the menu and the photo view when the scene has one.</summary>
    public void DisplayType2()
    {
        ChangeDisplay(false, -1f);
        var photo = SceneObject.FindByPath(PhotoViewPath);
        if (!photo.IsAlive()) return;
        photo!.GetComponent<ScreenShotManager>()?.Hide();
        Finish();
    }

    public void CloseMask()
    {
        DisplayType2();
        if (Mask is not null) MyUGUI.Ray(mask!.Transform, false, 0f);
    }

    /// <summary>Closes the menu and leaves the photo view alone.</summary>
    public void CloseMask_()
    {
        ChangeDisplay(false, -1f);
        if (Mask is not null) MyUGUI.Ray(mask!.Transform, false, 0f);
    }

    public void Finish()
    {
        finMsg?.SendMessage();
        finEvent.Invoke();
    }

    public void Show() => Object.GetComponent<ViewItemDisplay>()?.Show();

    public void Hide() => Object.GetComponent<ViewItemDisplay>()?.Hide();
}
