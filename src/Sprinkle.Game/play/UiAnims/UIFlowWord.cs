using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A floating word: rises 500 UI units in 3 s, fades out over its last half second, then is gone.</summary>
public class UIFlowWord : Behaviour
{
    public const float Rise = 500f;
    public const float LifeTime = 3f;

    public bool AutoPlay = true;

    protected override void OnStart()
    {
        if (AutoPlay) Play();
    }

    public void Play()
    {
        var y = Transform.Position.Y + Rise * CoordinateConversion.UIDistance2World;
        Transform.MoveY(y, LifeTime).SetEase(Ease.Linear);
        var g = Object.GetOrAddComponent<CanvasGroup>();
        Tween.Fade(g, () => g.Alpha, a => g.Alpha = a, 0f, 0.5f).SetDelay(LifeTime - 0.5f);
        Invoke(nameof(DestroySelf), LifeTime);
    }

    public void DestroySelf() => Object.Destroy();
}
