using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Desktop;

/// <summary>Turns its object about z at a steady rate.</summary>
internal sealed class TestSpin : Behaviour
{
    public float DegreesPerSecond = 45f;

    protected override void OnUpdate()
        => Transform.LocalEulerAngles += new Vector3(0, 0, DegreesPerSecond * Time.deltaTime);
}
