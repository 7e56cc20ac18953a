namespace Sprinkle.Game;

/// <summary>
/// The shared show/hide presets. Both view animators read them; <see cref="ViewItemDisplay"/> works on copies,
/// the panel animator on the presets themselves, so nobody may modify them. One set per host.
/// </summary>
public static class DefaultUIAnim
{
    public const float durationTime = 0.7f;

    private static DefaultUIAnimPresets P => DefaultUIAnimPresets.Current;

    public static AnimSetting ScaleInAnim => P.ScaleInAnim;
    public static AnimSetting ScaleOutAnim => P.ScaleOutAnim;
    public static AnimSetting MoveInAnim => P.MoveInAnim;
    public static AnimSetting MoveInAnim2 => P.MoveInAnim2;
    public static AnimSetting MoveOutAnim => P.MoveOutAnim;
    public static AnimSetting MoveOutAnim2 => P.MoveOutAnim2;
    public static AnimSetting ListMoveInRightAnim => P.ListMoveInRightAnim;
    public static AnimSetting ListMoveOutRightAnim => P.ListMoveOutRightAnim;
    public static AnimSetting MoveUpInAnim => P.MoveUpInAnim;
    public static AnimSetting MoveUpOutAnim => P.MoveUpOutAnim;
    public static AnimSetting MoveDownInAnim => P.MoveDownInAnim;
    public static AnimSetting MoveDownOutAnim => P.MoveDownOutAnim;
    public static AnimSetting FadeInAnim => P.FadeInAnim;
    public static AnimSetting FadeOutAnim => P.FadeOutAnim;
    public static AnimSetting FadeFastInAnim => P.FadeFastInAnim;
    public static AnimSetting FadeFastOutAnim => P.FadeFastOutAnim;
}
