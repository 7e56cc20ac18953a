/*
 * Builds a hidden panel of picture and localised words inside a holder, and returns the
 * SaveProblemNotice on that holder, which is given the panel to control.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The start screen's small notice, top left, that progress cannot be saved on this computer.</summary>
public static class SaveNoticeView
{
    public const string English = "Progress can't be saved on this computer";
    public const string Chinese = "这台电脑无法保存游戏进度";

    public static SaveProblemNotice Build(SceneObject canvas)
    {
        var holder = UiBuild.Node(canvas, "SaveNotice", new Vector2(0f, 1f), new Vector2(360, -70), new Vector2(660, 96));
        var panel = UiBuild.Stretch(holder, "Panel");
        // Taps on the picture pass through to whatever lies behind it.
        UiBuild.Picture(panel, "ui/panel_blue", new Color(1f, 1f, 1f, 0.92f)).RaycastTarget = false;
        var words = UiBuild.Stretch(panel, "Words", 28f, 10f, 28f, 14f);
        var text = UiBuild.Label(words, English, 32, SceneKit.Ink);
        text.Wrap = false;
        var item = words.AddComponent<MyLocalizationTextItem>();
        item.englishValue = English;
        item.chineseValue = Chinese;
        var notice = holder.AddComponent<SaveProblemNotice>();
        notice.panel = panel;
        // Hides only the panel, since an inactive holder would also keep the SaveProblemNotice on
        // it from running.
        panel.SetActive(false);
        return notice;
    }
}
