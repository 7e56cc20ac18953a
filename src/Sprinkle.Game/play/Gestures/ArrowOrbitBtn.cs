/*
 * Drives a sweep along arrow segments through one counter, currentIndex, which names the segment
 * awaited next. Init wires each segment's pointer events to DisplaySelf and ends in Cancel, the
 * idle state; Play brings the chain into view. A press seen in OnUpdate and each awaited segment
 * both go through ActiveNext, which moves the listening on by one and calls Finish past the last.
 * AfterFinish then destroys the object or runs Init for another round.
 */
using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A chain of arrow segments swept by the finger in order. A press arms the chain, each expected segment the
/// finger enters lights up the swept part, and the last one finishes; lifting the finger early restarts it.
/// </summary>
public class ArrowOrbitBtn : Behaviour
{
    public const string TemplatePath = "ArrowOrbitBtn";
    public const string RoundTemplatePath = "ArrowOrbitRoundBtn";
    public const int SortingOrder = 90;

    public Transform? btnParent;
    public Transform[] btns = Array.Empty<Transform>();
    public MyMessage finishMessage = new();
    public GameEvent finishEvent = new();
    public string soundName = "箭头音效";
    public bool destoryWhenFinish = true;
    public bool autoHide = true;
    /// <summary>
    /// -1 while idle, 0 to btns.Length - 1 for the awaited segment, btns.Length once finished. With
    /// three segments a full sweep runs -1, 0, 1, 2, 3.
    /// </summary>
    public int currentIndex = -1;
    public bool isFlicker;

    public static ArrowOrbitBtn? Create(Vector3 position, Transform? parent) => Make(TemplatePath, position, parent);

    public static ArrowOrbitBtn? CreateRound(Vector3 position, Transform? parent) => Make(RoundTemplatePath, position, parent);

    private static ArrowOrbitBtn? Make(string path, Vector3 position, Transform? parent)
    {
        var obj = GameHost.Current.Templates.Instantiate(path);
        if (obj is null) return null;
        if (parent.IsAlive()) obj.SetParent(parent!.Object, worldPositionStays: true);
        obj.Transform.Position = position;
        return obj.GetComponent<ArrowOrbitBtn>();
    }

    protected override void OnStart() => Init();

    public void Init()
    {
        // Segments assigned beforehand win; otherwise the parent's children are taken, and their
        // order is the sweep order.
        if (btns.Length == 0 && btnParent.IsAlive())
        {
            btns = new Transform[btnParent!.Object.Children.Count];
            for (var i = 0; i < btns.Length; i++) btns[i] = btnParent.Object.Children[i].Transform;
        }
        for (var i = 0; i < btns.Length; i++)
        {
            if (!btns[i].IsAlive()) continue;
            var enter = btns[i].Object.GetOrAddComponent<PointerEnter>();
            // Init can run again on the same segments; a second DisplaySelf listener would advance
            // the chain twice per touch.
            enter.trigger.RemoveAllListeners();
            enter.trigger.AddListener(DisplaySelf);
            if (i != 0) continue;
            var down = btns[i].Object.GetOrAddComponent<PointerDown>();
            down.Enabled = true;
            down.trigger.RemoveAllListeners();
            down.trigger.AddListener(DisplaySelf);
        }
        if (autoHide) MyUGUI.FadeWithRay(Transform, 0f, 0f);
        Cancel();
    }

    public void Play()
    {
        if (!destoryWhenFinish) Init();
        var canvas = Object.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        Object.GetOrAddComponent<GraphicRaycaster>();
        MyUGUI.FadeWithRay(Transform, 1f, 0.5f);
    }

    /// <summary>
    /// Back to idle: live segments turn transparent and deaf to entering until ActiveNext enables
    /// them again, and the first one flickers as the cue.
    /// </summary>
    public void Cancel()
    {
        foreach (var b in btns)
        {
            if (!b.IsAlive()) continue;
            var enter = b.Object.GetComponent<PointerEnter>();
            if (enter is not null) enter.Enabled = false;
            FadeSegment(b, 0f);
        }
        currentIndex = -1;
        isFlicker = true;
    }

    /// <summary>
    /// Takes one step on from the current index and resets nothing.
    /// </summary>
    public void Restart() => ActiveNext();

    public void FlickerStart() => isFlicker = true;

    public void FlickerEnd() => isFlicker = false;

    protected override void OnUpdate()
    {
        // Hidden for the first quarter second of each half second, then shown: time 0.6 leaves 0.1
        // and gives alpha 0, time 0.8 leaves 0.3 and gives alpha 1.
        if (isFlicker && btns.Length > 0 && btns[0].IsAlive())
            MyUGUI.FadeImmediate(btns[0], Time.time % 0.5f > 0.25f ? 1f : 0f);
        // After the finish, lifting the finger must not reach Cancel, which would rearm the chain
        // during its fade-out.
        if (currentIndex >= btns.Length) return;
        if (Input.PointerWentDown) ActiveNext();
        else if (Input.PointerWentUp) Cancel();
    }

    public void DisplaySelf()
    {
        // A finished chain still fading out must not finish again when the finger comes back to it.
        if (currentIndex >= btns.Length) return;
        isFlicker = false;
        MyPlaySound.Play(soundName);
        if (currentIndex >= 0 && currentIndex < btns.Length)
            for (var i = 0; i <= currentIndex; i++)
                if (btns[i].IsAlive()) FadeSegment(btns[i], 1f);
        ActiveNext();
    }

    public void ActiveNext()
    {
        if (currentIndex >= btns.Length) return;
        currentIndex++;
        SetEnable(currentIndex - 1, false);
        SetEnable(currentIndex, true);
        if (currentIndex >= btns.Length) Finish();
    }

    /// <summary>
    /// ActiveNext also passes -1 on the first step and btns.Length on the last; both are ignored
    /// here.
    /// </summary>
    public void SetEnable(int index, bool value)
    {
        if (index < 0 || index >= btns.Length || !btns[index].IsAlive()) return;
        var enter = btns[index].Object.GetOrAddComponent<PointerEnter>();
        // The first segment starts every stroke, so it keeps listening.
        enter.Enabled = value || index == 0;
        if (index == 0) btns[0].Object.GetOrAddComponent<PointerDown>().Enabled = true;
    }

    public void Finish()
    {
        finishMessage.SendMessage();
        finishEvent.Invoke();
        // Listeners serve one finish, so a reused chain needs them added again, while
        // finishMessage stays.
        finishEvent.RemoveAllListeners();
        var fade = MyUGUI.Fade(Transform, 0f, 0.5f);
        if (fade is null) AfterFinish();
        else fade.OnComplete(AfterFinish);
    }

    private void AfterFinish()
    {
        if (IsDestroyed) return;
        if (destoryWhenFinish) Object.Destroy();
        else Init();
    }

    private static void FadeSegment(Transform segment, float alpha)
    {
        // Tweens on the segment and on its group are both stopped, so an older fade cannot pull
        // the alpha back.
        segment.KillTweens();
        var g = segment.Object.GetOrAddComponent<CanvasGroup>();
        Tween.KillAll(g);
        MyUGUI.Fade(segment, alpha, 0.1f);
    }
}
