using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>The resting pose of one animated UI item, taken once when its animator starts: its shown state.</summary>
[Serializable]
public class ItemInfo
{
    public SceneObject? go;
    public Vector3 startPosition;
    public Vector3 startRotation;
    public Vector3 startScale = Vector3.One;
    public float startAlpha = 1f;

    public ItemInfo()
    {
    }

    public ItemInfo(SceneObject go)
    {
        this.go = go;
        var rt = go.GetOrAddComponent<RectTransform>();
        startPosition = rt.AnchoredPosition3D;
        startRotation = Signed(rt.LocalEulerAngles);
        startScale = rt.LocalScale;
        startAlpha = go.GetOrAddComponent<CanvasGroup>().Alpha;
    }

    public bool IsAlive => go.IsAlive();

    // Angles read back in [0, 360); a turn "from 180 to the rest" should not sweep a whole circle for -10.
    private static Vector3 Signed(Vector3 e) => new(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));

    private static float Wrap(float a) => a > 180f ? a - 360f : a;
}
