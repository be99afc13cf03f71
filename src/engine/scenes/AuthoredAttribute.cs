namespace Korvena.Engine;

/// <summary>
/// Marks a field or auto-property that content sets. Only such members are cloned: references into the cloned
/// subtree are remapped, assets and delegates are shared, and lists, arrays and plain records are copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
