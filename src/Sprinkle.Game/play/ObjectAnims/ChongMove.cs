/*
 * Play records the end points and facings around the current pose, then StartMove begins a leg on
 * each axis whose offset is not zero. When a leg completes, its callback starts the opposite one,
 * so the crawl sustains itself. PickUp kills the running legs and PickDown starts them again from
 * the recorded values, so Play has to run first.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// ChongMove (虫, insect; see docs/glossary.md).
/// A crawling insect: endless linear legs up and down and/or left and right about where it started, turning
/// to face each leg. A carrying hand picks it up (it squeals, its shadow vanishes) and puts it down (it crawls
/// on toward its old end points).
/// </summary>
public class ChongMove : Behaviour
{
    public const float TurnTime = 0.2f;
    public const string PickUpSound = "虫子惨叫";
    public const string KilledSound = "蚊子啊";

    public float OffsetY = 25f;
    public float startY;
    public float endY;
    public float OffsetX;
    public float startX;
    public float endX;
    public float timeMin = 3f;
    public float timeMax = 5f;
    public bool StartTop = true;
    public bool StartLeft = true;
    public bool ChangeLookAtLeft = true;
    public bool ChangeLookAtTop = true;
    public Transform? shadow;
    [NonSerialized] public Tween? tweener1;
    [NonSerialized] public Tween? tweener2;
    public Vector3 rotateTop;
    public Vector3 rotateDown;
    public Vector3 rotateLeft;
    public Vector3 rotateRight;
    public bool isDead;

    protected override void OnStart() => Play();

    public void Play()
    {
        var pos = Transform.LocalPosition;
        var rot = Transform.LocalEulerAngles;
        if (OffsetY != 0f)
        {
            // The current position becomes the middle of the path: at Y 100 with an offset of 25,
            // legs run between 125 and 75.
            startY = pos.Y + OffsetY;
            endY = pos.Y - OffsetY;
            rotateTop = rot;
            rotateDown = rot;
            // The starting pose is taken as the facing for the leg opposite to the first one, so
            // the first leg begins with a half turn.
            if (StartTop) rotateTop.X += 180f;
            else rotateDown.X += 180f;
        }
        if (OffsetX != 0f)
        {
            startX = pos.X + OffsetX;
            endX = pos.X - OffsetX;
            rotateLeft = rot;
            rotateRight = rot;
            if (StartLeft) rotateLeft.Y += 180f;
            else rotateRight.Y += 180f;
        }
        StartMove();
    }

    public void StartMove()
    {
        if (OffsetY != 0f)
        {
            if (StartTop) FlowTop();
            else FlowDown();
        }
        if (OffsetX != 0f)
        {
            if (StartLeft) FlowLeft();
            else FlowRight();
        }
    }

    public void Stop()
    {
        tweener1?.Kill();
        tweener2?.Kill();
    }

    public void PickUp()
    {
        Stop();
        MyPlaySound.Play(PickUpSound);
        MyUGUI.FadeImmediate(shadow, 0f);
    }

    public void PickDown()
    {
        // Calls StartMove and not Play, because Play would centre a new path on the spot where the
        // insect was dropped.
        StartMove();
        MyUGUI.FadeImmediate(shadow, 1f);
    }

    public void BeKilled()
    {
        isDead = true;
        Object.GetOrAddComponent<CanvasGroup>().Alpha = 0f;
        MyPlaySound.Play(KilledSound);
    }

    public void FlowTop() => VerticalLeg(top: true);

    public void FlowDown() => VerticalLeg(top: false);

    public void FlowLeft() => HorizontalLeg(left: true);

    public void FlowRight() => HorizontalLeg(left: false);

    // Each axis runs all its legs on one move tween and one turn tween, so crawling allocates nothing once begun.
    private Tweener<float>? _vertical;
    private Tweener<float>? _horizontal;
    /// <summary>
    /// Shared by both axes, so when both are in use the leg that began last decides the facing.
    /// </summary>
    private Tweener<Quaternion>? _turn;
    private bool _top;
    private bool _left;
    private Action? _onVertical;
    private Action? _onHorizontal;

    private void VerticalLeg(bool top)
    {
        if (!this.IsAlive()) return;
        _top = top;
        if (ChangeLookAtTop) Turn(top ? rotateTop : rotateDown);
        var y = top ? startY : endY;
        // Ends a leg still under way, so a restart in the middle of one does not leave two moves
        // pulling on the same axis.
        tweener1?.Kill();
        if (_vertical is not null) _vertical.Replay(y, LegTime());
        else _vertical = Transform.LocalMoveY(y, LegTime()).SetEase(Ease.Linear).OnComplete(_onVertical ??= () => VerticalLeg(!_top));
        tweener1 = _vertical;
    }

    private void HorizontalLeg(bool left)
    {
        if (!this.IsAlive()) return;
        _left = left;
        if (ChangeLookAtLeft) Turn(left ? rotateLeft : rotateRight);
        var x = left ? startX : endX;
        tweener2?.Kill();
        if (_horizontal is not null) _horizontal.Replay(x, LegTime());
        else _horizontal = Transform.LocalMoveX(x, LegTime()).SetEase(Ease.Linear).OnComplete(_onHorizontal ??= () => HorizontalLeg(!_left));
        tweener2 = _horizontal;
    }

    private void Turn(Vector3 facing)
    {
        var rotation = EulerMath.ToQuaternion(facing);
        if (_turn is not null) _turn.Replay(rotation, TurnTime);
        else _turn = Transform.LocalRotateTo(rotation, TurnTime);
    }

    /// <summary>
    /// Drawn anew for each leg, so speed varies: a full 50 unit leg in 3 to 5 s moves at about 17
    /// to 10 units per second.
    /// </summary>
    private float LegTime() => Host.Random.Range(timeMin, timeMax);
}
