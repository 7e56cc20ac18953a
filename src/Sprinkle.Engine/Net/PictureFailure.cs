namespace Sprinkle.Engine.Net;

/// <summary>Why a picture download gave no picture.</summary>
public enum PictureFailure
{
    None,
    /// <summary>Not an absolute http(s) address; nothing was sent.</summary>
    BadAddress,
    NoReply,
    TimedOut,
    /// <summary>The server answered with an error status.</summary>
    HttpError,
    /// <summary>The body passed the size cap.</summary>
    TooLarge,
    /// <summary>The body is not a readable PNG or JPEG.</summary>
    Corrupt,
    Cancelled,
}
