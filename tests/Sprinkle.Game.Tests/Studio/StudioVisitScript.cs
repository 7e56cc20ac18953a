using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Studio;

/// <summary>
/// A child's visit to the studio played by pointer alone, on any host (headless or the real window): the map's
/// studio door, a category on each page of the table, an item each, the make-up brushed onto the face, the
/// finish, a photo kept, and back to the map. <see cref="Run"/> steps game time; <see cref="Shot"/> marks a moment
/// worth a screenshot.
/// </summary>
internal sealed class StudioVisitScript
{
    public const string Photo = PhotoViewTemplate.Path;

    public static readonly (string Category, string Item)[] Outfit =
    {
        ("Hair", "hair_buns"), ("Dress", "dress_princess"), ("Shoes", "shoes_flats"),
    };

    public const string MakeupItem = "makeup_rosy";

    private readonly GameHost _host;
    private readonly SyntheticPointer _pointer;

    public StudioVisitScript(GameHost host, SyntheticPointer pointer, Action<float> run, Action<string>? shot = null)
    {
        _host = host;
        _pointer = pointer;
        Run = run;
        Shot = shot ?? (_ => { });
    }

    public Action<float> Run { get; }
    public Action<string> Shot { get; }

    public string ActiveScene => _host.Scenes.ActiveScene.Name;

    public static SceneObject Find(string name) =>
        SceneObject.FindByPath(name) ?? SceneObject.FindByName(name) ?? throw new InvalidOperationException("no " + name);

    public DressUpSystemCreate2 Studio => SceneObject.FindFirst<DressUpSystemCreate2>()!;

    public void Tap(string name, float after = 0.6f)
    {
        _pointer.Tap(Find(name));
        Run(after);
    }

    public void WaitFor(Func<bool> done, float maxSeconds, string what)
    {
        for (var t = 0f; t < maxSeconds && !done(); t += 0.1f) Run(0.1f);
        Assert.True(done(), what + " within " + maxSeconds + " s");
    }

    /// <summary>Runs until every queued pointer move has been delivered (one per frame, whatever the frame's length).</summary>
    public void Drain()
    {
        for (var i = 0; i < 200 && _pointer.PendingFrames > 0; i++) Run(0.001f);
    }

    /// <summary>From the map to the studio through its door.</summary>
    public void OpenStudioFromMap()
    {
        Tap("StudioBtn", 0.2f);
        WaitFor(() => ActiveScene == DressUpScene.Name && MySceneLoader.SceneLoaderInstance?.IsLoading != true, 8f, "the studio");
        Run(1.2f);
        Assert.True(Studio.Class1View!.isShowing, "the categories open by themselves");
        Shot("1-studio");
    }

    /// <summary>Hair on the first page; the page turned; dress and shoes on the second; the make-up brushed in.</summary>
    public void Dress()
    {
        var (category, item) = Outfit[0];
        Tap("Cat_" + category, 1f);
        Tap(category + "_" + item);
        Assert.True(Worn(category, item));
        Shot("2-hair");

        Tap("RightBtn", 1f);
        foreach (var (c, i) in Outfit.Skip(1))
        {
            Tap("Cat_" + c, 1f);
            Tap(c + "_" + i);
            Assert.True(Worn(c, i));
        }
        Shot("3-dressed");

        Tap("Cat_Makeup", 1.2f);   // picks the first make-up and zooms to the face
        Assert.Equal(MakeupItem, Studio.currentItemName?.itemName);
        BrushFace();
        WaitFor(() => Worn("Makeup", MakeupItem), 3f, "the make-up brushed in");
        Shot("4-makeup");
    }

    /// <summary>Drags the brush in rows over the face (the make-up's 220 x 220 box) so its tip passes every part of it.</summary>
    public void BrushFace()
    {
        var tool = Find("Tool_Makeup");
        BrushRows(_host, _pointer, tool, Find(MakeupItem), Run, Drain, row => { if (row == 6) Shot("4a-brushing"); });
        Run(0.5f);
        Assert.Equal(new System.Numerics.Vector2(20, 60), UiBuild.Rect(tool).AnchoredPosition);   // back at its place
    }

    /// <summary>Holds the brush and sweeps its tip in rows across a 220 x 220 make-up picture, then lets go.</summary>
    public static void BrushRows(GameHost host, SyntheticPointer pointer, SceneObject tool, SceneObject item, Action<float> run, Action drain, Action<int>? afterRow = null)
        => BrushRows(host, pointer, tool, item, run, drain, new BrushPass(110f, 100f, -100f, 22f, 12, 0.2f), afterRow);

    /// <summary>How a brush sweeps a picture: rows ±<paramref name="HalfWidth"/> wide from <paramref name="Top"/>
    /// down to <paramref name="Bottom"/> (item units), <paramref name="Step"/> apart, at most <paramref name="Rows"/> of them.</summary>
    public readonly record struct BrushPass(float HalfWidth, float Top, float Bottom, float Step, int Moves, float Rest, int Rows = int.MaxValue);

    public static void BrushRows(GameHost host, SyntheticPointer pointer, SceneObject tool, SceneObject item, Action<float> run, Action drain, BrushPass pass, Action<int>? afterRow = null)
    {
        var tip = tool.Find("Tip")!;
        var grip = pointer.ScreenPointOf(tool) - pointer.ScreenPointOf(tip);
        var view = ViewSpace.Of(host);
        Vector2 FingerAt(float x, float y) => view.WorldToScreen(item.Transform.TransformPoint(new Vector3(x, y, 0f))) + grip;

        pointer.Down(pointer.ScreenPointOf(tool));
        run(0.1f);
        var row = 0;
        for (var y = pass.Top; y >= pass.Bottom && row < pass.Rows; y -= pass.Step, row++)
        {
            var (from, to) = row % 2 == 0 ? (-pass.HalfWidth, pass.HalfWidth) : (pass.HalfWidth, -pass.HalfWidth);
            pointer.DragTo(FingerAt(from, y), 3);
            pointer.DragTo(FingerAt(to, y), pass.Moves);
            drain();
            run(pass.Rest);
            afterRow?.Invoke(row);
        }
        pointer.Up();
        drain();
    }

    /// <summary>The tick, the photo taken and kept, and the photo view closed: back on the map.</summary>
    public void FinishAndKeepPhoto()
    {
        WaitFor(() => Studio.isfinishBtnShow, 2f, "the finish button");
        Run(0.8f);
        Tap("FinishBtn", 2.5f);
        var manager = Find(Photo).GetComponent<ScreenShotManager>()!;
        Assert.True(manager.Object.GetComponent<ViewDisplay>()!.isShowing, "the photo view opens");
        Shot("5-photo");
        Tap(Photo + "/group_buttons/ShutterBtn", 1.5f);
        Shot("6-photo-taken");
        Tap(Photo + "/Preview/Card/KeepBtn", 1.5f);
        Tap(Photo + "/group_buttons/CloseBtn", 0.5f);
        WaitFor(() => ActiveScene == MapScene.Name && MySceneLoader.SceneLoaderInstance?.IsLoading != true, 8f, "back on the map");
        Run(1f);
        Shot("7-map");
    }

    /// <summary>Whether the named model item is worn (on, and fully brushed in when it is brushed).</summary>
    public static bool Worn(string type, string item)
    {
        var entity = SceneObject.FindAll<DressUpDataItem>(includeInactive: true)
            .First(d => d.dressUpLayer == DressUpLayer.Entity && d.typeName == type && d.itemName == item
                && d.Object.GetComponentInParent<DressUpSystemCreate2>() is { isDisplayModel: false });
        return entity.Object.GetComponent<DressUpEntityCtrl>()!.IsShowing();
    }

    /// <summary>The items the map's copy of the model wears.</summary>
    public static string[] KeptOnMap()
    {
        var copy = Find("KeptOutfit");
        return copy.GetComponentsInChildren<DressUpEntityCtrl>()
            .Where(c => c.IsShowing() && c.Object.GetComponent<DressUpDataItem>()!.itemName != DressUpDataItem.ClearName)
            .Select(c => c.Object.Name).OrderBy(n => n).ToArray();
    }

    public static string[] Expected =>
        Outfit.Select(o => o.Item).Append(MakeupItem).OrderBy(n => n).ToArray();
}
