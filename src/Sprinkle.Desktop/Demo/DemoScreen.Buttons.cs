using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

// The button row along the bottom: three word buttons and three picture buttons. Every press darkens and
// shrinks the button; every click plays "click_btn", logs, and does something the child can see.
internal sealed partial class DemoScreen
{
    private const string MusicOnSprite = "ui/button_music_on";
    private const string MusicOffSprite = "ui/button_music_off";

    private void BuildButtons()
    {
        var row = _ui.Rect(_stage.Object, "Buttons", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 36), new Vector2(1300, 136));
        var layout = row.Object.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 22f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;

        WordButton(row, "Play", "ui/button_green", "Play  开始", "#1B5E20", StartProgress);
        WordButton(row, "Cook", "ui/button_orange", "Cook  做饭", "#A83A00", CookFood);
        WordButton(row, "Dress", "ui/button_pink", "Next  换一个", "#7A0E3D", () => ShowFood(_foodIndex + 1));
        PictureButton(row, "Home", "ui/button_home", RetypeTitle);
        var music = PictureButton(row, "Music", Sounds.MusicOn ? MusicOnSprite : MusicOffSprite, null);
        music.OnClick.AddListener(() =>
        {
            Sounds.MusicOn = !Sounds.MusicOn;
            music.Sprite = _ui.Sprite(Sounds.MusicOn ? MusicOnSprite : MusicOffSprite);
        });
        PictureButton(row, "Settings", "ui/button_settings", ToggleList);
    }

    private void WordButton(RectTransform row, string name, string sprite, string label, string rim, Action action)
    {
        var rt = _ui.Rect(row.Object, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(250, 116));
        _ui.Picture(rt, sprite, ImageType.Sliced, touchable: true);
        // The face sits above the button's lip, so the words sit a little high.
        var text = _ui.Stretch(rt.Object, "Label", 10f, 14f, 10f, 4f);
        _ui.Label(text, label, 42, Color.White, TextAnchor.MiddleCenter, Color.FromHex(rim));
        AddButton(rt, name, action);
    }

    private Button PictureButton(RectTransform row, string name, string sprite, Action? action)
    {
        var rt = _ui.Rect(row.Object, name, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(124, 124));
        _ui.Picture(rt, sprite, touchable: true).AlphaHitTestMinimumThreshold = 0.1f;
        return AddButton(rt, name, action);
    }

    private static Button AddButton(RectTransform rt, string name, Action? action)
    {
        var button = rt.Object.AddComponent<Button>();
        rt.Object.AddComponent<PressScale>();
        button.OnClick.AddListener(() =>
        {
            Sounds.Play("click_btn");
            Log.Info($"Demo: {name} clicked");
        });
        if (action is not null) button.OnClick.AddListener(action);
        return button;
    }

    /// <summary>A little wobble and a warm flash on the food, as if it were being cooked.</summary>
    private void CookFood()
    {
        _foodRect.KillTweens();
        _foodRect.LocalScale = Vector3.One;
        _foodRect.LocalRotation = Quaternion.Identity;
        _foodRect.PunchRotation(new Vector3(0, 0, 18), 0.6f, 5, 0.6f);
        Tween.KillAll(_food);
        _food.Color = Color.White;
        _food.ColorTo(Color.FromHex("#FFB27A"), 0.18f).SetLoops(2, LoopType.Yoyo);
    }

    /// <summary>Types both title lines out again.</summary>
    private void RetypeTitle()
    {
        _titleChinese.Value = "";
        _titleEnglish.Typewriter("Sprinkle Kitchen", 0.8f);
        _titleChinese.Typewriter("快乐小厨房", 0.8f).SetDelay(0.3f);
    }
}
