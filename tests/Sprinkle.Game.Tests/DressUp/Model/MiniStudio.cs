/*
 * Builds the scene shared by the studio tests and offers short ways to act on it and read it. The
 * constructor creates the host first, then the studio root, the views, one layer and category
 * button per category, and an item button with a matching entity per item. After that it adds the
 * rules, the zoom, the tool and the outer buttons. The beforeStart callback then runs on the
 * finished tree, and three frames start the behaviours. Tests act through Click, Tap and BrushAll
 * and read through On, Ctrl, Reveal and LayerAlpha. Disposing it disposes the host.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.DressUp.Model;

/// <summary>
/// A small studio on a headless host: hair, top, skirt and dress (the dress excludes top and skirt) and a brush
/// category "Makeup" whose items carry a real reveal of a 10 x 10 picture; a category view, the item list, the
/// hide-all area, the category-show button, a finish button and the make-up tool. Worn at start: Hair1, Top1,
/// Skirt1 and the "Clear" of dress and make-up.
/// </summary>
internal sealed class MiniStudio : IDisposable
{
    /// <summary>
    /// A power of two is exact in a float, so 64 frames add up to one second without rounding
    /// error.
    /// </summary>
    public const float Frame = 1f / 64f;

    /// <summary>
    /// The order matters: it sets the page and place of the category buttons and the order in which
    /// Buttons and Entities are filled, which the expected arrays in the tests follow. The first
    /// item of a brush category is the one that is auto-selected.
    /// </summary>
    public static readonly (string Type, string[] Items, bool Brush)[] Categories =
    {
        ("Hair", new[] { "Hair1", "Hair2", "Clear" }, false),
        ("Top", new[] { "Top1", "Top2", "Clear" }, false),
        ("Skirt", new[] { "Skirt1", "Clear" }, false),
        ("Dress", new[] { "Dress1", "Clear" }, false),
        ("Makeup", new[] { "Lipstick", "Blush", "Clear" }, true),
    };

    /// <summary>
    /// Holds one "type/item" key per category, so each category starts with one entity on. The text
    /// must match the keys built in the constructor, or the item starts switched off.
    /// </summary>
    private static readonly HashSet<string> WornAtStart = new() { "Hair/Hair1", "Top/Top1", "Skirt/Skirt1", "Dress/Clear", "Makeup/Clear" };

    public readonly HeadlessHost Host;
    public readonly AudioRecorder Audio;
    public readonly SyntheticPointer Pointer;
    public readonly DressUpSystemCreate2 Studio;
    /// <summary>
    /// The "type/item" keys are fixed while building. A test that changes an itemName later still
    /// finds the button under its old key.
    /// </summary>
    public readonly Dictionary<string, DressUpDataItem> Buttons = new();
    public readonly Dictionary<string, DressUpDataItem> Entities = new();
    public readonly Dictionary<string, DressUpDataItem> CategoryButtons = new();
    public readonly Dictionary<string, SceneObject> Layers = new();
    public readonly ScrollRectTable Table;
    public readonly SceneObject Tool;
    public readonly SceneObject FinishButton;
    public readonly SceneObject HideAll;
    public readonly SceneObject ShowButton;
    public readonly SceneObject Receiver;

    public MiniStudio(Action<MiniStudio>? beforeStart = null, ISettingsStore? settings = null, bool displayOnly = false,
        bool start = true)
    {
        // The host comes first because the audio recorder, the pointer and the effect templates
        // are all installed on it.
        Host = new HeadlessHost(step: Frame, settings: settings);
        Audio = AudioRecorder.Install(Host);
        Pointer = SyntheticPointer.Install(Host);
        EffectTemplates.Register(Host);
        var canvas = UiBuild.Canvas("Canvas");
        var root = Node(canvas, "Studio", default, new Vector2(1920, 1080));
        Studio = root.AddComponent<DressUpSystemCreate2>();
        Studio.isDisplayModel = displayOnly;
        Receiver = new SceneObject("Receiver");
        Receiver.AddComponent<FinishReceiver>();
        // Names the method FinishReceiver.Play by text, so the two have to change together.
        Studio.finMsg = new MyMessage(Receiver, "Play", "", null);

        var model = Node(root, "Model", new Vector2(-400, 0), new Vector2(300, 600));
        var views = Node(root, "Views", default, new Vector2(1920, 1080));
        var class1 = Node(views, "Class1View", new Vector2(0, 400), new Vector2(1600, 200));
        Studio.Class1View = class1.AddComponent<ViewItemDisplay>();
        var content = Node(class1, "Content", default, new Vector2(1600, 200));
        var tableObj = Node(class1, "Table", default, new Vector2(1600, 200));
        Table = tableObj.AddComponent<ScrollRectTable>();
        Table.content = content.Transform;
        var pages = new[] { Node(content, "Page1", default, new Vector2(1600, 200)), Node(content, "Page2", default, new Vector2(1600, 200)) };
        foreach (var page in pages) page.AddComponent<ScrollRectTableItem>();
        // Called once the content and both pages exist, so that the table finds its pages.
        Table.Init();
        var list = Node(views, "ItemList", new Vector2(600, 0), new Vector2(240, 900));
        list.AddComponent<Image>();
        list.AddComponent<ViewItemDisplay>();
        var scroll = list.AddComponent<ScrollRect>();
        var listContent = Node(list, "Content", default, new Vector2(240, 900));
        scroll.Content = UiBuild.Rect(listContent);
        scroll.Horizontal = false;
        Studio.class2View = list.AddComponent<SampleScrollView2>();

        for (var c = 0; c < Categories.Length; c++)
        {
            var (type, items, brush) = Categories[c];
            var layer = Node(model, "Layer_" + type, default, new Vector2(300, 600));
            layer.AddComponent<CanvasGroup>();
            Layers[type] = layer;
            Studio.entityParentList.Add(layer.Transform);
            // Hair, Top and Skirt go on the first page, Dress and Makeup on the second. Buttons
            // are 220 apart from x = -600, so Makeup, at index 4, lies at 280.
            var cat = Named(Node(pages[c < 3 ? 0 : 1], "Cat_" + type, new Vector2(c * 220 - 600, 0), new Vector2(200, 200)), type, "", DressUpLayer.Class1);
            cat.Object.AddComponent<Image>();
            cat.Object.AddComponent<DressUpClass1BtnClick>().modelManager = Studio;
            CategoryButtons[type] = cat;
            for (var i = 0; i < items.Length; i++)
            {
                var key = type + "/" + items[i];
                // Items are stacked 220 apart from y = 300, giving 300, 80 and -140. Buttons of
                // different categories share these places, and the category filter decides which
                // are on.
                var button = Named(Node(listContent, "Btn_" + items[i], new Vector2(0, 300 - i * 220), new Vector2(200, 200)), type, items[i], DressUpLayer.Class2);
                button.Object.AddComponent<Image>();
                button.Object.AddComponent<DressUpClass2BtnClick>().modelManager = Studio;
                Buttons[key] = button;
                Studio.class2DataList.Add(button);

                var entity = Named(Node(layer, items[i], default, new Vector2(10, 10)), type, items[i], DressUpLayer.Entity);
                entity.Object.AddComponent<DressUpEntityCtrl>().modelManager = Studio;
                // "Clear" gets no reveal even in a brush category, so it goes on and off at once
                // without brushing.
                if (brush && items[i] != "Clear") AddReveal(entity.Object);
                // Set before the first frame, so the studio starts up with this outfit already in
                // place.
                entity.Object.SetActive(WornAtStart.Contains(key));
                Entities[key] = entity;
                Studio.entityDataList.Add(entity);
            }
        }
        // First in MEList; a rule added by a test in beforeStart comes after it.
        Studio.MEList.Add(new MutuallyExclusiveDressUpItem { type1List = { "Dress" }, type2List = { "Top", "Skirt" } });
        Studio.scale1TypeNames.Add("Makeup");
        Studio.scaleController1 = model.AddComponent<ScaleController>();
        Studio.scaleController1.targetRect = UiBuild.Rect(model);
        Studio.scaleController1.zoomScale = new Vector3(2f, 2f, 1f);
        Studio.scaleController1.onlyMoveX = false;

        // The part after the underscore is the tool's category and must equal "Makeup" for the
        // tool to answer to make-up items.
        Tool = Node(root, "Tool_Makeup", new Vector2(800, -300), new Vector2(120, 120));
        Tool.AddComponent<DressUpUseToolAnim>().item = Tool.Transform;
        Studio.dragImageChangeTypes = new Transform?[] { Tool.Transform };

        // Has the same place and size as the model, so a tap on the model area lands on it.
        HideAll = Node(root, "HideAll", new Vector2(-400, 0), new Vector2(300, 600));
        HideAll.AddComponent<Image>();
        Studio.classAllHideBtn = HideAll.Transform;
        ShowButton = Node(root, "ShowBtn", new Vector2(-850, 400), new Vector2(150, 150));
        ShowButton.AddComponent<Image>();
        Studio.class1ShowBtn = ShowButton.AddComponent<Button>();
        Studio.class1ShowBtnView = ShowButton.AddComponent<ViewItemDisplay>();
        FinishButton = Node(root, "FinishBtn", new Vector2(850, 400), new Vector2(150, 150));
        FinishButton.AddComponent<Image>();
        FinishButton.AddComponent<ViewItemDisplay>();
        Studio.finishBtn = FinishButton.Transform;

        // The last chance to change the tree before any behaviour has run a frame.
        beforeStart?.Invoke(this);
        // Three frames take about 0.05 s, so the studio is still within its first second when a
        // test begins. With start false the caller has to step the host.
        if (start) Host.Step(3);
    }

    public LogRecorder Log => Host.Recorder;
    public float Now => Host.Time.Time;
    public int FinishMessages => Receiver.GetComponent<FinishReceiver>()!.Calls;

    public DressUpDataItem Button(string key) => Buttons[key];

    public DressUpDataItem Entity(string key) => Entities[key];

    public DressUpEntityCtrl Ctrl(string key) => Entities[key].Object.GetComponent<DressUpEntityCtrl>()!;

    /// <summary>
    /// Brush items other than "Clear" have a reveal; for any other key the result is null despite
    /// the return type.
    /// </summary>
    public ImageChange Reveal(string key) => Entities[key].Object.GetComponent<ImageChange>()!;

    /// <summary>The items of a category that are switched on.</summary>
    public string[] On(string type) => Entities.Where(e => e.Value.typeName == type && e.Value.Object.ActiveSelf).Select(e => e.Value.itemName).ToArray();

    /// <summary>
    /// 1 means the layer is shown and 0 that an exclusion rule has hidden it. The entities in a
    /// hidden layer can still be active.
    /// </summary>
    public float LayerAlpha(string type) => Layers[type].GetComponent<CanvasGroup>()!.Alpha;

    public void Tap(SceneObject o)
    {
        // The press goes through the pointer, so unlike Click it depends on what the pointer can
        // reach at that place.
        Pointer.Tap(o);
        Host.Step(2);
    }

    public void Click(DressUpDataItem button)
    {
        // Calls the handler directly, so it works on item buttons that are filtered out or in a
        // closed list. An item button is recognised by its DressUpClass2BtnClick; anything else is
        // taken as a category button.
        if (button.Object.GetComponent<DressUpClass2BtnClick>() is { } item) item.Click();
        else button.Object.GetComponent<DressUpClass1BtnClick>()!.Click();
        Host.Step();
    }

    public void StepSeconds(float s) => Host.StepSeconds(s);

    /// <summary>Paints every pixel of a 10 x 10 reveal with one small stroke per pixel, then lets the check run.</summary>
    public void BrushAll(string key)
    {
        var reveal = Reveal(key);
        // Offsets from -5 to 5 on both axes span the 10 by 10 picture in 121 strokes, turned from
        // UI units into world units around the item's position. In erase mode the same strokes rub
        // the picture out.
        for (var x = -5; x <= 5; x++)
        for (var y = -5; y <= 5; y++)
            reveal.DisplayOriginColor(reveal.Transform.Position + new Vector3(x, y, 0f) * CoordinateConversion.UIDistance2World, reveal.Object);
        // Small strokes are measured three seconds later, so completion would still be out of date
        // after a shorter wait.
        StepSeconds(3.5f);
    }

    public void Dispose() => Host.Dispose();

    private static SceneObject Node(SceneObject parent, string name, Vector2 at, Vector2 size)
        => UiBuild.Node(parent, name, new Vector2(0.5f, 0.5f), at, size);

    /// <summary>
    /// The type and item names written here are what tie a button to its entity, so both are given
    /// the same pair.
    /// </summary>
    private static DressUpDataItem Named(SceneObject o, string type, string item, DressUpLayer layer)
    {
        var data = o.AddComponent<DressUpDataItem>();
        data.typeName = type;
        data.itemName = item;
        data.dressUpLayer = layer;
        return data;
    }

    private static void AddReveal(SceneObject o)
    {
        var pic = new PixelImage(10, 10);
        // Opaque throughout, so the whole picture has to be brushed.
        pic.Fill(new Rgba32(230, 60, 110, 255));
        var reveal = o.AddComponent<ImageChange>();
        reveal.width = reveal.height = 10;
        reveal.drawRange = 2;
        reveal.originTexture = new ImageTexture(o.Name, pic);
        reveal.AutoConnect = false;
    }
}

/// <summary>Counts the studio's finish messages.</summary>
public sealed class FinishReceiver : Behaviour
{
    public int Calls;

    /// <summary>
    /// Called by name through the studio's finMsg. Renaming it would leave Calls at 0 and fail the
    /// finish tests.
    /// </summary>
    public void Play() => Calls++;
}
