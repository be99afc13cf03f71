/*
 * Holds the audio choices as plain fields, whose initial values are also the defaults for loading.
 */
namespace Quorlane.Brackmoor.Settings;

/// <summary>Volumes run from 0 to 1.</summary>
public sealed class AudioSettings
{
    public float MasterVolume = 1;
    public float MenuMusicVolume = 1;
    public float GameMusicVolume = 1;
    public bool MusicOfPlantedBomb = true;
    public bool IsVoiceChatEnabled;
    public float VoiceVolume = 1;
}
