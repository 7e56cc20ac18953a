namespace Sprinkle.Engine.Hosting;

/// <summary>What the safe opener makes of an address.</summary>
public enum AddressKind
{
    /// <summary>An absolute https address (or http to 127.0.0.1): handed to the system opener.</summary>
    Web,
    /// <summary>A store link ("market://details?id=PKG", "market://search?q=..."): logged only on the desktop.</summary>
    Store,
    /// <summary>Anything else: logged and refused.</summary>
    Refused,
}
