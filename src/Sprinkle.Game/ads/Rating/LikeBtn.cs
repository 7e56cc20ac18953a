namespace Sprinkle.Game;

/// <summary>A button that asks for the game's rating page at once.</summary>
public class LikeBtn : Behaviour
{
    protected override void OnStart() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click2);

    /// <summary>The rating request: reported, then the store's rating page.</summary>
    public static void Click2()
    {
        ReportComment();
        NativeBridge.Call("RateUs");
        Log.Info("RateUs 直接跳转网页");
    }

    internal static void ReportComment() => StartCanvases.Send(StartCanvases.Overseas, "Start_CommentClick", null);
}
