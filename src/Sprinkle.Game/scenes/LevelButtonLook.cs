using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>Shows a map level button as locked (grey, with a padlock) while the open rule refuses it, and
/// hides its badge then; a tap on a locked button buzzes and shakes it. The rule is read each frame, so
/// unlocking from a scene button shows at once.</summary>
public class LevelButtonLook : Behaviour
{
    public int levelIndex;
    public Image? image;
    public Sprite? openSprite;
    public Sprite? lockedSprite;
    public SceneObject? badge;
    public string lockedSound = "错误音";

    private int _shown = -1;

    public bool IsOpen => levelIndex <= PlayerSaveData.GetPassedLevel() + 1;

    protected override void OnStart()
    {
        Object.GetComponent<Button>()?.OnClick.AddListener(Refuse);
        Refresh();
    }

    private void Refuse()
    {
        if (IsOpen) return;
        MyPlaySound.Play(lockedSound);
        Transform.KillTweens();
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        Transform.PunchRotation(new System.Numerics.Vector3(0, 0, 14), 0.4f, 8);
    }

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
