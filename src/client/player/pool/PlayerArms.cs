namespace Quorlane.Brackmoor.Player;

/// <summary>Marks a text field that names an arms set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlayerArmsAttribute : Attribute;
