using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The back key: closes a native advertisement while one shows, else opens the channel's exit dialog. Without
/// an ad manager it does nothing. While the in-house interstitial slows the game down, only Tencent and the
/// all-channels build still answer.
/// </summary>
public class BackBtnAction : Behaviour
{
    public const float RunningTimeScale = 0.1f;
    public const string NativeLoadingScreen = "NativeADLoadAnim";
    public const string OverseasExitDialog = "ExitWithRecommendedGame_HonorOverseas";
    public const string ExitDialog = "ExitWithRecommendedGame";
    public const string RecommendedList = "RecommendedGameListCtrl";

    [Setting] internal BackActionType backActionType = BackActionType.ExitGame;

    protected override void OnUpdate()
    {
        var ad = MyADManager.Instance;
        if (ad is null) return;
        if (ad.isNativeADShowing)
        {
            if (MyADManager.IsNativeADDisplayed && ad.aDType != ADType.Google && Input.BackPressed)
            {
                MyADManager.StaticCloseNative();
                LateBound.Send(NativeLoadingScreen, "AnimEnd");
            }
            return;
        }
        if (Input.BackPressed) Exit();
    }

    public void Exit()
    {
        if (backActionType != BackActionType.ExitGame) return;
        var ad = MyADManager.Instance;
        if (ad is null) return;
        var running = Time.timeScale > RunningTimeScale;
        switch (ad.aDType)
        {
            case ADType.Google or ADType.HonorHaiWai:
                if (running) Reach(OverseasExitDialog, "Show");
                break;
            case ADType.Oppo when ad.isOppoGame:
                if (running) NativeBridge.Call("ExitGame");
                break;
            case ADType.Vivo:
                if (!running) break;
                if (ad.isVivoJuHe) Reach(ExitDialog, "Show");
                else ad.VivoExit();
                break;
            case ADType.Honor or ADType.Oppo:
                if (!running) break;
                if (LateBound.ReadBool(RecommendedList, "isShow")) Reach(RecommendedList, "Hide");
                else Reach(ExitDialog, "Show");
                break;
            case ADType.Tencent or ADType.All:
                if (GameSceneRunManager.IsFirstClickExitBtn)
                {
                    GameSceneRunManager.IsFirstClickExitBtn = false;
                    NativeBridge.Call("ShowCommon");
                }
                else NativeBridge.Call("ShowExit");
                break;
        }
    }

    // An exit dialog the scene does not hold yet: said once a run, and nothing else happens.
    private static void Reach(string dialog, string method)
    {
        if (LateBound.Send(dialog, method)) return;
        var told = SingletonSlots.Current.Shared<BackBtnAction, HashSet<string>>(() => new());
        if (told.Add(dialog)) Log.Info($"Back key: no {dialog} in this scene, so the key does nothing here");
    }
}
