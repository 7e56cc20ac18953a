namespace Sprinkle.Engine.World;

/// <summary>
/// The fixed table of up to 32 layer names, set in code. An object's <see cref="SceneObject.Layer"/> is an index
/// into it; masks have bit 1 &lt;&lt; index set for each layer they select.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly string?[] Names = new string?[Count];

    static Layers()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }

    /// <summary>Names a layer slot (the game's own layers go from 8 up).</summary>
    public static void Define(int index, string name)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), "Layers are numbered 0 to 31.");
        lock (Names) Names[index] = name;
    }

    public static string? NameOf(int index) => (uint)index < Count ? Names[index] : null;

    /// <summary>The index of a named layer, or -1.</summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }
}
