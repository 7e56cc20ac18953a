/*
 * Hooks BtnClick onto the Button of its own object at start. The record is read only when a click
 * arrives, so SetData may come before or after that, and the latest record counts.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A category button: announces its category with a click and a burst of stars.</summary>
public class Class1Btn : Behaviour
{
    public const string EffectName = "Star";

    public Image? iconImg;
    public DressClass1? data;

    protected override void OnStart()
    {
        if (Object.GetComponent<Button>() is { } button) button.OnClick.AddListener(BtnClick);
    }

    public void SetIcon(Sprite? sprite) => CellSlot.SetIcon(iconImg, sprite);

    public void SetData(DressClass1? record) => data = record;

    public void BtnClick()
    {
        // Without a record the sound and stars still play.
        if (data is not null) DressUpEvent.ChangeType(data.type);
        MyPlaySound.PlayDef(SoundName.Btn);
        ParticleManager.Instance.Show(Transform.Position, EffectName);
    }
}
