using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A tool the child picks up and brings to targets. Touched while active it lifts above everything, follows
/// the finger and arms its <see cref="ItemActionTrigger"/>; released, it glides home (or stays). A target hit
/// freezes it until the target's animation hands it back (<see cref="ContinueCtrl"/>); with no targets left it
/// goes home and is finished. A touch while inactive shakes it with the error cue; touches during the glide
/// home are ignored.
/// </summary>
public partial class DragItem : Behaviour
{
    public Transform? UIIcon;
    public Transform? DragImage;
    public bool AutoPlay;
    public bool AutoBackWhenCancel = true;
    public Vector3 defPos;
    public bool ShakeWhenDisable = true;
    public bool MarkWhenFinish;
    public bool MarkWhenCall;
    public Transform? mark;
    public float backHomeTime = 0.2f;
    public bool isActive;
    public bool isPickUp;
    public bool isInAction;
    public GameEvent ChildActionStartEvent = new();
    public GameEvent ChildActionStopEvent = new();
    public Transform? oldParent;
    public bool autoCloseMousePos = true;
    public Vector3 touchOffsetPos;
    public bool ChangeTopCanvasWhenDrag = true;
    [NonSerialized] public List<Canvas>? m_changeOrderCanvasList;
    public bool HideUIWhenDrag;
    public MyMessage? finMsg;
    public GameEvent finEvent = new();
    public bool isFinish;
    public int lastSiblingIndex;
    public bool isBackHomeAniming;

    public const int DragSortingOrder = 88;

    [NonSerialized] private ItemActionTrigger? _trigger;

    /// <summary>The target list of the tool's trigger; null for a tool without one.</summary>
    public List<Transform?>? targetTrans
    {
        get => Trigger?.targetTrans;
        set
        {
            if (Trigger is { } t && value is not null) t.targetTrans = value;
        }
    }

    public bool UseMark => MarkWhenFinish || MarkWhenCall;

    /// <summary>Canvases below the tool (not on it) that sort themselves; built again while empty.</summary>
    public List<Canvas> changeOrderCanvasList
    {
        get
        {
            if (m_changeOrderCanvasList is { Count: > 0 }) return m_changeOrderCanvasList;
            m_changeOrderCanvasList = new List<Canvas>();
            foreach (var c in Object.GetComponentsInChildren<Canvas>(includeInactive: true))
                if (!ReferenceEquals(c.Object, Object) && c.OverrideSorting) m_changeOrderCanvasList.Add(c);
            return m_changeOrderCanvasList;
        }
    }

    internal ItemActionTrigger? Trigger
        => _trigger.IsAlive() ? _trigger : _trigger = Object.GetComponentInChildren<ItemActionTrigger>(includeInactive: true);

    private PointerDown Press => Object.GetOrAddComponent<PointerDown>();

    private CanvasGroup Group => Object.GetOrAddComponent<CanvasGroup>();

    private Canvas? OwnCanvas => Object.GetComponent<Canvas>();

    protected override void OnStart() => Setup();

    /// <summary>The start-up: home pose, pictures, press listener and the tool's own canvas.</summary>
    protected virtual void Setup()
    {
        if (UseMark)
        {
            if (!mark.IsAlive()) mark = Transform.Find("Mark");
            if (mark.IsAlive()) MyUGUI.FadeImmediate(mark, 0f);
        }
        oldParent = Transform.Parent;
        if (UIIcon.IsAlive() && DragImage.IsAlive()) ShowResting(true);
        if (AutoPlay) Play();
        else Listen();
        if (ChangeTopCanvasWhenDrag)
        {
            var canvas = Object.GetOrAddComponent<Canvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = DragSortingOrder;
            canvas.OverrideSorting = false;
            Object.GetOrAddComponent<GraphicRaycaster>();
        }
        defPos = Transform.LocalPosition;
    }

    /// <summary>Activates the tool. Its own press listener is registered exactly once; other listeners of the
    /// object's press stay.</summary>
    public void Play()
    {
        isActive = true;
        Listen();
    }

    private void Listen()
    {
        Unlisten();
        Press.trigger.AddListener(DragStart);
    }

    private void Unlisten()
    {
        var press = Object.GetComponent<PointerDown>();
        if (press is null) return;
        for (var n = press.trigger.ListenerCount; n > 0; n--) press.trigger.RemoveListener(DragStart);
    }

    /// <summary>Pick-up, reached by a press on the tool.</summary>
    public virtual void DragStart()
    {
        if (!isActive)
        {
            if (ShakeWhenDisable)
            {
                MyUGUI.PunchRotation(UIIcon.IsAlive() ? UIIcon : Transform);
                MyPlaySound.PlayDef(SoundName.Error);
            }
            return;
        }
        // A glide home stops where it is.
        Tween.KillAll(Transform);
        if (UIIcon.IsAlive() && DragImage.IsAlive()) ShowResting(false);
        isPickUp = true;
        ChildActionStartEvent.Invoke();
        Group.BlocksRaycasts = false;
        if (ChangeTopCanvasWhenDrag)
        {
            lastSiblingIndex = Object.SiblingIndex;
            Object.SetParent(Object.Root, worldPositionStays: true);
            foreach (var c in changeOrderCanvasList)
                if (c.IsAlive()) c.OverrideSorting = false;
            if (OwnCanvas is { } own)
            {
                own.OverrideSorting = true;
                own.SortingOrder = DragSortingOrder;
            }
        }
        if (HideUIWhenDrag) UIView.Hide();
        var grab = Input.PointerWorldPosition;
        var offset = Transform.Position - grab;
        touchOffsetPos = new Vector3(offset.X, offset.Y, 0f);
    }

    protected override void OnUpdate()
    {
        if (!isActive || !isPickUp || isInAction) return;
        if (PointerFollow.FollowHeld(Transform, onParentPlane: true))
        {
            if (!autoCloseMousePos) Transform.LocalPosition += touchOffsetPos / CoordinateConversion.UIDistance2World;
            return;
        }
        if (AutoBackWhenCancel) BackHome();
        else DragEnd();
    }

    /// <summary>Ends the drag where the tool is: back under its parent, sorting and touches restored.</summary>
    public void DragEnd()
    {
        if (HideUIWhenDrag) UIView.Show();
        if (ChangeTopCanvasWhenDrag)
        {
            foreach (var c in changeOrderCanvasList)
                if (c.IsAlive()) c.OverrideSorting = true;
            if (OwnCanvas is { } own) own.OverrideSorting = false;
            ReturnToOldParent();
            Object.SiblingIndex = lastSiblingIndex;
        }
        Group.BlocksRaycasts = true;
        isInAction = false;
        ReturnToOldParent();
        isPickUp = false;
        ChildActionStopEvent.Invoke();
    }

    private void ReturnToOldParent()
    {
        if (oldParent.IsAlive() && !ReferenceEquals(Object.Parent, oldParent!.Object)) Object.SetParent(oldParent.Object, worldPositionStays: true);
    }

    private void ShowResting(bool resting)
    {
        MyUGUI.FadeImmediate(UIIcon, resting ? 1f : 0f);
        SceneObjectTools.SetActive(UIIcon, resting);
        MyUGUI.FadeWithRay(DragImage, resting ? 0f : 1f, 0f);
        SceneObjectTools.SetActive(DragImage, !resting);
    }
}
