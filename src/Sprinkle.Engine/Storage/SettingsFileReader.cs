using System.Text;
using System.Text.Json;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Reads the settings file entry by entry, so one damaged entry costs only itself: a value of the wrong type
/// or out of range is dropped with a note, and a file that breaks off keeps every entry before the break.
/// Format: {"ints":{k:v}, "floats":{k:v}, "strings":{k:v}}.
/// </summary>
internal static class SettingsFileReader
{
    public const string Ints = "ints", Floats = "floats", Strings = "strings";

    /// <summary>Adds every readable entry to <paramref name="into"/>; each problem found is added to <paramref name="problems"/>.</summary>
    public static void Read(ReadOnlySpan<byte> file, Dictionary<string, object> into, List<string> problems)
    {
        if (file.StartsWith(Encoding.UTF8.Preamble)) file = file[Encoding.UTF8.Preamble.Length..];
        var reader = new Utf8JsonReader(file, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                problems.Add("the file is not a settings object");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var section = reader.GetString()!;
                reader.Read();
                if (reader.TokenType != JsonTokenType.StartObject)
                {
                    if (section is Ints or Floats or Strings) problems.Add($"section \"{section}\" is not an object");
                    reader.Skip();
                    continue;
                }
                if (section is not (Ints or Floats or Strings))
                {
                    reader.Skip();
                    continue;
                }
                ReadSection(ref reader, section, into, problems);
            }
            if (reader.TokenType != JsonTokenType.EndObject) problems.Add("the file ends early");
        }
        catch (JsonException e)
        {
            // What came before the damage is kept.
            problems.Add($"the file is damaged after byte {reader.BytesConsumed}: {e.Message}");
        }
    }

    private static void ReadSection(ref Utf8JsonReader reader, string section, Dictionary<string, object> into, List<string> problems)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType == JsonTokenType.Null) continue;
            var value = section switch
            {
                Ints => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i) ? i : (object?)null,
                Floats => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out var f) && float.IsFinite(f) ? f : null,
                _ => reader.TokenType == JsonTokenType.String ? reader.GetString() : null,
            };
            if (value is null)
            {
                problems.Add($"\"{key}\" in \"{section}\" is not {Kind(section)}: dropped");
                reader.Skip();
                continue;
            }
            into[key] = value;
        }
    }

    private static string Kind(string section) => section switch
    {
        Ints => "a whole number from -2^31 to 2^31-1",
        Floats => "a finite number",
        _ => "text",
    };
}
