using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Moves an object through waypoints leg by leg, each leg a linear tween started by the end of the one
/// before. With <see cref="UniformSpeed"/> the leg times are spread over the configured total so every leg
/// runs at one speed. <see cref="loopRound"/> N gives N + 1 passes; a negative value loops without end.
/// A second <see cref="Move"/> does not stop a walk under way.
/// </summary>
public class UIMovePath : Behaviour
{
    public Transform? moveTran;
    public List<Transform?> posArray = new();
    public float[] timeArray = [];
    public bool changeTranParent;
    public bool UniformSpeed = true;
    public bool isMoveToStartPos = true;
    public bool isEndWithStartPos = true;
    public int loopRound;
    public MyMessage? finMsg;
    public GameEvent finEvent = new();
    public bool changeLocalAngleWithParent;
    public bool changeLookAt;
    public bool isLookAtRight = true;
    public bool isEndWithDefaultLookAt = true;
    public Vector3 defaultLookAt;
    public bool isDefaultLookAtRight;
    public int index;
    public int roundIndex;
    [NonSerialized] public Tween? rotateTweener;

    protected override void OnCreate()
    {
        if (!moveTran.IsAlive()) moveTran = Transform;
        defaultLookAt = Transform.LocalEulerAngles;
        isDefaultLookAtRight = isLookAtRight;
        if (isEndWithStartPos && posArray.Count > 0) posArray.Add(posArray[0]);
        if (UniformSpeed && posArray.Count > 0) timeArray = SpreadTimes(null);
    }

    public void Move()
    {
        index = 0;
        roundIndex = 0;
        if (isMoveToStartPos && UniformSpeed && posArray.Count > 0) timeArray = SpreadTimes(Mover.Position);
        NextLeg();
    }

    public void Move(int loop)
    {
        loopRound = loop;
        Move();
    }

    /// <summary>Authoring hook: walk without end.</summary>
    public void LoopMoveTest() => Move(-1);

    private Transform Mover => moveTran.IsAlive() ? moveTran! : Transform;

    /// <summary>The configured total spread over the legs by length. Leg 0 runs from <paramref name="from"/>
    /// (or takes no time). A path with no length, or no time, gives legs of 0 s rather than NaN.</summary>
    private float[] SpreadTimes(Vector3? from)
    {
        var total = 0f;
        foreach (var t in timeArray) total += t;
        var n = posArray.Count;
        var d = new float[n];
        var length = 0f;
        for (var i = 0; i < n; i++)
        {
            var start = i == 0 ? from : PositionOf(i - 1);
            d[i] = start is { } s ? Vector3.Distance(s, PositionOf(i)) : 0f;
            length += d[i];
        }
        var times = new float[n];
        if (length > 0f && total > 0f && float.IsFinite(total))
            for (var i = 0; i < n; i++) times[i] = d[i] * total / length;
        return times;
    }

    private Vector3 PositionOf(int i) => posArray[i] is { } t && t.IsAlive() ? t.Position : Mover.Position;

    private void NextLeg()
    {
        if (!this.IsAlive()) return;
        if (index >= posArray.Count)
        {
            // An empty path has nothing to repeat: it ends once, whatever the loop count.
            if (posArray.Count == 0 || (loopRound >= 0 && roundIndex >= loopRound))
            {
                EndWalk();
                return;
            }
            if (loopRound >= 0) roundIndex++;
            index = 0;
        }
        var i = index++;
        var waypoint = posArray[i];
        var mover = Mover;
        var duration = i < timeArray.Length ? timeArray[i] : 0f;
        if (!float.IsFinite(duration) || duration < 0f) duration = 0f;
        Tween leg;
        if (changeTranParent && waypoint.IsAlive())
        {
            mover.Object.SetParent(waypoint!.Object, worldPositionStays: true);
            leg = mover.LocalMoveTo(Vector3.Zero, duration);
        }
        else
        {
            leg = mover.MoveTo(PositionOf(i), duration);
        }
        leg.SetEase(Ease.Linear).OnComplete(NextLeg);

        if (changeLocalAngleWithParent)
        {
            if (mover.Parent is { } parent) mover.RotateTo(parent.Rotation, duration).SetEase(Ease.Linear);
        }
        else if (changeLookAt)
        {
            Face(PositionOf(i).X >= mover.Position.X);
        }
    }

    private void Face(bool right)
    {
        if (right == isLookAtRight) return;
        if (rotateTweener is { IsActive: true }) rotateTweener.Complete();
        isLookAtRight = right;
        rotateTweener = Mover.LocalRotateBy(new Vector3(0f, 180f, 0f), 0.2f);
    }

    private void EndWalk()
    {
        if (changeLookAt && isEndWithDefaultLookAt)
        {
            Mover.LocalRotateTo(defaultLookAt, 0.2f);
            isLookAtRight = isDefaultLookAtRight;
        }
        finMsg?.SendMessage();
        finEvent.Invoke();
    }
}
