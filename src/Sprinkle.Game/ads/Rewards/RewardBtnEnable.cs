namespace Sprinkle.Game;

/// <summary>A reward button that can be pressed, and is seen, only while a rewarded video is loaded.</summary>
public class RewardBtnEnable : RewardRefreshListener
{
    public bool isChangeEnable = true;
    public bool isChangeDisplay = true;

    protected override void Apply()
    {
        var loaded = MyADManager.Instance is { IsRewardStandBY: true };
        var group = Object.GetOrAddComponent<CanvasGroup>();
        if (isChangeEnable)
        {
            group.BlocksRaycasts = loaded;
            if (Object.GetComponent<Button>() is { } b) b.Interactable = loaded;
        }
        if (isChangeDisplay) group.Alpha = loaded ? 1f : 0f;
    }
}
