using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// A cloud drifting across the screen without end: from just beyond one side to just beyond the other at the
/// speed of a full crossing in a random time, then back to the start side. A cloud started mid-way only takes
/// the part of the time that is left.
/// </summary>
public class Cloud2DMoveAnim : Behaviour
{
    public float durationMin = 15f;
    public float durationMax = 15f;
    public bool AutoStart = true;
    public bool Left2Right = true;
    public Vector3 leftPos;
    public Vector3 rightPos;
    [NonSerialized] public Tween? tweener;

    protected override void OnStart()
    {
        var pos = Transform.Position;
        leftPos = pos;
        rightPos = pos;
        var rect = Transform as RectTransform;
        var width = (rect?.Width ?? 0f) * CoordinateConversion.UIDistance2World;
        var canvas = Canvas.FindNearest(Object);
        leftPos.X = CoordinateConversion.GetLeftBottom(canvas).X - width;
        rightPos.X = CoordinateConversion.GetRightTop(canvas).X + width;
        if (AutoStart) Play();
    }

    public void Play()
    {
        if (!this.IsAlive()) return;
        var end = Left2Right ? rightPos.X : leftPos.X;
        var reset = Left2Right ? leftPos.X : rightPos.X;
        var full = MathF.Abs(end - reset);
        // Completing the old crossing must not start its own next crossing as well.
        var old = tweener;
        tweener = null;
        old?.Complete();
        if (full <= 0f) return;
        var left = MathF.Abs(end - Transform.Position.X);
        var time = Host.Random.Range(durationMin, durationMax) * left / full;
        if (time <= 0f)
        {
            Arrive(reset);
            return;
        }
        Tween? mine = null;
        mine = Transform.MoveX(end, time).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (mine == tweener) Arrive(reset);
        });
        tweener = mine;
    }

    private void Arrive(float reset)
    {
        if (!this.IsAlive()) return;
        var p = Transform.Position;
        p.X = reset;
        Transform.Position = p;
        Play();
    }
}
