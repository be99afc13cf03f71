namespace Quorlane.Brackmoor.UI.ColorFields;

/// <summary>Holds a colour and reports it.</summary>
public sealed class ColorHexField : Field<Color>;
