using System.Reflection;
using System.Text.Json.Serialization.Metadata;

namespace Sprinkle.Engine.Storage;

/// <summary>
/// Fixes the member order of every record: [JsonPropertyOrder] first, then base-class members before derived ones,
/// fields before properties, each in declaration order. Saved texts then never depend on reflection order.
/// </summary>
internal static class JsonMemberOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.Properties.Count < 2) return;
        var sorted = info.Properties
            .Select((p, index) => (p, index))
            .OrderBy(x => x.p.Order)
            .ThenBy(x => Depth(x.p.AttributeProvider as MemberInfo))
            .ThenBy(x => x.p.AttributeProvider is FieldInfo ? 0 : 1)
            .ThenBy(x => (x.p.AttributeProvider as MemberInfo)?.MetadataToken ?? int.MaxValue)
            .ThenBy(x => x.index)
            .Select(x => x.p)
            .ToList();
        info.Properties.Clear();
        foreach (var p in sorted) info.Properties.Add(p);
    }

    private static int Depth(MemberInfo? member)
    {
        var depth = 0;
        for (var t = member?.DeclaringType?.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }
}
