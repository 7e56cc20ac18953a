using System.Numerics;
using Sprinkle.Engine;

namespace Sprinkle.Game;

/// <summary>
/// One placed object as saved: the template name and the local pose (Euler angles in degrees).
/// The JSON keeps the members in this order, vectors as {"x","y","z"}.
/// </summary>
[Serializable]
public class SceneObjectInfoJson
{
    public string name = "";
    public Vector3 localPos = Vector3.Zero;
    public Vector3 localAngle = Vector3.Zero;
    public Vector3 localScale = Vector3.One;

    public static SceneObjectInfoJson FromSceneObject(SceneObject obj) => new()
    {
        name = obj.Name,
        localPos = obj.Transform.LocalPosition,
        localAngle = obj.Transform.LocalEulerAngles,
        localScale = obj.Transform.LocalScale,
    };

    /// <summary>The record in the text, absent members at their defaults; null when the text is not such a record.</summary>
    public static SceneObjectInfoJson? FromJson(string text)
    {
        var r = JsonText.Read<SceneObjectInfoJson>(text);
        if (!r.Ok) return null;
        r.Value!.name ??= "";
        return r.Value;
    }

    public string ToJson() => JsonText.Write(this);

    public static string ToJson(SceneObject obj) => FromSceneObject(obj).ToJson();
}
