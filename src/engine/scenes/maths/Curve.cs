/*
 * Evaluates a cubic through keys that must be in ascending time order. Linear and Smooth differ
 * only in the tangents they derive from the slopes between neighbouring points; Evaluate then
 * finds the segment around a time and blends its two values and facing tangents.
 */
namespace Korvena.Engine;

/// <summary>A value over time: cubic segments between keys, level outside them.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([.. points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i)))]);

    /// <summary>Passes through the points without overshoot, easing out of the first and into the last.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        var (before, after) = (Slope(points, i - 1), Slope(points, i));
        // The harmonic mean leans to the flatter side: slopes 1 and 3 give 1.5. Where the slopes
        // differ in sign or one is zero, as at peaks and both ends, the tangent is flat.
        var tangent = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        return new CurveKey(point.Time, point.Value, tangent, tangent);
    })]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        // Negated so that a NaN time also takes the first value instead of reaching the search.
        if (!(time > keys[0].Time)) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        // The last key is later than the time, so the search ends in range, and the segment found
        // has a span above zero even if keys share a time.
        var next = 1;
        while (keys[next].Time < time) next++;
        var (a, b) = (keys[next - 1], keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var u = 1f - t;
        // Tangents are per unit of time, hence the factor span. From (0, 0) to (2, 10) with slope
        // 5, time 1 gives 1.25 + 3.75 = 5.
        return u * u * ((1f + 2f * t) * a.Value + t * span * a.OutTangent) + t * t * ((3f - 2f * t) * b.Value - u * span * b.InTangent);
    }

    static float Slope((float Time, float Value)[] points, int from) =>
        from < 0 || from + 1 >= points.Length || points[from + 1].Time == points[from].Time
            ? 0f
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);
}

public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
