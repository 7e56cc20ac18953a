namespace Sprinkle.Game;

/// <summary>
/// Developer commands of the manager's object. Two of them wipe or rewrite settings, so all of them work only
/// with the program's developer aids switched on; otherwise they log and do nothing. None is a native callback.
/// </summary>
public partial class MyADManager
{
    private static bool DebugAllowed(string command)
    {
        if (GameHost.Current.DebugAids) return true;
        Log.Warning("ADS debug command " + command + " refused: developer aids are off");
        return false;
    }

    public void DebugShowBanner()
    {
        if (DebugAllowed(nameof(DebugShowBanner))) ShowBannerUngated();
    }

    public void DebugMusicOff()
    {
        if (DebugAllowed(nameof(DebugMusicOff))) AudioService.Of(Host).MusicVolume = 0f;
    }

    public void DebugMusicOn()
    {
        if (DebugAllowed(nameof(DebugMusicOn))) AudioService.Of(Host).MusicVolume = 1f;
    }

    public void DebugRewardLoaded()
    {
        if (DebugAllowed(nameof(DebugRewardLoaded))) RewardSuccess("");
    }

    public void DebugRewardFailed()
    {
        if (DebugAllowed(nameof(DebugRewardFailed))) RewardFailed("");
    }

    public void DebugRewardBlocked()
    {
        if (DebugAllowed(nameof(DebugRewardBlocked))) PingBiReward("");
    }

    public void DebugDeleteAllSettings()
    {
        if (DebugAllowed(nameof(DebugDeleteAllSettings))) Prefs.DeleteAll();
    }

    /// <summary>Turns this run into a Vivo build without the aggregate network.</summary>
    public void DebugSetupVivo()
    {
        if (!DebugAllowed(nameof(DebugSetupVivo))) return;
        aDType = ADType.Vivo;
        isVivoJuHe = false;
        IsAutoPassLoading = true;
        var consent = LateBound.Find("PrivacyPolicyView");
        if (consent is null)
        {
            Log.Error("缺失 PrivacyPolicyView");
            return;
        }
        consent.GetType().GetField("isUsePrivacyPolicy")?.SetValue(consent, false);
    }
}
