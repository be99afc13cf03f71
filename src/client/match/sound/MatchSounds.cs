namespace Quorlane.Brackmoor.Game;

/// <summary>The calls and jingles of a mode, heard from no place in particular.</summary>
static class MatchSounds
{
    public static void Play(string eventName) => Sound.PlayOneShot(eventName);

    /// <summary>Seconds that the event's longest take lasts.</summary>
    public static float GetLength(string eventName) =>
        Sound.Find(eventName)?.Takes.SelectMany(set => set).Max(clip => (float)clip.Length / clip.SampleRate) ?? 0;
}
