using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The settings menu every screen carries, added with <see cref="AddTo"/>: a gear in the top-right corner that
/// fans out a column of round buttons (music on/off, language, like, home, and the map where asked for) with the
/// close button over the gear; a tap anywhere else folds it. The language button opens the language panel.
/// The same call gives the screen its back key (Escape on the desktop).
/// </summary>
public static class SettingsMenuTemplate
{
    public const string RootName = "SettingsMenu";
    /// <summary>The menu's buttons (gear and items) as one group of <see cref="ButtonGroupLock"/>.</summary>
    public const string GroupName = "SettingsMenu";
    public const string RunHolderName = "GameSceneRunManager";
    public const int SortingOrder = 400;
    public const float Space = 160f;
    public static readonly Vector2 Corner = new(-110, -110);
    public static readonly Vector2 ButtonSize = new(130, 130);

    /// <summary>
    /// Adds the menu on its own canvas (above the screen, below the victory and photo views) as the last child
    /// of <paramref name="topCanvas"/>, the language panel and the back key. <paramref name="home"/>: a button to
    /// the start screen (not wanted on the start screen itself); <paramref name="map"/>: one to the map.
    /// </summary>
    public static ButtonPackage AddTo(SceneObject topCanvas, bool home = true, bool map = false)
    {
        var root = UiBuild.Canvas(RootName, SortingOrder, topCanvas);
        UiBuild.Rect(root).StretchToParent();
        root.AddComponent<BackBtnAction>();
        EnsureRunHolder();

        var corner = UiBuild.Node(root, "Corner", new Vector2(1f, 1f), Corner, ButtonSize);
        corner.AddComponent<UIMargin>().direction = Direction.Right;
        var menu = UiBuild.Stretch(corner, "Menu");

        var gear = Round(menu, "SettingBtn", "ui/button_settings", new Vector2(140, 140));
        var slot = 0;
        var close = Item(menu, "Cancel", "ui/button_close", slot++);
        var music = Item(menu, "Music", Sounds.MusicOn ? "ui/button_music_on" : "ui/button_music_off", slot++);
        var language = Item(menu, "Language", "ui/button_language", slot++);
        // The package gives this item its rating request.
        Item(menu, "Like", "ui/button_like", slot++).WithClickSound();
        var homeBtn = home ? Item(menu, "Home", "ui/button_home", slot++) : null;
        var mapBtn = map ? Item(menu, "Map", "ui/button_map", slot++) : null;

        var switcher = music.Object.AddComponent<MusicBtnScript>();
        switcher.btn = music;
        switcher.openSprite = AssetLibrary.Sprite("ui/button_music_on");
        switcher.closeSprite = AssetLibrary.Sprite("ui/button_music_off");
        // Only the first slot's item (the close button) shows over the gear; the others fan out below.
        ((RectTransform)close.Transform).SizeDelta = new Vector2(140, 140);

        var package = menu.AddComponent<ButtonPackage>();
        package.space = Space;
        package.settingBtn = gear.WithClickSound();
        package.cancelBtn = close.WithClickSound();
        package.startBtn = homeBtn?.WithClickSound();
        package.mapBtn = mapBtn?.WithClickSound();
        var whole = menu.AddComponent<ViewItemDisplay>();
        whole.HideAtStart = false;
        whole.ShowAtStart = true;
        // Out of the way, and out of the picture, while the photo view is open.
        var follow = menu.AddComponent<DisplayWithSS>();
        follow.IsActive = true;
        follow.IsSameDisplay = false;

        var panel = LanguagePanelTemplate.Build(root);
        panel.showBtn = language.WithClickSound();
        // The menu folds when the panel opens, so the panel stands alone.
        language.OnClick.AddListener(package.CloseMask_);
        return package;
    }

    private static Button Round(SceneObject menu, string name, string key, Vector2 size)
    {
        var button = SceneKit.PictureButton(menu, name, key, SceneKit.Centre, Vector2.Zero, size);
        button.Object.AddComponent<ButtonGroupLock>().groupName = GroupName;
        return button;
    }

    /// <summary>The back key's run-wide flag has one holder for the whole run: made by the first screen with a
    /// back key, kept across every later change of scene.</summary>
    private static void EnsureRunHolder()
    {
        if (SceneObject.FindFirst<GameSceneRunManager>() is not null) return;
        new SceneObject(RunHolderName).AddComponent<GameSceneRunManager>();
    }

    private static Button Item(SceneObject menu, string name, string key, int openIndex)
    {
        var button = Round(menu, name, key, ButtonSize);
        var item = button.Object.AddComponent<ButtonItem>();
        item.displayInfo1 = new ButtonDisplayInfo { index = 0, isDisplay = false };
        item.displayInfo2 = new ButtonDisplayInfo { index = openIndex, isDisplay = true };
        return button;
    }
}
