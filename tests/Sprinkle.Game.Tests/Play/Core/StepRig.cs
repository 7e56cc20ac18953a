/*
 * Builds a fresh scene in which a test calls M.Play itself, steps S.Host and reads Advanced, and
 * disposing the rig disposes the scene.
 */
using System.Numerics;
using Sprinkle.Engine;
using Sprinkle.Game;

namespace Sprinkle.Game.Tests.Play.Core;

/// <summary>A sequencer (not auto-played) with a step of type T on a child "step", a holding step after it.</summary>
internal sealed class StepRig<T> : IDisposable where T : UIInteractiveItem, new()
{
    public readonly PlayScene S = new();
    public readonly UIInteractiveManager M;
    public readonly T Step;
    public readonly SceneObject Target;

    public StepRig(Action<T, StepRig<T>>? set = null, bool targetImage = true)
    {
        var seq = S.Node("Seq", Vector2.Zero, new Vector2(1000, 800), image: false);
        M = seq.AddComponent<UIInteractiveManager>();
        M.AutoPlayFirst = false;
        M.ShakeWhenDisable2 = false;
        Target = S.Node("Target", new Vector2(200, 100), new Vector2(200, 200), seq, image: targetImage);
        using (S.Host.BeginBuild())
        {
            Step = Target.AddComponent<T>();
            Step.InteractiveItem = Target;
            // Step is already assigned here, so the callback can reach Step, M and Target through
            // the rig as well as through its first argument.
            set?.Invoke(Step, this);
        }
        SceneObject.CreateUi("hold", seq).AddComponent<UIInteractiveTriggerItem>();
        S.Host.Step();
    }

    /// <summary>
    /// The step under test is the first child, index 0, so 1 or more means the sequence has moved
    /// past it.
    /// </summary>
    public bool Advanced => M.currentIndex >= 1;

    public void Dispose() => S.Dispose();
}
