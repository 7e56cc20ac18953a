using System.Text;

namespace Sprinkle.Engine.Net;

/// <summary>
/// The end of one HTTP exchange: the outcome, the status code (0 without a reply), the body as UTF-8 text and
/// bytes, and for failures a short reason. An error status is told apart from no reply and from a time-out.
/// </summary>
public sealed class HttpResult
{
    private string? _body;

    internal HttpResult(string url, HttpOutcome outcome, int statusCode, byte[]? bodyBytes, string error)
    {
        Url = url;
        Outcome = outcome;
        StatusCode = statusCode;
        BodyBytes = bodyBytes ?? [];
        Error = error;
    }

    public string Url { get; }
    public HttpOutcome Outcome { get; }
    public int StatusCode { get; }
    public byte[] BodyBytes { get; }

    /// <summary>The body read as UTF-8 (a byte-order mark dropped); "" when there is none.</summary>
    public string Body => _body ??= Encoding.UTF8.GetString(BodyBytes).TrimStart('\uFEFF');

    /// <summary>"" on success; the status line for an error status; the transport failure otherwise.</summary>
    public string Error { get; }

    public bool IsSuccess => Outcome == HttpOutcome.Success;
    public bool IsHttpError => Outcome == HttpOutcome.HttpError;
    public bool IsTimedOut => Outcome == HttpOutcome.TimedOut;

    /// <summary>Whether the server answered with a status at all.</summary>
    public bool HasReply => StatusCode != 0;

    internal static HttpResult Refused(string url, string reason) => new(url, HttpOutcome.Refused, 0, null, reason);

    internal static HttpResult Cancelled(string url) => new(url, HttpOutcome.Cancelled, 0, null, "cancelled");

    public override string ToString() => $"{Outcome} {StatusCode} {Url}{(Error.Length > 0 ? ": " + Error : "")}";
}
