using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// The tool fly-in of the cooking levels: the item flies in, the child drags it onto the stand-by point, it
/// moves on to its use point (by itself, or when tapped), its payload is told "Play", and after
/// <see cref="PlayingTime"/> it flies out. The payload on <see cref="mainItem"/> sets that time when it starts
/// and announces the real start of its pour. A negative time keeps the item in use for good.
/// </summary>
[LevelWired]
public class ItemFlyInOut : Behaviour
{
    public const string EnterSound = "物品入场";
    public const string LeaveSound = "物品离场";
    public const float MoveTime = 0.5f;
    public const float TurnOutTime = 0.2f;

    public SceneObject? startPos;
    public SceneObject? inPos;
    public SceneObject? standByPos;
    [Optional]
    public SceneObject? usePos;
    [Optional]
    public SceneObject? outPos;
    public SceneObject? mainItem;
    public SceneObject? mainItemSlot;
    public bool ItemAutoPlay = true;
    public float PlayingTime = 5f;
    public MyMessage finishMessage = new();
    public GameEvent finEvent = new();

    private CanvasGroup? _group;
    private GameEvent? _guidePress;

    public FlyInState State { get; private set; } = FlyInState.Hidden;

    private CanvasGroup Group => _group.IsAlive() ? _group : _group = Object.GetOrAddComponent<CanvasGroup>();

    protected override void OnCreate() => _ = Group;

    protected override void OnStart()
    {
        // A fly-in played in the frame its object came on has already shown itself.
        if (State == FlyInState.Hidden) Show(false);
    }

    public void Play() => FlyIn();

    public void FlyIn()
    {
        if (State is not FlyInState.Hidden || !mainItem.IsAlive() || !mainItemSlot.IsAlive() || !startPos.IsAlive() || !inPos.IsAlive())
        {
            if (State is FlyInState.Hidden) Log.Error($"ItemFlyInOut on {Object.Path}: startPos, inPos, mainItem and mainItemSlot must be set");
            return;
        }
        State = FlyInState.FlyingIn;
        Show(true);
        var slot = mainItemSlot.Transform;
        slot.KillTweens();
        slot.Position = startPos.Transform.Position;
        slot.Rotation = startPos.Transform.Rotation;
        slot.MoveTo(inPos.Transform.Position, MoveTime);
        MyPlaySound.Play(EnterSound);

        var follow = mainItem.GetOrAddComponent<FollowMouse>();
        follow.targetPosGO = standByPos;
        follow.followStartType = FollowStartType.ClickStart;
        follow.NotCancel = true;
        follow.positionResetWhenUntouch = true;
        follow.ShakeWhenWait = true;
        follow.actionMessage = new MyMessage(Object, nameof(StandBy), nameof(ItemFlyInOut), null);
        follow.Init();
        follow.Play();
        State = FlyInState.WaitingForDrag;
    }

    /// <summary>Sent by the follow step when the item reaches the stand-by point.</summary>
    public void StandBy()
    {
        if (State is not (FlyInState.FlyingIn or FlyInState.WaitingForDrag)) return;
        State = FlyInState.StandBy;
        if (mainItem.IsAlive() && mainItem.GetComponent<FollowMouse>() is { } follow) mainItem.RemoveComponent(follow);
        if (standByPos.IsAlive() && mainItemSlot.IsAlive()) mainItemSlot.Transform.MoveTo(standByPos.Transform.Position, MoveTime);
        if (ItemAutoPlay)
        {
            Invoke(nameof(Click), MoveTime);
            return;
        }
        State = FlyInState.WaitingForTap;
        mainItem?.GetOrAddComponent<PointerDown>().trigger.AddListener(Click);
    }

    /// <summary>Moves the item from stand-by to its use point.</summary>
    public void Click()
    {
        if (State is not (FlyInState.StandBy or FlyInState.WaitingForTap)) return;
        State = FlyInState.InUse;
        if (mainItem.IsAlive() && mainItem.GetComponent<PointerDown>() is { } press) mainItem.RemoveComponent(press);
        if (!usePos.IsAlive() || !mainItemSlot.IsAlive())
        {
            MainItemPlay();
            return;
        }
        var slot = mainItemSlot.Transform;
        slot.MoveTo(usePos.Transform.Position, MoveTime);
        slot.RotateTo(usePos.Transform.EulerAngles, MoveTime);
        Invoke(nameof(MainItemPlay), MoveTime);
    }

    /// <summary>Tells the payload to play; the item leaves <see cref="PlayingTime"/> later (never, when negative).</summary>
    public void MainItemPlay()
    {
        if (mainItem.IsAlive() && mainItem.SendMessage("Play") == 0)
            Log.Error($"ItemFlyInOut on {Object.Path}: {mainItem.Path} has no receiver for Play");
        if (PlayingTime >= 0f) Invoke(nameof(MoveOutScreen), PlayingTime);
    }

    public void MoveOutScreen()
    {
        if (State is not FlyInState.InUse) return;
        State = FlyInState.FlyingOut;
        MyPlaySound.SmallSuccess();
        if (!outPos.IsAlive() || !mainItemSlot.IsAlive())
        {
            Finish();
            return;
        }
        MyPlaySound.Play(LeaveSound);
        var slot = mainItemSlot.Transform;
        slot.RotateTo(outPos.Transform.EulerAngles, TurnOutTime);
        slot.MoveTo(outPos.Transform.Position, MoveTime).OnComplete(Finish);
    }

    public void Finish()
    {
        if (State is FlyInState.Hidden) return;
        State = FlyInState.Hidden;
        Show(false);
        finishMessage.SendMessage();
        finEvent.Invoke();
    }

    /// <summary>Points the hint arrow at the item until it is pressed.</summary>
    public void GuideShow()
    {
        if (!mainItem.IsAlive()) return;
        GuideHide();
        _guidePress = mainItem.GetOrAddComponent<PointerDown>().trigger;
        _guidePress.AddListener(GuideHide);
        Guide.Instance?.CreateArrowAt(mainItem.Transform.Position);
    }

    public void GuideHide()
    {
        Guide.Instance?.End();
        _guidePress?.RemoveListener(GuideHide);
        _guidePress = null;
    }

    private void Show(bool on)
    {
        Group.Alpha = on ? 1f : 0f;
        Group.BlocksRaycasts = on;
    }
}
