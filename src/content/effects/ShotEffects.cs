namespace Korvena.Content;

/// <summary>Muzzle flashes and tracers.</summary>
static class ShotEffects
{
    static readonly Color Flame = Color.Hex(0xFFB347), Core = Color.Hex(0xFFF6DC);

    public static MuzzleFlashParams Flashes()
    {
        var star = Bursts.Glowing(new TexturePainter(96) { Unit = 96 }
            .Disc(new(0.5f), 0.2f, Flame.WithAlpha(0.45f), blur: 0.14f)
            .Polygon(Contour.Star(5, 0.48f, 0.13f).Shifted(new(0.5f)), Flame, blur: 0.015f)
            .Polygon(Contour.Star(7, 0.24f, 0.1f).Shifted(new(0.5f)), Core, blur: 0.025f).Build());

        MuzzleFlashParam Flash(MuzzleFlashType type, float size, int sparks) => new(type, Bursts.Of(type.ToString(),
            (star, new() { Burst = 1, Lifetime = 0.05f, Speed = 0, Angle = 0, Radius = size * 0.15f, Size = (size * 0.8f, size) }),
            (star, new() { Burst = 2, Lifetime = 0.045f, Speed = 2, Angle = (0, 4), Radius = (size * 0.5f, size), Size = size * 0.4f, Facing = ParticleFacing.Motion, Stretch = 3 }),
            Bursts.Sparks(sparks, spread: 14, scale: 0.35f)));

        return new()
        {
            EffectDetails = new(HighDetailCount: 8, MediumDetailCount: 6, LowDetailCount: 4, VeryLowDetailCount: 2),
            Params = [Flash(MuzzleFlashType.PistolType1, 0.24f, 3), Flash(MuzzleFlashType.SniperType1, 0.42f, 7)],
            LightParams = new(Flame, LightIntensity: 1.6f, LightRange: 1.5f, Offset: new(0, 0.04f, 0.05f)),
        };
    }

    public static BulletTraceEffectParams Tracers()
    {
        // A far tracer is drawn wider, or it would be thinner than a pixel.
        var widening = Curve.Linear((0, 1), (0.4f, 4));
        var lengthening = Curve.Linear((0, 0.3f), (0.08f, 1));
        return new()
        {
            Blueform = Streak(),
            EffectDetails = new(HighDetailCount: 32, MediumDetailCount: 24, LowDetailCount: 12, VeryLowDetailCount: 6),
            SoundParameters = new("event:/Impacts/whiz"),
            Fps = new(ScaleXY: 0.016f, ScaleZ: 3, Speed: 260, Offset: 1.2f, widening, lengthening),
            Tps = new(ScaleXY: 0.03f, ScaleZ: 3.5f, Speed: 240, Offset: 1.2f, widening, lengthening),
            Collimator = new(default, ScaleXYMult: 0.6f, ScaleZMult: 0.8f, SpeedMult: 1.2f),
            TracerParamsList =
            [
                new(BulletTraceType.Pistol, 0.8f, 0.7f, 0.9f), new(BulletTraceType.HeavyPistol, 1.1f, 0.9f),
                new(BulletTraceType.Smg, 0.8f, 0.8f), new(BulletTraceType.Rifle, 1f, 1f, 1.1f),
                new(BulletTraceType.SniperRifle, 1.4f, 1.8f, 1.5f, 1.8f), new(BulletTraceType.Submachine, 0.9f, 0.9f),
            ],
        };
    }

    /// <summary>A spindle of unit size that trails behind its origin, bright at the head.</summary>
    static SceneObject Streak()
    {
        var mesh = new MeshBuilder().Paint((point, _) => Color.Lerp(Core, Flame.WithAlpha(0), -point.Z))
            .Lathe(Vector3.Back, Vector3.Forward, 5, (0, 0.05f), (0.85f, 0.5f), (1, 0.05f)).Build();
        var streak = new SceneObject("BulletTracer");
        streak.AddComponent<MeshRenderer>(renderer => (renderer.Mesh, renderer.Material) = (mesh, Bursts.Glowing(Texture.White)));
        streak.AddComponent<BulletTracer>();
        return streak;
    }
}
