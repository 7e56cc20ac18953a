namespace Sprinkle.Game;

/// <summary>The callbacks the native layer sends, each with one text. The bridge delivers only these names
/// (<see cref="NativeCallbacks"/>), at the start of a frame.</summary>
public partial class MyADManager
{
    /// <summary>Comma-separated package ids of the apps installed on the device.</summary>
    public void SetAppList(string packages)
    {
        StartCanvases.Send(StartCanvases.Overseas, "SetAppList", packages ?? "");
        StartCanvases.Send(StartCanvases.Domestic, "SetAppList", packages ?? "");
    }

    public void SetHuaWeiPara(string para)
    {
        StartCanvases.Send(StartCanvases.Overseas, "SetPara", para ?? "");
        StartCanvases.Send(StartCanvases.Domestic, "SetPara", para ?? "");
    }

    public void SetCountry(string country) => StartCanvases.Send(StartCanvases.Overseas, "SetCountry", country ?? "");

    public void onOpenSuccess(string _) => Log.Info("ADS onOpenSuccess");

    public void onOpenFail(string _) => Log.Info("ADS onOpenFail");

    public void onOpenEnd(string _) => Log.Info("ADS onOpenEnd");

    public void HuaWeiInterFinish(string _) => StaticShowBanner();

    public void ADInterIsReady(string _)
    {
        IsInterStandBY = true;
        interStandByTime = Now;
    }

    public void onNativeSuccess(string _) => isNativeADReady = true;

    public void onNativeClose(string _) => Log.Info("ADS onNativeClose");
}
