namespace Sprinkle.Game;

/// <summary>A show/hide setting: a type and four parts played together on one item from its recorded pose.</summary>
[Serializable]
public class AnimSetting
{
    public AnimSettingType type = AnimSettingType.In;
    public AnimMovePart move = new();
    public AnimRotatePart rotate = new();
    public AnimScalePart scale = new();
    public AnimFadePart fade = new();

    public AnimSetting()
    {
    }

    public AnimSetting(AnimSettingType type) => this.type = type;

    /// <summary>True when at least one part is enabled, so playing it yields a tween.</summary>
    public bool AnimatesAnything => move.enabled || rotate.enabled || scale.enabled || fade.enabled;

    public AnimSetting Copy() => new()
    {
        type = type,
        move = move.Copy(),
        rotate = rotate.Copy(),
        scale = scale.Copy(),
        fade = fade.Copy(),
    };
}
