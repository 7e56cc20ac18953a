using System.Numerics;

namespace Sprinkle.Game;

/// <summary>The continue hint on the native-ad screen: an arrow that slides right and fades, again and again.</summary>
public class NativeContinueBtn : Behaviour
{
    public const float Interval = 0.72f;
    public const float MoveSeconds = 0.6f;

    public Image? image;
    private float _next;

    protected override void OnStart()
    {
        if (image is not null) MyUGUI.FadeImmediate(image.Object, 0f);
    }

    protected override void OnEnable() => _next = Time.time;

    protected override void OnUpdate()
    {
        if (image is null || Time.time < _next) return;
        _next = Time.time + Interval;
        image.Transform.LocalPosition = Vector3.Zero;
        MyUGUI.FadeImmediate(image.Object, 1f);
        MyUGUI.AnchorMoveToWithFade(image.Transform, new Vector2(70f, 0f), MoveSeconds);
    }
}
