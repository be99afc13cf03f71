namespace Korvena.Content;

/// <summary>Seven-segment digits, for the kill counter and the bomb.</summary>
static class SegmentDigits
{
    // Bit 0 is the top segment; the next five run clockwise and the last is the middle.
    static readonly int[] Lit = [0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F];
    static readonly Vector2[] Ends = Contour.Of(0, 2, 1, 2, 1, 2, 1, 1, 1, 1, 1, 0, 1, 0, 0, 0, 0, 0, 0, 1, 0, 1, 0, 2, 0, 1, 1, 1);

    /// <summary>A row of cells 32 by 48 pixels; a character that is no digit leaves its cell unlit.</summary>
    public static Material Display(string digits, Color glow, Color ground)
    {
        var painter = new TexturePainter(32 * digits.Length, 48).Fill(ground);
        foreach (var (cell, digit) in digits.Index())
        {
            for (var segment = 0; segment < 7; segment++)
            {
                var (from, to) = (Place(Ends[segment * 2], cell), Place(Ends[segment * 2 + 1], cell));
                var isLit = char.IsAsciiDigit(digit) && (Lit[digit - '0'] >> segment & 1) == 1;
                painter.Line(Vector2.Lerp(from, to, 0.16f), Vector2.Lerp(to, from, 0.16f), 4.4f, glow.WithAlpha(isLit ? 1 : 0.1f));
            }
        }

        return new Material { Shading = Shading.Unlit, MainTexture = painter.Build() };
    }

    static Vector2 Place(Vector2 end, int cell) => new(cell * 32 + 7 + end.X * 16 + end.Y, 7 + end.Y * 17);
}
