/*
 * Checks how snapshots of a player are buffered, sent and blended. Playback picks the two
 * snapshots around a clock that runs behind the given time, and has an Interpolator blend them.
 * The two nested classes reduce this to the time alone, so Shown tells where playback stands. The
 * other tests cover the per-tick buffers that a snapshot can carry.
 */
namespace Korvena.Tests;

public sealed class PlayerSnapshotTests : EngineTest
{
    [Fact]
    public void Playback_blends_the_pair_around_the_delayed_clock()
    {
        var player = new SceneObject("Player").AddComponent<RecordingPlayer>();
        foreach (var time in (float[])[1, 1.1f, 1.2f]) player.AddSnapshot(new ObjectSnapshot { time = time });

        // Playback runs 0.1 behind: 1.05 means 0.95, before the first snapshot, and 1.25 means
        // 1.15. Past the end the last snapshot is held.
        Assert.False(player.Play(1.05f));
        Assert.True(player.Play(1.25f));
        Assert.Equal(1.15f, player.Shown, 0.001f);
        Assert.True(player.Play(9));
        Assert.Equal(1.2f, player.Shown);
    }

    [Fact]
    public void A_still_channel_travels_as_one_value()
    {
        var sent = new FloatingValueBuffer(2);
        sent.Clear();
        for (var i = 0; i < 3; i++)
        {
            sent.MarkTimePoint(i);
            sent.WriteValue(0, 7);
            sent.WriteValue(1, i * 10);
        }

        using var writer = new NetworkWriter();
        sent.Serialize(writer);
        var received = new FloatingValueBuffer(2);
        received.Deserialize(new NetworkReader(writer.ToArray()));

        // The count takes 4 bytes, the still channel one byte and a single float, the moving one a
        // byte and three floats, and the three time points 12.
        Assert.Equal(4 + 5 + 13 + 12, writer.Position);
        Assert.Equal([7f, 7, 7], received.GetBufferArray(0));
        Assert.Equal([0f, 10, 20], received.GetBufferArray(1));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(21)]
    public void A_buffer_refuses_a_count_it_cannot_hold(int count) =>
        Assert.Throws<InvalidDataException>(() => new FloatingValueBuffer(2).Deserialize(new NetworkReader(BitConverter.GetBytes(count))));

    /// <summary>
    /// The progress runs from 10 to 14. At 0.25 the time is 11, halfway from 170 to -170 across
    /// 180; at 0.625 it is 12.5, between the two newer ticks; at 1 it is past the last tick, whose
    /// value holds.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 180)]
    [InlineData(0.625f, -145)]
    [InlineData(1, -120)]
    public void A_buffered_aim_follows_each_tick_the_short_way_round(float progress, float yaw)
    {
        var older = new AimSnapshot { time = 10, IsBuffered = true, Timeline = [10], AimXBuffer = [0], AimYBuffer = [170] };
        var newer = new AimSnapshot { time = 14, IsBuffered = true, Timeline = [12, 13], AimXBuffer = [0, 0], AimYBuffer = [-170, -120] };
        var blended = (AimSnapshot)new AimInterpolator().Interpolate(older, newer, progress);
        Assert.Equal(yaw, blended.aimingData.curEulerAngles.Y, 0.01f);
    }

    sealed class RecordingPlayer : ObjectPlayer
    {
        public float Shown { get; private set; }

        protected override Interpolator GetInterpolator() => new TimeInterpolator();

        protected override void SetSnapshot(ObjectSnapshot snapshot) => Shown = snapshot.time;
    }

    sealed class TimeInterpolator : Interpolator
    {
        public override ObjectSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress) =>
            new() { time = Maths.Lerp(a.time, b.time, progress) };
    }
}
