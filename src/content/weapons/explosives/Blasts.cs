/*
 * Builds the particle effects for explosions, flashes, smoke and snow. A public method lists
 * layers as pairs of material and settings; Puffs, Flare, Sparks and Crumbs supply base settings
 * which the layers adjust using with-expressions. Effect then turns the list into a small tree of
 * scene objects and returns the Particles of the first layer. Materials are built on first use and
 * shared between effects, so altering one changes every effect that uses it.
 */
namespace Korvena.Content;

/// <summary>The particle templates of grenades and the bomb. Each points up; few, large particles keep them cheap to draw.</summary>
static class Blasts
{
    /// <summary>
    /// GrenadeContent also times the smoke's particles and its screen effect by this, so puffs and
    /// veil end together.
    /// </summary>
    public const float SmokeDuration = 16;
    /// <summary>
    /// The puffs in Smoke are sized by their own numbers and do not read this. Changing it moves
    /// the radius GrenadeContent uses but not the visible cloud, so adjust both.
    /// </summary>
    public const float SmokeRadius = 4;

    public static readonly Color SmokeColor = Color.Hex(0xC4C2BC);

    static readonly Vector3 Gravity = new(0, -9.8f, 0);
    /// <summary>
    /// Multiplies the size over a particle's life: it starts at 0.35, opens quickly to 0.75 by 15 %
    /// of the life, then grows slowly to 1.2.
    /// </summary>
    static readonly Curve Swell = Curve.Linear((0, 0.35f), (0.15f, 0.75f), (1, 1.2f));
    static readonly Curve Shrink = Curve.Linear((0, 1), (0.7f, 0.8f), (1, 0));
    static readonly Gradient FadeOut = new(Color.White, Color.White.WithAlpha(0));

    /// <summary>
    /// The order values put the additive flame, glow and glare after the alpha-blended smoke, which
    /// keeps the default 0.
    /// </summary>
    static Material Cloud => field ??= Unlit(BlastPictures.Puffs, Blend.Alpha);
    static Material Flame => field ??= Unlit(BlastPictures.Puffs, Blend.Additive, order: 1);
    static Material Glow => field ??= Unlit(SoftDot.Texture, Blend.Additive, order: 2);
    static Material Glare => field ??= Unlit(BlastPictures.Star, Blend.Additive, order: 2);
    static Material Wave => field ??= Unlit(BlastPictures.Ring, Blend.Alpha);
    static Material Chips => field ??= Unlit(BlastPictures.Chip, Blend.Alpha);

    /// <param name="size">1 for a hand grenade.</param>
    public static Particles Explosion(float size)
    {
        // Distances grow with size but durations only with its root, so a large blast looks slower
        // and heavier. Size 5 gives a factor of about 2.24, and its longest smoke lives 2.6 * 2.24
        // = 5.8 s.
        var time = MathF.Sqrt(size);
        // At size 1 the last puffs die by 0.04 + 2.6 = 2.64 s, within the 2.8 s of
        // ParticleDuration in GrenadeContent. Lengthen both together.
        return Effect("Explosion",
            (Cloud, Puffs(12, Color.Hex(0x37322E), Color.Hex(0x6B6157), size * 2.8f, time * 2.6f) with
            {
                Angle = (0, 78),
                Speed = (1.5f * size, 7 * size),
                Drag = 3.2f,
                Acceleration = new(0, 2, 0),
                Delay = 0.04f,
            }),
            (Cloud, Puffs(8, Color.Hex(0x9C8A72, 0.7f), Color.Hex(0xB9A78C, 0.6f), size * 1.5f, time * 1.5f) with
            {
                Angle = (78, 86),
                Speed = (9 * size, 13 * size),
                Drag = 4.5f,
            }),
            (Flame, Puffs(9, Color.White, Color.White, size * 2.6f, time * 0.55f) with
            {
                Angle = (0, 80),
                Speed = (3 * size, 10 * size),
                Drag = 6,
                Acceleration = new(0, 5, 0),
                ColorOverLife = new(
                    (0, Color.Hex(0xFFE9B0)), (0.25f, Color.Hex(0xFF9A32)), (0.6f, Color.Hex(0xB83C12, 0.6f)), (1, Color.Hex(0x40100A, 0))),
            }),
            (Wave, new ParticleSettings
            {
                Burst = 1,
                Lifetime = 0.3f * time,
                Speed = 0,
                Angle = 0,
                Radius = 0.1f,
                Size = 10 * size,
                Facing = ParticleFacing.Emitter,
                SizeOverLife = Curve.Linear((0, 0.1f), (0.4f, 0.7f), (1, 1)),
                Color = Color.Hex(0xF5E3C4, 0.55f),
                ColorOverLife = FadeOut,
            }),
            (Glare, Flare(Color.Hex(0xFFD9A0), 7 * size, 0.13f * time)),
            (Glow, Sparks(34, Color.Hex(0xFFC266), 19 * time, 0.06f * time)),
            (Chips, Crumbs(18, Color.Hex(0x3C352E), 10 * time, 0.13f * time, 1.3f)));
    }

    /// <summary>
    /// The longest puff lives 1.6 s, just inside the 1.7 s GrenadeContent allows. The sparks widen
    /// their angle to 180 so that they fly in all directions rather than upwards only.
    /// </summary>
    public static Particles Flash() => Effect("Flash",
        (Cloud, Puffs(4, Color.Hex(0xDAD8D2, 0.6f), Color.Hex(0xBDBBB6, 0.5f), 1.1f, 1.6f) with
        {
            Angle = (0, 120),
            Speed = (1, 2.5f),
            Drag = 3.5f,
            Acceleration = new(0, 1, 0),
        }),
        (Glare, Flare(Color.White, 9, 0.16f)),
        (Glow, Flare(Color.Hex(0xDCE8FF), 4.5f, 0.22f)),
        (Glow, Sparks(22, Color.Hex(0xFFF6DC), 11, 0.04f) with { Angle = (0, 180) }));

    /// <summary>A dome of puffs that lives as long as the smoke, with a jet from the can while it spreads.</summary>
    public static Particles Smoke()
    {
        // A template with a burst of 0; the layers below that copy it set their own count, angle
        // and speed. Lives of 15.2 to 16 s keep the puffs from vanishing at one moment. The colour
        // is full after 0.025 * 16 = 0.4 s and starts to fade at 0.86 * 16 = 13.8 s.
        var dome = Puffs(0, SmokeColor, SmokeColor.Shade(0.9f), 5, SmokeDuration) with
        {
            Lifetime = (SmokeDuration - 0.8f, SmokeDuration),
            Drag = 1.8f,
            Flutter = 0.14f,
            Spin = (-3, 3),
            Size = (4.6f, 5.4f),
            SizeOverLife = Curve.Smooth((0, 0.15f), (0.08f, 0.95f), (1, 1.12f)),
            ColorOverLife =
                new((0, Color.White.WithAlpha(0.3f)), (0.025f, Color.White), (0.86f, Color.White), (1, Color.White.WithAlpha(0))),
            NearFade = 2.4f,
        };
        // The dome is only 19 long-lived puffs: 5 upper, 11 around the sides, 1 haze and 2 in the
        // middle. The jet emits 12 a second for 0.9 s, and its puffs live at most 0.9 s, so it is
        // gone by about 1.8 s.
        return Effect("Smoke",
            (Cloud, dome with { Burst = 5, Angle = (0, 40), Speed = (3, 4.4f) }),
            (Cloud, dome with { Burst = 11, Angle = (55, 72), Speed = (3.6f, 4.7f) }),

            // A haze lying on the ground hides the lines along which the ground cuts the puffs.
            (Cloud, dome with { Burst = 1, Angle = 0, Speed = 0, Flutter = 0, Size = 14, Facing = ParticleFacing.Emitter, NearFade = 0 }),
            // However the others scatter, these two close the middle.
            (Cloud, dome with { Burst = 2, Angle = 0, Speed = 2.2f, Size = 8.2f, NearFade = 4 }),
            (Cloud, Puffs(0, Color.Hex(0xE4E2DC), SmokeColor, 1.3f, 0.9f) with
            {
                Rate = 12,
                Duration = 0.9f,
                Angle = (0, 50),
                Speed = (3, 6),
                Drag = 2.5f
            }));
    }

    public static Particles Snow() => Effect("Snow",
        (Cloud, Puffs(5, Color.White, Color.Hex(0xDDEBFF), 0.9f, 0.8f) with { Angle = (10, 80), Speed = (1.2f, 3.5f), Drag = 5 }),
        (Chips, Crumbs(24, Color.White, 4.5f, 0.07f, 0.8f)));

    /// <summary>
    /// Size and life vary around or below the given values: size 1 gives 0.8 to 1.2, life 1 gives
    /// 0.65 to 1. Speed and Angle are not set here, so callers supply them. Sheet must match the
    /// grid of clouds painted in BlastPictures.Puffs.
    /// </summary>
    static ParticleSettings Puffs(int count, Color color, Color other, float size, float life) => new()
    {
        Burst = count,
        Lifetime = (life * 0.65f, life),
        Size = (size * 0.8f, size * 1.2f),
        SizeOverLife = Swell,
        Rotation = (-35, 35),
        Spin = (-14, 14),
        Color = color,
        OtherColor = other,
        ColorOverLife = new(
            (0, Color.White.WithAlpha(0.5f)), (0.08f, Color.White), (0.45f, Color.White.WithAlpha(0.75f)), (1, Color.White.WithAlpha(0))),
        Sheet = BlastPictures.PuffSheet,
        NearFade = 1.5f,
    };

    /// <summary>
    /// One still particle that swells while it fades. Swell takes it to 1.2 times the given size,
    /// so a flare of 7 would end at 8.4, by then fully transparent.
    /// </summary>
    static ParticleSettings Flare(Color color, float size, float life) => new()
    {
        Burst = 1,
        Lifetime = life,
        Speed = 0,
        Angle = 0,
        Radius = size * 0.07f,
        Size = size,
        SizeOverLife = Swell,
        Color = color,
        ColorOverLife = FadeOut,
    };

    /// <summary>
    /// Here size is the smallest width, ranging up to 1.6 times it, whereas in Crumbs it is the
    /// largest. Lifetimes are fixed, so a bigger explosion throws sparks faster, not for longer.
    /// </summary>
    static ParticleSettings Sparks(int count, Color color, float speed, float size) => new()
    {
        Burst = count,
        Lifetime = (0.3f, 0.9f),
        Angle = (0, 85),
        Speed = (speed * 0.4f, speed),
        Drag = 2,
        Acceleration = Gravity,
        Size = (size, size * 1.6f),
        SizeOverLife = Shrink,
        Facing = ParticleFacing.Motion,
        Stretch = 7,
        Color = color,
    };

    /// <summary>
    /// Speed and size both range from 0.4 of the given value up to it: a size of 0.13 gives chips
    /// of 0.052 to 0.13. Life runs from 0.6 of its value.
    /// </summary>
    static ParticleSettings Crumbs(int count, Color color, float speed, float size, float life) => new()
    {
        Burst = count,
        Lifetime = (life * 0.6f, life),
        Angle = (5, 70),
        Speed = (speed * 0.4f, speed),
        Drag = 0.8f,
        Acceleration = Gravity,
        Size = (size * 0.4f, size),
        SizeOverLife = Shrink,
        Spin = (-500, 500),
        Color = color,
    };

    static Material Unlit(Texture texture, Blend blend, int order = 0) =>
        new() { Shading = Shading.Unlit, Blend = blend, MainTexture = texture, DoubleSided = true, Order = order };

    /// <summary>
    /// Needs at least one layer, since the first one puts the Particles on the root that is fetched
    /// at the end.
    /// </summary>
    static Particles Effect(string name, params (Material Material, ParticleSettings Settings)[] layers)
    {
        var root = new SceneObject(name);
        // Turns the root's forward axis to point up. The other layers are its children, so they
        // inherit the turn and angles are measured from the vertical.
        root.Transform.LocalRotation = Quaternion.LookRotation(Vector3.Up, Vector3.Back);
        foreach (var (index, layer) in layers.Index())
        {
            var owner = index == 0 ? root : new SceneObject($"Layer{index}", root.Transform);
            owner.AddComponent<Particles>(particles => (particles.Material, particles.Settings) = layer);
        }
        return root.GetRequireComponent<Particles>();
    }
}
