namespace Quorlane.Brackmoor.Game;

/// <summary>Looks modes and their texts up by name.</summary>
public static class GameModeUtility
{
    public static GameMode GetByName(string name) => ResourcesUtility.Load<GameMode>(PathOf(name));

    /// <summary>For names that come from the backend's catalogue, which may list a mode this client lacks.</summary>
    public static GameMode? FindByName(string name) => ResourcesUtility.LoadNullable<GameMode>(PathOf(name));

    public static string GetGameModeDisplayName(string name) => Localization.Translate($"GameMode/{name}");

    public static string GetGameModeDescripion(string name) => Localization.Translate($"GameMode/{name}Description");

    static string PathOf(string name) => $"{Constants.GameModesFolder}/{name}";
}
