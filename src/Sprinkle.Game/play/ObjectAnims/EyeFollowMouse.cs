using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A pupil that looks toward the held finger within its box and rests when the finger lifts; a finger
/// close to the eye leaves it where it is.</summary>
public class EyeFollowMouse : Behaviour
{
    public const float DeadZone = 30f;

    public float xMax;
    public float yMax;
    public Vector2 defsultPos;
    [NonSerialized] public Canvas? canvas;

    protected override void OnStart()
    {
        canvas = Canvas.FindNearest(Object);
        if (canvas is null) Log.Error("Missing Canvas");
    }

    protected override void OnUpdate()
    {
        if (Transform is not RectTransform rect || !canvas.IsAlive()) return;
        if (!Input.PointerHeld)
        {
            rect.AnchoredPosition = defsultPos;
            return;
        }
        var pointer = CoordinateConversion.Screen2UI(new Vector3(Input.PointerPosition, 0f), canvas!);
        var eyeScreen = ViewSpace.Current.WorldToScreen(Transform.Position);
        var eye = CoordinateConversion.Screen2UI(new Vector3(eyeScreen, 0f), canvas!);
        var d = pointer - eye;
        if (d.Length() < DeadZone) return;
        rect.AnchoredPosition = Vector2.Normalize(d) * new Vector2(xMax, yMax);
    }
}
