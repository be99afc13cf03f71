/*
 * Checks how VeldrixMatchClock takes its first time stamp and how it follows later ones, with
 * Clock.Seconds moved by hand. The match clock is static, so it is reset before and after each
 * test.
 */
namespace Korvena.Tests;

public sealed class MatchClockTests : EngineTest
{
    public MatchClockTests() => VeldrixMatchClock.Reset();

    public override void Dispose()
    {
        VeldrixMatchClock.Reset();
        base.Dispose();
    }

    [Fact]
    public void The_first_valid_stamp_sets_the_clock_and_the_rooms_time()
    {
        foreach (var invalid in new[] { -1, double.NaN, double.PositiveInfinity }) VeldrixMatchClock.Synchronize(invalid);
        Assert.False(VeldrixMatchClock.IsSynchronized);

        VeldrixRoomStateSync.SynchronizeClock(new() { ["SWC"] = 100.0, ["Time"] = 5.0 });
        Clock.Seconds += 2;

        Assert.Equal(102, VeldrixMatchClock.GameTime, 6);
        Assert.Equal(102, Realtime.Time, 6);
    }

    /// <summary>
    /// A clock that is behind runs a quarter faster, 0.0125 per 0.01 s, until it meets the
    /// authority at 101 + 10 = 111. One that is ahead keeps its normal pace and reaches 110.
    /// </summary>
    [Theory]
    [InlineData(101, 0.0125, 111)]
    [InlineData(90, 0.01, 110)]
    public void Later_stamps_are_approached_gently_and_never_backwards(double authority, double firstStep, double afterTenSeconds)
    {
        VeldrixMatchClock.Synchronize(100);
        VeldrixMatchClock.Synchronize(authority);

        var readings = Enumerable.Range(0, 1000).Select(_ =>
        {
            Clock.Seconds += 0.01;
            return VeldrixMatchClock.GameTime;
        }).ToArray();

        Assert.Equal(100 + firstStep, readings[0], 6);
        Assert.Equal(afterTenSeconds, readings[^1], 6);
    }
}
