using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game.Tests.Views;

/// <summary>The scene-test ground on exact 1/64-s frames, with plain UI objects and batched adds.</summary>
public sealed class ViewScene : SceneTest
{
    public const float Step = Frame;

    public SceneObject Ui(string name, SceneObject? parent = null, Vector2? at = null, Vector2? size = null)
    {
        var o = SceneObject.CreateUi(name, parent ?? Canvas);
        var rt = (RectTransform)o.Transform;
        rt.SizeDelta = size ?? new Vector2(100, 100);
        rt.AnchoredPosition = at ?? Vector2.Zero;
        return o;
    }

    /// <summary>Builds inside a batch, so OnCreate sees the settings made by <paramref name="setup"/>.</summary>
    public T Add<T>(SceneObject o, Action<T>? setup = null) where T : Component, new()
    {
        using (Host.BeginBuild())
        {
            var c = o.AddComponent<T>();
            setup?.Invoke(c);
            return c;
        }
    }

}
