using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The language selection panel, opened and closed by two buttons. On a first run (outside the Honor overseas
/// channel) it stores the system's language. Holding a finger 5 s on the open panel shows the in-house
/// advertisement on the channels that have it.
/// </summary>
public class MyLanguageSelectPack : Behaviour
{
    public const float HoldTime = 5f;

    public SceneObject? view;
    public Button? showBtn;
    public Button? closeBtn;
    public bool isShowing;
    public float touchTime;

    protected override void OnCreate() => SceneObjectTools.SetActive(view, false);

    protected override void OnStart()
    {
        showBtn?.OnClick.AddListener(ShowView);
        closeBtn?.OnClick.AddListener(HideView);
        if (MyADManager.Instance is not { aDType: ADType.HonorHaiWai } && !MyAppLanguage.HasKey())
        {
            MyAppLanguage.Set(MyAppLanguage.Get());
            MyLanguageEvent.UpdateValue();
        }
    }

    public void ShowView()
    {
        SceneObjectTools.SetActive(view, true);
        isShowing = true;
    }

    public void HideView()
    {
        SceneObjectTools.SetActive(view, false);
        isShowing = false;
    }

    protected override void OnUpdate()
    {
        if (!isShowing) return;
        if (Input.TouchCount == 0 && !Input.PointerHeld)
        {
            touchTime = 0f;
            return;
        }
        Log.Debug("MyLanguageSelectPack touch " + touchTime);
        touchTime += Time.deltaTime;
        if (touchTime < HoldTime) return;
        touchTime = 0f;
        if (MyADManager.Instance is { aDType: ADType.Honor or ADType.HonorHaiWai }) LateBound.Send("KDInterAD", "Show");
    }
}
