/*
 * Computes the colour of one point on a surface. The rasteriser blends SurfacePoint values while
 * clipping and again for each pixel, then passes the result to ColorAt, which tints it, applies
 * the material's shading and mixes in fog by distance from the eye. Alpha comes from the tint
 * alone; lighting and fog leave it as it is.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Content;

/// <summary>What is blended across a triangle. The coordinates are the texture's in x and y and the lightmap's in z and w.</summary>
readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, Vector4 Coordinates, Vector4 Color)
{
    public static SurfacePoint operator *(in SurfacePoint point, float share) =>
        new(point.Position * share, point.Normal * share, point.Coordinates * share, point.Color * share);

    public static SurfacePoint operator +(in SurfacePoint a, in SurfacePoint b) =>
        new(a.Position + b.Position, a.Normal + b.Normal, a.Coordinates + b.Coordinates, a.Color + b.Color);
}

/// <summary>A material under a lighting, as the <see cref="SoftwareRasteriser"/> shades it.</summary>
sealed record SoftwareSurface(Material Material, Lighting Lighting, Exposure Exposure, Vector3 Eye)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 ColorAt(in SurfacePoint point)
    {
        var color = point.Color * Material.Color.Rgba;
        if (Material.MainTexture is { } texture)
            color *= texture.Sample(point.Coordinates.AsVector2() * Material.Tiling + Material.Offset);
        // Baked light is doubled, so a lightmap value of 0.5 leaves the colour unchanged and
        // brighter values can lift it.
        var shaded = Material.Shading switch
        {
            Shading.Lit => Lit(color.AsVector3(), point),
            Shading.Baked => (color * 2f * (Material.Lightmap?.Sample(new(point.Coordinates.Z,
                point.Coordinates.W)) ?? Vector4.One)).AsVector3(),
            _ => color.AsVector3(),
        };
        // With fog from 10 to 50 and an amount of 0.8, a point 30 away gets 0.5 * 0.8 = 0.4 of the
        // fog colour.
        float fog = Maths.InverseLerp(Lighting.FogStart, Lighting.FogEnd, Vector3.Distance(point.Position, Eye)) * Lighting.FogAmount;
        return new Vector4(Vector3.Lerp(shaded, Lighting.FogColor.Rgb, Material.Fogged ? fog : 0f), color.W);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    Vector3 Lit(Vector3 albedo, in SurfacePoint point)
    {
        // Blending between corners shortens normals, so they need normalising again here.
        var (normal, toEye) = (point.Normal.Normalized, (Eye - point.Position).Normalized);
        // Runs from 0 seen head-on to 1 seen edge-on, the same for both sides of a face. Squared
        // once more below, it lifts the base reflectance from 0.07 to 0.32.
        float grazing = MathF.Pow(1f - MathF.Abs(Vector3.Dot(normal, toEye)), 2f);
        var light = Lighting.AmbientOn(normal) * Exposure.Ambient + Lighting.SunOn(normal) * Exposure.Sun;
        var reflectance = new Vector3(0.07f + grazing * grazing * 0.25f) + albedo * 0.7f * Material.Metallic;
        return albedo * light * (1f - 0.45f * Material.Metallic * Material.Gloss)
            + Reflection(Vector3.Reflect(-toEye, normal)) * reflectance * Material.Gloss
            + Material.Emission.Rgb + Material.Rim.Rgb * grazing;
    }

    Vector3 Reflection(Vector3 direction)
    {
        float sun = MathF.Max(0f, Vector3.Dot(direction, Lighting.ToSun));
        // Stays 1 straight at the sun whatever the sharpness, which only steepens the fall around
        // it: at sharpness 10, a sun of 0.9 gives about 0.47.
        float highlight = sun / (Material.Sharpness * (1f - sun) + sun);
        // The horizon gets an even mix; beyond a third up or down, the direction sees only sky or
        // only ground.
        var surroundings = Vector3.Lerp(Lighting.GroundLight.Rgb * 0.5f, Lighting.SkyLight.Rgb * 1.5f,
            Maths.Clamp01(direction.Y * 1.5f + 0.5f));
        return surroundings * Exposure.Ambient + Lighting.SunColor.Rgb * (Exposure.Sun * highlight * highlight * 5f);
    }
}
