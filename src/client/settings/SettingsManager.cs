namespace Quorlane.Brackmoor.Settings;

/// <summary>Starts the four settings managers together.</summary>
public static class SettingsManager
{
    public static void Init() => Init(new PrefsStorage());

    /// <summary>Replaces every manager: whoever listens to an earlier one hears no more of it.</summary>
    public static void Init(IFileStorage storage)
    {
        VideoSettingsManager.Init(storage);
        ControlsSettingsManager.Init(storage);
        AudioSettingsManager.Init(storage);
        GameSettingsManager.Init(storage);
    }

    /// <summary>Creates the managers that nobody has asked for yet, which puts the saved video and audio settings into force.</summary>
    // Managers made already stay: one made anew would leave whoever listens to the old one deaf to every later save.
    public static void InitIfNeed()
    {
        _ = VideoSettingsManager.Instance;
        _ = ControlsSettingsManager.Instance;
        _ = AudioSettingsManager.Instance;
        _ = GameSettingsManager.Instance;
    }
}
