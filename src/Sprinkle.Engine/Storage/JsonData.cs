using System.Globalization;
using System.Text.Json;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// A parsed JSON value for walking replies by hand. Never throws: an absent key, a wrong index or text that is
/// not JSON gives a <see cref="JsonKind.Missing"/> value whose reads return the fallback. Every value reads as
/// text (numbers keep their digits as written); numbers read from any form, quoted ones included.
/// </summary>
public sealed class JsonData
{
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 128,
    };

    private readonly JsonElement _element;

    private JsonData(JsonElement element, JsonKind kind, string error = "")
    {
        _element = element;
        Kind = kind;
        Error = error;
    }

    public static JsonData Missing { get; } = new(default, JsonKind.Missing);

    /// <summary>Parses text; text that is not one JSON value gives an invalid value with <see cref="Error"/> set.</summary>
    public static JsonData Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new JsonData(default, JsonKind.Missing, "empty text");
        try
        {
            using var doc = JsonDocument.Parse(text.TrimStart('\uFEFF'), ParseOptions);
            return From(doc.RootElement.Clone());
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            return new JsonData(default, JsonKind.Missing, e.Message);
        }
    }

    public static bool TryParse(string? text, out JsonData data)
    {
        data = Parse(text);
        return data.IsValid;
    }

    private static JsonData From(JsonElement e) => new(e, e.ValueKind switch
    {
        JsonValueKind.Object => JsonKind.Object,
        JsonValueKind.Array => JsonKind.Array,
        JsonValueKind.String => JsonKind.String,
        JsonValueKind.Number => JsonKind.Number,
        JsonValueKind.True or JsonValueKind.False => JsonKind.Bool,
        JsonValueKind.Null => JsonKind.Null,
        _ => JsonKind.Missing,
    });

    public JsonKind Kind { get; }

    /// <summary>Why parsing failed; empty for parsed values and plain absent keys.</summary>
    public string Error { get; }

    /// <summary>False when this is not a value (absent key, bad index, text that was not JSON).</summary>
    public bool IsValid => Kind != JsonKind.Missing;
    public bool IsMissing => Kind == JsonKind.Missing;
    public bool IsNull => Kind == JsonKind.Null;
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;

    /// <summary>A member of an object; Missing when absent or when this is not an object.</summary>
    public JsonData this[string key] => Kind == JsonKind.Object && _element.TryGetProperty(key, out var v) ? From(v) : Missing;

    /// <summary>An element of an array; Missing when out of range or when this is not an array.</summary>
    public JsonData this[int index] => Kind == JsonKind.Array && index >= 0 && index < _element.GetArrayLength() ? From(_element[index]) : Missing;

    /// <summary>Whether an object has the key (even when its value is null).</summary>
    public bool Has(string key) => Kind == JsonKind.Object && _element.TryGetProperty(key, out _);

    /// <summary>The number of array elements or object members; 0 for anything else.</summary>
    public int Count => Kind switch
    {
        JsonKind.Array => _element.GetArrayLength(),
        JsonKind.Object => _element.EnumerateObject().Count(),
        _ => 0,
    };

    public IEnumerable<string> Keys => Kind == JsonKind.Object ? _element.EnumerateObject().Select(p => p.Name).ToList() : [];

    public IEnumerable<JsonData> Items => Kind switch
    {
        JsonKind.Array => _element.EnumerateArray().Select(From).ToList(),
        JsonKind.Object => _element.EnumerateObject().Select(p => From(p.Value)).ToList(),
        _ => [],
    };

    /// <summary>
    /// The value as text: strings unquoted, numbers with their digits as written, booleans as "true"/"false",
    /// objects and arrays as JSON; the fallback for null and Missing.
    /// </summary>
    public string AsText(string fallback = "") => Kind switch
    {
        JsonKind.String => _element.GetString() ?? fallback,
        JsonKind.Number or JsonKind.Object or JsonKind.Array => _element.GetRawText(),
        JsonKind.Bool => _element.GetBoolean() ? "true" : "false",
        _ => fallback,
    };

    public bool TryGetNumber(out double value)
    {
        switch (Kind)
        {
            case JsonKind.Number: return _element.TryGetDouble(out value);
            case JsonKind.String: return JsonLenientConverters.TryParseNumber(_element.GetString(), out value);
            case JsonKind.Bool:
                value = _element.GetBoolean() ? 1 : 0;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    public double AsDouble(double fallback = 0) => TryGetNumber(out var v) ? v : fallback;

    public float AsFloat(float fallback = 0) => TryGetNumber(out var v) ? (float)v : fallback;

    /// <summary>Whole numbers read exactly; fractional ones are truncated toward zero; out of range gives the fallback.</summary>
    public long AsLong(long fallback = 0) => TryGetWhole(out var v) ? v : fallback;

    public int AsInt(int fallback = 0) => TryGetWhole(out var v) && v is >= int.MinValue and <= int.MaxValue ? (int)v : fallback;

    private bool TryGetWhole(out long value)
    {
        if (Kind == JsonKind.Number && _element.TryGetInt64(out value)) return true;
        if (Kind == JsonKind.String && long.TryParse(_element.GetString()?.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        value = 0;
        if (!TryGetNumber(out var d)) return false;
        d = Math.Truncate(d);
        // 2^63 is exactly representable; anything at or above it does not fit.
        if (double.IsNaN(d) || d < long.MinValue || d >= 9.2233720368547758E18) return false;
        value = (long)d;
        return true;
    }

    public bool AsBool(bool fallback = false)
    {
        if (Kind == JsonKind.Bool) return _element.GetBoolean();
        if (Kind == JsonKind.String && bool.TryParse(_element.GetString()?.Trim(), out var b)) return b;
        return TryGetNumber(out var v) ? v != 0 : fallback;
    }

    /// <summary>The value turned into a record (absent members at their defaults), or a failed result.</summary>
    public JsonReadResult<T> To<T>() => IsValid ? JsonText.Read<T>(ToJson()) : new JsonReadResult<T>(false, default, "no value");

    /// <summary>The value as compact JSON text; "" for Missing.</summary>
    public string ToJson() => IsValid ? _element.GetRawText() : "";

    public override string ToString() => IsValid ? ToJson() : "(missing)";
}
