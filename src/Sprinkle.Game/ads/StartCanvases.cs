namespace Sprinkle.Game;

/// <summary>
/// The domestic and overseas start canvases, reached by type name: the manager hands them what the native layer
/// answers, and asks them whether a banner may show. Missing canvases take nothing and do not block the banner.
/// </summary>
internal static class StartCanvases
{
    public const string Domestic = "Canvas_Start_Honor";
    public const string Overseas = "Canvas_Start_Honor_overseas";

    /// <summary>Calls the canvas's method by name; false when the canvas is not in the game.</summary>
    public static bool Send(string typeName, string method, object? argument)
    {
        var c = LateBound.Find(typeName);
        c?.Object.SendMessage(method, argument, typeName);
        return c is not null;
    }

    /// <summary>The overseas canvas's country tag; "zh-CN" without one.</summary>
    public static string OverseasCountry()
    {
        if (ComponentRegistry.TryResolve(Overseas, out var type)
            && type.GetMethod("StaticGetCountry", Type.EmptyTypes) is { IsStatic: true } m
            && m.Invoke(null, null) is string country)
            return country;
        return "zh-CN";
    }

    /// <summary>The canvas's banner gate; true when the canvas is not in the game.</summary>
    public static bool IsCanShowBanner(string typeName)
    {
        var c = LateBound.Find(typeName);
        if (c is null) return true;
        var t = c.GetType();
        if (t.GetMethod("IsCanShowBanner", Type.EmptyTypes) is { ReturnType: var r } m && r == typeof(bool)) return (bool)m.Invoke(c, null)!;
        return LateBound.ReadBool(typeName, "IsCanShowBanner");
    }
}
