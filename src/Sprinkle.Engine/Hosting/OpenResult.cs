namespace Sprinkle.Engine.Hosting;

/// <summary>What happened to an address given to <see cref="AppShell"/>.</summary>
public enum OpenResult
{
    Opened,
    /// <summary>A store link, written to the log instead of opened.</summary>
    LoggedOnly,
    Refused,
    /// <summary>The address was allowed but the system opener could not be started.</summary>
    Failed,
}
