using System.Text.Json;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>
/// Stickers and charms that were applied to a copy which has since left this device's store. The profile goes on listing
/// them, so they keep their claim on its entries, and never come back as items of their own.
/// </summary>
public static class UsedUpItems
{
    public const string Key = "veldrix.usedUpItems";

    /// <summary>A damaged record reads as empty: what it held may then come back once.</summary>
    public static List<string> Load()
    {
        try
        {
            return Json.Read<List<string>>(SettingsStore.GetString(Key)) is { } names ? [.. names.Where(IsNamed)] : [];
        }
        catch (JsonException failure)
        {
            EngineLog.Warning("Used-up stickers and charms could not be read: " + failure.Message);
            return [];
        }
    }

    public static void Write(List<string> names) => SettingsStore.SetString(Key, Json.Write(names));

    /// <summary>Keeps what was applied to a copy that is leaving the store.</summary>
    public static void Remember(Item gone)
    {
        if (!gone.AppliedItems.Any()) return;

        var names = Load();
        names.AddRange(gone.AppliedItems);
        Write(names);
    }

    static bool IsNamed(string? name) => !string.IsNullOrWhiteSpace(name);
}
