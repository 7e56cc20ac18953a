namespace Sprinkle.Game;

/// <summary>
/// The overseas privacy text: opens with the Protocol report, fetches the brand's text from the overseas service
/// and shows it cleaned of markup; the banner steps aside meanwhile. Without a service the game's own text shows.
/// </summary>
public class YinSiZhengCeView : Behaviour
{
    public const string MorvanePath = "/v1/api/protocolMorvane";
    public const string BrisquelPath = "/v1/api/protocolBrisquel";
    public const float CloseDelay = 0.25f;
    public const float BannerBackDelay = 0.5f;

    public PrivacyTextPanel panel = new();

    private ViewItemDisplay Display => Object.GetOrAddComponent<ViewItemDisplay>();

    public bool IsOpen => Display.isShowing;

    protected override void OnStart()
    {
        panel.showBtn?.OnClick.AddListener(Show);
        panel.closeBtn?.OnClick.AddListener(Close);
    }

    public void Show()
    {
        StartCanvases.Send(StartCanvases.Overseas, "Start_Protocol", null);
        Display.Show();
        GetData();
        MyADManager.StaticHideBanner();
    }

    public void GetData()
    {
        var source = PrivacyTextSource.Of(Host);
        if (!source.HasOverseas)
        {
            Log.Info("Privacy text: no overseas service, the game's own text is shown");
            panel.ShowOwnText();
            return;
        }
        var brand = MyADManager.Instance?.companyType;
        var path = brand == CompanyType.Morvane ? MorvanePath : BrisquelPath;
        source.PostOverseas(path, StartCanvases.OverseasCountry(), (error, status, body) =>
        {
            if (!Object.IsAlive()) return;
            Log.Info($"Privacy text: error \"{error}\", code {status}, {body}");
            Read(body);
        });
    }

    private void Read(string body)
    {
        panel.ShowWait(false);
        var json = JsonData.Parse(body);
        if (json["status"].AsText() != "200")
        {
            Log.Info(PrivacyTextPanel.FetchFailed);
            return;
        }
        panel.SetText(PrivacyMarkup.CleanOverseas(json["data"]["content"].AsText()), PrivacyTextPanel.LayoutDelay);
    }

    // Through the overseas canvas's gate; without that canvas nothing would bring the banner back.
    private static void RestoreBanner()
    {
        if (!StartCanvases.Send(StartCanvases.Overseas, "ShowBanner", null)) MyADManager.StaticShowBanner();
    }

    public void Close()
    {
        MyDelayInvoke.Run(CloseDelay, () =>
        {
            Display.Hide();
            MyDelayInvoke.Run(BannerBackDelay, RestoreBanner);
        });
    }
}
