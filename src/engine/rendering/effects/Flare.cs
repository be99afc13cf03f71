namespace Korvena.Engine;

/// <summary>The look of a <see cref="LensFlare"/>.</summary>
public sealed class Flare : Asset
{
    public Color Color { get; init; } = Color.White;

    /// <summary>A soft dot when null.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Width at brightness 1, as a share of the distance to the camera.</summary>
    public float Size { get; init; } = 0.2f;

    internal Material Material => field ??= new Material
    {
        Shading = Shading.Unlit,
        Blend = Blend.Additive,
        Color = Color,
        MainTexture = Texture ?? SoftDot.Texture,
        Fogged = false,
    };
}
