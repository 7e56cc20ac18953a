/*
 * Fetches, downloads and shows one full-screen advert at a time. GetData posts the request,
 * ReadAdvert takes the picture address and app details from the reply, and Download sets isStandby
 * once there is a picture to show, then calls Show if isAutoShow is set. Show slows game time and
 * slides the panel in; Close restores time, slides it out and ends in Closed, which brings back
 * the banner and raises finEvent.
 */
using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// The publisher's own full-screen advert, on the Honor-overseas channel only. It fetches one advert whenever the
/// overseas canvas fetches its list, downloads the picture for the screen's orientation and stands by; shown, it
/// slides in while the game behind it runs a thousand times slower, and its close button slides it out and
/// restores normal time. A tap on the picture opens or downloads the advertised app. Every step is reported.
/// </summary>
public class KDInterAD : Behaviour
{
    public const float SlowTimeScale = 0.001f;
    public const float SlideTime = 0.5f;
    public const string RequestChannel = "overseas advert";

    public SceneObject? moveItem;
    public SceneObject? centerPos;
    public SceneObject? outScreenPos;
    public Button? clickBtn;
    public Button? closeBtn;
    public Image? image;
    public bool isHorizontal;
    public bool isAutoShow = true;
    public string baoMing = "";
    public string ios_id = "";
    /// <summary>
    /// True from the moment a picture can be shown until the next GetData; showing or closing does
    /// not clear it, so the same advert can be shown again.
    /// </summary>
    public bool isStandby;
    public GameEvent finEvent = new();

    /// <summary>
    /// The latest download; a routine whose own download is no longer this one gives up.
    /// </summary>
    private PictureDownload? _download;

    public static KDInterAD? Instance
    {
        get
        {
            var slots = SingletonSlots.Current;
            if (slots.Get<KDInterAD>() is { } set) return set;
            // Including inactive objects finds an advert that has not registered itself yet; the
            // result is stored so later reads skip the search.
            var found = SceneObject.FindFirst<KDInterAD>(includeInactive: true);
            if (found.IsAlive()) slots.Set(found);
            return found.IsAlive() ? found : null;
        }
    }

    protected override void OnCreate()
    {
        var slots = SingletonSlots.Of(Host);
        if (slots.Get<KDInterAD>() is null) slots.Set(this);
    }

    protected override void OnStart()
    {
        // A missing ad manager does not switch the advert off; a manager of another channel does.
        if (MyADManager.Instance is { } ad && ad.aDType != ADType.HonorHaiWai)
        {
            Object.SetActive(false);
            return;
        }
        // Measured once, at start; ReadAdvert later uses it to choose between the landscape and
        // portrait picture.
        isHorizontal = Host.Backend.Screen.Width > Host.Backend.Screen.Height;
        Hidden();
        clickBtn?.OnClick.AddListener(Click);
        closeBtn?.OnClick.AddListener(Close);
    }

    public void Standby()
    {
    }

    public void GetData()
    {
        Log.Info("华为海外 GetData Start");
        isStandby = false;
        _download?.Cancel();
        var fields = new FormFields()
            .Add("country", Canvas_Start_Honor_overseas.StaticGetCountry())
            .Add("app_code", Canvas_Start_Honor_overseas.StaticGetAppCode())
            .Add("mac_ip", Canvas_Start_Honor_overseas.StaticGetMacIp());
        WebRequests.Of(Host).PostForm(Canvas_Start_Honor_overseas.ServiceUrl("/v1/api/advert"), fields, r =>
        {
            // The reply can come after this component is gone, and is then dropped.
            if (this.IsAlive()) ReadAdvert(r.Body);
        }, RequestChannel);
    }

    private void ReadAdvert(string body)
    {
        Log.Info("华为海外 GetData End " + body);
        var json = JsonData.Parse(body);
        if (!json.IsObject || json["status"].AsText() != "200")
        {
            Log.Info("获取数据失败");
            return;
        }
        Canvas_Start_Honor_overseas.StaticAdvert();
        var data = json["data"];
        var url = data[isHorizontal ? "landscape_image" : "portrait_image"].AsText();
        baoMing = data["advert_bag"].AsText();
        ios_id = data["ios_id"].AsText();
        if (Canvas_Start_Honor_overseas.Instance is { } canvas) canvas.advertId = data["advert_id"].AsText();
        Log.Info("华为海外 advert image:" + url);
        if (string.IsNullOrEmpty(url)) return;
        StartRoutine(Download(url));
    }

    private System.Collections.IEnumerator Download(string url)
    {
        var download = _download = PictureDownloads.Of(Host).Download(url, null, Vector2.Zero);
        yield return download;
        // A newer GetData can cancel or replace the download while this routine waits, and a stale
        // result must not overwrite the newer picture.
        if (!ReferenceEquals(download, _download) || download.Failure == PictureFailure.Cancelled) yield break;
        if (download.Succeeded && image.IsAlive()) image!.Sprite = download.Sprite;
        else Log.Error("华为海外 advert picture not loaded: " + download.Error);
        // An earlier picture can stand in for a broken one; with none there is nothing to show.
        if (!image.IsAlive() || image!.Sprite is null) yield break;
        isStandby = true;
        Log.Info("华为海外 advert ready");
        if (isAutoShow) Show();
    }

    public void Show()
    {
        if (!isStandby)
        {
            Log.Info("华为海外 advert not ready");
            return;
        }
        // Set before the slide, whose duration is multiplied by it: 0.5 * 0.001 = 0.0005 s of game
        // time, about half a real second at this speed.
        Time.timeScale = SlowTimeScale;
        MyUGUI.FadeImmediate(Object, 1f);
        if (moveItem.IsAlive() && centerPos.IsAlive() && outScreenPos.IsAlive())
        {
            moveItem!.Transform.Position = outScreenPos!.Transform.Position;
            moveItem.Transform.MoveTo(centerPos!.Transform.Position, SlideTime * Time.timeScale).SetEase(Ease.OutBack).OnComplete(Shown);
        }
        else Shown();
        MyADManager.StaticHideBanner();
        Canvas_Start_Honor_overseas.StaticAdvertSuccess();
    }

    private void Shown()
    {
        MyUGUI.FadeImmediate(Object, 1f);
        // Input is turned on when the slide-in has finished, not at its start.
        Touch(true);
    }

    private void Click()
    {
        if (ios_id == "2") Canvas_Start_Honor_overseas.ClickNewGameIcon(baoMing);
        else Canvas_Start_Honor_overseas.DownloadGame(baoMing);
        Canvas_Start_Honor_overseas.StaticADClick();
    }

    public void Close()
    {
        // Restored before the slide-out, so SlideTime needs no scaling here as it does in Show.
        Time.timeScale = 1f;
        if (moveItem.IsAlive() && outScreenPos.IsAlive())
            moveItem!.Transform.MoveTo(outScreenPos!.Transform.Position, SlideTime).SetEase(Ease.OutExpo).OnComplete(Closed);
        else Closed();
    }

    private void Closed()
    {
        Hidden();
        MyADManager.StaticShowBanner();
        // Raised last, so listeners find the panel hidden and the banner already asked for.
        finEvent.Invoke();
    }

    private void Hidden()
    {
        MyUGUI.FadeImmediate(Object, 0f);
        Touch(false);
    }

    private void Touch(bool on)
    {
        // Added on first use, so the object need not carry a CanvasGroup beforehand.
        var g = Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
        g.BlocksRaycasts = on;
        g.Interactable = on;
    }
}
