using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Animates a panel in and out by groups: children named "group_..." in sibling order, each with the preset
/// its name suffix picks, their children coming in one after another; hiding runs the groups backwards.
/// A group follows the previous one when that one's last item starts moving (or finishes, with
/// <see cref="playNextGroupWhenFinish"/>), and the show ends the same way after the last group.
/// Requests queue and only the latest waiting one runs. A show or hide always ends, even when a group has
/// no items or its setting animates nothing.
/// </summary>
public partial class ViewDisplay : Behaviour
{
    public const string AppearSound = "daojuchuxian";

    public List<ViewItem> viewItems = new();
    public bool HideAtStart = true;
    public bool AutoGetItems = true;
    public bool UseStartPos;
    public int defaultAnimIndex;
    public float SoundDelayTime = 0.1f;
    public float delayTimeCoefficient = 0.25f;
    public bool playNextGroupWhenFinish;

    public string groupKey = "group_";
    public string moveKey = "move";
    public string moveRightKey = "moveright";
    public string fadeKey = "fade";
    public string fadeFastKey = "fadefast";
    public string springKey = "spring";

    private readonly List<Action> _pending = new();
    private int _index;
    private bool _busy;

    public bool isShowing => (Object.GetComponent<CanvasGroup>()?.Alpha ?? 1f) > 0.9f;

    /// <summary>A request is running.</summary>
    public bool IsBusy => _busy;

    protected override void OnCreate()
    {
        if (UseStartPos && Transform is RectTransform rt) rt.AnchoredPosition3D = Vector3.Zero;
        if (AutoGetItems) GetItems();
        foreach (var group in viewItems) group.RecordInfos();
        if (HideAtStart) HideImmediately();
    }

    public void Show()
    {
        _pending.Add(ShowSelf);
        PlayNextAction();
    }

    public void Hide()
    {
        _pending.Add(HideSelf);
        PlayNextAction();
    }

    private void PlayNextAction()
    {
        if (_busy || _pending.Count == 0) return;
        var next = _pending[^1];
        _pending.Clear();
        _busy = true;
        next();
    }

    private void EndRequest()
    {
        _busy = false;
        _awaited = null;
        _awaitedNext = null;
        PlayNextAction();
    }

    public void GetItems()
    {
        if (viewItems.Count == 0) UpdateItem();
    }

    /// <summary>Builds the groups from the children, picking each group's presets by its name's ending.</summary>
    public void UpdateItem()
    {
        viewItems.Clear();
        var groups = Object.Children.Where(c => c.Name.StartsWith(groupKey, StringComparison.Ordinal)).ToList();
        if (groups.Count == 0) groups.Add(Object);
        foreach (var g in groups)
        {
            var item = PresetsFor(g.Name);
            item.itemObjects.AddRange(g.Children);
            viewItems.Add(item);
        }
        if (viewItems[0].itemObjects.Count == 0) viewItems[0].itemObjects.AddRange(Object.Children);
    }

    /// <summary>A group record holding the shared presets its name picks (or settings that animate nothing).</summary>
    public ViewItem PresetsFor(string groupName)
    {
        var name = groupName.ToLowerInvariant();
        var item = new ViewItem();
        if (name.EndsWith(fadeKey, StringComparison.Ordinal)) Set(item, DefaultUIAnim.FadeInAnim, DefaultUIAnim.FadeOutAnim);
        else if (name.EndsWith(fadeFastKey, StringComparison.Ordinal)) Set(item, DefaultUIAnim.FadeFastInAnim, DefaultUIAnim.FadeFastOutAnim);
        else if (name.EndsWith(moveKey, StringComparison.Ordinal))
        {
            if (defaultAnimIndex == 0) Set(item, DefaultUIAnim.MoveInAnim2, DefaultUIAnim.MoveOutAnim2);
            else if (defaultAnimIndex == 1) Set(item, DefaultUIAnim.MoveInAnim, DefaultUIAnim.MoveOutAnim);
        }
        else if (name.EndsWith(moveRightKey, StringComparison.Ordinal) || name.EndsWith(springKey, StringComparison.Ordinal))
            Set(item, DefaultUIAnim.ListMoveInRightAnim, DefaultUIAnim.ListMoveOutRightAnim);
        else Set(item, DefaultUIAnim.ScaleInAnim, DefaultUIAnim.ScaleOutAnim);
        return item;
    }

    private static void Set(ViewItem item, AnimSetting show, AnimSetting hide)
    {
        item.inAnim = show;
        item.outAnim = hide;
    }

    public Tween? PlayAnimation(ItemInfo info, AnimSetting setting, float extraDelay, bool instant)
        => UIAnimatorSample.Play(info, setting, extraDelay, instant);

    public void HideImmediately()
    {
        var group = Object.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
        foreach (var g in viewItems)
        foreach (var info in g.itemInfos)
            MyUGUI.FadeImmediate(info.go, 0f);
        ViewTools.SetColliders(Object, false);
        group.BlocksRaycasts = false;
        ParticleSystem.StopInChildren(Object);
    }

    protected override void OnUpdate()
    {
        if (!ViewTools.Abandoned(_awaited)) return;
        var next = _awaitedNext;
        _awaited = null;
        _awaitedNext = null;
        next?.Invoke();
    }
}
