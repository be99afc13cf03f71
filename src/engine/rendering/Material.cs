namespace Korvena.Engine;

public enum Shading
{
    /// <summary>Lit by the atmosphere's sun and ambient light and by nearby lights.</summary>
    Lit,

    /// <summary>
    /// Light was computed beforehand and is stored at half brightness in the lightmap or, without one, the vertex colours.
    /// </summary>
    Baked,

    Unlit,
}

public enum Blend { Opaque, Cutout, Alpha, Additive }

/// <summary>How a surface looks. Its colour is texture × <see cref="Color"/> × vertex colour × light.</summary>
public sealed class Material : Asset
{
    public static Material Default { get; } = new();

    public Shading Shading { get; set; }
    public Blend Blend { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? MainTexture { get; set; }
    public Vector2 Tiling { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>Read at the mesh's second texture coordinates by <see cref="Shading.Baked"/>.</summary>
    public Texture? Lightmap { get; set; }

    /// <summary>Light that a lit surface has even in the dark.</summary>
    public Color Emission { get; set; }

    /// <summary>0..1. Above 0 a lit surface gets highlights and sky reflections, at a cost for every pixel it covers.</summary>
    public float Gloss { get; set; }

    /// <summary>0..1: how far a glossy surface tints its reflections with its own colour.</summary>
    public float Metallic { get; set; }

    /// <summary>Light on a lit surface's silhouette.</summary>
    public Color Rim { get; set; }

    public bool DoubleSided { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>Drawn over everything already drawn, whatever stands in front.</summary>
    public bool ThroughWalls { get; set; }

    /// <summary>Pulled slightly toward the camera, so that a decal or sticker wins against the surface it lies on.</summary>
    public bool DepthOffset { get; set; }

    /// <summary>Among blended materials, lower orders are drawn first regardless of distance.</summary>
    public int Order { get; set; }

    public bool IsBlended => Blend is Blend.Alpha or Blend.Additive;

    /// <summary>How tight the highlight of a glossy surface is.</summary>
    public float Sharpness => float.Lerp(4f, 48f, Gloss * Gloss);

    public Material Copy() => (Material)MemberwiseClone();
}
