namespace Sprinkle.Engine.Storage;

/// <summary>The outcome of writing or exporting a file: the path, and on failure a reason.</summary>
public sealed record FileResult(bool Ok, string Path, string Error = "")
{
    public static FileResult Success(string path) => new(true, path);
    public static FileResult Failure(string path, string error) => new(false, path, error);

    public override string ToString() => Ok ? $"wrote {Path}" : $"failed {Path}: {Error}";
}
