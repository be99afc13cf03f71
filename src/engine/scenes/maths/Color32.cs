namespace Korvena.Engine;

/// <summary>A colour as four bytes, laid out as textures and vertices store it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.R, c.G, c.B, c.A);

    // Halves go to the even byte: 0.5 gives 128, and 0.3, which is 76.5 in single precision, gives 76. The plain rounding is that
    // rule in one instruction; particles convert their colours every frame.
    static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255f);
}
