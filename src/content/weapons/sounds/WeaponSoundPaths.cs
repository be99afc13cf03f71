namespace Korvena.Content;

/// <summary>The paths of the sound events that weapons play.</summary>
static class WeaponSoundPaths
{
    public const string Folder = "event:/Weapons";

    public const string Shells = $"{Folder}/shells";
    public const string Drop = $"{Folder}/drop";
    public const string PickUp = $"{Folder}/pick_up";
    public const string EarRinging = $"{Folder}/Grenade/ear_ringing";
    public const string DurableEarRinging = $"{Folder}/Grenade/ear_ringing_long";
    public const string BombBeep = $"{Folder}/Bomb/beep";
    public const string BombDefused = $"{Folder}/Bomb/defused";

    /// <summary>Each gun has its own, since a burst repeats at the gun's rate.</summary>
    public static string Shot(WeaponId gun) => $"{Folder}/{gun}/shot";

    public static string Explosion(WeaponId explosive) => $"{Folder}/{explosive}/explosion";

    /// <summary>The holder's own version of a sound, which has no position.</summary>
    public static string Fps(string path) => path + "_fps";

    public static string Tps(string path) => path + "_tps";
}
