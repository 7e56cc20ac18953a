/*
 * Carries one piece between PuzzleItem and the saved text. ToJson writes the members by hand and
 * FromJson reads them by the same names, so both must change together. PuzzleCtrl joins the
 * records with '|' and splits on it, so a key must not contain that character.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Sprinkle.Game;

/// <summary>One saved piece: its template key and its pose under the board, as compact JSON.</summary>
[Serializable]
public struct PuzzleItemData
{
    public string key;
    public Vector3 position;
    public Vector3 angle;
    public Vector3 scale;

    public readonly string ToJson()
    {
        var sb = new StringBuilder("{\"key\":");
        sb.Append(JsonSerializer.Serialize(key ?? ""));
        Member(sb, "position", position);
        Member(sb, "angle", angle);
        Member(sb, "scale", scale);
        return sb.Append('}').ToString();
    }

    /// <summary>Reads a record; a broken or incomplete one throws.</summary>
    public static PuzzleItemData FromJson(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        // A missing member or a wrong type throws here; PuzzleCtrl.Load catches it and keeps the
        // pieces built before.
        return new PuzzleItemData
        {
            key = root.GetProperty("key").GetString() ?? throw new FormatException("a piece without a key"),
            position = Vector(root.GetProperty("position")),
            angle = Vector(root.GetProperty("angle")),
            scale = Vector(root.GetProperty("scale")),
        };
    }

    /// <summary>
    /// The leading comma relies on the key being written first: a position of (1, 2.5, 0) gives
    /// ,"position":{"x":1,"y":2.5,"z":0}.
    /// </summary>
    private static void Member(StringBuilder sb, string name, Vector3 v)
        => sb.Append(",\"").Append(name).Append("\":{\"x\":").Append(Number(v.X)).Append(",\"y\":").Append(Number(v.Y))
            .Append(",\"z\":").Append(Number(v.Z)).Append('}');

    /// <summary>
    /// JSON has no NaN or infinity, so those become 0; the invariant culture keeps 2.5 from turning
    /// into 2,5.
    /// </summary>
    private static string Number(float f) => float.IsFinite(f) ? f.ToString("R", CultureInfo.InvariantCulture) : "0";

    private static Vector3 Vector(JsonElement e)
        => new(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle(), e.GetProperty("z").GetSingle());
}
