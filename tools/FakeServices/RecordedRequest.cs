using System.Text;

namespace Sprinkle.FakeServices;

/// <summary>One request as the fake received it: the target exactly as sent, headers, form fields in order, body.</summary>
public sealed record RecordedRequest(
    string Method,
    string Path,
    string Query,
    IReadOnlyDictionary<string, string> Headers,
    IReadOnlyList<KeyValuePair<string, string>> Form,
    byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>A header's value (names compare case-insensitively), or null.</summary>
    public string? Header(string name) => Headers.TryGetValue(name, out var v) ? v : null;

    /// <summary>The first form field of that name, or null.</summary>
    public string? FormValue(string name)
    {
        foreach (var (k, v) in Form)
            if (k == name) return v;
        return null;
    }

    public override string ToString() => $"{Method} {Path}{Query}";
}
