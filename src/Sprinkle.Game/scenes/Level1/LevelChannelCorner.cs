using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The store channel's buttons on a level's victory view, beside the photo and next buttons: the like button
/// on the Google build, and a more-games button where a promotion service serves (the overseas page on Google and
/// Honor overseas, the domestic second page on Honor, Oppo and Vivo, the game centre on an Oppo game build).
/// Builds without promotion (Tencent, All) and a level played without an ad manager show none of them.
/// </summary>
public static class LevelChannelCorner
{
    public const string LikeName = "LikeBtn";
    public const string MoreName = "MoreGames";
    public const string OverseasName = "MoreGameBtn_huaWeiHaiWai";
    public const string DomesticName = "MoreGameBtn2";
    public const string OppoName = "oppoGame";

    private static readonly Vector2 ButtonSize = new(150, 150);
    // Authored a little smaller than the panel's own buttons; the tap pulse keeps to that size.
    private static readonly Vector3 MoreScale = new(0.85f, 0.85f, 1f);

    public static void AddTo(SceneObject victory)
    {
        var buttons = victory.Find("group_buttons");
        if (buttons is null) return;
        var x = VictoryViewTemplate.PanelX;

        var like = SceneKit.PictureButton(buttons, LikeName, "ui/button_like", Level1Kit.Mid, new Vector2(x - 380, -290), ButtonSize);
        like.Object.AddComponent<EnableWithADType>();
        like.Object.AddComponent<MyButtonClickAnimAD>();
        like.Object.AddComponent<LikeBtn>();

        var more = UiBuild.Node(buttons, MoreName, Level1Kit.Mid, new Vector2(x + 385, -290), ButtonSize);
        more.AddComponent<DisableWithADType>().isDisableTypeList = [ADType.Tencent, ADType.All];
        var overseas = MoreButton(more, OverseasName);
        overseas.AddComponent<MoreGameBtn_huaWeiHaiWai>().moreGameBtn = overseas.GetComponent<Button>();
        var domestic = MoreButton(more, DomesticName);
        domestic.AddComponent<MoreGameBtn2>();
        var oppo = MoreButton(more, OppoName);
        oppo.AddComponent<MoreGameBtn>();

        // The domestic switch runs before the game-centre one, which then trades the page for the centre.
        var domesticSwitch = more.AddComponent<EnableWithADTypeManager>();
        foreach (var channel in new[] { ADType.Honor, ADType.Oppo, ADType.Vivo })
            domesticSwitch.displayGOs.Add(new EnableWithADTypeManager.DisplayGO { ADType = channel, enableGOList = { domestic } });
        var centre = more.AddComponent<OppoGameDisplay2>();
        centre.oppoGO = oppo;
        centre.hideGO = domestic;
        var overseasSwitch = more.AddComponent<EnableWithADTypeManager2>();
        foreach (var channel in new[] { ADType.Google, ADType.HonorHaiWai })
            overseasSwitch.displayGOs.Add(new EnableWithADTypeManager2.DisplayGO { ADType = channel, companyType = CompanyType.all, enableGOList = { overseas } });
    }

    private static SceneObject MoreButton(SceneObject more, string name)
    {
        var button = SceneKit.PictureButton(more, name, "ui/button_more_games", Level1Kit.Mid, Vector2.Zero, ButtonSize);
        button.Object.Transform.LocalScale = MoreScale;
        button.Object.AddComponent<MyButtonClickAnim_AD>();
        button.Object.SetActive(false);
        return button.Object;
    }
}
