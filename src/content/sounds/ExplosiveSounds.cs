/*
 * Registers the sounds of grenades, snowballs, the bomb and the defusing kit. Handling sounds go
 * through AddBothViews, while explosions, ringing ears and bomb signals are added as single cues.
 * Bounce and Blast hold the settings that several of these sounds share, and Beep makes the stages
 * of the bomb's countdown.
 */
using static Korvena.Content.Foley;
using static Korvena.Content.SoundContent;
using static Korvena.Content.Synth;
using static Korvena.Content.WeaponSoundPaths;

namespace Korvena.Content;

/// <summary>Grenades, the bomb and the kit.</summary>
static class ExplosiveSounds
{
    public static void Register()
    {
        // The three groups share one drawing sound; the snowball gets a lower click, 500 instead
        // of 1500.
        foreach (var group in (string[])["Grenade", "Snowball", "Bomb"])
            AddBothViews($"{group}/deploy", () => new(0.18f, [Cloth(0.26f), .. Click(group == "Snowball" ? 500 : 1500).At(0.16f, 0.2f)]));
        // The ring starts at 0.07 seconds, just as the slide of that length ends.
        AddBothViews("Grenade/pin", () => new(0.25f, [.. Click(2600), Slide(0.07f, 3500, 6000), Ring(0.3f, 4700, 6900).At(0.07f) * 0.35f]));
        AddBothViews("Grenade/throw", () => new(0.25f, [Whoosh(0.26f, 350, 1100), Ring(0.2f, 2900, 4400).At(0.1f) * 0.3f]));
        AddBothViews("Snowball/throw", () => new(0.22f, [Whoosh(0.26f, 350, 1100), Crackle(0.08f, 2400, 500) * 0.4f]));
        // Grenade and snowball dress the same surface knocks differently, with a ring or with a
        // crackle, and Bounce adds the common settings.
        AddBothViews("Grenade/bounce", () => Bounce(OnEachSurface(0.8f, knock => [.. knock, Ring(0.14f, 1350, 2140, 3300) * 0.7f])));
        AddBothViews("Snowball/bounce", () => Bounce(OnEachSurface(0.6f, knock => [.. knock.At(0, 0.4f), Crackle(0.15f, 1800, 700)])));
        AddBothViews("Bomb/key", () =>
            new(0.16f, [.. Click(1800).At(0, 0.4f), Tone(0.16f, 1480, 0.8f), Tone(0.16f, 1110) * 0.6f]) { Jitter = 0.1f });
        AddBothViews("Bomb/armed", () =>
            new Cue(0.25f, [.. Clack(1100), Tone(0.2f, 1320, 1).At(0.05f), Tone(0.45f, 1980, 1).At(0.17f)]).Exact);
        AddBothViews("Kit/start", () =>
            new(0.35f, [Crackle(0.25f, 3400, 600).Swelling() * 0.4f, .. Click(2800).Again(0.8f, 0.12f).At(0.24f)]));

        Cue.Add(Explosion(WeaponId.GrenadeHE), () => Blast(0.9f, size: 1));
        // Size 2.4 stretches the low tail from 1.8 to 4.32 seconds. The with expression then
        // replaces the range and number of takes that Blast has set.
        Cue.Add(Explosion(WeaponId.Bomb), () => Blast(1, size: 2.4f) with { Takes = 1, Range = (30, 300) });
        Cue.Add(Explosion(WeaponId.GrenadeFlash), () =>
            new(0.75f, [Hiss(0.06f, 4500), Hiss(0.35f, 2200, 700), Thump(0.2f, 300, 80) * 0.7f, Hiss(1.3f, 1100, 400).Soft(0.04f) * 0.22f])
            { Drive = 2.6f, Range = (8, 90), Takes = 2 });
        Cue.Add(Explosion(WeaponId.GrenadeSmoke), () =>
            new(0.45f, [Thump(0.18f, 240, 80), Hiss(0.1f, 1500), Hiss(5, 5200, 2200).Soft(0.2f) * 0.6f]) { Range = (4, 45), Takes = 1 });
        Cue.Add(Explosion(WeaponId.GrenadeSnowball), () =>
            new(0.55f, [Thump(0.25f, 170, 55), Hiss(0.4f, 1300, 500) * 0.7f, Crackle(0.6f, 3800, 500) * 0.4f]) { Range = (4, 45) });

        // Two tones 6 hertz apart interfere, so the ringing wavers six times a second.
        Cue.Add(EarRinging, () => new Cue(0.1f, [Tone(5, 3700).Soft(0.05f), Tone(5, 3706).Soft(0.05f) * 0.4f]).Exact);
        // The second pair starts one second into the two-second loop at full strength, so its
        // middle bridges the seam. The cue has no end of its own and needs finish_ringing to stop.
        Cue.Add(DurableEarRinging, () =>
            new Cue(0.1f, [.. ((Layer[])[Tone(2, 3700).Swelling(), Tone(2, 3704).Swelling() * 0.3f]).Again(1, 1)]).Exact
            with
            { LoopSeconds = 2, StopOn = "finish_ringing", FadeSeconds = 1.5f, Range = (30, 100) });
        Cue.Add(BombDefused, () =>
            new Cue(0.4f, [.. Click(3000), Tone(1.2f, 1500, 0.8f, toHertz: 220).At(0.06f)]).Exact with { Range = (6, 60) });
        // The element parameter picks one of the seven sets. Beep treats 6 as the final whine, so
        // this count and its condition must change together.
        Cue.Add(BombBeep, () => new Cue(0.3f, [.. Enumerable.Range(0, 7).Select(Beep)]).Exact with { By = "element", Range = (5, 65) });
    }

    /// <summary>
    /// Expects one set of layers per surface, in the order OnEachSurface returns, because the
    /// surface parameter selects by position.
    /// </summary>
    static Cue Bounce(Layer[][] surfaces) =>
        new(0.25f, surfaces)
        { By = OrvelConstants.SurfaceType, LouderWith = ("velocity", 1.7f), Takes = 2, Range = (3, OrvelConstants.GrenadeDropDistance) };

    /// <summary>
    /// Size stretches durations and the delay of the echo but leaves the pitches alone. The opening
    /// crack and the start of the crackle stay fixed, so a larger blast begins just as sharply and
    /// lasts longer.
    /// </summary>
    static Cue Blast(float volume, float size) => new(volume,
    [
        Hiss(0.05f, 4000), Hiss(0.5f * size, 1400, 160, sharpness: 0.5f) * 1.5f, Thump(0.9f * size, 130, 32) * 1.8f,
        .. ((Layer[])[Hiss(1.8f * size, 260, 70).Soft(0.05f) * 0.7f]).Again(0.5f, 0.23f * size),
        Crackle(1.6f * size, 2600, 70).Soft(0.25f).At(0.15f) * 0.3f,
    ])
    { Drive = 2.8f, Range = (10, 130), Takes = 2 };

    /// <summary>Higher as the time runs out; the last is the rising whine before the blast.</summary>
    static Layer[] Beep(int urgency) => urgency < 6
        ? [Tone(0.22f, Note(95 + urgency), 0.6f), Tone(0.12f, Note(83 + urgency)) * 0.3f]
        : [.. Clack(1400), Tone(1.15f, 900, 1.2f, toHertz: 3800).Swelling()];
}
