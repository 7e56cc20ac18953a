namespace Sprinkle.Game;

/// <summary>"No video right now": shown when a rewarded video is asked for and none is ready; its button closes it.</summary>
public class MissRewardView : Singleton<MissRewardView>
{
    private ViewItemDisplay Display => Object.GetOrAddComponent<ViewItemDisplay>();

    protected override void OnStart()
    {
        if (Object.GetComponentInChildren<Button>(includeInactive: true) is { } close) close.OnClick.AddListener(Hide);
    }

    public void Show() => Display.ShowImmediately();

    public void Hide() => Display.HideImmediately();

    public void HideImmediately() => Display.HideImmediately();

    public bool IsShowing => Display.isShowing;
}
