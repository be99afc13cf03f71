/*
 * Keeps the current audio record, loaded on first use of Instance or anew by Init, and pushes its
 * volumes to the mixer. Construction loads and applies; Save swaps the record, applies it, tells
 * the listeners and then yields the write.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Owns the saved <see cref="AudioSettings"/> and keeps the mixer's volumes at them.</summary>
public sealed class AudioSettingsManager
{
    public const string MenuMusicVca = "vca:/menu-music";
    public const string GameMusicVca = "vca:/game-music";

    static AudioSettingsManager? _instance;

    readonly SettingsSlot<AudioSettings> _slot;

    AudioSettingsManager(IFileStorage storage)
    {
        _slot = new(storage, "AudioSettings");
        Model = _slot.Load(DefaultValue());
        Apply(Model);
    }

    public event Action<AudioSettings>? OnSettingsChangedEvent;

    public static AudioSettingsManager Instance => _instance ??= new(new PrefsStorage());

    public AudioSettings Model { get; set; }

    public static void Init(IFileStorage storage) => _instance = new(storage);

    public static void Apply(AudioSettings settings)
    {
        Sound.SetVolume(Sound.MasterBus, settings.MasterVolume);
        Sound.SetVolume(MenuMusicVca, settings.MenuMusicVolume);
        Sound.SetVolume(GameMusicVca, settings.GameMusicVolume);
    }

    public AudioSettings DefaultValue() => new();

    /// <summary>
    /// As an iterator this does nothing until the caller starts enumerating it. The mixer and the
    /// listeners get the new values before storage is asked to save.
    /// </summary>
    public IEnumerator Save(AudioSettings model)
    {
        Model = model;
        Apply(model);
        OnSettingsChangedEvent?.Invoke(model);
        yield return _slot.Save(Model);
    }
}
