namespace Sprinkle.Game;

/// <summary>
/// The domestic privacy text: a view that fetches the text from the domestic service each time it opens and
/// shows it cleaned of markup. Without a service the game's own privacy text shows.
/// </summary>
public class YinSiZhengCe_GuoNeiView : Singleton<YinSiZhengCe_GuoNeiView>
{
    public const string Path = "/port/api/protocal?p_type=1";

    public PrivacyTextPanel panel = new();
    public SceneObject? displayView;
    public GameEvent finEvent = new();

    public bool IsOpen => displayView.IsAlive() && displayView!.ActiveSelf;

    protected override void OnStart()
    {
        panel.showBtn?.OnClick.AddListener(Show);
        panel.closeBtn?.OnClick.AddListener(Close);
        displayView?.SetActive(false);
    }

    public void Show()
    {
        displayView?.SetActive(true);
        GetData();
    }

    public void Close() => displayView?.SetActive(false);

    /// <summary>Blocks until the service answers; the reply is read a frame later.</summary>
    public void GetData()
    {
        var source = PrivacyTextSource.Of(Host);
        if (!source.HasDomestic)
        {
            Log.Info("Privacy text: no domestic service, the game's own text is shown");
            panel.ShowOwnText();
            return;
        }
        var body = source.GetDomestic(Path);
        MyDelayInvoke.SkipFrame(() => Read(body));
    }

    private void Read(string body)
    {
        var json = JsonData.Parse(body);
        if (json["status"].AsText() != "success")
        {
            Log.Info(PrivacyTextPanel.FetchFailed);
            return;
        }
        panel.ShowWait(false);
        var text = PrivacyMarkup.CleanDomestic(json["data"]["p_content"].AsText());
        Log.Info(text);
        panel.SetText(text, PrivacyTextPanel.LayoutDelay * Time.timeScale);
    }

    public void Play()
    {
    }

    public void Finish() => finEvent.Invoke();
}
