using System.Text.Encodings.Web;
using System.Text.Json.Serialization.Metadata;
using System.Text.Json.Serialization;
using System.Text.Json;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// JSON for records (saved object poses, puzzle data, web replies). Writing: public fields and properties in a
/// fixed order, culture-invariant numbers, vectors as {"x","y","z"}, non-ASCII text kept readable. Reading: members
/// by exact name, absent members keep the record's defaults, numbers in any form. Use <see cref="JsonData"/> to walk
/// a reply by hand or to tell an absent key from a present one.
/// </summary>
public static class JsonText
{
    public static JsonSerializerOptions Options { get; } = MakeOptions(indented: false);

    public static JsonSerializerOptions IndentedOptions { get; } = MakeOptions(indented: true);

    private static JsonSerializerOptions MakeOptions(bool indented)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            NumberHandling = JsonNumberHandling.AllowReadingFromString | JsonNumberHandling.AllowNamedFloatingPointLiterals,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { JsonMemberOrder.Apply } },
        };
        o.Converters.Add(new JsonVectorConverters());
        o.Converters.Add(new JsonLenientConverters());
        o.MakeReadOnly();
        return o;
    }

    public static string Write<T>(T value, bool indented = false)
        => JsonSerializer.Serialize(value, indented ? IndentedOptions : Options);

    public static JsonReadResult<T> Read<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new JsonReadResult<T>(false, default, "empty text");
        try
        {
            var value = JsonSerializer.Deserialize<T>(text.TrimStart('\uFEFF'), Options);
            return value is null
                ? new JsonReadResult<T>(false, default, "the text is null")
                : new JsonReadResult<T>(true, value, "");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            return new JsonReadResult<T>(false, default, e.Message);
        }
    }

    public static bool TryRead<T>(string? text, out T? value)
    {
        var r = Read<T>(text);
        value = r.Value;
        return r.Ok;
    }

    /// <summary>Whether the text is one well-formed JSON value.</summary>
    public static bool IsJson(string? text) => JsonData.Parse(text).IsValid;
}
