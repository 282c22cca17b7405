namespace Velmora.Engine;

/// <summary>Marks a component's field or property as one that templates can set and that copies keep.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
