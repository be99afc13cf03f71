/*
 * Registers the sounds of feet and of hits on a body. Footsteps, jumps and landings go through
 * AddFeet, which takes a knock for each surface and lets the caller dress it with cloth and
 * clicks. Hits and death are built on Flesh. Names ending in _tps are the louder or equal
 * counterparts of the plain ones.
 */
using static Korvena.Content.Foley;
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>Feet, and hits on a body.</summary>
static class BodySounds
{
    const string Folder = "event:/Player";

    public static void Register()
    {
        AddFeet("footstep_ct", 0.13f, 1, knock => Step(knock, gearHertz: 2600));
        AddFeet("footstep_tr", 0.13f, 1.15f, knock => Step(knock, gearHertz: 1700));
        AddFeet("footstep_tps", 0.36f, 1.1f, knock => Step(knock, gearHertz: 2100));
        // The volume applies to jumps and landings, giving 0.14 and 0.28 for a jump; the hits
        // below keep fixed volumes in both views.
        foreach (var (view, volume) in ((string, float)[])[("", 0.2f), ("_tps", 0.4f)])
        {
            AddFeet($"jump{view}", volume * 0.7f, 0.9f, knock => [.. knock, Cloth(0.28f) * 2]);
            AddFeet($"land{view}", volume * 1.3f, 1.7f, knock =>
                [.. knock.Again(0.7f, 0.035f), Thump(0.2f, 110, 45), Cloth(0.22f), .. Click(2000).At(0.07f, 0.15f)]);

            Cue.Add($"{Folder}/hit_body{view}", () => new(0.45f, Flesh(1)) { Drive = 1.8f });
            Cue.Add($"{Folder}/knife_body{view}", () => new(0.45f, [.. Flesh(0.8f), Hiss(0.18f, 3600, 1200, sharpness: 3) * 0.7f]));
            // The helmet parameter picks one of the two sets: plain flesh first, then softer flesh
            // under a metallic ring. Their order is therefore significant.
            Cue.Add($"{Folder}/hit_head{view}", () => new(0.5f,
                [.. Flesh(1.4f), Crackle(0.14f, 2200, 900)],
                [.. Flesh(1.2f).At(0, 0.6f), Hiss(0.02f, 6000), Ring(0.42f, 2350, 3480, 5100)])
            { By = "helmet", Drive = 1.6f, Range = (4, 30) });
        }

        Cue.Add($"{Folder}/death", () => new(0.45f,
            [Hiss(0.5f, 750, 420, sharpness: 4).Soft(0.04f) * 0.5f, Cloth(0.5f),
                .. Flesh(0.6f).Again(0.6f, 0.16f).At(0.42f), .. Clack(1100).At(0.62f, 0.3f)]));
    }

    /// <summary>
    /// The weight lengthens the knocks, and make runs once per surface. The sets must stay in
    /// surface order because By selects among them.
    /// </summary>
    static void AddFeet(string name, float volume, float weight, Func<Layer[], Layer[]> make) => Cue.Add($"{Folder}/{name}", () =>
        new(volume, OnEachSurface(weight, make))
        { By = OrvelConstants.SurfaceType, Jitter = 0.08f, Range = (3, OrvelConstants.FootstepDistance) });

    /// <summary>Heel, then toe, with the gear shifting.</summary>
    static Layer[] Step(Layer[] knock, float gearHertz) =>
        [.. knock.Again(0.5f, 0.055f), Cloth(0.16f) * 0.6f, .. Click(gearHertz).At(0.08f, 0.06f)];

    /// <summary>
    /// Pitch scales the thump and the start of the longer hiss, whose end stays at 350: a pitch of
    /// 1.4 gives a thump from 294 to 91.
    /// </summary>
    static Layer[] Flesh(float pitch) =>
        [Thump(0.14f, 210 * pitch, 65 * pitch), Hiss(0.09f, 900 * pitch, 350) * 0.9f, Hiss(0.02f, 2800) * 0.4f];
}
