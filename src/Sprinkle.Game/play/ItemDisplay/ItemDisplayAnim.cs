using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// Reveals an item: it pops from <see cref="scaleStart"/> to <see cref="scaleEnd"/> and settles at 1 (and/or
/// turns once) over <see cref="time"/>, sparkles and plays "huanyifu"; the small-success cue follows at the end.
/// While it shows, the item draws as its own layer.
/// </summary>
public class ItemDisplayAnim : ItemDisplayAnimBase
{
    public bool IsRotate;
    public bool IsScale = true;
    public float scaleStart = 0.01f;
    public float scaleEnd = 1.1f;
    public float defAlpha;
    public bool IsFade;
    public float time = 1f;
    public GameEvent showEvent = new();
    public bool AutoParticle = true;

    [NonSerialized] private readonly ShowCanvas _canvas = new();

    protected override void OnCreate() => MyUGUI.FadeWithRay(Transform, defAlpha, 0f);

    public override void Show()
    {
        showEvent.Invoke();
        _canvas.Acquire(Object);
        MyUGUI.FadeWithRay(Transform, 1f, IsFade ? 1f : 0f);
        if (IsRotate) Transform.RotateBy(Vector3.UnitZ, 90f, time / 4f).SetEase(Ease.Linear).SetLoops(4, LoopType.Incremental);
        if (IsScale)
        {
            Transform.LocalScale = new Vector3(scaleStart);
            Transform.ScaleTo(scaleEnd, time / 2f).Then(Transform.ScaleTo(1f, time / 2f));
        }
        if (AutoParticle) ParticleManager.SmallSuccess(Transform);
        MyPlaySound.Play("huanyifu");
        MyDelayInvoke.Run(time, () =>
        {
            MyPlaySound.SmallSuccess();
            _canvas.Release();
        });
    }
}
