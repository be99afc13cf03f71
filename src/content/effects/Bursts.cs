/*
 * Mixes particle effects out of ready-made layers, each a material paired with its settings. A
 * caller picks layers from the recipe methods and hands them to Of, which hangs them under one
 * root. Splinters and Glitter start from the settings of Chips, so a change there reaches both.
 * The private materials are built at first use and then shared, so altering one alters it in each
 * effect that wears it.
 */
namespace Korvena.Content;

/// <summary>The few kinds of particle that impacts and flashes are mixed from.</summary>
static class Bursts
{
    static readonly Vector3 Gravity = new(0, -9.8f, 0);
    static readonly Gradient FadeOut = new((0, Color.White), (0.3f, Color.White.WithAlpha(0.7f)), (1, Color.White.WithAlpha(0)));

    /// <summary>
    /// The two steps are multiplied: the first takes its edges from high to low, so the cloud fades
    /// towards 0.5, the rim of the picture, and the second tears it with noise.
    /// </summary>
    static Material Cloud => field ??= new()
    {
        Blend = Blend.Alpha,
        MainTexture = new TexturePainter(64).Fill(Color.White)
            .Mask(uv => Noise.Step(0.5f, 0.12f, Vector2.Distance(uv, new(0.5f))) * Noise.Step(0.15f, 0.65f, Noise.Fractal(uv, 4))).Build(),
    };

    static Material Shard => field ??= new()
    {
        Blend = Blend.Alpha,
        MainTexture = new TexturePainter(16).Polygon(Contour.Of(2, 4, 9, 1, 14, 7, 10, 15, 4, 11), Color.White).Build(),
    };

    static Material Sliver => field ??= Glowing(new TexturePainter(32).Polygon(Contour.Of(9, 3, 24, 9, 13, 30), Color.White).Build());

    static Material Ember => field ??= Glowing(SoftDot.Texture);

    /// <summary>
    /// Builds a new material at every call, so keep the result when several layers are to share it,
    /// as Sliver and Ember do.
    /// </summary>
    public static Material Glowing(Texture picture) =>
        new() { Shading = Shading.Unlit, Blend = Blend.Additive, MainTexture = picture, DoubleSided = true };

    /// <summary>One effect of several layers, which play together.</summary>
    public static Particles Of(string name, params (Material Material, ParticleSettings Settings)[] layers)
    {
        // The first layer has no parent and becomes the root that is returned; later ones become
        // its children. At least one layer is therefore needed.
        Particles? root = null;
        foreach (var (material, settings) in layers)
        {
            var layer = new SceneObject(name, root?.Transform)
                .AddComponent<Particles>(added => (added.Material, added.Settings) = (material, settings));
            root ??= layer;
        }

        return root!;
    }

    public static (Material, ParticleSettings) Dust(Color color, int count = 5, float size = 0.7f, float seconds = 0.8f) => (Cloud, new()
    {
        Burst = count,
        Color = color,
        ColorOverLife = FadeOut,
        Lifetime = (seconds * 0.6f, seconds),
        NearFade = 0.6f,
        IsRound = true,
        Angle = (5, 38),
        Radius = 0.06f,
        Speed = (0.8f, 3.6f),
        Drag = 6,
        Acceleration = Gravity * 0.04f,
        Size = (size * 0.6f, size),
        SizeOverLife = Curve.Linear((0, 0.3f), (0.15f, 0.75f), (1, 1.2f)),
        Spin = (-50, 50),
    });

    /// <summary>
    /// The parts of the tuple are named because Splinters and Glitter read Settings. A size of 0.05
    /// gives chips from 0.02 to 0.05.
    /// </summary>
    public static (Material Material, ParticleSettings Settings) Chips(Color color, int count = 10, float size = 0.05f) => (Shard, new()
    {
        Burst = count,
        Color = color,
        OtherColor = color.Shade(0.55f),
        Lifetime = (0.3f, 0.6f),
        Angle = (5, 50),
        Speed = (1.5f, 4.5f),
        Acceleration = Gravity,
        Size = (size * 0.4f, size),
        Spin = (-700, 700),
    });

    public static (Material, ParticleSettings) Splinters(Color color) =>
        (Shard, Chips(color, 12, 0.03f).Settings with { Facing = ParticleFacing.Motion, Stretch = 5 });

    public static (Material, ParticleSettings) Glitter(Color color) => (Sliver, Chips(color, 18, 0.045f).Settings);

    /// <summary>
    /// Scale shortens life and shrinks the sparks but leaves their speed alone, so they also fly
    /// less far: at 0.35 they live about 0.035 to 0.12 seconds.
    /// </summary>
    public static (Material, ParticleSettings) Sparks(int count, float spread = 70, float scale = 1) => (Ember, new()
    {
        Burst = count,
        Color = Color.Hex(0xFFE2A0),
        OtherColor = Color.Hex(0xFF9030),
        ColorOverLife = FadeOut,
        Lifetime = (0.1f * scale, 0.35f * scale),
        Angle = (0, spread),
        Speed = (3, 7),
        Acceleration = Gravity * 0.7f,
        Size = (0.018f * scale, 0.032f * scale),
        Facing = ParticleFacing.Motion,
        Stretch = 6,
    });

    public static (Material, ParticleSettings) Glint(float size) => (Ember, new()
    {
        Burst = 1,
        Color = Color.Hex(0xFFD48A),
        Lifetime = 0.06f,
        Radius = 0.05f,
        Speed = 0,
        Size = size,
    });
}
