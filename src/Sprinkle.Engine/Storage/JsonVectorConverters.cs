/*
 * Maps vector, quaternion and colour types to JSON objects with one single-letter member per
 * component. One generic converter serves them all, set up per type with its letters, a default
 * for the last part and two functions that build and split the value. Parts are read through
 * JsonLenientConverters.TryReadNumber, so they accept the same number forms as plain members.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Serialization;
using System.Text.Json;
using Sprinkle.Engine.Core;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Vectors, quaternions and colours as small objects: {"x":1,"y":2,"z":3}, {"x","y","z","w"}, {"r","g","b","a"}.
/// Reading is forgiving: members in any order and case, missing ones at 0 (a colour's alpha at 1).
/// </summary>
internal sealed class JsonVectorConverters : JsonConverterFactory
{
    private static readonly Dictionary<Type, JsonConverter> Converters = new()
    {
        [typeof(Vector2)] = new Converter<Vector2>("xy", 0, c => new Vector2(c[0], c[1]), v => [v.X, v.Y]),
        [typeof(Vector3)] = new Converter<Vector3>("xyz", 0, c => new Vector3(c[0], c[1], c[2]), v => [v.X, v.Y, v.Z]),
        [typeof(Vector4)] = new Converter<Vector4>("xyzw", 0, c => new Vector4(c[0], c[1], c[2], c[3]), v => [v.X, v.Y, v.Z, v.W]),
        [typeof(Quaternion)] = new Converter<Quaternion>("xyzw", 1, c => new Quaternion(c[0], c[1], c[2], c[3]), v => [v.X, v.Y, v.Z, v.W]),
        [typeof(Color)] = new Converter<Color>("rgba", 1, c => new Color(c[0], c[1], c[2], c[3]), v => [v.R, v.G, v.B, v.A]),
    };

    public override bool CanConvert(Type typeToConvert) => Converters.ContainsKey(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) => Converters[typeToConvert];

    /// <summary>
    /// The position of a letter in names is also the index into the arrays of make and parts, so
    /// all three must keep one order. The letters must be lower case, since Read lowers the
    /// incoming name before searching.
    /// </summary>
    private sealed class Converter<T>(string names, float lastDefault, Func<float[], T> make, Func<T, float[]> parts) : JsonConverter<T>
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var c = new float[names.Length];
            // Quaternions and colours default their last part to 1 (identity, opaque).
            c[^1] = lastDefault;
            // Null yields the defaults instead of failing, so a quaternion becomes (0, 0, 0, 1).
            if (reader.TokenType == JsonTokenType.Null) return make(c);
            if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"Expected an object for {typeof(T).Name}.");
            while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
            {
                var name = reader.GetString() ?? "";
                reader.Read();
                // Names longer than one letter get -1 and their values are skipped.
                // {"Z":"1.5","x":2} reads as the Vector3 (2, 0, 1.5); for a repeated letter the
                // last readable value wins.
                var i = name.Length == 1 ? names.IndexOf(char.ToLowerInvariant(name[0])) : -1;
                // An unreadable part keeps its default, and Skip steps over a nested object or
                // array so the loop resumes at the next name. A null part reads as 0, even for
                // alpha.
                if (i >= 0 && JsonLenientConverters.TryReadNumber(ref reader, out var v)) c[i] = (float)v;
                else reader.Skip();
            }
            return make(c);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            var p = parts(value);
            writer.WriteStartObject();
            for (var i = 0; i < names.Length; i++)
            {
                var key = names[i].ToString();
                // NaN and infinities have no JSON number form, so they go out as text, which
                // TryReadNumber parses on the way back.
                if (float.IsFinite(p[i])) writer.WriteNumber(key, p[i]);
                else writer.WriteString(key, p[i].ToString(CultureInfo.InvariantCulture));
            }
            writer.WriteEndObject();
        }
    }
}
