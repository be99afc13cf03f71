/*
 * Registers the tuning of impacts, muzzle flashes, tracers, death, focus, highlight and ambience
 * under the keys in Constants. Register hands over the building methods themselves, not their
 * results. The impact and shot assets come from ImpactEffects and ShotEffects, while the plainer
 * ones are built here from curves and constants.
 */
namespace Korvena.Content;

/// <summary>The parameter assets of shots, deaths and ambience.</summary>
public static class EffectsContent
{
    public static void Register()
    {
        Assets.Add(Constants.SurfaceImpactParams, ImpactEffects.Surfaces);
        Assets.Add(Constants.CharacterImpactParams, ImpactEffects.Blood);
        Assets.Add(Constants.MuzzleFlashParams, ShotEffects.Flashes);
        Assets.Add(Constants.BulletTraceParams, ShotEffects.Tracers);
        Assets.Add(Constants.PlayerDieEffectParameters, DieEffect);
        Assets.Add(Constants.PlayerFocusEffectParameters, FocusEffect);
        Assets.Add(Constants.HighlightEffectParameters, Highlight);
        Assets.Add(Constants.AmbientSoundParameters, Ambience);
    }

    /// <summary>
    /// The enum member's name becomes the last part of the path, so renaming a member of
    /// AmbientType also changes the sound event that is asked for.
    /// </summary>
    public static string AmbienceEvent(AmbientType type) => $"event:/Ambience/{type}";

    static PlayerDieEffectParameters DieEffect() => new()
    {
        EffectDuration = 1.6f,
        InitialOffset = new(0, 0.7f, -0.6f),
        YAxisProjectionCurve = Curve.Smooth((0, 0.7f), (1, 1.6f)),
        DistancingCurve = Curve.Smooth((0, 0.6f), (0.5f, 2.1f), (1, 2.5f)),
        XAxisRotationCurve = Curve.Smooth((0, 8), (0.4f, 20), (1, 16)),
        AnimatorController = Graphs.OnTriggers(("DieEffect", Clip.Once(0.6f).Twist("", t => new(0, 0, 9 * MathF.Sin(t * MathF.PI))))),
    };

    static PlayerFocusEffectParameters FocusEffect() => new()
    {
        CharacterForwardOffset = 2.4f,
        CharacterHeightOffset = 1.25f,
        DistancingCurve = Curve.Smooth((0, 0), (0.85f, 1)),
        DurationCurve = Curve.Linear((3, 0.45f), (60, 0.9f)),
        CameraLocalAnglesCorrectingCurve = Curve.Smooth((0, 0), (0.6f, 1)),
    };

    /// <summary>
    /// Unlit and free of fog, the tint does not change with the light or the distance.
    /// </summary>
    static HighlightEffectParameters Highlight() => new()
    {
        EnemyMaterial = new()
        {
            Shading = Shading.Unlit,
            Blend = Blend.Alpha,
            ThroughWalls = true,
            Fogged = false,
            Color = Theme.Danger.WithAlpha(0.45f),
        },
    };

    /// <summary>
    /// Makes one entry for each ambient type but Unknown. ExitByParameter compares enum values, so
    /// it is true just for types numbered below LevelDesert; a new member's place in AmbientType
    /// decides which way it falls.
    /// </summary>
    static AmbientSoundParameters Ambience() => new()
    {
        _parameters =
        [
            .. Enum.GetValues<AmbientType>().Except([AmbientType.Unknown])
                .Select(type =>
                    new AmbientSoundParameters.Parameter(type, AmbienceEvent(type), ExitByParameter: type < AmbientType.LevelDesert)),
        ],
    };
}
