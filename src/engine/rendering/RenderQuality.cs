namespace Korvena.Engine;

/// <summary>The settings that trade looks for speed.</summary>
public static class RenderQuality
{
    /// <summary>The finest level of detail that models may show; 0 is full detail.</summary>
    public static int MaxLodLevel { get; set; }

    /// <summary>How many times mipmapped textures are halved before they reach the device.</summary>
    public static int TextureMipLimit { get; set; }

    /// <summary>0, 2, 4 or 8. Edges are smoothed by drawing the 3D picture larger than the window.</summary>
    public static int AntiAliasing { get; set; }

    /// <summary>The 3D picture's size as a share of the window's. The interface is always drawn at full size.</summary>
    public static float RenderScale { get; set; } = 1f;

    /// <summary>The scale and the anti-aliasing together.</summary>
    public static float PictureScale =>
        Math.Clamp(RenderScale, 0.1f, 1f) * AntiAliasing switch { >= 8 => 2f, >= 4 => 1.6f, >= 2 => 1.3f, _ => 1f };

    public static void Reset() => (MaxLodLevel, TextureMipLimit, AntiAliasing, RenderScale) = (0, 0, 0, 1f);
}
