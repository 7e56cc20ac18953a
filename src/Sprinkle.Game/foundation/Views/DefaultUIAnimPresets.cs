/*
 * Builds the presets from four small factories, each turning on one part of a fresh AnimSetting,
 * except MoveTurning, which adds a rotation to a Move. The field initialisers run them when a
 * host's first read of Current constructs the object. Later reads through DefaultUIAnim return
 * those same mutable settings, so a change to one would reach every user in that host.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The sixteen shared settings of one host, built on first use and never copied here.</summary>
internal sealed class DefaultUIAnimPresets
{
    /// <summary>
    /// The far end of both scale presets: In starts here and Out ends here. It is close to zero but
    /// not zero, so the transform keeps a usable scale on each axis.
    /// </summary>
    private static readonly Vector3 Tiny = new(0.001f, 0.001f, 0.001f);

    /// <summary>
    /// Looked up in the current host on each read, with no preset held in a static field, so
    /// another host gets its own set.
    /// </summary>
    public static DefaultUIAnimPresets Current => GameHost.Current.GetOrAddService(_ => new DefaultUIAnimPresets());

    public readonly AnimSetting ScaleInAnim = Scale(AnimSettingType.In, Ease.OutBack);
    public readonly AnimSetting ScaleOutAnim = Scale(AnimSettingType.Out, Ease.InBack);
    public readonly AnimSetting MoveInAnim = MoveTurning(AnimSettingType.In, Ease.OutBack);
    public readonly AnimSetting MoveInAnim2 = Move(AnimSettingType.In, AnimMoveDirection.Left, Ease.Linear);
    public readonly AnimSetting MoveOutAnim = MoveTurning(AnimSettingType.Out, Ease.Linear);
    public readonly AnimSetting MoveOutAnim2 = Move(AnimSettingType.Out, AnimMoveDirection.Left, Ease.Linear);
    public readonly AnimSetting ListMoveInRightAnim = Move(AnimSettingType.In, AnimMoveDirection.Right, Ease.Linear);
    public readonly AnimSetting ListMoveOutRightAnim = Move(AnimSettingType.Out, AnimMoveDirection.Right, Ease.Linear);
    public readonly AnimSetting MoveUpInAnim = Move(AnimSettingType.In, AnimMoveDirection.Top, Ease.OutCubic);
    public readonly AnimSetting MoveUpOutAnim = Move(AnimSettingType.Out, AnimMoveDirection.Top, Ease.OutQuart);
    public readonly AnimSetting MoveDownInAnim = Move(AnimSettingType.In, AnimMoveDirection.Bottom, Ease.Linear);
    public readonly AnimSetting MoveDownOutAnim = Move(AnimSettingType.Out, AnimMoveDirection.Bottom, Ease.Linear);
    public readonly AnimSetting FadeInAnim = Fade(AnimSettingType.In, DefaultUIAnim.durationTime);
    public readonly AnimSetting FadeOutAnim = Fade(AnimSettingType.Out, DefaultUIAnim.durationTime);
    /// <summary>
    /// A zero duration still leaves the part enabled, so a play that is not instant makes a tween
    /// and its caller has a completion to wait for.
    /// </summary>
    public readonly AnimSetting FadeFastInAnim = Fade(AnimSettingType.In, 0f);
    public readonly AnimSetting FadeFastOutAnim = Fade(AnimSettingType.Out, 0f);

    // Leaving takes half as long again as arriving, so an item is seen going.
    private static float MoveTime(AnimSettingType type)
        => type == AnimSettingType.Out ? DefaultUIAnim.durationTime * 1.5f : DefaultUIAnim.durationTime;

    private static AnimSetting Scale(AnimSettingType type, Ease ease)
    {
        var s = new AnimSetting(type);
        s.scale.enabled = true;
        s.scale.scale = Tiny;
        s.scale.ease = ease;
        s.scale.duration = DefaultUIAnim.durationTime;
        return s;
    }

    /// <summary>
    /// The direction names the side of the off-screen point: an In setting comes from there, an Out
    /// setting leaves towards it. In lasts 0.7 s and Out 0.7 * 1.5 = 1.05 s.
    /// </summary>
    private static AnimSetting Move(AnimSettingType type, AnimMoveDirection direction, Ease ease)
    {
        var s = new AnimSetting(type);
        s.move.enabled = true;
        s.move.direction = direction;
        s.move.ease = ease;
        s.move.duration = MoveTime(type);
        return s;
    }

    /// <summary>
    /// The ease given applies to the turn only, as the move stays linear. The turn lasts 0.7 s in
    /// both types, so on the way out it is over 0.35 s before the 1.05 s move.
    /// </summary>
    private static AnimSetting MoveTurning(AnimSettingType type, Ease rotateEase)
    {
        var s = Move(type, AnimMoveDirection.Left, Ease.Linear);
        s.rotate.enabled = true;
        s.rotate.rotation = new Vector3(180f, 0f, 0f);
        s.rotate.ease = rotateEase;
        s.rotate.duration = DefaultUIAnim.durationTime;
        return s;
    }

    private static AnimSetting Fade(AnimSettingType type, float duration)
    {
        var s = new AnimSetting(type);
        s.fade.enabled = true;
        s.fade.duration = duration;
        return s;
    }
}
