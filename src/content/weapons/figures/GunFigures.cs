/*
 * Expands one GunRow into a full GunParameters, mixing the row's numbers with constants that all
 * guns share. WeaponTable.Build calls Build and then fills in identity, cost and speed, which are
 * still unset on return. The helpers for flash, rings, spread, recoil and sight keep no state and
 * only return values. Damage and hit delay come from WeaponTable, so guns and knives get them the
 * same way.
 */
namespace Korvena.Content;

/// <summary>Spreads the few figures of a gun's row out into the curves and timings that the gun runs on.</summary>
static class GunFigures
{
    /// <summary>
    /// SpreadBySpeed puts its middle key here, a tenth of the way up: 0.2 standing and 4.2 running
    /// give 0.6 at this speed.
    /// </summary>
    const float WalkingSpeed = 1.6f;
    const float RunningSpeed = 4.6f;
    /// <summary>
    /// AccurateRange divides this by the tangent of the spread angle, so 0.2 degrees gives 34 once
    /// cut to a whole number. A shotgun uses a third of its cone, and the result stays between 3
    /// and 100.
    /// </summary>
    const float HeadRadius = 0.12f;

    // Slow guns finish their kick long before they can fire again.
    const float LongestKick = 0.11f;

    /// <summary>
    /// A null Shell marks a cartridge gun; ammunition, pellet rings and reload type all follow from
    /// it. The first hit delay figure is 0.12 plus chest damage over 200: 30 damage gives 0.27, and
    /// from 86 on it stays at 0.55. Climb 3 and kick 2 give a RecoilControl of 115 - 21 - 12 = 82.
    /// </summary>
    public static GunParameters Build(GunRow row) => new()
    {
        SightType = row.Sight,
        BulletTraceType = row.Tracer,
        MuzzleFlashType = FlashOf(row),
        Ammunition = new Ammunition(row.Magazine, row.Reserve),
        AmmunitionType = row.Shell is null ? AmmunitionType.Cartridge : AmmunitionType.ShotgunShell,
        ShotgunShellParameters = Rings(row.Shell?.Pellets ?? []),
        FireRate = row.Rate,

        Damage = WeaponTable.BuildDamage(row.Damage, row.Falloff),
        ArmorPenetration = row.ArmorPenetration,
        PenetrationPower = row.Penetration,
        Impulse = row.Damage.Chest,
        HitDelayParameters = WeaponTable.SlowDown(Math.Min(0.12f + row.Damage.Chest / 200f, 0.55f), 0.55f),

        RecoilParameters = Recoil(row),
        RecoilControl = (int)Maths.Clamp(115 - 7 * row.Recoil.Climb - 6 * row.Recoil.Kick, 10, 95),
        AccuracyAdditiveCurve = SpreadBySpeed(row.Spread.Still, row.Spread.Running),
        AdditiveNoAimDispertionCurve = SpreadBySpeed(row.Spread.Hip, row.Spread.Hip + row.Spread.Running),
        AccurateRange = AccurateRange(row),
        RecoilMultOnCrouch = 0.85f,
        AccuracyMultOnCrouch = 0.75f,
        RecoilAimMult = 0.8f,
        AccuracyAimMult = 0.7f,
        RecoilAimMultOnCrouch = 0.7f,
        AccuracyAimMultOnCrouch = 0.55f,

        ScopeAimSensitivityMult = row.Sight == SightType.Default ? 1 : 0.4f,
        GunSightViewParameters = SightView(),

        TakeDuration = row.Take,
        PreReloadTime = Math.Min(60f / row.Rate, 0.35f),
        ReloadType = row.Shell is null ? ReloadType.Magazine : ReloadType.SingleRound,
        ReloadDuration = row.Reload,
        MagazineInsertTime = row.Reload * 0.62f,
        ReloadStartOffset = 0.35f,
        RoundInsertDuration = row.Reload,
        RoundInsertOffset = row.Reload * -0.3f,
    };

    /// <summary>
    /// The order decides: a silencer removes the flash even from a scoped gun or a shotgun, which
    /// would otherwise match the next case.
    /// </summary>
    static MuzzleFlashType FlashOf(GunRow row) =>
        row.Silenced ? MuzzleFlashType.None
        : row.Sight == SightType.SniperScope || row.Shell is not null ? MuzzleFlashType.SniperType1
        : MuzzleFlashType.PistolType1;

    /// <summary>
    /// Spaces the rings evenly up to 1, so three rings land at 1/3, 2/3 and 1. An empty array
    /// yields no rings.
    /// </summary>
    static ShotgunShellParameters Rings(int[] pellets) =>
        new([.. pellets.Select((count, ring) => new ShotDispertion(count, (ring + 1f) / pellets.Length))]);

    /// <summary>Creeping costs next to nothing; running costs everything.</summary>
    static Curve SpreadBySpeed(float still, float running) =>
        Curve.Linear((0, still), (WalkingSpeed, Maths.Lerp(still, running, 0.1f)), (RunningSpeed, running));

    /// <summary>How far away a first shot is still sure to hit a head.</summary>
    static int AccurateRange(GunRow row) =>
        (int)Maths.Clamp(HeadRadius / MathF.Tan((row.Shell?.Cone / 3 ?? row.Spread.Still) * Maths.DegToRad), 3, 100);

    /// <summary>
    /// Four pattern entries get keys at 0.25, 0.5, 0.75 and 1, behind a zero at 0, so a burst
    /// starts without drift. With 20 shots, each step is 0.05. A rate of 600 gives a kick of 0.1;
    /// at 300 the cap of 0.11 replaces 0.2.
    /// </summary>
    static RecoilParameters Recoil(GunRow row)
    {
        var (recoil, cone) = (row.Recoil, row.Shell?.Cone ?? 0);
        return new RecoilParameters
        {
            VerticalRange = recoil.Climb,
            HorizontalRange = recoil.Sway,
            XAxisDeviation = Curve.Linear((0, 0), (0.07f, 0.14f), (0.25f, 0.74f), (0.4f, 0.92f), (1, 1)),
            YAxisDeviation =
                Curve.Smooth([(0, 0), .. recoil.Pattern.Select((drift, i) => ((i + 1f) / recoil.Pattern.Length, drift))]),
            RecoilAccelerationCurve = Curve.Linear((0, 0), (1, 1)),
            RecoilAccelDuration = Math.Min(60f / row.Rate, LongestKick),
            RecoilAccelStep = 1f / recoil.Shots,
            ProgressFallbackCurve = Curve.Smooth((0, 1), (0.45f, 0.4f), (1, 0)),
            FallbackDurationCurve = Curve.Linear((0, 0.5f), (0.4f, 1)),
            MaxFallbackDuration = recoil.Settle,
            RelativeDispertionCurve = Curve.Linear((0, cone), (0.5f, cone + row.Spread.Sustained)),
            CameraDeviationCoeff = 0.55f,
            MaxApproachSpeed = recoil.Kick,
        };
    }

    static GunSightViewParameters SightView() => new()
    {
        AimingStartDuration = 0.22f,
        AimingEndDuration = 0.18f,
        CameraTRNearingCurve = Curve.Smooth((0, 0), (1, 1)),
        CameraFovNearingCurve = Curve.Smooth((0, 0), (1, 1)),
        AimingFov = 30,

        // The housing stays to frame the dot; only its opaque glass goes.
        SightDisbleNt = float.MaxValue,
        SightLenseDisbleNt = 0.6f,
        SightEnableNt = 0.1f,
        SightLenseEnableNt = 0.35f,
        ShakeAnimationSpeedCurve = Curve.Linear((0, 0.25f), (RunningSpeed, 1.4f)),
        ShakeAnimationMultCurve = Curve.Linear((0, 0.02f), (RunningSpeed, 0.22f)),
        XAxisShakeAnimationCurve = Curve.Smooth((0, -1), (0.5f, 1), (1, -1)),
        YAxisShakeAnimationCurve = Curve.Smooth((0, 0.4f), (0.25f, -0.4f), (0.5f, 0.4f), (0.75f, -0.4f), (1, 0.4f)),
        RotationDeviationCurve = Curve.Linear((0, 0), (1, 0.35f)),
        XAxisShotAnimationCurve = Kick(0.08f),
        YAxisShotAnimationCurve = Kick(0.08f),
        ZAxisShotAnimationCurve = Kick(0.9f),
        TransitionDuration = 0.05f,
    };

    static Curve Kick(float centimetres) => Curve.Smooth((0, 0), (0.03f, centimetres), (0.16f, 0));
}
