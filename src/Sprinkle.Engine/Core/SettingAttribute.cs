namespace Sprinkle.Engine.Core;

/// <summary>
/// Marks a non-public field as part of a component's settings, so cloning copies it.
/// Public instance fields are settings already; mark them [NonSerialized] to keep them out.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute
{
}
