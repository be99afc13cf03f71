/*
 * Keeps settings in one JSON object that is read whole by Open and written whole by Save. Getters
 * look values up in memory and setters only mark the store as changed, so nothing reaches the disk
 * until Save runs with a path and a pending change. Open resets everything first, which discards
 * changes that were not saved.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvena.Engine;

/// <summary>Texts and numbers by key, kept in memory and written out on <see cref="Save"/> and on quit.</summary>
public static class SettingsStore
{
    static JsonObject _values = [];
    static string? _path;
    static bool _changed;

    /// <summary>
    /// The sequence is lazy and reads the live object, so copy it before adding or deleting keys
    /// while walking it.
    /// </summary>
    public static IEnumerable<string> Keys => _values.Select(entry => entry.Key);

    /// <summary>Without this call the store lives in memory only.</summary>
    public static void Open(string path)
    {
        Reset();
        _path = path;
        if (!File.Exists(path)) return;
        try
        {
            // Without this, a repeated key would surface only later, when the object is first
            // used, and as an exception that the catch below does not handle.
            var strict = new JsonDocumentOptions { AllowDuplicateProperties = false };
            _values = JsonNode.Parse(File.ReadAllText(path), documentOptions: strict) as JsonObject
                ?? throw new JsonException("Not an object");
        }
        catch (JsonException)
        {
            // Moving the file away keeps its content from being overwritten by the next Save. The
            // values stay empty from the reset above.
            File.Move(path, path + ".damaged", overwrite: true);
            EngineLog.Warning($"The settings file was damaged and has been set aside as {path}.damaged");
        }
    }

    public static bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>Like the other getters, gives the fallback for a value of another kind too.</summary>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);
    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);
    public static float GetFloat(string key, float fallback = 0f) => Get(key, fallback);

    /// <summary>
    /// A null text is stored as an empty one, so HasKey is true afterwards.
    /// </summary>
    public static void SetString(string key, string? value) => Set(key, value ?? "");
    public static void SetInt(string key, int value) => Set(key, value);
    /// <summary>
    /// The compound assignment keeps an earlier pending change when the key was not there.
    /// </summary>
    public static void DeleteKey(string key) => _changed |= _values.Remove(key);

    public static void Save()
    {
        if (!_changed || _path is null) return;
        AtomicFile.Write(_path, Encoding.UTF8.GetBytes(_values.ToJsonString(Json.Options)));
        // Cleared only after the write has returned, so a failed save stays pending and the next
        // call tries again.
        _changed = false;
    }

    internal static void Reset() => (_values, _path, _changed) = ([], null, false);

    /// <summary>
    /// A missing key, a JSON null, an object and an array all fail the JsonValue test and give the
    /// fallback, as does a value that does not convert to T.
    /// </summary>
    static T Get<T>(string key, T fallback) => _values[key] is JsonValue stored && stored.TryGetValue<T>(out var value) ? value : fallback;

    static void Set(string key, JsonNode value)
    {
        _values[key] = value;
        _changed = true;
    }
}
