namespace Korvena.Content;

/// <summary>Muzzle flashes and tracers.</summary>
static class ShotEffects
{
    static readonly Color Ember = Color.Hex(0xFF7A1E), Flame = Color.Hex(0xFFB347), Core = Color.Hex(0xFFF6DC);

    public static MuzzleFlashParams Flashes()
    {
        var blaze = Bursts.Glowing(new TexturePainter(128).Fill(Blaze).Build());
        var dying = new Gradient((0, Color.White), (0.4f, Color.White), (1, Flame.WithAlpha(0.3f)));
        var ball = new ParticleSettings { Burst = 1, Lifetime = 0.05f, Speed = 0, Angle = 0, ColorOverLife = dying };
        var tongues = ball with { Burst = 2, Speed = 2, Angle = (0, 4), Facing = ParticleFacing.Motion, Stretch = 3 };
        MuzzleFlashParam Flash(MuzzleFlashType type, float size, int sparks) => new(type, Bursts.Of(type.ToString(),
            (blaze, ball with { Radius = size * 0.15f, Size = (size * 0.8f, size) }),
            (blaze, tongues with { Radius = (size * 0.5f, size), Size = size * 0.5f }),
            // This one gives the shooter away from afar, and is too near for the shooter to see.
            (blaze, ball with { Radius = size * 0.5f, Size = size * 2.8f, NearFade = 4 }),
            Bursts.Sparks(sparks, spread: 14, scale: 0.35f)));

        return new()
        {
            EffectDetails = new(HighDetailCount: 8, MediumDetailCount: 6, LowDetailCount: 4, VeryLowDetailCount: 2),
            Params = [Flash(MuzzleFlashType.PistolType1, 0.2f, 3), Flash(MuzzleFlashType.SniperType1, 0.32f, 7)],
            LightParams = new(Flame, LightIntensity: 1.6f, LightRange: 1.5f, Offset: new(0, 0.04f, 0.05f)),
        };
    }

    public static BulletTraceEffectParams Tracers()
    {
        // A far tracer is drawn wider, or it would be thinner than a pixel.
        var widening = Curve.Linear((0, 1), (0.4f, 4));
        var lengthening = Curve.Linear((0, 0.3f), (0.08f, 1));
        // One's own tracer is seen end on, so it shows only while its tail stays at the muzzle.
        var unreeling = Curve.Linear((0.006f, 0), (0.076f, 1));
        return new()
        {
            Blueform = Streak(),
            EffectDetails = new(HighDetailCount: 32, MediumDetailCount: 24, LowDetailCount: 12, VeryLowDetailCount: 6),
            SoundParameters = new("event:/Impacts/whiz"),
            Fps = new(ScaleXY: 0.018f, ScaleZ: 7, Speed: 260, Offset: 1.2f, widening, unreeling),
            Tps = new(ScaleXY: 0.03f, ScaleZ: 3.5f, Speed: 240, Offset: 1.2f, widening, lengthening),
            Collimator = new(default, ScaleXYMult: 0.6f, ScaleZMult: 0.8f, SpeedMult: 1.2f),
            TracerParamsList =
            [
                new(BulletTraceType.Pistol, 0.7f, 0.92f, 0.9f), new(BulletTraceType.HeavyPistol, 1.1f, 0.96f),
                new(BulletTraceType.Smg, 0.8f, 0.94f), new(BulletTraceType.Rifle, 1f, 1f, 1.1f),
                new(BulletTraceType.SniperRifle, 1.4f, 1f, 1.3f), new(BulletTraceType.Submachine, 0.9f, 0.94f),
            ],
        };
    }

    /// <summary>A white heart with five ragged petals of flame.</summary>
    static Color Blaze(Vector2 uv)
    {
        var offset = uv * 2 - Vector2.One;
        var petals = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(offset.Y, offset.X) * 2.5f)), 2.5f);
        var rags = Noise.Smooth(new Vector2(0.5f) + offset.Normalized * 0.4f, cells: 18);
        var heat = Maths.Clamp01(1 - offset.Length() / ((0.52f + 0.48f * petals) * (0.7f + 0.3f * rags)));
        return Color.Lerp(Ember, Core, Noise.Step(0.35f, 0.9f, heat)).WithAlpha(Noise.Step(0, 0.6f, heat));
    }

    /// <summary>A spindle of unit size that trails behind its origin, bright at the head.</summary>
    static SceneObject Streak()
    {
        var mesh = new MeshBuilder().Paint((point, _) => Color.Lerp(Flame, Ember, -point.Z).WithAlpha(MathF.Cbrt(1 + point.Z)))
            .Lathe(Vector3.Back, Vector3.Forward, 5, (0, 0.15f), (0.08f, 0.3f), (0.85f, 0.5f), (1, 0.05f)).Build();
        var streak = new SceneObject("BulletTracer");
        streak.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, Bursts.Glowing(Texture.White)));
        streak.AddComponent<BulletTracer>();
        return streak;
    }
}
