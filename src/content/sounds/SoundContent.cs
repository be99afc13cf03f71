namespace Korvena.Content;

/// <summary>Every sound event of the game.</summary>
public static class SoundContent
{
    public static void Register()
    {
        GunSounds.Register();
        ExplosiveSounds.Register();
        BodySounds.Register();
        AmbienceSounds.Register();
        InterfaceSounds.Register();
        Music.Register();
    }

    /// <summary>A weapon's sound as its holder hears it and as others do.</summary>
    internal static void AddBothViews(string name, Func<Cue> describe)
    {
        Cue.Add(WeaponSoundPaths.Fps($"{WeaponSoundPaths.Folder}/{name}"), describe);
        Cue.Add(WeaponSoundPaths.Tps($"{WeaponSoundPaths.Folder}/{name}"), describe);
    }
}
