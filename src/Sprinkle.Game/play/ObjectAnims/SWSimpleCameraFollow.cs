using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A camera that glides after its target in x and y (a second per world unit of distance), keeping its
/// own depth; a new target is jumped to at once.</summary>
public class SWSimpleCameraFollow : Behaviour
{
    public const float ResumeDelay = 0.1f;
    public const float GlideSpeed = 1f;

    public Transform? target;
    public Vector3 startPos;
    public bool animMove = true;
    [NonSerialized] public Tween? tweener;
    public bool isPlaying = true;

    protected override void OnCreate() => startPos = Transform.Position;

    protected override void OnUpdate()
    {
        if (!target.IsAlive() || !isPlaying) return;
        var goal = Goal();
        if (!animMove)
        {
            Transform.Position = goal;
            return;
        }
        // A linear move lasting the distance in seconds, renewed every frame, is a steady unit a second toward
        // the goal. Stepped here because a tween restarted each frame would never advance: tweens wait out the
        // frame they start in.
        tweener?.Kill();
        tweener = null;
        var pos = Transform.Position;
        var distance = Vector3.Distance(pos, goal);
        if (distance <= 0f) return;
        var step = Time.deltaTime * GlideSpeed;
        Transform.Position = step >= distance ? goal : pos + (goal - pos) * (step / distance);
    }

    public void ChangeTarget(Transform? newTarget)
    {
        isPlaying = false;
        tweener?.Kill();
        tweener = null;
        target = newTarget;
        if (target.IsAlive()) Transform.Position = Goal();
        MyDelayInvoke.Run(ResumeDelay, () =>
        {
            if (this.IsAlive()) isPlaying = true;
        });
    }

    private Vector3 Goal() => new(target!.Position.X, target.Position.Y, startPos.Z);
}
