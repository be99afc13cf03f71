/*
 * Packs a float into a short and back; truncation turns 1.2345 into 1234, then 1.234.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Thousandths in 16 bits.</summary>
public static class DataCompressor
{
    public static short CompressFloat(float value) => (short)(int)(value * 1000);

    public static float DecompresssFloat(int value) => (short)value / 1000f;
}
