/*
 * Registers short interface and match signals as cues built from synthesised layers. Register
 * pairs an event name and a volume with a recipe, and Add wraps the recipe in a delegate so the
 * layers are made when the cue is built, not at registration. Chime, Fanfare, Radio and Sleigh
 * turn notes or counts into timed layers, while drums and horns come from Music, so a change there
 * alters these signals too.
 */
using static Korvena.Content.Foley;
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>The menu's clicks and a match's signals.</summary>
static class InterfaceSounds
{
    public static void Register()
    {
        Add("UI/click", 0.16f, () => [.. Click(1900), Thump(0.05f, 520, 260) * 0.7f]);
        Add("UI/close", 0.16f, () => [.. Click(1300), Thump(0.09f, 380, 150), Whoosh(0.1f, 1500, 600) * 0.15f]);
        Add("UI/tab", 0.14f, () => [Whoosh(0.07f, 1200, 3000) * 0.3f, .. Click(2400).At(0.04f)]);
        Add("UI/open_case_click", 0.14f, () => [.. Click(3000), Ring(0.05f, 820, 1300)]);

        Add("Match/kill", 0.3f, () => [Thump(0.14f, 260, 80), .. Chime(0.06f, 83, 90)]);
        Add("Match/level_up", 0.3f, () => Chime(0.08f, 72, 76, 79, 84));
        Add("Match/reward_item", 0.3f, () => [.. Chime(0.06f, 79, 83, 86, 91, 95), Whoosh(0.6f, 3000, 9000) * 0.1f]);
        Add("Match/clock_tick", 0.22f, () => Clack(1400));
        Add("Match/warmup_tick", 0.22f, () => [.. Click(1800).At(0, 0.4f), .. Chime(0, 76)]);
        Add("Match/warmup_tick_finish", 0.34f, () => [.. Music.Drum, .. Music.Horns(1.4f, 57, 64, 69, 76)]);

        Add("Defuse/ct_win", 0.36f, () => Fanfare([55, 62, 67], [60, 64, 67, 72]));
        Add("Defuse/tr_win", 0.36f, () => Fanfare([53, 60, 65], [50, 57, 62, 65]));
        Add("Defuse/bomb_planted", 0.34f, () => [.. Music.Drum, .. Music.Horns(0.7f, 50, 56, 62).Again(0.9f, 0.45f, 0.9f)]);
        Add("Defuse/bomb_defused", 0.34f, () => [.. Chime(0.12f, 81, 76, 72), .. Music.Horns(1.6f, 57, 64, 73).At(0.35f)]);
        Add("Defuse/planting", 0.2f, () => Radio(76, 76));
        Add("Defuse/defusing", 0.2f, () => Radio(81, 86));

        Add("Santa/spawned", 0.32f, () => [.. Sleigh(8), .. Chime(0.16f, 76, 79, 72, 84)]);
        Add("Santa/kill", 0.3f, () => [.. Sleigh(3), .. Chime(0.07f, 84, 91)]);
    }

    static void Add(string name, float volume, Func<Layer[]> layers) => Cue.Add($"event:/{name}", () => new Cue(volume, layers()).Exact);

    /// <summary>
    /// Each key gives its note and a faint overtone near the third harmonic, started together. Key
    /// i starts at i * gap: a gap of 0.08 puts four keys at 0, 0.08, 0.16 and 0.24 s.
    /// </summary>
    static Layer[] Chime(float gap, params int[] keys) =>
        [.. keys.SelectMany((key, i) => ((Layer[])[Tone(0.9f, Note(key), 0.7f), Tone(0.35f, Note(key) * 3.01f) * 0.15f]).At(i * gap))];

    /// <summary>
    /// The drum and the answer share the 0.38 s offset so that they land together; move both or
    /// neither.
    /// </summary>
    static Layer[] Fanfare(int[] call, int[] answer) =>
        [.. Music.Horns(0.5f, call).Again(1, 0.18f), .. Music.Drum.At(0.38f), .. Music.Horns(2.6f, answer).At(0.38f)];
    static Layer[] Radio(int first, int second) =>
        [Crackle(0.45f, 2200, 1500).Swelling() * 0.25f, Tone(0.2f, Note(first), 2).At(0.05f), Tone(0.25f, Note(second), 2).At(0.2f)];
    /// <summary>
    /// Three rings make one shake. Integer division picks the shake and the remainder staggers its
    /// rings: i = 4 starts at 0.16 + 0.017 = 0.177 s.
    /// </summary>
    static Layer[] Sleigh(int shakes) =>
        [.. Enumerable.Range(0, shakes * 3).Select(i => Ring(0.25f, 5200, 6900, 8800).At(i / 3 * 0.16f + i % 3 * 0.017f) * 0.25f)];
}
