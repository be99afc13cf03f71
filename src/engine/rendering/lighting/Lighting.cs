namespace Korvena.Engine;

/// <summary>The sun, sky and fog of a place. The defaults are a clear autumn afternoon.</summary>
public sealed record Lighting
{
    public static Lighting Default { get; } = new();

    /// <summary>Even, neutral light from the viewer's upper left, without fog: for showing an item.</summary>
    public static Lighting Studio { get; } = new()
    {
        ToSun = new Vector3(-0.45f, 0.7f, -0.55f),
        SunColor = new Color(0.72f, 0.69f, 0.63f),
        SkyLight = new Color(0.66f, 0.69f, 0.76f),
        GroundLight = new Color(0.36f, 0.34f, 0.33f),
        FogAmount = 0f,
    };

    public Vector3 ToSun { get; init => field = Vector3.Normalize(value); } = Vector3.Normalize(new Vector3(-0.5f, 0.66f, -0.42f));
    public Color SunColor { get; init; } = new(0.72f, 0.6f, 0.42f);

    /// <summary>Ambient light on faces that look up.</summary>
    public Color SkyLight { get; init; } = new(0.58f, 0.63f, 0.74f);

    /// <summary>Ambient light on faces that look down.</summary>
    public Color GroundLight { get; init; } = new(0.45f, 0.4f, 0.35f);

    public Color Zenith { get; init; } = new(0.27f, 0.47f, 0.76f);
    public Color Horizon { get; init; } = new(0.9f, 0.85f, 0.76f);

    /// <summary>Shown in place of the plain graded sky; mapped as <see cref="Primitives.Direction"/> says.</summary>
    public Texture? Panorama { get; init; }

    public Color FogColor { get; init; } = new(0.86f, 0.82f, 0.75f);
    public float FogStart { get; init; } = 20f;
    public float FogEnd { get; init; } = 240f;

    /// <summary>How much of a surface the fog hides at its end and beyond; 0 for no fog.</summary>
    public float FogAmount { get; init; } = 0.8f;

    /// <summary>Where the sun and sky reach, so that moving things darken in the shade.</summary>
    public ShadeGrid? Shade { get; init; }

    public Vector3 AmbientOn(Vector3 normal) => Vector3.Lerp(GroundLight.Rgb, SkyLight.Rgb, normal.Y * 0.5f + 0.5f);

    public Vector3 SunOn(Vector3 normal) => SunColor.Rgb * MathF.Max(0f, Vector3.Dot(normal, ToSun));

    /// <summary>The graded sky in a direction, with the glow around the sun.</summary>
    public Color SkyAt(Vector3 direction)
    {
        if (direction.Y < 0f) return Vector3.Lerp(Horizon.Rgb, FogColor.Rgb, MathF.Min(1f, -direction.Y * 8f)).ToColor();
        var sky = Vector3.Lerp(Zenith.Rgb, Horizon.Rgb, MathF.Pow(1f - MathF.Min(1f, direction.Y), 3.5f));
        float glow = MathF.Pow(MathF.Max(0f, Vector3.Dot(direction, ToSun)), 10f);
        return Vector3.Lerp(sky, new Vector3(1f, 0.95f, 0.84f), glow * 0.7f).ToColor();
    }
}
