using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Stirring by moving the finger over an area: at most ten steps a second while the pointer moves over it,
/// each adding 0.1 / durationTime, turning an item, feeding the progress bar; finishes once at full progress.
/// </summary>
public class RotatingTouchControl : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float StepGap = 0.1f;
    public const float MoveGate = 0.01f;

    public FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public GameEvent finEvent = new();
    public float durationTime = 1f;
    public float completion;
    public bool isFinish;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchPos;
    public ParticleSystem? particle;
    public Transform? rotateItem;
    public float ItemRotateAngle = -10f;
    public bool ShowProgressBar = true;
    public string soundName = "咔";

    protected override void OnStart() => isFinish = false;

    public void Play() => MyUGUI.FadeWithRay(Transform, 1f, 0.5f);

    public void Finish() => MyUGUI.FadeWithRay(Transform, 0f, 0.5f);

    public void OnPointerEnter(PointerEventData eventData)
    {
        Log.Debug("RotatingTouchControl enter");
        startCheck = true;
        // Only movement from here on counts; a finger resting where it entered adds nothing.
        lastTouchPos = new Vector3(eventData.Position.X, eventData.Position.Y, 0f);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Log.Debug("RotatingTouchControl exit");
        startCheck = false;
    }

    protected override void OnUpdate()
    {
        if (!startCheck) return;
        var p = Input.PointerPosition;
        var pos = new Vector3(p.X, p.Y, 0f);
        if (Time.time - lastCheckTime <= StepGap || Vector3.Distance(pos, lastTouchPos) <= MoveGate) return;
        lastTouchPos = pos;
        lastCheckTime = Time.time;
        Step();
    }

    private void Step()
    {
        var bar = ProgressBar.Instance;
        if (ShowProgressBar && completion <= 0f) bar?.ShowWithZero();
        GestureSteps.Effects(particle, rotateItem, ItemRotateAngle);
        MyPlaySound.Play(soundName);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        bar?.UpdateValue(completion, 0.2f);
        if (isFinish || completion < 1f) return;
        bar?.Hide(false);
        isFinish = true;
        finMsg.SendMessage();
        finEvent.Invoke();
        Finish();
    }
}
