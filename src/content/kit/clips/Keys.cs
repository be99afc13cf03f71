/*
 * Turns keys into a function of progress. Slope picks a tangent for each key from its neighbours,
 * and vectors are handled as three separate curves.
 */
namespace Korvena.Content;

/// <summary>Joins keys with curves that ease at the ends and at turning points, and never overshoot.</summary>
public static class Keys
{
    public static Func<float, float> Smooth(params (float At, float Value)[] keys)
    {
        var curve = new Curve([.. keys.Select((key, i) => new CurveKey(key.At, key.Value, Slope(keys, i), Slope(keys, i)))]);
        return curve.Evaluate;
    }

    public static Func<float, Vector3> Smooth(params (float At, Vector3 Value)[] keys)
    {
        var (x, y, z) = (Axis(0), Axis(1), Axis(2));
        return t => new Vector3(x(t), y(t), z(t));

        // Axes ease independently, so one may pause at a key while the others move on.
        Func<float, float> Axis(int axis) => Smooth(Array.ConvertAll(keys, key => (key.At, key.Value[axis])));
    }

    static float Slope((float At, float Value)[] keys, int i)
    {
        // Covers a single key as well, and keeps the neighbours below in range.
        if (i == 0 || i == keys.Length - 1) return 0;

        var before = (keys[i].Value - keys[i - 1].Value) / (keys[i].At - keys[i - 1].At);
        var after = (keys[i + 1].Value - keys[i].Value) / (keys[i + 1].At - keys[i].At);
        // The harmonic mean leans towards the flatter side: slopes 1 and 3 give 1.5. A turn or a
        // flat stretch gives 0. Key times must rise strictly, as the slopes divide by their
        // differences.
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }
}
