namespace Sprinkle.Game;

/// <summary>
/// The rate-us panel of a scene entered often: it counts the scene's starts and shows itself on every fourth
/// until the player has accepted once. Dismissing stores nothing, so it comes back four starts later.
/// </summary>
public class RateUsCtrl : Behaviour
{
    public const string AcceptedKey = "RateUs1Time";
    public const string CountKey = "MapLoadTime";
    public const int Every = 4;
    public const float FadeSeconds = 0.5f;
    public const float HideAfterAccept = 1f;

    public Button? comitBtn;
    public Button? cancelBtn1;
    public Button? cancelBtn2;

    private CanvasGroup Group => Object.GetOrAddComponent<CanvasGroup>();

    public bool IsShowing => Group.BlocksRaycasts;

    protected override void OnStart()
    {
        Group.BlocksRaycasts = false;
        Group.Alpha = 0f;
        if (Prefs.HasKey(AcceptedKey)) return;
        comitBtn?.OnClick.AddListener(() =>
        {
            MyPlaySound.PlayDef(SoundName.Btn);
            CommitClick();
        });
        foreach (var cancel in new[] { cancelBtn1, cancelBtn2 })
            cancel?.OnClick.AddListener(() =>
            {
                MyPlaySound.PlayDef(SoundName.Btn);
                Hide();
            });
        var count = Prefs.HasKey(CountKey) ? Prefs.GetInt(CountKey) + 1 : 1;
        Prefs.SetInt(CountKey, count);
        if (count % Every == 0) Show();
    }

    public void Show()
    {
        Group.BlocksRaycasts = true;
        MyUGUI.Fade(Object, 1f, FadeSeconds);
    }

    public void Hide()
    {
        Group.BlocksRaycasts = false;
        MyUGUI.Fade(Object, 0f, FadeSeconds);
    }

    public void CommitClick()
    {
        Prefs.SetInt(AcceptedKey, 1);
        LikeBtn.Click2();
        MyDelayInvoke.Run(HideAfterAccept, Hide);
    }

    /// <summary>Forgets the acceptance (a developer aid).</summary>
    public void ClearSave()
    {
        if (!Host.DebugAids)
        {
            Log.Warning("ClearSave refused: developer aids are off");
            return;
        }
        Prefs.DeleteKey(AcceptedKey);
    }
}
