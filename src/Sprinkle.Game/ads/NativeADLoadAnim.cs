/*
 * Runs a four-second percentage over a native advertisement and reports its end through finEvent.
 * Play resets the views, asks for the advertisement and registers the caller's action; OnUpdate
 * then advances the count while isPlaying holds. At full time it either ends through EndByItself
 * or swaps the advertisement pack for the continue button, whose click reaches AnimEnd. Both ways
 * lead to Finish.
 */
using System.Globalization;

namespace Sprinkle.Game;

/// <summary>
/// The loader's native-ad screen: while the next scene loads behind it, the native layer shows its advertisement
/// and a percentage counts to 100 over 4 s of game time. Then the screen ends by itself, or waits for its continue
/// button; its end tells the loader that the minimum time is over.
/// </summary>
public class NativeADLoadAnim : Behaviour
{
    public const float animTime = 4f;

    public Text? text;
    public Text? loadingTxt;
    public Image? di;
    public Image? fill;
    public Image? loading;
    public SceneObject? displayPack;
    public Button? jiXuBtn;
    public GameEvent finEvent = new();

    public Sprite? di_Sprite_Brisquel;
    public Sprite? fill_Sprite_Brisquel;
    public Sprite? loading_Sprite_Brisquel;
    public Color text_Color_Brisquel = Color.White;
    public Sprite? di_Sprite_Morvane;
    public Sprite? fill_Sprite_Morvane;
    public Sprite? loading_Sprite_Morvane;
    public Color text_Color_Morvane = Color.White;

    private float startTime;
    private bool isPlaying;

    public bool IsPlaying => isPlaying;

    protected override void OnStart()
    {
        jiXuBtn?.Object.SetActive(false);
        jiXuBtn?.OnClick.AddListener(AnimEnd);
        var ad = MyADManager.Instance;
        if (ad is null) return;
        // Any other company type keeps the colours and sprites the views already have.
        switch (ad.companyType)
        {
            case CompanyType.Brisquel:
                Skin(text_Color_Brisquel, di_Sprite_Brisquel, fill_Sprite_Brisquel, loading_Sprite_Brisquel);
                break;
            case CompanyType.Morvane:
                Skin(text_Color_Morvane, di_Sprite_Morvane, fill_Sprite_Morvane, loading_Sprite_Morvane);
                break;
        }
    }

    private void Skin(Color color, Sprite? back, Sprite? bar, Sprite? decoration)
    {
        if (text is not null) text.Color = color;
        if (loadingTxt is not null) loadingTxt.Color = color;
        if (di is not null && back is not null) di.Sprite = back;
        if (fill is not null && bar is not null) fill.Sprite = bar;
        if (loading is not null && decoration is not null) loading.Sprite = decoration;
    }

    public void Play(Action? finishAction)
    {
        startTime = Time.time;
        displayPack?.SetActive(true);
        jiXuBtn?.Object.SetActive(false);
        SetPercent(0f);
        if (text is not null) text.Value = "0";
        isPlaying = true;
        MyADManager.StaticShowNative();
        // Clearing first keeps one run's action from firing again at the end of the next; it also
        // drops listeners added elsewhere, so those must be added after Play.
        finEvent.RemoveAllListeners();
        if (finishAction is not null) finEvent.AddListener(finishAction);
    }

    protected override void OnUpdate()
    {
        if (!isPlaying) return;
        // One second into the run t is 0.25, giving "25%" and a quarter-filled bar.
        var t = (Time.time - startTime) / animTime;
        SetPercent(t);
        if (t < 1f) return;
        // Cleared before either ending, so the steps below run once per Play.
        isPlaying = false;
        var ad = MyADManager.Instance;
        // A missing ad manager counts as auto-pass, so the screen is not left waiting for a tap.
        if (ad is null || ad.IsAutoPassLoading)
        {
            EndByItself();
            return;
        }
        displayPack?.SetActive(false);
        jiXuBtn?.Object.SetActive(true);
    }

    private void SetPercent(float t)
    {
        // Rounding lets the text reach 100% slightly before t is 1, at about 3.98 s, and the cap
        // holds a late frame's t, such as 1.02, at 100.
        var percent = Math.Min((int)Math.Round(t * 100f), 100);
        if (text is not null) text.Value = percent.ToString(CultureInfo.InvariantCulture) + "%";
        if (fill is not null) fill.FillAmount = Math.Clamp(t, 0f, 1f);
    }

    private void EndByItself()
    {
        jiXuBtn?.Object.SetActive(false);
        var ad = MyADManager.Instance;
        if (ad is { aDType: ADType.Oppo }) ad.closeNative();
        else MyADManager.StaticCloseNative();
        Finish();
    }

    /// <summary>The continue button, or the back key while the native advertisement shows.</summary>
    public void AnimEnd()
    {
        // The back key can arrive before the four seconds are up; stopping the count here keeps
        // OnUpdate from ending the same run a second time.
        isPlaying = false;
        jiXuBtn?.Object.SetActive(false);
        var ad = MyADManager.Instance;
        if (ad is { aDType: ADType.Oppo }) ad.closeNative();
        Finish();
    }

    public void Finish() => finEvent.Invoke();
}
