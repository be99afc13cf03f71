/*
 * Reads the weapon rows once, turns each into parameters and answers lookups by id. Build picks a
 * builder by the row's type, then sets the fields that all weapons have in common. Find and Get
 * hand out the shared instances held in All, so a caller that wants to change figures must take a
 * fresh one from Build. GunFigures builds the guns and calls back here for damage and hit delay.
 */
namespace Korvena.Content;

/// <summary>Every weapon's figures. It touches no scene, so the server reads it as the client does.</summary>
public static class WeaponTable
{
    /// <summary>
    /// Static initializers run from top to bottom: All needs Rows, also for the blade inside Build,
    /// and ById needs All. Moving one above its source would make it read null.
    /// </summary>
    public static WeaponRows Rows { get; } = Tables.Read<WeaponRows>("weapons");

    public static IReadOnlyList<WeaponParameters> All { get; } = [.. Rows.All.Select(Build)];

    /// <summary>
    /// Two rows with the same id make this throw, and the whole class then fails to initialize.
    /// </summary>
    static readonly Dictionary<WeaponId, WeaponParameters> ById = All.ToDictionary(weapon => weapon.Id);

    public static BombParameters Bomb => Get<BombParameters>(WeaponId.Bomb);

    /// <summary>
    /// Gives null for an id that has no row, where Get throws.
    /// </summary>
    public static WeaponParameters? Find(WeaponId id) => ById.GetValueOrDefault(id);

    /// <summary>
    /// Throws for an unknown id and also when the weapon is not a T.
    /// </summary>
    public static T Get<T>(WeaponId id) where T : WeaponParameters => (T)ById[id];

    /// <summary>A record of the caller's own, which it may go on to change.</summary>
    internal static WeaponParameters Build(WeaponRow row)
    {
        // Knives are plain WeaponRows and take their figures from the one shared blade, so they
        // land in the last arm. A new row type needs its own arm, or it would be built as a knife.
        WeaponParameters weapon = row switch
        {
            GunRow gun => GunFigures.Build(gun),
            GrenadeRow grenade => BuildGrenade(grenade),
            BombRow bomb => BuildBomb(bomb),
            KitRow kit => new DefuseKitParameters { DefuseDuration = kit.Defuse, DefuseDistance = kit.Reach },
            _ => BuildKnife(Rows.Blade),
        };
        weapon.Id = row.Id;
        weapon.Name = row.Id.ToString();
        weapon.DisplayName = row.Name;
        weapon.Cost = row.Cost;
        weapon.WeaponTeam = row.Team;
        weapon.MovementRate = row.Speed;
        weapon.Inspectable = weapon is GunParameters or KnifeParameters;
        weapon.CustomAnimationName = row.MovesLike?.ToString() ?? "";
        // Without MovesLike a weapon uses its own id here.
        weapon.CustomAnimationWeaponId = row.MovesLike ?? row.Id;
        return weapon;
    }

    /// <summary>
    /// Divides only the distance by the unit: with a unit of 100, the pair [50, 0.8] becomes the
    /// key (0.5, 0.8). Blasts keep the default of 1.
    /// </summary>
    internal static Curve Falloff(float[][] pairs, float unit = 1) => Curve.Linear(
        [.. pairs.Select(pair => (pair[0] / unit, pair[1]))]);

    internal static Damage BuildDamage(DamageRow row, float[][]? falloff = null) => new()
    {
        HeadDamage = row.Head,
        ChestAndArmsDamage = row.Chest,
        StomachDamage = row.Stomach,
        LegsDamage = row.Legs,
        DistanceDamageMult = falloff is null ? null : Falloff(falloff, Damage.DistanceUnit),
    };

    internal static WeaponHitDelayParameters SlowDown(float first, float most) =>
        new() { MinHitAffect = first, MaxHitAffect = most, HitDuration = 0.45f, HitAffectDuration = 0.6f };

    static KnifeParameters BuildKnife(BladeRow blade)
    {
        // The rays that look for a player start behind the eye, so they are that much longer than the reach.
        var length = blade.Reach + KnifeHitControl.TriggerRaySetback;
        // Probes the middle, both sides and below, but not above.
        var rays = new KnifeHittingParameters
        {
            TriggerRayPoints = [new(0, 0, length), new(-0.16f, 0, length), new(0.16f, 0, length), new(0, -0.14f, length)],
            GridRelativeWidth = 0.5f,
            GridRelativeHeight = 0.36f,
            GridWidthLineCount = 7,
            GridHeightLineCount = 5,
            GridShapeCurve = Curve.Smooth((0, 0.55f), (0.5f, 0.1f)),
        };
        // Comes after the initializer, so that the call finds the grid's line counts and shape
        // already set.
        KnifeHitControl.InitializeRayGrid(rays);
        return new KnifeParameters
        {
            HitInterval = blade.Interval,
            TakeDuration = blade.Take,
            HitImpulse = 30,
            HitRadius = blade.Reach,
            ArmorPenetration = blade.ArmorPenetration,
            Damage = BuildDamage(blade.Damage),
            BackDamage = blade.BackDamage,
            HitParameters = rays,
            HitDelayParameters = SlowDown(0.4f, 0.55f),
        };
    }

    /// <summary>
    /// A grenade without a Blast gets zero radius, damage and impulse and a curve without keys.
    /// Throw divides speeds by Time.Step, so the parameters do not hold the table's metres a
    /// second.
    /// </summary>
    static GrenadeParameters BuildGrenade(GrenadeRow row) => new()
    {
        TakeDuration = row.Take,
        ThrowDuration = 0.45f,
        NearThrowDuration = 0.3f,
        ThrowByTap = row.ThrowByTap,
        NearThrowParameters = Throw(row.NearSpeed, lift: 0.22f, below: 0.25f),
        FarThrowParameters = Throw(row.FarSpeed, lift: 0.13f, below: 0.1f),
        DetonationType = row.Detonation,
        DetonationDuration = row.Fuse,
        DamageRadius = row.Blast?.Radius ?? 0,
        Damage = row.Blast?.Damage ?? 0,
        PenetrationPower = row.Blast?.Penetration ?? 0,
        ArmorPenetration = row.Blast?.ArmorPenetration ?? 0,
        Impulse = row.Blast?.Damage ?? 0,
        DamageCurve = Falloff(row.Blast?.Falloff ?? []),

        // A smoke grenade lies on while its cloud spreads; the others are gone with the bang.
        BackToPoolDelay = row.Detonation == DetonationType.AfterStoping ? 4 : 0,
        Unlimited = row.Unlimited,
        HitDelayParameters = SlowDown(0.45f, 0.55f),
    };

    /// <summary>Running adds half the thrower's speed, up to three metres a second.</summary>
    static GrenadeThrowParameters Throw(float speed, float lift, float below) =>
        new(new Vector3(0, -below, 0), lift, speed / Time.Step, 0.5f / Time.Step, 3 / Time.Step);

    /// <summary>
    /// Both bounds of the hit delay are 0.5, so it does not vary between them.
    /// </summary>
    static BombParameters BuildBomb(BombRow row) => new()
    {
        PlantDuration = row.Plant,
        DetonationDuration = row.Countdown,
        DamageRadius = row.Radius,
        Damage = row.Damage,
        DamageCurve = Falloff(row.Falloff),
        ArmorPenetrationCurve = Curve.Linear((0, 1), (1, 0.5f)),
        Impulse = 260,
        TakeDuration = row.Take,
        Spine2Offset = new TransformTR { pos = new Vector3(0, 0, -0.2f), rot = new Vector3(-90, 0, 0) },
        HitDelayParameters = SlowDown(0.5f, 0.5f),
    };
}
