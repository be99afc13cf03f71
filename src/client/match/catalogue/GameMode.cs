namespace Quorlane.Brackmoor.Game;

/// <summary>A playable mode, loaded from "GameModes/" and its name.</summary>
public sealed class GameMode : Asset
{
    [Authored] internal GameController _controller = null!;
    [Authored] internal string[] _soundBanks = [];
    [Authored] internal string _soundEvent = "";

    /// <summary>The template that the match manager copies for each match.</summary>
    public GameController Controller => _controller;

    public string[] SoundBanks => _soundBanks;
    public string SoundEvent => _soundEvent;
    public byte MaxPlayers => _controller.MaxPlayers;

    public string LocalizedName => GameModeUtility.GetGameModeDisplayName(Name) is { Length: > 0 } name ? name : Name;
    public string LocalizedDescription => GameModeUtility.GetGameModeDescripion(Name);
}
