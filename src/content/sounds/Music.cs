/*
 * Builds two looping cues, the menu theme and the match music, from one chord list and one melody.
 * Section places a Bar for each chord and can lay the Tune on top; Match adds ticking, a pulse or
 * a fanfare to suit the phase. Timing derives from the beat, and loop length from Melody, so eight
 * chords of four beats must keep matching its 32 entries. Horns and Drum also serve the interface
 * signals.
 */
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>The menu's theme and the match's: the same eight bars, calm or over drums.</summary>
static class Music
{
    const string MenuFader = AudioSettingsManager.MenuMusicVca;

    /// <summary>
    /// One chord a bar, lowest note first. Bar takes entry 0 for the bass and Picking reaches entry
    /// 3, so a chord needs at least four notes.
    /// </summary>
    static readonly int[][] Chords = [[50, 57, 62, 65], [46, 53, 62, 65], [41, 53, 60, 69], [48, 55, 64, 67],
        [50, 57, 62, 69], [43, 55, 62, 70], [46, 58, 62, 65], [45, 57, 61, 64]];

    /// <summary>Four beats a bar; 0 is a rest.</summary>
    static readonly int[] Melody =
        [74, 0, 77, 76, 74, 0, 0, 70, 72, 0, 77, 81, 79, 0, 0, 0, 81, 0, 77, 74, 79, 0, 82, 81, 77, 0, 74, 77, 76, 0, 73, 0];
    /// <summary>
    /// Indexes into a chord, one for each eighth of a bar: eight steps of half a beat fill four
    /// beats. Index 0 is left to the bass.
    /// </summary>
    static readonly int[] Picking = [1, 2, 3, 2, 1, 3, 2, 3];

    public static Layer[] Drum => [Thump(0.7f, 140, 48) * 1.6f, Hiss(0.25f, 300) * 0.5f];

    /// <summary>How much of the kit a section plays.</summary>
    enum Drums { Hushed, Light, Full }

    public static void Register()
    {
        Cue.Add("event:/Music/menu", () => Theme(0.22f, beat: 0.8f, withDrums: false) with { Vca = MenuFader });
        Cue.Add("event:/Music/match", Match);
    }

    /// <summary>
    /// Each key sounds twice, the second 0.4 % sharp, so the pair beats slowly: 440 Hz against
    /// 441.76 Hz gives about 1.8 beats a second.
    /// </summary>
    public static Layer[] Horns(float seconds, params int[] keys) =>
        [.. keys.SelectMany(key =>
            (Layer[])[Tone(seconds, Note(key), 2.4f).Soft(0.04f) * 0.4f, Tone(seconds, Note(key) * 1.004f, 1.8f).Soft(0.06f) * 0.3f])];

    static Cue Theme(float volume, float beat, bool withDrums) =>
        new Cue(volume, Section(beat, withDrums ? Drums.Full : Drums.Hushed, melody: true)).Exact with
        {
            LoopSeconds = Melody.Length * beat,
            FadeSeconds = 1.5f,
        };

    /// <summary>One section for each phase of the match, all of one length, so that a change of phase keeps the beat.</summary>
    static Cue Match()
    {
        const float Beat = 0.48f;
        // Position matters here: the empty fifth entry lines up with the fifth entry of Variants
        // below, which holds the lost and won sections in that order.
        Layer[][] phases =
        [
            Section(Beat, Drums.Hushed, melody: true),
            Section(Beat, Drums.Light, melody: true),
            Section(Beat, Drums.Full, melody: true),
            [.. Section(Beat, Drums.Full, melody: false), .. Ticking(Beat), .. Pulse(Beat)],
            [],
            [.. Section(Beat, Drums.Light, melody: false, picking: false), .. Ticking(Beat), .. Pulse(Beat)],
        ];
        Layer[] lost = [.. Section(Beat, Drums.Hushed, melody: false, picking: false), .. Tune(Beat, octave: -1, 0.3f)];
        Layer[] won = [.. Section(Beat, Drums.Full, melody: true), .. Fanfare(Beat)];

        return new Cue(0.2f, phases).Exact with
        {
            By = "music-dm",
            TakeBy = "dm-win-lose",
            Variants = [[], [], [], [], [lost, won]],
            LoopSeconds = Melody.Length * Beat,
            FadeSeconds = 1.5f,
            StopOn = "exit",
            Vca = AudioSettingsManager.GameMusicVca,
        };
    }

    static Layer[] Section(float beat, Drums drums, bool melody, bool picking = true) =>
    [
        .. Chords.SelectMany((chord, bar) => Bar(chord, beat, drums, picking).At(bar * 4 * beat)),
        .. melody ? Tune(beat, octave: 0, 0.5f) : [],
    ];

    /// <summary>
    /// Index runs before Where so that a dropped rest still takes up its beat: the 77 at index 2
    /// starts two beats in. Filtering before the octave shift keeps a rest from becoming a note.
    /// </summary>
    static Layer[] Tune(float beat, int octave, float gain) =>
    [
        .. Melody.Index().Where(note => note.Item > 0)
            .SelectMany(note => ((Layer[])[Tone(4 * beat, Note(note.Item + 12 * octave), 0.9f).Soft(0.012f) * gain])
                .Again(0.3f, 0.75f * beat).At(note.Index * beat)),
    ];

    /// <summary>A closed hat on every eighth: the clock is running.</summary>
    static Layer[] Ticking(float beat) =>
        [.. Enumerable.Range(0, Melody.Length * 2).Select(eighth => Hiss(0.04f, 7000, sharpness: 1.2f).At(eighth * beat / 2) * 0.3f)];

    /// <summary>The root of each chord, low, on every eighth.</summary>
    static Layer[] Pulse(float beat) =>
    [
        .. Chords.SelectMany((chord, bar) => Enumerable.Range(0, 8)
            .Select(eighth => Tone(beat / 2, Note(chord[0] - 12), 1.4f).Soft(0.004f).At((bar * 8 + eighth) * beat / 2) * 0.45f)),
    ];

    /// <summary>
    /// The upper notes of the chord go up an octave, so 57, 62, 65 become 69, 74, 77. Lasting 3.5
    /// beats, they leave half a beat before the next bar.
    /// </summary>
    static Layer[] Fanfare(float beat) =>
        [.. Chords.SelectMany((chord, bar) => Horns(3.5f * beat, [.. chord[1..].Select(key => key + 12)]).At(bar * 4 * beat, 0.5f))];

    /// <summary>
    /// Bass and pads outlast the four-beat bar, at 7 and 5 beats, so the harmony carries over the
    /// change of chord. Hushed and Light differ only in the drum on the first beat; Full adds a
    /// second drum at beat 2.5 and the hiss.
    /// </summary>
    static Layer[] Bar(int[] chord, float beat, Drums drums, bool picking) =>
    [
        Tone(7 * beat, Note(chord[0] - 12), 1.1f).Soft(0.03f) * 0.7f,
        .. chord[1..].SelectMany(key => (float[])[0.998f, 1.002f], (key, drift) =>
            Tone(5 * beat, Note(key) * drift, 0.8f).Swelling() * 0.07f),
        .. picking
            ? Picking.Select((tone, eighth) => Tone(2 * beat, Note(chord[tone]), 1.6f).Soft(0.004f).At(eighth * beat / 2) * 0.24f)
            : [],
        .. Drum.At(0, drums == Drums.Hushed ? 0.2f : 0.7f),
        .. drums == Drums.Full
            ? [.. Drum.At(2.5f * beat, 0.5f), .. ((Layer[])[Hiss(0.2f, 2200).At(beat) * 0.5f]).Again(1, 2 * beat)]
            : (Layer[])[],
    ];
}
