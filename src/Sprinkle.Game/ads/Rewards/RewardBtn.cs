using System.Numerics;
using System.Text;

namespace Sprinkle.Game;

/// <summary>
/// A lock on an item that a rewarded video opens: an overlay over the item whose tap asks for the video. The
/// reward frees this lock for the rest of the run, and with it the locks of the same item type. Where the
/// channel hides rewards, locks show only while a video is loaded.
/// </summary>
public class RewardBtn : Behaviour
{
    public const string TemplatePath = "RewardAdBtnTemplate";

    public bool alwaysActive = true;
    public bool isActiveWhenGoogle = true;
    public bool isActiveWhenTencent = true;
    public bool isActiveWhenHonor = true;
    public SceneObject? btnTemplate;
    public bool AutoCreate = true;
    public string key = "";
    public string typeKey = "";
    public Vector3 btnScale = Vector3.One;
    public bool isDisableBtn;
    public bool isUsed;

    private SceneObject? btnEntity;
    private bool isFinish;

    /// <summary>The keys rewarded during this run.</summary>
    public static IReadOnlyList<string> usedKeyList => RewardedKeys.Current.Keys;

    public bool IsLocked => btnEntity.IsAlive();

    public SceneObject? Overlay => btnEntity.IsAlive() ? btnEntity : null;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(key)) key = BuildKey();
        if (string.IsNullOrEmpty(typeKey) && Object.GetComponent<DressUpDataItem>() is { } item) typeKey = item.typeName;
        isUsed = RewardedKeys.Current.Contains(key);
        if (AutoCreate) Create();
    }

    protected override void OnEnable() => GameBus.Subscribe<RewardBtnEvent>(OnBusEvent);

    protected override void OnDisable() => GameBus.Unsubscribe<RewardBtnEvent>(OnBusEvent);

    public virtual void OnBusEvent(RewardBtnEvent e)
    {
        if (e.EventName == RewardBtnEvent.RefreshAllName) Refresh();
    }

    /// <summary>Scene, ancestors from the root down, then the name: Level1_Canvas_List__Item3.</summary>
    private string BuildKey()
    {
        var ancestors = new List<string>();
        for (var p = Object.Parent; p is not null; p = p.Parent) ancestors.Add(p.Name);
        ancestors.Reverse();
        var sb = new StringBuilder(Host.Scenes.ActiveScene.Name).Append('_');
        foreach (var a in ancestors) sb.Append(a).Append('_');
        return sb.Append('_').Append(Object.Name).ToString();
    }

    /// <summary>For list items that are reused: the key takes the item's numbers, and the lock follows them.</summary>
    public void Init()
    {
        key = BuildKey();
        if (Object.GetComponentInChildren<DataInt>(includeInactive: true) is { } data)
            key += "_" + data.intValue1.ToString(System.Globalization.CultureInfo.InvariantCulture)
                + "_" + data.intValue2.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (RewardedKeys.Current.Contains(key))
        {
            isUsed = true;
            Clear();
        }
        else
        {
            isUsed = false;
            Check();
        }
    }

    /// <summary>Every second entry of a list carries a lock: by the item's number when it has one, else by the
    /// place of its parent among its siblings.</summary>
    public void Check()
    {
        bool locked;
        if (Object.GetComponentInChildren<DataInt>(includeInactive: true) is { } data) locked = (data.intValue1 & 1) == 1;
        else locked = Object.Parent is { } parent && parent.SiblingIndex % 2 == 1;
        if (locked) Create();
        else Clear();
    }

    private bool IsActiveHere()
    {
        if (alwaysActive) return true;
        return MyADManager.Instance?.aDType switch
        {
            ADType.Google => isActiveWhenGoogle,
            ADType.Tencent => isActiveWhenTencent,
            ADType.Honor => isActiveWhenHonor,
            _ => false,
        };
    }

    private static bool IsVideoLoaded => MyADManager.Instance is { IsRewardStandBY: true };

    public void Create()
    {
        Clear();
        if (isUsed || isFinish) return;
        if (MyADManager.Instance is { IsHideAllAD: true }) return;
        if (!IsActiveHere()) return;
        if (MyADManager.IsHideReward && !IsVideoLoaded) return;
        var overlay = btnTemplate.IsAlive() ? Host.Templates.Clone(btnTemplate!, Object) : Host.Templates.Instantiate(TemplatePath, Object);
        if (overlay is null)
        {
            Log.Warning("RewardBtn: no lock template for " + Object.Path);
            return;
        }
        overlay.SetActive(true);
        if (overlay.Transform is RectTransform rt)
        {
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
            rt.AnchoredPosition = Vector2.Zero;
            rt.SizeDelta = Object.Transform is RectTransform own ? own.Size : rt.SizeDelta;
        }
        overlay.Transform.LocalPosition = Vector3.Zero;
        var button = overlay.GetOrAddComponent<Button>();
        button.OnClick.AddListener(RewardBtnClick);
        if (overlay.Transform.ChildCount > 0) overlay.Transform.GetChild(0).LocalScale = btnScale;
        btnEntity = overlay;
    }

    public void Clear()
    {
        if (btnEntity.IsAlive()) btnEntity!.DestroyImmediate();
        btnEntity = null;
        BtnEnable();
    }

    public void Refresh()
    {
        if (IsVideoLoaded) Create();
        else Clear();
    }

    public void RewardBtnClick()
    {
        MyADManager.StaticShowRewardVideo(FinishAction, CloseAction);
        if (MyADManager.IsHideReward) RefreshAll();
    }

    /// <summary>The reward: this lock and, where the build says so, every lock of its type open.</summary>
    public virtual void FinishAction()
    {
        RewardedKeys.Current.Add(key);
        if (MyADManager.IsRewardUnlockSameType) UnlockType(typeKey);
        Clear();
        RewardBtnEvent.FinishReward(key, Object);
        isFinish = true;
        if (MyADManager.IsHideReward) RefreshAll();
    }

    public void CloseAction()
    {
        if (isFinish && Object.IsAlive()) ParticleManager.SmallSuccess(Object.Transform);
        if (MyADManager.Instance is { aDType: ADType.Honor }) RefreshAll();
    }

    /// <summary>Switches the item's own button off while locked, where the item asks for it.</summary>
    public void BtnDisable()
    {
        if (!isDisableBtn) return;
        SetOwnButtons(false);
    }

    public void BtnEnable() => SetOwnButtons(true);

    private void SetOwnButtons(bool on)
    {
        if (Object.GetComponent<Button>() is { } b) b.Enabled = on;
        if (Object.GetComponent<PointerDown>() is { } p) p.Enabled = on;
    }

    public static void RefreshAll() => RewardBtnEvent.RefreshAll();

    /// <summary>Frees every lock of that type, inactive ones too. Their keys are not remembered.</summary>
    public static void UnlockType(string typeName)
    {
        foreach (var lockBtn in SceneObject.FindAll<RewardBtn>(includeInactive: true))
            if (lockBtn.typeKey == typeName && !lockBtn.IsDestroyed) lockBtn.Clear();
    }
}
