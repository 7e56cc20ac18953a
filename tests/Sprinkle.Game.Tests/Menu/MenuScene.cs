/*
 * Sets up the scene that the menu tests share and offers helpers to build, find and tap its parts.
 * The constructor makes the host, canvas, pointer and bar; Build then adds the menu and fills
 * Package and the two buttons, which are null until then. A test that needs an ad manager calls
 * AdManager before Build.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Menu;

/// <summary>
/// A headless host on 1/64 s frames with a root canvas, a synthetic pointer, and a settings menu in a bar at the
/// canvas's right: a settings and a cancel button, and items built from (name, closed slot, open slot).
/// </summary>
internal sealed class MenuScene : IDisposable
{
    /// <summary>
    /// A power of two, so adding up frame times brings in no rounding error.
    /// </summary>
    public const float Step = 1f / 64f;

    public MenuScene()
    {
        Host = new HeadlessHost(step: Step);
        Canvas = SceneObject.CreateUi("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<GraphicRaycaster>();
        Pointer = SyntheticPointer.Install(Host);
        Bar = Ui("Bar", Canvas, new Vector2(600, 300), new Vector2(10, 10));
    }

    public HeadlessHost Host { get; }
    public SceneObject Canvas { get; }
    public SyntheticPointer Pointer { get; }
    public SceneObject Bar { get; }
    public ButtonPackage Package { get; private set; } = null!;
    public Button SettingBtn { get; private set; } = null!;
    public Button CancelBtn { get; private set; } = null!;

    public static ButtonDisplayInfo Slot(int index, bool shown, ButtonItem.Direction d = ButtonItem.Direction.vertical)
        => new() { index = index, isDisplay = shown, direction = d };

    public static SceneObject Ui(string name, SceneObject parent, Vector2 at, Vector2 size)
    {
        var o = SceneObject.CreateUi(name, parent);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size;
        rt.AnchoredPosition = at;
        return o;
    }

    public ButtonPackage Build(Action<ButtonPackage>? setup, params (string Name, ButtonDisplayInfo Closed, ButtonDisplayInfo Open)[] items)
    {
        // Slots and buttons are assigned while the scope is open, so the package finds them when
        // it closes. Setup runs last and can override fields or add children. A second call would
        // replace the references but leave the first menu in place.
        using (Host.BeginBuild())
        {
            var menu = Ui("Menu", Bar, Vector2.Zero, new Vector2(100, 100));
            SettingBtn = Tappable("Setting", menu, new Vector2(-300, 0)).AddComponent<Button>();
            CancelBtn = Tappable("Cancel", menu, new Vector2(-300, -150)).AddComponent<Button>();
            foreach (var (name, closed, open) in items)
            {
                var item = Tappable(name, menu, Vector2.Zero).AddComponent<ButtonItem>();
                item.displayInfo1 = closed;
                item.displayInfo2 = open;
            }
            Package = menu.AddComponent<ButtonPackage>();
            Package.settingBtn = SettingBtn;
            Package.cancelBtn = CancelBtn;
            setup?.Invoke(Package);
        }
        return Package;
    }

    private static SceneObject Tappable(string name, SceneObject parent, Vector2 at)
    {
        var o = Ui(name, parent, at, new Vector2(80, 80));
        // The image gives the raycaster something to hit; without it a tap would pass through.
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>
    /// Works only after Build, and throws if no item or more than one has the name.
    /// </summary>
    public ButtonItem Item(string name) => Package.items.Single(i => i.Object.Name == name);

    public static CanvasGroup? Group(ButtonItem i) => i.Object.GetComponent<CanvasGroup>();

    public void Tap(SceneObject target)
    {
        Pointer.Tap(target);
        // Moves time on by 2/64 s, which tests must count when they read a running move.
        Host.Step(2);
    }

    public void TapUi(Vector2 canvasPoint)
    {
        Pointer.DownAtUi(canvasPoint);
        Pointer.UpAtUi(canvasPoint);
        Host.Step(2);
    }

    public MyADManager AdManager(ADType channel, Action<MyADManager>? setup = null)
    {
        using var build = Host.BeginBuild();
        var ad = new SceneObject("AD").AddComponent<MyADManager>();
        ad.aDType = channel;
        setup?.Invoke(ad);
        return ad;
    }

    public void Dispose() => Host.Dispose();
}
