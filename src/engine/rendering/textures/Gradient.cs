/*
 * Sorts its stops once, then finds the pair around a position and blends their colours, alpha
 * included.
 */
namespace Korvena.Engine;

/// <summary>Colours blended along 0..1, held beyond the first and last stop.</summary>
public sealed class Gradient : Asset
{
    readonly (float At, Color Color)[] _stops;

    public Gradient(params (float At, Color Color)[] stops)
    {
        ArgumentOutOfRangeException.ThrowIfZero(stops.Length);
        _stops = [.. stops.OrderBy(stop => stop.At)];
    }

    /// <summary>Evenly spaced stops.</summary>
    public Gradient(params Color[] colors) : this([.. colors.Select((color, i) => (i / Math.Max(1f, colors.Length - 1f), color))]) { }

    public Color Evaluate(float at)
    {
        if (at <= _stops[0].At) return _stops[0].Color;
        for (int i = 1; i < _stops.Length; i++)
        {
            var (from, to) = (_stops[i - 1], _stops[i]);
            // Earlier stops are ruled out by now, so from.At <= at < to.At and the divisor is
            // above zero, even where two stops coincide. Stops at 0, 0.5 and 1 read at 0.75 blend
            // the last two half and half.
            if (at < to.At) return Vector4.Lerp(from.Color.Rgba, to.Color.Rgba, (at - from.At) / (to.At - from.At)).ToColor();
        }

        return _stops[^1].Color;
    }
}
