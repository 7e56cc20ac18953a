namespace Sprinkle.Game;

/// <summary>The settings menu's like button: the rating page on Honor overseas, the channel's common page elsewhere.</summary>
public class LikeBtn2 : Behaviour
{
    public GameEvent finEvent = new();

    protected override void OnStart() => Object.GetOrAddComponent<Button>().OnClick.AddListener(Click);

    public static void Click()
    {
        LikeBtn.ReportComment();
        NativeBridge.Call(MyADManager.Instance is { aDType: ADType.HonorHaiWai } ? "RateUs" : "ShowCommon");
        Log.Info("RateUs 二次确认页面");
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
