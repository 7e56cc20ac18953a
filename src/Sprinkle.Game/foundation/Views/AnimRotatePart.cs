using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

[Serializable]
public class AnimRotatePart : AnimPart
{
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotation;
    /// <summary>Full travels the whole Euler difference, beyond 360 degrees too.</summary>
    public RotateMode rotateMode = RotateMode.Full;

    public AnimRotatePart Copy()
    {
        var c = new AnimRotatePart { rotation = rotation, rotateMode = rotateMode };
        CopyBaseTo(c);
        return c;
    }
}
