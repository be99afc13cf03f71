using System.Collections;
using System.Text.Json;

namespace Quorlane.Brackmoor.Core;

/// <summary>Keeps records as JSON texts in the settings store.</summary>
public sealed class PrefsStorage : IFileStorage
{
    static readonly Log Log = Log.Create(typeof(PrefsStorage));

    public T Load<T>(string key, T defaultValue)
    {
        var text = SettingsStore.GetString(key);
        Log.Debug($"Load {key} {text}");
        if (string.IsNullOrEmpty(text)) return defaultValue;

        try
        {
            return Json.Read<T>(text) ?? defaultValue;
        }
        catch (JsonException failure)
        {
            // A record that no longer reads would keep its settings manager from starting; the defaults serve until the next save.
            Log.Warning("The record stored under {0} is damaged; using the defaults. {1}", key, failure.Message);
            return defaultValue;
        }
    }

    public IEnumerator Save<T>(string key, T value)
    {
        var text = Json.Write(value);
        Log.Debug($"Save {key} {text}");
        SettingsStore.SetString(key, text);
        SettingsStore.Save();
        yield return null;
    }
}
