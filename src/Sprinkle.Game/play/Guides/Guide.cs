using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Engine.Core;

namespace Sprinkle.Game;

/// <summary>
/// The scene's one hint overlay: a hand that taps a spot or slides from a tool to its target, arrows that blink
/// over a spot, and a particle ring. A press inside <see cref="ClickPosition"/> ends the hint. The hand's slide
/// and taps keep real-time speed whatever the game's time scale; arrow fades and repetitions run on game time.
/// Each point or line hint has its own generation: ending or replacing it stops its tap chain, so an old chain
/// never ends a newer hint.
/// </summary>
public partial class Guide : Behaviour
{
    public Transform? hand;
    public Transform? finger;
    public Transform? circle;
    public RectTransform? ClickPosition;
    public Transform? arrow;
    public Transform? arrowLeft;
    public Transform? particleCircle;
    public bool isPointGuide;
    public bool isLineGuide;
    public Vector3 startRotate = new(0f, 0f, 30f);
    public Vector3 endRotate = new(0f, 0f, -30f);
    public int displayCount;
    public float clickTime = 0.1f;

    private const string ArrowFadeTag = "CreateArrowAt_Fade";
    private int _generation;

    // Hints repeat for as long as a step waits, so the taps and the slide replay one tween each.
    private Tweener<Quaternion>? _tap;
    private Tweener<Vector3>? _slide;
    private Action? _onTapEnd, _onSlideEnd;
    private int _tapGeneration, _slideGeneration;
    private bool _tapToStart;

    /// <summary>The hint overlay of the current host's scene (the last one created); empty once it has died.</summary>
    public static Guide? Instance => SingletonSlots.Current.Get<Guide>();

    /// <summary>The per-tween time scale that keeps the hand at real-time speed.</summary>
    public static float tweenTimeScale
    {
        get
        {
            var scale = Time.timeScale;
            return scale <= 0f ? 1f : 1f / scale;
        }
    }

    protected override void OnCreate()
    {
        SingletonSlots.Current.Set(this);
        Show(hand, false);
        Show(circle, false);
        Show(arrow, false);
    }

    protected override void OnDestroy()
    {
        var slots = SingletonSlots.Current;
        if (ReferenceEquals(slots.Get<Guide>(), this)) slots.Set<Guide>(null);
    }

    // Point hint: the finger taps six times, then the hint ends.

    public void CreateAt(Vector3 pos)
    {
        var generation = ++_generation;
        isPointGuide = true;
        displayCount = 0;
        MoveTo(hand, pos);
        MoveTo(circle, pos);
        Show(hand, true);
        Show(circle, true);
        Stop(hand);
        Stop(finger);
        MoveTo(ClickPosition, pos);
        HandeClick(generation);
    }

    public void CreateAt(Transform target) => CreateAt(target.Position);

    /// <summary>As <see cref="CreateAt(Vector3)"/>, but never over a held finger.</summary>
    public void CreateAtPos(Vector3 pos)
    {
        if (!PointerHeld) CreateAt(pos);
    }

    private void HandeClick(int generation)
    {
        if (generation != _generation || !this.IsAlive()) return;
        if (displayCount > 5)
        {
            End();
            return;
        }
        if (!finger.IsAlive()) return;
        TapLeg(generation, toStart: true);
    }

    private void HandeClick2(int generation)
    {
        if (generation != _generation || !finger.IsAlive()) return;
        TapLeg(generation, toStart: false);
    }

    private void TapLeg(int generation, bool toStart)
    {
        _tapGeneration = generation;
        _tapToStart = toStart;
        var rotation = EulerMath.ToQuaternion(toStart ? startRotate : endRotate);
        if (_tap is not null && ReferenceEquals(_tap.Target, finger)) _tap.Replay(rotation, clickTime).SetTimeScale(tweenTimeScale);
        else _tap = finger!.RotateTo(rotation, clickTime).SetTimeScale(tweenTimeScale).OnComplete(_onTapEnd ??= TapEnded);
    }

    private void TapEnded()
    {
        var generation = _tapGeneration;
        if (_tapToStart)
        {
            HandeClick2(generation);
            return;
        }
        if (generation != _generation) return;
        displayCount++;
        HandeClick(generation);
    }

    // Line hint: the hand slides from start to end in 0.5 s, then the hint ends.

    public void CreateAt2Pos(Vector3 start, Vector3 end)
    {
        var generation = ++_generation;
        isLineGuide = true;
        Stop(finger);
        Show(circle, false);
        MoveTo(hand, start);
        Show(hand, true);
        Stop(hand);
        if (hand is not null)
        {
            _slideGeneration = generation;
            if (_slide is not null && ReferenceEquals(_slide.Target, hand)) _slide.Replay(end, 0.5f).SetTimeScale(tweenTimeScale);
            else _slide = hand.MoveTo(end, 0.5f).SetEase(Ease.Linear).SetTimeScale(tweenTimeScale).OnComplete(_onSlideEnd ??= SlideEnded);
        }
        MoveTo(ClickPosition, end);
    }

    private void SlideEnded()
    {
        if (_slideGeneration == _generation) End();
    }

    public void CreateAt(Vector3 start, Vector3 end) => CreateAt2Pos(start, end);

    public void CreateAt(Transform start, Transform end) => CreateAt2Pos(start.Position, end.Position);

    public void CreateAt2PosLoop(Vector3 start, Vector3 end)
    {
        if (!PointerHeld) CreateAt2Pos(start, end);
    }

    public void CreateAt2TranLoop(Transform start, Transform end)
    {
        if (!PointerHeld && start.IsAlive() && end.IsAlive()) CreateAt2Pos(start.Position, end.Position);
    }

    /// <summary>Ends every hint at once: the hand, finger, arrows and circle jump to the ends of their tweens and hide.
    /// The particle ring and pending arrow fades are left alone.</summary>
    public void End()
    {
        _generation++;
        isPointGuide = false;
        isLineGuide = false;
        Complete(hand);
        Complete(finger);
        Complete(arrow);
        Complete(arrowLeft);
        Complete(circle);
        Show(hand, false);
        Show(arrow, false);
        Show(arrowLeft, false);
        Show(circle, false);
    }

    /// <summary>A press inside the hinted spot ends the hint.</summary>
    protected override void OnUpdate() => FinishCheck();

    private void FinishCheck()
    {
        if ((!isPointGuide && !isLineGuide) || !PointerHeld || !ClickPosition.IsAlive()) return;
        var world = Input.PointerWorldPosition;
        if (!ClickPosition!.WorldToLocalPlane(world, out var local) || !ClickPosition.Rect.Contains(local.X, local.Y)) return;
        Log.Debug("点上了");
        End();
    }

    private static bool PointerHeld => Input.PointerHeld;

    private static void MoveTo(Transform? t, Vector3 pos)
    {
        if (t.IsAlive()) t!.Position = pos;
    }

    private static void Show(Transform? t, bool show)
    {
        if (t.IsAlive()) SceneObjectTools.SetActive(t!.Object, show);
    }

    private static void Stop(Transform? t)
    {
        if (t.IsAlive()) Tween.KillAll(t!);
    }

    private static void Complete(Transform? t)
    {
        if (t.IsAlive()) Tween.CompleteAll(t!);
    }
}
