namespace Quorlane.Brackmoor.Core;

/// <summary>Shrinks floats and angles to one or two bytes. The one-byte forms wrap outside their range.</summary>
public static class TypeCompressor
{
    public static sbyte FloatToByte_m100_100(float value) => (sbyte)((int)Math.Round(value) % 100);

    public static float ByteToFloat_n100_100(sbyte value) => value;

    public static short FloatToShort_n100_100(float value) => (short)(Math.Clamp(value, -100f, 100f) * 100f);

    public static float ShortToFloat_n100_100(short value) => value / 100f;

    public static sbyte FloatToByte_n1_1(float value) => (sbyte)((int)Math.Round(value * 100f) % 110);

    public static float ByteToFloat_n1_1(sbyte value) => value / 100f;

    public static sbyte FloatToByte_n5_5(float value) => (sbyte)((int)(value * 100f) % 510 / 5);

    public static float ByteToFloat_n5_5(sbyte value) => value * 5 / 100f;

    public static short FloatToShort_angle(float degrees) => (short)(ToHalfTurn(degrees) * 100f);

    public static float ShortToFloat_angle(short value) => value / 100f;

    public static sbyte FloatToByte_angle(float degrees) => FloatToByte_n1_1(ToHalfTurn(degrees) / 180f);

    public static float ByteToFloat_angle(sbyte value) => value / 100f * 180f;

    /// <summary>Logs what each conversion makes of a few samples, to help choose one for a new field.</summary>
    public static void Test()
    {
        foreach (var value in (float[])[0.231f, -0.431f, 4.4f, 32.4f, -182.023f, 740.243f])
        {
            EngineLog.Info(
                $"{value}: whole {ByteToFloat_n100_100(FloatToByte_m100_100(value))}, " +
                $"hundredths {ShortToFloat_n100_100(FloatToShort_n100_100(value))}, " +
                $"unit {ByteToFloat_n1_1(FloatToByte_n1_1(value))}, five {ByteToFloat_n5_5(FloatToByte_n5_5(value))}, " +
                $"angle {ShortToFloat_angle(FloatToShort_angle(value))}, coarse angle {ByteToFloat_angle(FloatToByte_angle(value))}");
        }
    }

    static float ToHalfTurn(float degrees)
    {
        var whole = (int)degrees;
        var angle = degrees - whole + whole % 360;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }
}
