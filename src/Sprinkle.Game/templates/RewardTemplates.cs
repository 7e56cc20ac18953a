using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The rewarded-video pieces: the lock overlay by path ("RewardAdBtnTemplate": a pale veil over the item with a
/// film badge at its corner), and the two views a request may show, added to a screen with <see cref="AddViews"/>:
/// the wait card while a video comes, and the card that says none is ready.
/// </summary>
public static class RewardTemplates
{
    /// <summary>Above the screen and its menu, below the loader's fade.</summary>
    public const int ViewsSortingOrder = 950;
    private static readonly Color Ink = Color.FromHex("#5D4037");

    public static void Register(GameHost host) => host.Templates.Register(RewardBtn.TemplatePath, BuildLock);

    private static SceneObject BuildLock(SceneBuildContext ctx)
    {
        var root = ctx.CreateUi("RewardLock");
        // A pale veil that also takes the tap; the badge is the first child, which the lock sizes.
        root.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.45f);
        var badge = UiBuild.Node(root, "Badge", new Vector2(1f, 0f), new Vector2(-40, 40), new Vector2(96, 96));
        UiBuild.Decor(badge, "ui/reward_badge");
        var lockIcon = UiBuild.Node(badge, "Lock", new Vector2(0f, 1f), new Vector2(6, -6), new Vector2(50, 50));
        UiBuild.Decor(lockIcon, "ui/lock");

        SceneKit.Swing(badge, 6f, 0.8f);
        return root;
    }

    /// <summary>Adds the wait and no-video views on a canvas of their own above the screen.</summary>
    public static (WaitView Wait, MissRewardView Miss) AddViews(SceneObject topCanvas)
    {
        var root = UiBuild.Canvas("RewardViews", ViewsSortingOrder, topCanvas);
        UiBuild.Rect(root).StretchToParent();

        var wait = Dimmed(root, "WaitView");
        var card = Card(wait, new Vector2(700, 420));
        var glass = UiBuild.Node(card, "Hourglass", SceneKit.Centre, new Vector2(0, 50), new Vector2(170, 170));
        UiBuild.Decor(glass, "ui/hourglass");
        SceneKit.Swing(glass, 12f, 0.6f);
        Words(card, new Vector2(0, -120), "A video is coming…", "视频马上就来…");
        var waitView = wait.AddComponent<WaitView>();
        Display(wait);

        var miss = Dimmed(root, "MissRewardView");
        var missCard = Card(miss, new Vector2(780, 500));
        var face = UiBuild.Node(missCard, "Face", SceneKit.Centre, new Vector2(0, 100), new Vector2(150, 150));
        UiBuild.Decor(face, "face/sad");
        Words(missCard, new Vector2(0, -40), "No video right now.\nPlease try again soon!", "现在没有视频，\n请稍后再试！");
        SceneKit.PictureButton(missCard, "OkBtn", "ui/button_ok", new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(130, 130)).WithClickSound();
        var missView = miss.AddComponent<MissRewardView>();
        Display(miss);
        return (waitView, missView);
    }

    private static SceneObject Dimmed(SceneObject root, string name)
    {
        var o = UiBuild.Stretch(root, name);
        ConsentTemplates.Dim(o);
        return o;
    }

    private static SceneObject Card(SceneObject view, Vector2 size)
    {
        var card = UiBuild.Node(view, "Card", SceneKit.Centre, Vector2.Zero, size);
        UiBuild.Decor(card, "ui/panel");
        return card;
    }

    private static void Words(SceneObject card, Vector2 at, string english, string chinese)
    {
        var o = UiBuild.Node(card, "Words", SceneKit.Centre, at, new Vector2(680, 150));
        UiBuild.Label(o, english, 50, Ink);
        UiBuild.Localise(o, english, chinese);
    }

    private static void Display(SceneObject view)
    {
        var d = view.AddComponent<ViewItemDisplay>();
        d.displayAnimType = DisplayAnimType.FadeFast;
    }
}
