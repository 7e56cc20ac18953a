namespace Sprinkle.Game;

/// <summary>The overseas animated promotion tiles: they slide in and wiggle once the overseas list is there.</summary>
public class MoreGameBtnAnim : Singleton<MoreGameBtnAnim>
{
    public PromoTileGroups groups = new();

    protected override void OnCreate()
    {
        if (InstanceIfAlive is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart()
    {
        groups.HideGroups();
        if (Canvas_Start_Honor_overseas.Instance?.GetAppDataList() is { } list) ShowItem(list);
    }

    public void ShowItem(List<JsonData> appInfos)
    {
        var apps = appInfos.ToList();
        groups.Restart(this, () => PromotedApps.Pick(apps, 3), domestic: false);
    }

    protected override void OnUpdate() => groups.Wiggle(this);
}
