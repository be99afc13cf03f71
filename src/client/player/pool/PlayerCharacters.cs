namespace Quorlane.Brackmoor.Player;

/// <summary>The models that one side wears on a map.</summary>
public sealed class PlayerCharacters
{
    public string character = "";
    public string[] skins = [];
}
