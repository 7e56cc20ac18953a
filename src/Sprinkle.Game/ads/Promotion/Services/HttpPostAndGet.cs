namespace Sprinkle.Game;

/// <summary>
/// Blocking GET and form POST on the calling thread, for the domestic promotion service. The frame waits while
/// a request runs, so each is bounded by a short time-out: a silent service costs a few seconds, never more.
/// </summary>
public static class HttpPostAndGet
{
    public const float TimeoutSeconds = 3f;

    /// <summary>GET of url, with "?" and data added when data is not empty; "" on any failure.</summary>
    public static string HttpGet(string url, string data)
    {
        var full = string.IsNullOrEmpty(data) ? url ?? "" : url + "?" + data;
        var result = Http.Get(full, null, TimeoutSeconds);
        return result.IsSuccess ? result.Body : "";
    }

    /// <summary>Form POST of data with the headers of <paramref name="headermessage"/> ("a=1&amp;b=2"); an error reply
    /// gives "H" and its body, no reply at all gives "".</summary>
    public static string HttpPost(string url, string data, string headermessage)
    {
        var headers = new List<KeyValuePair<string, string>>();
        AddMessage(headermessage, headers);
        var result = Http.PostText(url ?? "", data ?? "", headers, TimeoutSeconds);
        if (result.IsSuccess) return result.Body;
        return result.IsHttpError ? "H" + result.Body : "";
    }

    /// <summary>Turns "name=value&amp;name2=value2" into headers; a pair without "=" has an empty value.</summary>
    public static void AddMessage(string headermessage, List<KeyValuePair<string, string>> request)
    {
        if (string.IsNullOrEmpty(headermessage)) return;
        foreach (var pair in headermessage.Split('&'))
        {
            var eq = pair.IndexOf('=');
            var name = eq < 0 ? pair : pair[..eq];
            if (name.Length == 0) continue;
            request.Add(new(name, eq < 0 ? "" : pair[(eq + 1)..]));
        }
    }
}
