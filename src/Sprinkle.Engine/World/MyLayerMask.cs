namespace Sprinkle.Engine.World;

/// <summary>Layer masks by name.</summary>
public static class MyLayerMask
{
    /// <summary>The mask selecting one named layer: 1 &lt;&lt; its index; an unknown name gives 0.</summary>
    public static int Get(string name)
    {
        var i = Layers.IndexOf(name);
        return i < 0 ? 0 : 1 << i;
    }

    /// <summary>The mask selecting every named layer given.</summary>
    public static int Get(params string[] names)
    {
        var mask = 0;
        foreach (var n in names) mask |= Get(n);
        return mask;
    }
}
