/*
 * Builds the sound record of a weapon from its parameters in the weapon table. Build picks a
 * branch by parameter type; guns and grenades set their own events first, and Handling then adds
 * the deploy sounds and the sounds tied to animation moments. Shots and explosions have paths by
 * weapon, while handling sounds are shared by a group such as "Rifle". Sounds heard by the holder
 * and by others come in pairs, made with Fps and Tps.
 */
using static Korvena.Content.WeaponSoundPaths;
using static Quorlane.Brackmoor.Weapons.WeaponAnimationEventType;

namespace Korvena.Content;

/// <summary>Says which sound each weapon makes at each moment of its clips.</summary>
static class WeaponSoundRecords
{
    /// <summary>From this rate of fire a gun's shots run together into one repeating sound.</summary>
    const int BurstRate = 520;

    /// <summary>
    /// The limit is inclusive: a rate of 520 already counts as bursts. Such a gun gets a shells
    /// event and is not marked as single shot.
    /// </summary>
    public static bool FiresBursts(GunParameters gun) => gun.FireRate >= BurstRate;

    public static WeaponSoundParameters Build(WeaponId id) => WeaponTable.Get<WeaponParameters>(id) switch
    {
        GunParameters gun => Gun(gun),
        KnifeParameters => Handling(new KnifeSoundParameters(), "Knife", (Hit1, "swing"), (Hit2, "swing"), (Event1, "flourish")),
        GrenadeParameters grenade => Grenade(grenade.Id),
        BombParameters => Handling(
            new BombSoundParameters { BeepSoundEvent = BombBeep, DefusedEvent = BombDefused, DetonatedEvent = Explosion(id) },
            "Bomb", (Event1, "key"), (Event2, "armed")),
        _ => new WeaponSoundParameters { EventSounds = [Moment("Kit", GunLock1, "start")] },
    };

    static GunSoundParameters Gun(GunParameters gun)
    {
        var scope = $"{Folder}/scope";
        var sounds = new GunSoundParameters
        {
            FpsShotEvent = Fps(Shot(gun.Id)),
            TpsShotEvent = Tps(Shot(gun.Id)),
            FpsScopeEvent = gun.SightType == SightType.Default ? "" : Fps(scope),
            TpsScopeEvent = gun.SightType == SightType.Default ? "" : Tps(scope),
            ShellsEvent = FiresBursts(gun) ? Shells : "",
            IsFpsSingleShot = !FiresBursts(gun),
        };
        (WeaponAnimationEventType, string)[] action = [(GunLock1, "bolt_back"), (GunLock2, "bolt_forward")];
        // A gun loaded round by round has no magazine to take out, so MagazineIn plays a shell
        // going in instead.
        return gun.ReloadType == ReloadType.SingleRound
            ? Handling(sounds, "Shotgun", [.. action, (MagazineIn, "shell_in")])
            : Handling(
                sounds, gun.GunType == GunType.Pistol ? "Pistol" : "Rifle",
                [.. action, (MagazineOut, "magazine_out"), (MagazineIn, "magazine_in")]);
    }

    static GrenadeSoundParameters Grenade(WeaponId id)
    {
        // The group sets the bounce, deploy and hand sounds; the explosion still goes by the
        // weapon's own id.
        var group = id == WeaponId.GrenadeSnowball ? "Snowball" : "Grenade";
        var sounds = new GrenadeSoundParameters
        {
            ExplosionSoundEvent = Explosion(id),
            FpsDropSoundEvent = Fps($"{Folder}/{group}/bounce"),
            TpsDropSoundEvent = Tps($"{Folder}/{group}/bounce"),
            EarRingingDurationCurve = Curve.Linear((0, 3.5f), (1, 0.4f)),
        };
        (sounds.EarRingingType, sounds.EarRingingDistance) = id switch
        {
            WeaponId.GrenadeHE => (GrenadeEarRingingType.EarRinging, 4.5f),
            WeaponId.GrenadeFlash => (GrenadeEarRingingType.DurableEarRinging, 10f),
            _ => (GrenadeEarRingingType.None, 0f),
        };
        // A snowball has no pin, so it gets no sound for GunLock1.
        return id == WeaponId.GrenadeSnowball
            ? Handling(sounds, group, (Hit1, "throw"))
            : Handling(sounds, group, (Hit1, "throw"), (GunLock1, "pin"));
    }

    /// <summary>
    /// Fills in the object it is given and returns it as its own type, so callers can build and
    /// return in one expression.
    /// </summary>
    static T Handling<T>(
        T sounds, string group, params (WeaponAnimationEventType Moment, string Sound)[] moments) where T : WeaponSoundParameters
    {
        sounds.EventSounds = [.. moments.Select(entry => Moment(group, entry.Moment, entry.Sound))];
        sounds.FpsDeploySoundEvent = Fps($"{Folder}/{group}/deploy");
        sounds.TpsDeploySoundEvent = Tps($"{Folder}/{group}/deploy");
        return sounds;
    }

    /// <summary>
    /// "Rifle" with "bolt_back" gives event:/Weapons/Rifle/bolt_back_fps and the same path ending
    /// in _tps.
    /// </summary>
    static WeaponEventSound Moment(string group, WeaponAnimationEventType moment, string sound) =>
        new(moment, Fps($"{Folder}/{group}/{sound}"), Tps($"{Folder}/{group}/{sound}"));
}
