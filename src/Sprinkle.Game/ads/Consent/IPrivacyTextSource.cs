namespace Sprinkle.Game;

/// <summary>
/// Where the privacy text views ask for the promotion services' privacy text. Kept small so the views do not
/// depend on the promotion code; the default goes straight to the two services' hosts.
/// </summary>
public interface IPrivacyTextSource
{
    /// <summary>Whether a domestic service is there to ask; without one nothing is sent.</summary>
    bool HasDomestic { get; }

    bool HasOverseas { get; }

    /// <summary>The domestic text request, blocking: the reply's body, or "" when it failed.</summary>
    string GetDomestic(string pathAndQuery);

    /// <summary>The overseas form POST, stepped per frame; done gets the transport error, the status and the body.</summary>
    void PostOverseas(string path, string country, Action<string, int, string> done);
}
