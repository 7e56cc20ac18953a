using System.Numerics;

namespace Sprinkle.Game;

/// <summary>
/// One promoted app: its icon under a rounded frame, its name and optional finish marks. Filled from a record of
/// either service, it loads its icon through the picture cache and fades it in; until then the waiting picture
/// shows and the tile takes no touches. A tap opens the app's store page or downloads it, by the start canvas's rule.
/// </summary>
public class RecommendedGameDisplayItem : Behaviour
{
    public const float FadeInTime = 0.7f;

    public Image? image;
    public Image? yuanJiao;
    public Text? txt;
    public string link = "";
    public string app_code = "";
    public SceneObject? imagePack;
    public SceneObject? waitImage;
    public SceneObject?[] finMarkArray = Array.Empty<SceneObject?>();
    public string ios_id = "";
    public string imageUrl = "";
    public GameEvent shownEvent = new();

    protected override void OnStart()
    {
        foreach (var mark in finMarkArray) SceneObjectTools.SetActive(mark, false);
        Object.GetComponent<Button>()?.OnClick.AddListener(Click);
    }

    /// <summary>From an overseas record.</summary>
    public void SetData(JsonData? jsonData)
    {
        if (jsonData is not { IsObject: true } r) return;
        SetName(PromotedApps.Text(r, "app_name"));
        imageUrl = PromotedApps.Text(r, "app_image");
        link = PromotedApps.Text(r, "app_url");
        if (r.Has("app_code")) app_code = PromotedApps.Text(r, "app_code");
        ios_id = PromotedApps.Text(r, "tag_name");
        Hide();
    }

    /// <summary>From a domestic record; "1" downloads directly like "2".</summary>
    public void SetData2(JsonData? jsonData)
    {
        if (jsonData is not { IsObject: true } r) return;
        SetName(PromotedApps.Text(r, "app_name"));
        imageUrl = PromotedApps.Text(r, "app_image");
        link = PromotedApps.Text(r, "app_link");
        ios_id = PromotedApps.Text(r, "is_recommend");
        if (ios_id == "1") ios_id = "2";
        Hide();
    }

    public void ChangeData(string appName, string newLink)
    {
        SetName(appName);
        link = newLink ?? "";
    }

    public void ChangeData(ImageTexture? picture)
    {
        if (picture is null || !image.IsAlive()) return;
        image!.Sprite = TextureTools.CreateSprite(picture, Vector2.Zero);
    }

    private void SetName(string name)
    {
        if (txt.IsAlive()) txt!.Value = name ?? "";
    }

    public void SetImageUrl(string url) => imageUrl = url ?? "";

    public void ShowWait() => SceneObjectTools.SetActive(waitImage, true);

    public void Hide()
    {
        SceneObjectTools.SetActive(waitImage, false);
        SceneObjectTools.SetActive(imagePack, false);
        SceneObjectTools.SetActive(txt, false);
        Touchable(false);
    }

    private void Touchable(bool on)
    {
        var group = Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = on;
        group.Interactable = on;
        if (on) group.Alpha = 1f;
    }

    /// <summary>Loads the icon and fades it in; <paramref name="action"/> runs once it shows.</summary>
    public void ShowImageWithAnim(Action? action)
    {
        shownEvent.RemoveAllListeners();
        if (action is not null) shownEvent.AddListener(action);
        ShowWait();
        SceneObjectTools.SetActive(imagePack, false);
        SceneObjectTools.SetActive(txt, false);
        DownloadCachesMgr.Instance.LoadImage(imageUrl, Shown);
    }

    private void Shown(ImageTexture picture)
    {
        if (!this.IsAlive()) return;
        ChangeData(picture);
        SceneObjectTools.SetActive(waitImage, false);
        SceneObjectTools.SetActive(imagePack, true);
        SceneObjectTools.SetActive(txt, true);
        if (yuanJiao.IsAlive()) yuanJiao!.Color = yuanJiao.Color with { A = 1f };
        if (image.IsAlive())
        {
            image!.Color = image.Color with { A = 0f };
            image.FadeColor(1f, FadeInTime);
        }
        Touchable(true);
        shownEvent.Invoke();
        foreach (var mark in finMarkArray) SceneObjectTools.SetActive(mark, true);
    }

    public void RotateAnim()
    {
        if (!imagePack.IsAlive()) return;
        imagePack!.Transform.KillTweens();
        imagePack.Transform.PunchRotation(new Vector3(0, 0, 20), 1f, 4, 5f).SetEase(Ease.Linear);
    }

    /// <summary>Domestic canvas first: "2" and "1" go through its download rule; else the overseas canvas.</summary>
    public void Click()
    {
        if (Canvas_Start_Honor.Instance is not null)
        {
            if (ios_id is "2" or "1") Canvas_Start_Honor.DownloadGame(link);
            else Canvas_Start_Honor.ClickNewGameIcon(link);
        }
        else if (Canvas_Start_Honor_overseas.Instance is not null)
        {
            if (ios_id == "2") Canvas_Start_Honor_overseas.DownloadGame(link);
            else Canvas_Start_Honor_overseas.ClickNewGameIcon(link);
        }
    }
}
