/*
 * Checks the wrapped difference of two angles, first minus second, and the fade from an old value
 * into a running curve.
 */
namespace Korvena.Tests;

public sealed class BlendingTests
{
    [Theory]
    [InlineData(10, 350, 20)]
    [InlineData(350, 10, -20)]
    [InlineData(180, 0, 0)]
    public void Angles_differ_the_short_way_round(float a, float b, float difference) =>
        Assert.Equal(difference, VectorAngle.DeltaAngle(a, b));

    /// <summary>
    /// The curve is worth twice the elapsed time. A fade heads for the value at its own end: from
    /// 10 to 1 over half a second gives 5.5 midway. A fade of 9 is cut to the curve's one second,
    /// and a fade of 0 follows the curve at once.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 10)]
    [InlineData(0.5f, 0.25f, 5.5f)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(9, 1, 2)]
    [InlineData(0, 0.01f, 0.02f)]
    public void A_blender_starts_at_the_old_value_and_has_joined_the_curve_by_the_end_of_the_fade(float fade, float after, float value)
    {
        var blender = new ValueBlender();
        blender.BlendValue(fade, new CurvedValue(Curve.Linear((0, 0), (1, 1)), multiplier: 2, duration: 1), startValue: 10, time: 3);
        Assert.Equal(value, blender.GetValue(3 + after), 1e-3f);
    }
}
