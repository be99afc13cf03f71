/*
 * Takes event paths from a SoundSettings asset loaded on creation and starts them through Sound.
 * Clicks are let go at once: PlayOneShot starts an instance and releases it, while menu music
 * stays in _eventInstance until StopMenuMusic or OnDestroy ends it. Both go through Start, which
 * turns a blank path or an exception into null.
 */
namespace Quorlane.Brackmoor.UI;

/// <summary>Plays the clicks and the music of the menus. If audio fails it warns once and the menus go on in silence.</summary>
public sealed class AudioManager : LazySingleton<AudioManager>
{
    const string MenuMusicChange = "menu-music-change";
    const string DefaultCheekEvent = "event:/UI/open_case_click";
    const string LowerCaseSoundSettings = "settings/SoundSettings";

    SoundSettings? _settings;
    SoundInstance? _eventInstance;
    bool _audioWarningShown;

    public void PlayClick() => PlayOneShot(_settings?.ClickEvent);

    public void PlayClose() => PlayOneShot(_settings?.CloseEvent);

    public void PlayClickTab() => PlayOneShot(_settings?.FolderEvent);

    /// <summary>
    /// The null-conditional read makes missing settings look like a blank event, so both cases use
    /// the default path.
    /// </summary>
    public void PlayCheek() => PlayOneShot(string.IsNullOrWhiteSpace(_settings?.CheekEvent) ? DefaultCheekEvent : _settings.CheekEvent);

    /// <summary>
    /// Does nothing while an instance is held. A failed start leaves the field null, so the next
    /// call tries again.
    /// </summary>
    public void PlayMenuMusic() => _eventInstance ??= Start(_settings?.MenuMusicEvent);

    public void StopMenuMusic()
    {
        if (_eventInstance is not { } music) return;

        // Cleared before the calls that may throw, so that even after a failure PlayMenuMusic can
        // start a new instance.
        _eventInstance = null;
        try
        {
            music.SetParameter(MenuMusicChange, 1);
            music.Stop(fadeOut: true);
            music.Release();
        }
        catch (Exception failure)
        {
            WarnAudioUnavailable(failure);
        }
    }

    // Content may list it under a lower-case folder; that copy wins.
    protected override void OnCreate() =>
        _settings = Assets.Load<SoundSettings>(LowerCaseSoundSettings) ?? Assets.Load<SoundSettings>(Constants.SoundSettings);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopMenuMusic();
    }

    void PlayOneShot(string? path) => Start(path)?.Release();

    SoundInstance? Start(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;

        try
        {
            var instance = Sound.CreateInstance(path);
            instance.Start();
            return instance;
        }
        catch (Exception failure)
        {
            WarnAudioUnavailable(failure);
            return null;
        }
    }

    void WarnAudioUnavailable(Exception failure)
    {
        if (_audioWarningShown) return;

        _audioWarningShown = true;
        EngineLog.Warning($"Veldrix: UI audio is unavailable; buttons will continue without sound. {failure.Message}", this);
    }
}
