using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Turning a handle around its pivot: a press on the touch area starts a turn, the handle faces the finger,
/// and every swing of more than 30 degrees (at most ten a second) adds 0.1 / durationTime.
/// </summary>
public class RotatingTouchControl2 : Behaviour
{
    public const float StepGap = 0.1f;
    public const float AngleGate = 30f;
    public const string StepSound = "搅拌";

    public FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public float durationTime = 1f;
    public float completion;
    public bool isFinish;
    public bool startCheck;
    public float lastCheckTime;
    public Vector3 lastTouchAngle;
    public ParticleSystem? particle;
    public Transform? rotateItem;
    public float ItemRotateAngle = -10f;
    public Transform? touchArea;
    public Transform? touchRotate;
    public Transform? guideArrow;
    public float lastSoundTime = float.NegativeInfinity;

    protected override void OnStart()
    {
        isFinish = false;
        if (touchArea.IsAlive())
        {
            touchArea!.Object.GetOrAddComponent<PointerDown>().trigger.AddListener(OnPress);
            touchArea.Object.SetActive(false);
        }
        if (touchRotate.IsAlive()) lastTouchAngle = touchRotate!.LocalEulerAngles;
    }

    public void Play()
    {
        if (touchArea.IsAlive()) touchArea!.Object.SetActive(true);
    }

    public void Finish()
    {
        startCheck = false;
        if (touchArea.IsAlive()) touchArea!.Object.SetActive(false);
    }

    private void OnPress()
    {
        startCheck = true;
        if (guideArrow.IsAlive()) MyUGUI.Fade(guideArrow, 0f, 0.5f);
    }

    protected override void OnUpdate()
    {
        if (!startCheck) return;
        if (!Input.PointerHeld)
        {
            startCheck = false;
            if (guideArrow.IsAlive()) MyUGUI.Fade(guideArrow, 1f, 0.5f);
            return;
        }
        if (!touchRotate.IsAlive()) return;
        FaceFinger(touchRotate!);
        var angle = touchRotate!.LocalEulerAngles;
        if (Time.time - lastCheckTime <= StepGap || MathF.Abs(angle.Z - lastTouchAngle.Z) <= AngleGate) return;
        lastTouchAngle = angle;
        lastCheckTime = Time.time;
        Step();
    }

    /// <summary>Turns the handle about the depth axis so its right side points at the finger.</summary>
    private static void FaceFinger(Transform handle)
    {
        var world = Input.PointerWorldPosition;
        var parent = handle.Parent;
        var local = parent is null ? world : parent.InverseTransformPoint(world);
        var d = new Vector2(local.X - handle.LocalPosition.X, local.Y - handle.LocalPosition.Y);
        // A finger right on the pivot has no direction; keep the last one.
        if (d.LengthSquared() < 1e-12f) return;
        handle.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    private void Step()
    {
        Log.Debug("RotateOneTime");
        if (particle.IsAlive()) particle!.Play();
        if (Time.time - lastSoundTime >= StepGap)
        {
            lastSoundTime = Time.time;
            MyPlaySound.Play(StepSound);
        }
        GestureSteps.Effects(null, rotateItem, ItemRotateAngle);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        if (isFinish || completion < 1f) return;
        isFinish = true;
        finMsg.SendMessage();
        Finish();
    }
}
