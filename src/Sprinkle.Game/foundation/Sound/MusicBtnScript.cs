using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The music switch: turning music off also mutes every effect. The switch is kept under "BGMMute".</summary>
public class MusicBtnScript : Behaviour
{
    public Button? btn;
    public Sprite? openSprite;
    public Sprite? closeSprite;

    protected override void OnStart() => Invoke(nameof(Init), 0.5f);

    public void Init()
    {
        btn?.OnClick.AddListener(Click);
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        var on = Sounds.MusicOn;
        Sounds.EffectsVolume = on ? 1f : 0f;
        var sprite = on ? openSprite : closeSprite;
        // The button's own image, which need not sit on the button's object.
        if (btn.IsAlive() && sprite is not null) btn!.Sprite = sprite;
    }

    public void Click()
    {
        MyPlaySound.PlayDef(SoundName.MusicBtn);
        Sounds.MusicOn = !Sounds.MusicOn;
        UpdateDisplay();
    }

    public void ToggleBGMusic(bool on) => Sounds.MusicOn = on;

    public void ToggleSoundFx(bool on) => Sounds.EffectsVolume = on ? 1f : 0f;
}
