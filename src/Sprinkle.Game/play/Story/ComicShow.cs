using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A full-screen comic page: the page comes in, its caption panel follows; the close element takes the caption
/// and then the page away and sends the finish message. One close counts per second.
/// </summary>
public class ComicShow : Behaviour
{
    public const float CaptionDelay = 0.5f;
    public const float CloseGap = 1f;

    public MyMessage finMsg = new();
    public Transform? wenZiView;
    public Transform? wenZiViewCloseBtn;
    public float lastClickTime;

    protected override void OnStart()
    {
        if (wenZiViewCloseBtn.IsAlive() && wenZiViewCloseBtn!.Object.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(CloseBtnClick);
    }

    public void Play()
    {
        View(Transform)?.Show();
        Invoke(nameof(ShowCaption), CaptionDelay);
    }

    public void ShowCaption() => View(wenZiView)?.Show();

    public void CloseBtnClick()
    {
        if (Time.time < lastClickTime + CloseGap) return;
        lastClickTime = Time.time;
        MyPlaySound.Play("click_btn");
        View(wenZiView)?.Hide();
        Invoke(nameof(HidePage), 0.5f);
        Invoke(nameof(SendFinish), 1f);
    }

    public void HidePage() => View(Transform)?.Hide();

    public void SendFinish() => finMsg.SendMessage();

    /// <summary>Lays the page out as a full-screen, tap-to-close comic.</summary>
    public void EditorInit()
    {
        Object.GetOrAddComponent<ViewItemDisplay>().displayAnimType = DisplayAnimType.Fade;
        MyUGUI.ToFullScreen(Transform);
        if (!wenZiViewCloseBtn.IsAlive())
        {
            var close = SceneObject.CreateUi("nextBtn", Object);
            wenZiViewCloseBtn = close.Transform;
            MakeTapArea(close);
        }
        else if (wenZiViewCloseBtn!.Object.GetComponent<Button>() is null)
        {
            MakeTapArea(wenZiViewCloseBtn.Object);
        }
        if (wenZiView.IsAlive()) wenZiView!.Object.GetOrAddComponent<ViewItemDisplay>();
    }

    internal static void MakeTapArea(SceneObject o)
    {
        MyUGUI.ToFullScreen(o.Transform);
        o.GetOrAddComponent<Image>().Color = Color.Clear;
        o.GetOrAddComponent<Button>();
    }

    private static ViewItemDisplay? View(Transform? t) => t.IsAlive() ? t!.Object.GetComponent<ViewItemDisplay>() : null;
}
