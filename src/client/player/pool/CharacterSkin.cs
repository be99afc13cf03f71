namespace Quorlane.Brackmoor.Player;

/// <summary>Tells which character a bare model is a copy of, so that its corpse can look the same.</summary>
public sealed class CharacterSkin : Component
{
    /// <summary>The side and the skin, as in the name of a player object.</summary>
    public string Id { get; set; } = "";
}
