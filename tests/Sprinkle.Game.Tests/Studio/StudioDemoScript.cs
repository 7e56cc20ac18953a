using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Studio;

/// <summary>
/// A child's visit to the id-based studio ("StudioDemo") by pointer alone, on any host: wait for the strip's
/// sweep and the first category, dress by category cell and item cell, swipe the strip to the make-up and brush
/// it onto the face, then the tick, a photo kept and back to the map.
/// </summary>
internal sealed class StudioDemoScript
{
    public const string Root = "Canvas/Studio/DressUp";
    public const string Strip = Root + "/List1Pane";
    public const string Items = Root + "/List2Pane";

    private readonly GameHost _host;
    private readonly SyntheticPointer _pointer;

    public StudioDemoScript(GameHost host, SyntheticPointer pointer, Action<float> run, Action<string>? shot = null)
    {
        _host = host;
        _pointer = pointer;
        Run = run;
        Shot = shot ?? (_ => { });
    }

    public Action<float> Run { get; }
    public Action<string> Shot { get; }

    public static SceneObject Find(string path) => SceneObject.FindByPath(path) ?? throw new InvalidOperationException("no " + path);

    public static DressClass2Manager ItemList => Find(Items).GetComponent<DressClass2Manager>()!;

    public static BasicGridAdapter ItemGrid => Find(Items).GetComponent<BasicGridAdapter>()!;

    public static SceneObject CategoryCell(DressType type)
    {
        var grid = Find(Strip).GetComponent<List1GridAdapter>()!;
        return grid.Holders.First(h => h.item!.data!.type == type).root!;
    }

    public static SceneObject ItemCell(int id) => ItemGrid.Holders.First(h => h.item!.itemId == id).root!;

    /// <summary>The model's variant of a category's item.</summary>
    public static SceneObject Variant(DressType type, string item)
        => Find(Root + "/Model/Entity1_" + StudioDemoWardrobe.Of(type).TableName + "/" + item);

    /// <summary>On, and fully brushed in when it is brushed.</summary>
    public static bool Worn(DressType type, string item)
    {
        var o = Variant(type, item);
        if (!o.ActiveSelf) return false;
        return o.GetComponent<ImageChange>() is not { } reveal || (reveal.Hide2Display && reveal.completion >= 1f);
    }

    public static int IdOf(DressType type, string item) => Array.IndexOf(StudioDemoWardrobe.Items(StudioDemoWardrobe.Of(type)), item);

    public void Tap(SceneObject target, float after = 0.6f)
    {
        _pointer.Tap(target);
        Run(after);
    }

    public void Drain()
    {
        for (var i = 0; i < 200 && _pointer.PendingFrames > 0; i++) Run(0.001f);
    }

    /// <summary>The visit's opening: the strip sweeps, then the first category opens by itself.</summary>
    public void WaitForTheFirstCategory()
    {
        Run(0.6f + DressUpGameController.PlayDelay + DressUpGameController.DefaultDelay + 0.5f);
        Assert.Equal(DressType.Hair, ItemList.dressType);
        Shot("1-opened");
    }

    public void Choose(DressType type, string item)
    {
        Tap(CategoryCell(type), 1f);
        Tap(ItemCell(IdOf(type, item)));
    }

    /// <summary>Swipes the category strip to its far end, as a finger would.</summary>
    public void SwipeStrip()
    {
        var strip = Find(Strip);
        var from = _pointer.ScreenPointOf(strip) + new Vector2(250, 0);
        _pointer.Down(from);
        Run(0.05f);
        _pointer.DragTo(from - new Vector2(700, 0), 10);
        Drain();
        _pointer.Up();
        Drain();
        Run(1.2f);
    }

    /// <summary>Pulls a hat out of the list sideways and drops it on the model's head.</summary>
    public void PutOnHat(string hat)
    {
        var entry = Find("Canvas/Studio/HatList").GetComponentsInChildren<SceneObjectInfo>().First(i => i.valueName == hat).Object;
        var head = Find(Root + "/Model/HatSpot");
        var from = _pointer.ScreenPointOf(entry);
        _pointer.Down(from);
        Run(0.05f);
        _pointer.DragTo(from + new Vector2(60, 0), 4);
        Drain();
        _pointer.DragTo(_pointer.ScreenPointOf(head), 20);
        Drain();
        Run(0.2f);
        _pointer.Up();
        Drain();
        Run(0.5f);
    }

    public static bool HatWorn(string hat)
    {
        var o = Find(Root + "/Model/Hats/" + hat);
        return o.ActiveSelf && o.GetComponent<CanvasGroup>() is not { Alpha: < 1f };
    }

    /// <summary>Drags the brush in rows over the face so its tip passes every part of the make-up.</summary>
    public void BrushFace(string item, Action<int>? afterRow = null)
    {
        StudioVisitScript.BrushRows(_host, _pointer, Find("Canvas/Studio/Brush"), Variant(DressType.EyeShadow, item), Run, Drain, afterRow);
        Run(0.8f);
    }

    /// <summary>Hair from the opened list, a crown swapped for a bow, a top and no skirt, the strip swiped, shoes, the make-up brushed in.</summary>
    public void DressAll()
    {
        // The builder dressed the model in the first item of every category.
        Assert.True(Worn(DressType.Hair, "hair_long"));
        Assert.True(Worn(DressType.Coat, "top_tee"));
        Assert.Equal(StudioWardrobe.Of(StudioWardrobe.Hair).Items.Length + 1, ItemGrid.GetItemsCount());

        Tap(ItemCell(IdOf(DressType.Hair, "hair_buns")));
        Assert.True(Worn(DressType.Hair, "hair_buns"));
        Assert.False(Worn(DressType.Hair, "hair_long"));
        Assert.True(ItemCell(IdOf(DressType.Hair, "hair_buns")).Find("Selected")!.ActiveSelf);

        PutOnHat("crown");
        Assert.True(HatWorn("crown"));
        PutOnHat("bow");
        Assert.True(HatWorn("bow"));
        Assert.False(HatWorn("crown"));
        Choose(DressType.Coat, "top_hoodie");
        Assert.True(Worn(DressType.Coat, "top_hoodie"));
        Assert.False(Worn(DressType.Coat, "top_tee"));
        Choose(DressType.Pants, DressUpDataItem.ClearName);
        Assert.False(Variant(DressType.Pants, "skirt_tutu").ActiveSelf);

        Shot("2-dressed");
        SwipeStrip();
        Shot("3-strip-swiped");
        Choose(DressType.Shoe, "shoes_boots");
        Assert.True(Worn(DressType.Shoe, "shoes_boots"));
        Choose(DressType.EyeShadow, "makeup_star");
        Assert.False(Worn(DressType.EyeShadow, "makeup_star"));   // waits for the brush
        BrushFace("makeup_star", r => { if (r == 4) Shot("4a-brushing"); });
        Shot("4-makeup");
        Assert.True(Worn(DressType.EyeShadow, "makeup_star"));
        Assert.False(Variant(DressType.EyeShadow, "makeup_rosy").ActiveSelf);

    }

    public const string Page = "Canvas/Studio/ColourPage";

    public static SceneObject Top(string top) => Find(Page + "/Card/Paper/Target/" + top);

    public void OpenColouring()
    {
        Tap(Find(Stage + "/ColouringBtn"), 1f);
        Assert.True(Find(Page).ActiveSelf, "the colouring page opens");
    }

    public void ChooseTop(string top) => Tap(Find(Page + "/Card/Choices/Choice_" + top), 0.5f);

    /// <summary>Rubs the brush in rows over the top until its tip has passed the whole picture, or only its
    /// upper rows when <paramref name="rows"/> is given.</summary>
    public void ColourIn(string top, int rows = int.MaxValue)
    {
        var pass = new StudioVisitScript.BrushPass(165f, 150f, -160f, 30f, 14, 0.05f, rows);
        StudioVisitScript.BrushRows(_host, _pointer, Find(Page + "/Crayon"), Top(top), Run, Drain, pass);
        Run(0.5f);
    }

    public void CloseColouring() => Tap(Find(Page + "/Card/DoneBtn"), 2.5f);

    public const string Stage = "Canvas/Studio";

    /// <summary>The tick: the lists go and the photo stage comes.</summary>
    public void FinishTheLook()
    {
        Tap(Find(Stage + "/NextBtn"), 2.5f);
        Assert.True(Find(Stage + "/CameraBtn").GetComponent<ViewItemDisplay>()!.isShowing, "the photo stage opens");
        Shot("5-stage");
    }

    public static SceneObject StickerEntry(string name) => Find(Stage + "/StickerList/Viewport/Content/Cell_" + name + "/" + name);

    /// <summary>Pulls a sticker up out of its list and lets it go at a canvas point (UI units from the centre).</summary>
    public void PlaceSticker(string name, Vector2 at)
    {
        var from = _pointer.ScreenPointOf(StickerEntry(name));
        _pointer.Down(from);
        Run(0.05f);
        _pointer.DragTo(from + new Vector2(0, 60), 4);
        Drain();
        _pointer.DragToUi(at, 20);
        Drain();
        Run(0.1f);
        _pointer.Up();
        Drain();
        Run(0.3f);
    }

    /// <summary>Drags the pose slider's star to a share of its track (0 the left end, 1 the right end).</summary>
    public void SlidePose(float share)
    {
        var view = ViewSpace.Of(_host);
        var corners = UiBuild.Rect(Find(Stage + "/Pose/Slider/HandleArea")).GetWorldCorners();
        var left = view.WorldToScreen(corners[0]);
        var right = view.WorldToScreen(corners[2]);
        var from = _pointer.ScreenPointOf(Find(Stage + "/Pose/Slider/HandleArea/Handle"));
        _pointer.Down(from);
        Run(0.05f);
        _pointer.DragTo(new Vector2(left.X + (right.X - left.X) * share, from.Y), 10);
        Drain();
        _pointer.Up();
        Drain();
        Run(0.2f);
    }

    /// <summary>The tick, the camera on the photo stage, a photo taken and kept, and the photo view closed: the map.</summary>
    public void FinishAndKeepPhoto()
    {
        const string photo = PhotoViewTemplate.Path;
        if (!Find(Stage + "/CameraBtn").GetComponent<ViewItemDisplay>()!.isShowing) FinishTheLook();
        Tap(Find(Stage + "/CameraBtn"), 2f);
        Assert.True(Find(photo).GetComponent<ViewDisplay>()!.isShowing, "the photo view opens");
        Shot("5-photo");
        Tap(Find(photo + "/group_buttons/ShutterBtn"), 1.5f);
        Tap(Find(photo + "/Preview/Card/KeepBtn"), 1.5f);
        Tap(Find(photo + "/group_buttons/CloseBtn"), 0.5f);
        for (var t = 0f; t < 8f && !(_host.Scenes.ActiveScene.Name == MapScene.Name && MySceneLoader.SceneLoaderInstance?.IsLoading != true); t += 0.1f) Run(0.1f);
        Assert.Equal(MapScene.Name, _host.Scenes.ActiveScene.Name);
    }
}
