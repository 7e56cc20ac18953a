using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows a map level button as locked (grey, with a padlock) while the open rule refuses it, and
/// hides its badge then. The rule is read each frame, so unlocking from a scene button shows at once.</summary>
public class LevelButtonLook : Behaviour
{
    public int levelIndex;
    public Image? image;
    public Sprite? openSprite;
    public Sprite? lockedSprite;
    public SceneObject? badge;

    private int _shown = -1;

    public bool IsOpen => levelIndex <= PlayerSaveData.GetPassedLevel() + 1;

    protected override void OnStart() => Refresh();

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var open = IsOpen ? 1 : 0;
        if (open == _shown) return;
        _shown = open;
        if (image is not null) image.Sprite = open == 1 ? openSprite : lockedSprite;
        if (badge.IsAlive()) badge!.SetActive(open == 1);
    }
}
