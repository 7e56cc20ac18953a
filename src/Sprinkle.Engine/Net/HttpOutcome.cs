namespace Sprinkle.Engine.Net;

/// <summary>How an HTTP exchange ended.</summary>
public enum HttpOutcome
{
    /// <summary>A 2xx reply, body read whole.</summary>
    Success,
    /// <summary>A reply with an error status (4xx, 5xx, or anything outside 2xx); its body is kept.</summary>
    HttpError,
    /// <summary>No usable reply: refused connection, unknown host, a reply cut off.</summary>
    NoReply,
    /// <summary>The time-out ran out before the reply was read whole.</summary>
    TimedOut,
    /// <summary>The body was longer than the cap.</summary>
    TooLarge,
    /// <summary>Cancelled by the caller.</summary>
    Cancelled,
    /// <summary>Never sent: the address is not allowed.</summary>
    Refused,
}
