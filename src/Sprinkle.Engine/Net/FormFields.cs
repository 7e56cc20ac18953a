using System.Collections;
using System.Globalization;
using System.Text;

namespace Sprinkle.Engine.Net;

/// <summary>
/// Form fields for a POST, kept in the order added and sent as application/x-www-form-urlencoded.
/// Integers are written as invariant decimal text. Usable as a collection initializer.
/// </summary>
public sealed class FormFields : IEnumerable<KeyValuePair<string, string>>
{
    private readonly List<KeyValuePair<string, string>> _fields = new();

    public int Count => _fields.Count;

    public FormFields Add(string name, string? value)
    {
        ArgumentNullException.ThrowIfNull(name);
        _fields.Add(new KeyValuePair<string, string>(name, value ?? ""));
        return this;
    }

    public FormFields Add(string name, int value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    public FormFields Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>"a=1&amp;b=x+y": names and values escaped, spaces as "+", in the order added.</summary>
    public string Encode()
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in _fields)
        {
            if (sb.Length > 0) sb.Append('&');
            sb.Append(Escape(k)).Append('=').Append(Escape(v));
        }
        return sb.ToString();
    }

    private static string Escape(string s) => Uri.EscapeDataString(s).Replace("%20", "+", StringComparison.Ordinal);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => _fields.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Encode();
}
