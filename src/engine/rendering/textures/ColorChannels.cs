/*
 * Turns colours into vectors, one channel to a component, and back.
 */
namespace Korvena.Engine;

/// <summary>Colours as vectors, for lighting arithmetic.</summary>
public static class ColorChannels
{
    extension(Color color)
    {
        public Vector3 Rgb => new(color.R, color.G, color.B);

        public Vector4 Rgba => new(color.R, color.G, color.B, color.A);
    }

    extension(Color32 color)
    {
        // Bytes are scaled to 0..1, so 255 becomes 1.
        public Vector4 Rgba => new Vector4(color.R, color.G, color.B, color.A) * (1f / 255f);
    }

    public static Color ToColor(this Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// Three channels carry no alpha, so the colour comes out opaque.
    /// </summary>
    public static Color ToColor(this Vector3 channels) => new(channels.X, channels.Y, channels.Z, 1f);
}
