using System.Text;

namespace Sprinkle.FakeServices;

/// <summary>
/// A scripted answer: status, content type, body, and optionally a stall before the headers or in the middle of
/// the body. Text bodies may contain "{base}", replaced by the server's base address (without a trailing "/").
/// </summary>
public sealed record FakeReply
{
    public int Status { get; init; } = 200;
    public string ContentType { get; init; } = "application/json; charset=utf-8";
    public byte[] Body { get; init; } = [];

    /// <summary>Whether "{base}" in the body is replaced when served.</summary>
    public bool IsTemplate { get; init; }

    /// <summary>How long to wait before answering; the wait ends early when the client gives up.</summary>
    public TimeSpan Delay { get; init; }

    /// <summary>When set, the headers and half the body go out first and the wait comes before the rest.</summary>
    public bool DelayMidBody { get; init; }

    /// <summary>When set, no Content-Length is sent (the body is chunked).</summary>
    public bool Chunked { get; init; }

    public static FakeReply Json(string json, int status = 200)
        => new() { Status = status, Body = Encoding.UTF8.GetBytes(json), IsTemplate = true };

    public static FakeReply Text(string text, int status = 200, string contentType = "text/plain; charset=utf-8")
        => new() { Status = status, ContentType = contentType, Body = Encoding.UTF8.GetBytes(text), IsTemplate = true };

    public static FakeReply Bytes(byte[] body, string contentType, int status = 200)
        => new() { Status = status, ContentType = contentType, Body = body };

    public static FakeReply Png(byte[] png) => Bytes(png, "image/png");

    /// <summary>A PNG of one colour with a white lower-left pixel.</summary>
    public static FakeReply Picture(int width, int height, byte r, byte g, byte b, byte a = 255)
        => Png(FakePictures.Png(width, height, r, g, b, a));

    public static FakeReply NotFound(string body = "not found") => Text(body, 404);

    public static FakeReply WithStatus(int status, string body = "") => Text(body, status);

    /// <summary>A body announced as a PNG that is not one.</summary>
    public static FakeReply Corrupt() => Bytes(FakePictures.Corrupt(), "image/png");

    /// <summary>A body of the given size announced as a PNG (only its start is a PNG signature).</summary>
    public static FakeReply Large(int bytes, bool chunked = false)
    {
        var body = new byte[bytes];
        FakePictures.Corrupt().AsSpan(0, Math.Min(bytes, 256)).CopyTo(body);
        return new FakeReply { ContentType = "image/png", Body = body, Chunked = chunked };
    }

    /// <summary>Waits (past any short client time-out) and then answers with <paramref name="then"/>.</summary>
    public static FakeReply Stall(TimeSpan delay, FakeReply? then = null, bool midBody = false)
        => (then ?? Json("{\"status\":\"200\",\"data\":{}}")) with { Delay = delay, DelayMidBody = midBody };
}
