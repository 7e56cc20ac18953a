/*
 * Connects the domestic app list to a PromoTileGroups animation, restarting it when apps are
 * available and driving its wiggle each frame.
 */
namespace Sprinkle.Game;

/// <summary>The domestic animated promotion tiles: one top-list and two sub-list apps sliding in and wiggling.</summary>
public class MoreGameBtnAnim_guoNei : Behaviour
{
    public PromoTileGroups groups = new();
    public GameEvent finEvent = new();

    public static MoreGameBtnAnim_guoNei? Instance => SingletonSlots.Current.Get<MoreGameBtnAnim_guoNei>();

    protected override void OnCreate()
    {
        if (Instance is null) SingletonSlots.Of(Host).Set(this);
    }

    protected override void OnStart()
    {
        if (MyADManager.Instance is { aDType: ADType.Vivo, isVivoJuHe: false })
        {
            Object.SetActive(false);
            return;
        }
        groups.HideGroups();
        // Without an app yet the groups stay hidden until something calls ShowItem.
        if (Canvas_Start_Honor.Instance?.GetRandomAppData() is not null) ShowItem();
    }

    public void ShowItem()
    {
        if (!Object.ActiveInHierarchy) return;
        // The pick runs after the groups' fill delay, not here; an empty list leaves the tiles
        // unfilled and, if there are any, keeps the wiggle from starting.
        groups.Restart(this, () => Canvas_Start_Honor.Instance?.GetRandomAppData(3) ?? new List<JsonData>(), domestic: true);
    }

    public void Finish() => finEvent.Invoke();

    protected override void OnUpdate() => groups.Wiggle(this);
}
