/*
 * Registers the bomb's extended parameters and fits its lamp. The beep steps are fractions of the
 * detonation time in WeaponTable, so changing that time rescales the whole rhythm.
 */
namespace Korvena.Content;

/// <summary>The planted bomb's countdown, lamp and explosion.</summary>
static class BombContent
{
    public static void Register() => Assets.Add(WeaponUtility.GetPath(WeaponId.Bomb, WeaponUtility.ExtendedParameters), () =>
    {
        var countdown = WeaponTable.Bomb.DetonationDuration;
        // BeepSteps pairs a falling share of the countdown with a shrinking interval. A countdown
        // of 40 would give steps at 40, 30, 20, 12.8, 8 and 4, with intervals going from 1 down to
        // 0.15.
        return new BombExtendedParameters
        {
            ExplosionParticle = Blasts.Explosion(size: 5),
            BombOffset = new Vector3(0, 0.04f, 0),
            ExplosionParticleOffset = new Vector3(0, 0.2f, 0),
            BeepSteps =
            [
                new(countdown, 1), new(countdown * 0.75f, 0.8f), new(countdown * 0.5f, 0.58f),
                new(countdown * 0.32f, 0.4f), new(countdown * 0.2f, 0.26f), new(countdown * 0.1f, 0.15f),
            ],
            FinalClipTime = 1.2f,
            PlantedIndicatorBrightness = 2,
            PlantedIndicatorFlare = new Flare { Color = Color.Hex(0xFF2A1A), Size = 0.085f },
            DetonatedIndicatorFlare = new Flare { Color = Color.Hex(0xFFF2D0), Size = 0.16f },
        };
    });

    /// <summary>Puts the blinking lamp on the bomb's model.</summary>
    public static void AddLamp(Transform model, Vector3 position)
    {
        var lamp = new SceneObject("Lamp", model);
        lamp.Transform.LocalPosition = position;
        // The flare starts disabled, so the lamp is dark until something enables it.
        lamp.AddComponent<LensFlare>(flare => flare.Enabled = false);
        lamp.AddComponent<BombIndicator>();
    }
}
