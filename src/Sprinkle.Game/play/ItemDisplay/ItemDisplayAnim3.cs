/*
 * Starts invisible, and Show raises the item onto a top canvas, scales it up and, after the same
 * time, plays the effects and gives the canvas back.
 */
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>An item that grows in on top of everything (order 88), then sparkles and sounds.</summary>
public class ItemDisplayAnim3 : ItemDisplayAnimBase
{
    public float time = 1f;
    public float scaleEndValue = 1f;
    public bool AutoParticle = true;
    /// <summary>
    /// Separate from the base class's finEvent: Finish raises this one, so listeners must be added
    /// through this type.
    /// </summary>
    public new GameEvent finEvent = new();

    [NonSerialized] private readonly ShowCanvas _canvas = new();

    protected override void OnCreate() => MyUGUI.FadeWithRay(Transform, 0f, 0f);

    public override void Show()
    {
        var canvas = _canvas.Acquire(Object);
        canvas.OverrideSorting = true;
        canvas.SortingOrder = MyUGUI.TopOrder;
        MyUGUI.FadeImmediate(Transform, 1f);
        Transform.ScaleTo(scaleEndValue, time);
        MyDelayInvoke.Run(time, () =>
        {
            if (AutoParticle && this.IsAlive()) ParticleManager.SmallSuccess(Transform);
            MyPlaySound.Play("huanyifu");
            // Pairs with the Acquire above, so overlapping shows keep the canvas until the last
            // one ends.
            _canvas.Release();
        });
    }

    public override void Finish() => finEvent.Invoke();
}
