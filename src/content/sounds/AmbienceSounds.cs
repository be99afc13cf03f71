/*
 * Builds the looping ambience of maps and zones from synthesized layers. Register describes the
 * layers of each type, and Add wraps them in a cue with shared loop, fade and range settings.
 * Steady and Wind supply the continuous bed, while Scatter spreads single noises over the loop.
 */
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>The loops of a map's air and of its zones.</summary>
static class AmbienceSounds
{
    const float Loop = 12;

    public static void Register()
    {
        Add(AmbientType.LevelDefault, 0.13f, () =>
            [.. Wind(330), .. Scatter(4, at => [Crackle(3, 4500, 300).Swelling().At(at) * 0.1f]), .. Scatter(2, Chirps).At(0, 0.2f)]);
        Add(AmbientType.LevelDesert, 0.14f, () =>
            [.. Wind(240), .. Scatter(3, at => [Hiss(4, 620, 900, sharpness: 14).Swelling().At(at) * 0.35f])]);
        Add(AmbientType.Birds, 0.16f, () => Scatter(9, Chirps));
        Add(AmbientType.Pigeon, 0.18f, () =>
            Scatter(5, at => [Tone(0.2f, 380, 0.5f, 470).Swelling().At(at), Tone(0.55f, 480, 0.5f, 350).Swelling().At(at + 0.24f)]));
        Add(AmbientType.GarbageFlies, 0.06f, () => Scatter(10, at => [Tone(2.2f, 185 + at * 4, 5, 230 - at * 3).Swelling().At(at)]));
        // Ticks alternate between 1500 and 1150. The loop holds an even number of whole seconds,
        // so the alternation carries on across the seam.
        Add(AmbientType.Clock, 0.18f, () =>
            [.. Enumerable.Range(0, (int)Loop).SelectMany(second => Foley.Clack(second % 2 == 0 ? 1500 : 1150).At(second))]);
        Add(AmbientType.Building, 0.1f, () => [.. Steady(Hiss(Loop, 110)), .. Steady(Tone(Loop, 100, 1.2f) * 0.25f),
            .. Scatter(2, at => [Ring(1.5f, 170, 410).Soft(0.1f).At(at) * 0.5f])]);
        // Sixteen notes share the loop, one per 0.75 seconds, each answered an octave lower half a
        // beat later. Adding notes means changing both 16s.
        Add(AmbientType.RoomRadio, 0.12f, () =>
        [
            .. Steady(Crackle(Loop, 2500, 90) * 0.1f),
            .. ((int[])[69, 72, 76, 74, 72, 71, 69, 64, 65, 69, 72, 71, 68, 71, 76, 64]).SelectMany((key, beat) =>
                (Layer[])[Tone(1.4f, Note(key), 2).Soft(0.03f).At(beat * Loop / 16),
                    Tone(0.4f, Note(key - 12), 1).At((beat + 0.5f) * Loop / 16) * 0.4f]),
        ]);
    }

    /// <summary>
    /// The comparison relies on the order of AmbientType: members from LevelDesert onwards grow
    /// louder with the wind, and earlier ones ignore it.
    /// </summary>
    static void Add(AmbientType type, float volume, Func<Layer[]> layers) =>
        Cue.Add(EffectsContent.AmbienceEvent(type), () => new Cue(volume, layers()).Exact with
        {
            LoopSeconds = Loop,
            StopOn = "exit",
            FadeSeconds = 1.2f,
            Range = (5, 30),
            LouderWith = type >= AmbientType.LevelDesert ? ("wind", 0.6f) : null,
        });

    /// <summary>
    /// The layer should last a whole Loop. With the second copy 6 seconds later, the start and end
    /// of one fall in the middle of the other.
    /// </summary>
    static Layer[] Steady(Layer layer) => [layer.Swelling(), layer.Swelling().At(Loop / 2)];
    static Layer[] Wind(float hertz) =>
        [.. Steady(Hiss(Loop, hertz / 2)), .. Scatter(3, at => [Hiss(6, hertz, hertz * 1.7f, 1.5f).Swelling().At(at) * 0.7f])];

    /// <summary>
    /// The start time also varies the call: at 7.4 there are 3 + 7 % 3 = 4 notes, which start from
    /// 3666 hertz.
    /// </summary>
    static Layer[] Chirps(float at) =>
        [.. Enumerable.Range(0, 3 + (int)at % 3)
            .Select(i => Tone(0.07f, 3000 + at * 90, toHertz: 4300 - i * 260).Swelling().At(at + i * 0.11f))];

    /// <summary>
    /// Divides the loop into equal slots and places one noise in each, shifted by a hash. With
    /// three slots of 4 seconds, slot 1 and a hash of 0.5 give (1 + 0.5) * 12 / 3 = 6 seconds.
    /// </summary>
    static Layer[] Scatter(int count, Func<float, Layer[]> make) =>
        [.. Enumerable.Range(0, count).SelectMany(i => make((i + Noise.Hash(i, count)) * Loop / count))];
}
