/*
 * Registers the sounds of guns and knives: shots, handling, shells, pick-up, drop and impacts.
 * Shots are computed by Shot from the weapon table, so a new gun row gets its sound without
 * further code. Handling is shared by group, and RegisterHandling derives a whole set from one
 * frequency. Impacts and drops hold one set of layers per surface.
 */
using static Korvena.Content.Foley;
using static Korvena.Content.SoundContent;
using static Korvena.Content.Synth;

namespace Korvena.Content;

/// <summary>Shots, the handling of guns and knives, and what they hit.</summary>
static class GunSounds
{
    public static void Register()
    {
        // Shots are registered separately for the two views because isOwn changes the mix. The
        // loop variable is new in each pass, so every lambda keeps its own gun.
        foreach (var gun in WeaponTable.Rows.Guns)
        {
            Cue.Add(WeaponSoundPaths.Fps(WeaponSoundPaths.Shot(gun.Id)), () => Shot(gun, isOwn: true));
            Cue.Add(WeaponSoundPaths.Tps(WeaponSoundPaths.Shot(gun.Id)), () => Shot(gun, isOwn: false));
        }

        RegisterHandling("Pistol", 2300);
        RegisterHandling("Rifle", 1600);
        RegisterHandling("Shotgun", 1150);
        AddBothViews("Shotgun/shell_in", () => new(0.3f, [Slide(0.08f, 900, 1700), .. Clack(950).At(0.07f)]));
        // The scope_stop parameter chooses between the two sets, the first for raising the scope
        // and the second for lowering it.
        AddBothViews("scope", () =>
            new(0.16f, [Cloth(0.14f), .. Click(2700).At(0.09f, 0.4f)], [Cloth(0.12f), .. Click(2100).At(0, 0.3f)]) { By = "scope_stop" });
        AddBothViews("Knife/deploy", () => new(0.22f, [Slide(0.2f, 3000, 7000), Ring(0.6f, 4100, 6230, 8700).At(0.14f) * 0.2f]));
        AddBothViews("Knife/swing", () => new(0.3f, [Whoosh(0.2f, 500, 2200), Whoosh(0.1f, 3200, 1800).At(0.09f) * 0.3f]));
        AddBothViews("Knife/flourish", () => new(0.15f, [Whoosh(0.14f, 900, 2600) * 0.5f, .. Click(3400).At(0.15f, 0.6f)]));

        // Repeats every 0.13 seconds until stop_burst arrives, the same signal that ends a burst
        // of shots.
        Cue.Add(WeaponSoundPaths.Shells, () => new(0.06f, ((Layer[])[Ring(0.11f, 5200, 7400, 9900).At(0.3f)]).Again(0.5f, 0.11f, 0.18f))
        { RepeatSeconds = 0.13f, StopOn = "stop_burst", Jitter = 0.12f });
        Cue.Add(WeaponSoundPaths.PickUp, () => new(0.3f, [Cloth(0.18f), .. Clack(1300).At(0.08f, 0.6f), .. Click(2200).At(0.17f, 0.4f)]));
        Cue.Add(WeaponSoundPaths.Drop, () => new(0.45f, OnEachSurface(1.2f, knock => [.. knock, .. Clack(1200).Again(0.45f, 0.09f, 0.14f)]))
        { By = OrvelConstants.SurfaceType, LouderWith = ("velocity", 0.45f), Range = (2, OrvelConstants.WeaponDropDistance) });

        RegisterImpacts();
    }

    /// <summary>
    /// A crack, a blast, a thump, the action cycling, and the street's answer. Harder-hitting guns are deeper and longer.
    /// </summary>
    static Cue Shot(GunRow row, bool isOwn)
    {
        var gun = WeaponTable.Get<GunParameters>(row.Id);
        // Calibre runs from 0 at 15 chest damage to 1 at 100, and rifles gain 0.25. A chest damage
        // of 49 gives 34 / 85 = 0.4, or 0.65 for a rifle. Guns with a shell take a fixed 0.9,
        // whatever their damage.
        var calibre = row.Shell is null ? Maths.InverseLerp(15, 100, row.Damage.Chest) + (gun.GunType == GunType.Rifels ? 0.25f : 0) : 0.9f;
        // A higher calibre lowers the pitch: 0.65 gives 0.858. The hash of the weapon's id then
        // shifts it, by up to a tenth either way for a hash between 0 and 1, so guns of equal
        // damage differ while both views of one gun agree.
        var pitch = Maths.Lerp(1.3f, 0.62f, calibre) * (0.9f + 0.2f * Noise.Hash((int)row.Id, 3));
        var length = Maths.Lerp(0.7f, 2.1f, calibre);

        // A silenced report ignores isOwn, calibre and pitch. Otherwise the player's own shot has
        // more crack, thump and mechanism, and another player's has more of the echoing tail, 0.36
        // against 0.16.
        Layer[] report = row.Silenced
            ? [Hiss(0.1f, 1900, 700), Thump(0.08f, 260, 90) * 0.7f, .. Clack(2100).At(0.02f, 0.7f)]
            :
            [
                Hiss(0.025f, 5200) * (isOwn ? 1 : 0.5f),
                Hiss(0.17f * length, 1900 * pitch, 420 * pitch, sharpness: 0.55f) * 1.3f,
                Thump(0.16f * length, 250 * pitch, 52 * pitch) * (isOwn ? 1.3f : 0.6f),
                .. Clack(2200 * pitch).At(0.035f, isOwn ? 0.22f : 0.04f),
                .. ((Layer[])[Hiss(0.55f * length, 800 * pitch, 260).Soft(0.02f).At(0.04f) * (isOwn ? 0.16f : 0.36f)])
                .Again(0.55f, 0.13f, 0.29f),
            ];

        // Guns that fire bursts repeat at their fire interval, so the sound keeps pace with the
        // shots until stop_burst; the others get 0. Volume grows with calibre, about 0.62 at 0.65,
        // except for silenced guns.
        return new Cue(row.Silenced ? 0.3f : Maths.Lerp(0.42f, 0.72f, calibre), report)
        {
            Drive = row.Silenced ? 1.2f : 2.6f,
            Range = row.Silenced ? (2, 30) : (8, OrvelConstants.ShootingDistance + 25),
            RepeatSeconds = WeaponSoundRecords.FiresBursts(gun) ? gun.FireInterval : 0,
            StopOn = "stop_burst",
            FadeSeconds = 1,
        };
    }

    /// <summary>
    /// One frequency sets the character of the group: the higher it is, the lighter the gun sounds.
    /// Timings are the same for the three groups.
    /// </summary>
    static void RegisterHandling(string group, float hertz)
    {
        AddBothViews($"{group}/deploy", () =>
            new(0.24f, [Cloth(0.25f), .. Click(hertz * 1.3f).At(0.12f, 0.4f), .. Clack(hertz).At(0.24f, 0.7f)]));
        AddBothViews($"{group}/magazine_out", () =>
            new(0.28f, [.. Click(hertz * 1.4f), Slide(0.16f, hertz, hertz / 2).At(0.03f), Cloth(0.2f).At(0.1f)]));
        // The clack starts at 0.06, just before the slide ends at 0.07, so the magazine seems to
        // seat at the end of its travel.
        AddBothViews($"{group}/magazine_in", () =>
            new(0.36f, [Slide(0.07f, hertz / 2, hertz), .. Clack(hertz * 0.8f).At(0.06f), .. Click(hertz * 1.5f).At(0.085f, 0.6f)]));
        // Pulling back slides up from hertz to twice that; bolt_forward mirrors it downwards in
        // half the time.
        AddBothViews($"{group}/bolt_back", () =>
            new(0.3f, [.. Click(hertz).At(0, 0.5f), Slide(0.1f, hertz, hertz * 2), .. Clack(hertz * 1.2f).At(0.09f, 0.7f)]));
        AddBothViews($"{group}/bolt_forward", () => new(0.38f,
            [Slide(0.05f, hertz * 2, hertz), .. Clack(hertz).At(0.045f), Ring(0.2f, hertz * 1.9f, hertz * 2.7f).At(0.05f) * 0.15f]));
    }

    static void RegisterImpacts()
    {
        // The uneven multiples make the ring metallic; callers vary its length and base for
        // different metals.
        static Layer[] Metal(float seconds, float hertz) =>
            [Hiss(0.02f, 5000), Ring(seconds, hertz, hertz * 1.59f, hertz * 2.9f, hertz * 4.4f)];

        // Eight sets, written out here instead of coming from Foley.Knocks, which has four. The
        // surface parameter selects by position, so inserting or reordering sets changes which
        // surface gets which sound.
        Cue.Add("event:/Impacts/bullet", () => new(0.32f,
            [Hiss(0.05f, 3000), Thump(0.05f, 400, 150) * 0.6f, Crackle(0.35f, 3600, 120) * 0.4f],
            [Thump(0.1f, 220, 70), Hiss(0.1f, 700), Crackle(0.3f, 1900, 200) * 0.3f],
            [Ring(0.1f, 380, 640, 1100), Hiss(0.03f, 2200), Crackle(0.16f, 2800, 240) * 0.5f],
            Metal(0.16f, 620), Metal(0.5f, 880),
            [Hiss(0.06f, 6500), Crackle(0.5f, 7200, 110), .. Metal(0.2f, 3100).Again(0.5f, 0.07f, 0.16f).At(0, 0.4f)],
            [.. Metal(0.3f, 1250), Tone(0.25f, 3600, toHertz: 1700).Soft(0.02f) * 0.2f], Metal(0.2f, 430))
        { By = OrvelConstants.SurfaceType, Jitter = 0.1f, Takes = 2, Range = (3, 14) });
        // Reuses the shared knocks and lays a blade's scrape and ring over each of them.
        Cue.Add("event:/Impacts/knife", () =>
            new(0.35f, OnEachSurface(1, knock => [.. knock, Hiss(0.12f, 5200, 3000, 4) * 0.6f, Ring(0.2f, 3900, 5800) * 0.25f]))
            { By = OrvelConstants.SurfaceType, Range = (2, 16) });
        Cue.Add("event:/Impacts/whiz", () =>
            new(0.3f, [Hiss(0.012f, 6000), Hiss(0.22f, 4200, 900, sharpness: 7).Soft(0.025f)]) { Jitter = 0.15f });
    }
}
