/*
 * Reads and writes the player's profile values straight from the device's settings, with no copy
 * in memory. Name, Id and Gold create and store a default on first read, so later reads return the
 * same value; the others return what the store gives.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The profile values kept on the device. The backend's profile overwrites the id, the name and the gold.</summary>
public static class PrefsPlayerStats
{
    /// <summary>
    /// The values are saved under these keys, so changing one loses sight of what a device already
    /// holds.
    /// </summary>
    public const string PlayerName = "PlayerName";
    public const string PlayerId = "PlayerId";
    public const string PlayerAvatar = "PlayerAvatar";
    public const string PlayerGold = "PlayerGold";
    public const string PlayerKills = "PlayerKills";
    public const string PlayerHeadshots = "PlayerHeadshots";
    public const string PlayerDeaths = "PlayerDeaths";
    public const string PlayerInventory = "Inventory";

    public static string Name
    {
        // The assignment stores the new name and also yields it: a roll of 42 gives Player_0042.
        // An empty stored name counts as missing.
        get => SettingsStore.GetString(PlayerName) is { Length: > 0 } name ? name : Name = $"Player_{Rng.Range(0, 9999):0000}";
        set => SettingsStore.SetString(PlayerName, value);
    }

    public static string Id
    {
        // The range makes an eight-digit id, stored on first read like the name.
        get => SettingsStore.GetString(PlayerId) is { Length: > 0 } id ? id : Id = $"{Rng.Range(10_000_000, 99_999_999)}";
        set => SettingsStore.SetString(PlayerId, value);
    }

    public static byte[] Avatar
    {
        get => DeviceStoreUtils.GetByteArray(PlayerAvatar);
        set => DeviceStoreUtils.SetByteArray(PlayerAvatar, value);
    }

    public static int Gold
    {
        // HasKey tells a stored zero from a missing value.
        get => SettingsStore.HasKey(PlayerGold) ? SettingsStore.GetInt(PlayerGold) : Gold = 0;
        set => SettingsStore.SetInt(PlayerGold, value);
    }

    public static string Kills
    {
        get => SettingsStore.GetString(PlayerKills);
        set => SettingsStore.SetString(PlayerKills, value);
    }

    public static string Headshots
    {
        get => SettingsStore.GetString(PlayerHeadshots);
        set => SettingsStore.SetString(PlayerHeadshots, value);
    }

    public static string Deaths
    {
        get => SettingsStore.GetString(PlayerDeaths);
        set => SettingsStore.SetString(PlayerDeaths, value);
    }

    public static string Inventory
    {
        get => SettingsStore.GetString(PlayerInventory);
        set => SettingsStore.SetString(PlayerInventory, value);
    }
}
