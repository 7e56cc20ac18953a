using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>A camera that glides after its target in x and y (a second per world unit of distance), keeping its
/// own depth; a new target is jumped to at once.</summary>
public class SWSimpleCameraFollow : Behaviour
{
    public const float ResumeDelay = 0.1f;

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
        tweener?.Kill();
        tweener = null;
        var distance = Vector3.Distance(Transform.Position, goal);
        if (distance <= 0f) return;
        tweener = Transform.MoveTo(goal, distance).SetEase(Ease.Linear);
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
