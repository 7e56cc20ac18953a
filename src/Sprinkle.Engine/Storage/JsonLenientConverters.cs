/*
 * Converts JSON tokens of several kinds into int, long, float, double, bool and string, for the
 * serializer options that register the factory. The factory hands out one shared converter per
 * type. The numeric and bool converters lead to ReadNumber and so to TryReadNumber, which the
 * vector converters also call for their parts. A token that does not yield the target type raises
 * JsonException, which JsonText.Read turns into a failed result.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.Json;
using System.Text;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Readers that take a value in whatever form a web reply or an old save wrote it: numbers as integers, floats,
/// exponents or quoted text; text from numbers and booleans. Writers stay plain and culture-invariant.
/// </summary>
internal sealed class JsonLenientConverters : JsonConverterFactory
{
    /// <summary>
    /// Keyed by exact type, so a type that is not listed here stays with the serializer's other
    /// converters. The instances hold no state and can be shared between both option sets.
    /// </summary>
    private static readonly Dictionary<Type, JsonConverter> Converters = new()
    {
        [typeof(int)] = new IntConverter(),
        [typeof(long)] = new LongConverter(),
        [typeof(float)] = new FloatConverter(),
        [typeof(double)] = new DoubleConverter(),
        [typeof(bool)] = new BoolConverter(),
        [typeof(string)] = new StringConverter(),
    };

    public override bool CanConvert(Type typeToConvert) => Converters.ContainsKey(typeToConvert);

    /// <summary>
    /// The indexer relies on CanConvert having accepted the type first; an unlisted type would
    /// throw KeyNotFoundException.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) => Converters[typeToConvert];

    /// <summary>A number token, a numeric text or a boolean as a double; false for anything else.</summary>
    internal static bool TryReadNumber(ref Utf8JsonReader reader, out double value)
    {
        // Looks only at the current token and does not advance, so after a false result the caller
        // still stands on the value and can skip it.
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                return reader.TryGetDouble(out value);
            case JsonTokenType.String:
                return TryParseNumber(reader.GetString(), out value);
            case JsonTokenType.True:
                value = 1;
                return true;
            case JsonTokenType.False:
            // Null counts as a successful 0, so an explicit null on a numeric member sets 0, while
            // an absent member keeps the record's default.
            case JsonTokenType.Null:
                value = 0;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Accepts a sign, a decimal point and an exponent but no thousands separators: " 1.5e2 " gives
    /// 150, while "1,000", empty text and null give false.
    /// </summary>
    internal static bool TryParseNumber(string? text, out double value)
        => double.TryParse(text?.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static double ReadNumber(ref Utf8JsonReader reader, Type target)
    {
        if (TryReadNumber(ref reader, out var v)) return v;
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray) reader.Skip();
        throw new JsonException($"Expected a number for {target.Name}, found {reader.TokenType}.");
    }

    /// <summary>Whole-number targets take fractional input truncated toward zero, within range.</summary>
    private static long ReadWhole(ref Utf8JsonReader reader, Type target, long min, long max)
    {
        // Whole tokens are taken as long before any double is involved, because a double holds
        // integers exactly only up to 2^53: 9007199254740993 would come back as 9007199254740992.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var exact))
            return exact >= min && exact <= max ? exact : throw new JsonException($"{exact} does not fit {target.Name}.");
        // Reached by fractions, exponents, quoted text, booleans and null: 2.9 gives 2, -2.9 gives
        // -2 and 1e3 gives 1000.
        var v = Math.Truncate(ReadNumber(ref reader, target));
        // NaN needs its own test because both range comparisons are false for it; infinities are
        // caught by the range.
        if (double.IsNaN(v) || v < min || v > max) throw new JsonException($"{v} does not fit {target.Name}.");
        return (long)v;
    }

    private static void WriteFloat(Utf8JsonWriter writer, double v)
    {
        // JSON has no NaN or infinity; they are written as text that the reader parses back.
        if (double.IsFinite(v)) writer.WriteNumberValue(v);
        else writer.WriteStringValue(v.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class IntConverter : JsonConverter<int>
    {
        /// <summary>
        /// ReadWhole has already checked the int range, so the cast cannot wrap: 3000000000 throws
        /// instead of turning negative.
        /// </summary>
        public override int Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o) => (int)ReadWhole(ref r, t, int.MinValue, int.MaxValue);
        public override void Write(Utf8JsonWriter w, int v, JsonSerializerOptions o) => w.WriteNumberValue(v);
        /// <summary>
        /// Dictionary keys are read strictly, unlike values: "1.0" throws FormatException and a key
        /// beyond int throws OverflowException, both of which JsonText.Read catches.
        /// </summary>
        public override int ReadAsPropertyName(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
            => int.Parse(r.GetString()!, NumberStyles.Integer, CultureInfo.InvariantCulture);
        public override void WriteAsPropertyName(Utf8JsonWriter w, int v, JsonSerializerOptions o)
            => w.WritePropertyName(v.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class LongConverter : JsonConverter<long>
    {
        public override long Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o) => ReadWhole(ref r, t, long.MinValue, long.MaxValue);
        public override void Write(Utf8JsonWriter w, long v, JsonSerializerOptions o) => w.WriteNumberValue(v);
    }

    private sealed class FloatConverter : JsonConverter<float>
    {
        /// <summary>
        /// Narrowing from double does not throw; a magnitude beyond float, such as 1e300, becomes
        /// infinity.
        /// </summary>
        public override float Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o) => (float)ReadNumber(ref r, t);
        public override void Write(Utf8JsonWriter w, float v, JsonSerializerOptions o)
        {
            // Finite values use the float overload to keep the short form: 0.1f is written as 0.1,
            // whereas widening it to double first would write 0.10000000149011612.
            if (float.IsFinite(v)) w.WriteNumberValue(v);
            else WriteFloat(w, v);
        }
    }

    private sealed class DoubleConverter : JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o) => ReadNumber(ref r, t);
        public override void Write(Utf8JsonWriter w, double v, JsonSerializerOptions o) => WriteFloat(w, v);
    }

    private sealed class BoolConverter : JsonConverter<bool>
    {

        public override bool Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            // "True" and " false " match here in any case; other text falls through to the numeric
            // reading, so "0" is false, "2" is true and "yes" throws.
            if (r.TokenType == JsonTokenType.String)
            {
                var s = r.GetString()?.Trim() ?? "";
                if (bool.TryParse(s, out var b)) return b;
            }
            return ReadNumber(ref r, t) != 0;
        }

        public override void Write(Utf8JsonWriter w, bool v, JsonSerializerOptions o) => w.WriteBooleanValue(v);
    }

    private sealed class StringConverter : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            switch (r.TokenType)
            {
                case JsonTokenType.String: return r.GetString();
                // A number keeps the digits as written ("1.50" stays "1.50").
                case JsonTokenType.Number: return Encoding.UTF8.GetString(r.HasValueSequence ? r.ValueSequence.ToArray() : r.ValueSpan);
                case JsonTokenType.True: return "true";
                case JsonTokenType.False: return "false";
                case JsonTokenType.Null: return null;
                default:
                    // An object or array is kept as its raw JSON text. ParseValue also moves the
                    // reader to the closing token, where the serializer expects a converter to
                    // stop, and GetRawText builds the string before the document is disposed.
                    using (var doc = JsonDocument.ParseValue(ref r)) return doc.RootElement.GetRawText();
            }
        }

        public override void Write(Utf8JsonWriter w, string v, JsonSerializerOptions o) => w.WriteStringValue(v);
        public override string ReadAsPropertyName(ref Utf8JsonReader r, Type t, JsonSerializerOptions o) => r.GetString()!;
        public override void WriteAsPropertyName(Utf8JsonWriter w, string v, JsonSerializerOptions o) => w.WritePropertyName(v);
    }
}
