namespace Korvena.Engine;

/// <summary>A colour as it is stored in textures and vertices: one byte a channel, straight alpha.</summary>
public record struct Pixel(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Pixel White = new(255, 255, 255);

    public readonly Vector4 ToVector() => new Vector4(R, G, B, A) * (1f / 255f);

    public static Pixel From(Vector4 channels)
    {
        var bytes = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Pixel((byte)bytes.X, (byte)bytes.Y, (byte)bytes.Z, (byte)bytes.W);
    }

    public static implicit operator Pixel(Color color) => From(color.Rgba);

    public static implicit operator Color(Pixel pixel) => new(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);
}
