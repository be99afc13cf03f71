/*
 * Keeps the current game record, created on first use of Instance or replaced by Init, and hands
 * it out for reading and editing.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Settings;

/// <summary>Owns the saved <see cref="GameSettings"/>.</summary>
public sealed class GameSettingsManager
{
    static GameSettingsManager? _instance;

    readonly SettingsSlot<GameSettings> _slot;

    GameSettingsManager(IFileStorage storage)
    {
        _slot = new(storage, "GameSettings");
        Model = _slot.Load(DefaultValue());
    }

    public event Action<GameSettings>? OnSettingsChangedEvent;

    public static GameSettingsManager Instance => _instance ??= new(new PrefsStorage());

    public GameSettings Model { get; set; }

    public static void Init(IFileStorage storage) => _instance = new(storage);

    public GameSettings DefaultValue() => new();

    public GameSettings GetGameSettings() => Model;

    /// <summary>
    /// The body runs only once the returned routine is enumerated; listeners then hear of the
    /// record before it is written.
    /// </summary>
    public IEnumerator Save(GameSettings model)
    {
        Model = model;
        OnSettingsChangedEvent?.Invoke(model);
        yield return _slot.Save(Model);
    }
}
