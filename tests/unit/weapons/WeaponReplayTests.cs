/*
 * Checks how received weapon data is played back against a clock: shots, blended gun states and
 * animation events. The buffers are offered the same data repeatedly, as the tests do before each
 * reading, and must release an entry once when its time has passed. The interpolator is tested on
 * its own with two snapshots.
 */
namespace Korvena.Tests;

public sealed class WeaponReplayTests
{
    [Fact]
    public void Each_received_shot_plays_once_when_the_clock_has_passed_it()
    {
        var received = new ReceivedShots();
        List<ShootData> shots = [new() { ShootTime = 10 }, new() { ShootTime = 10.1f }];
        float[] PlayAt(float time)
        {
            // The whole list is offered again on each call, so the buffer must recognise shots it
            // already has. The function reads the variable shots, so a later assignment changes
            // what it offers.
            received.ExpandUnhandledShotBuffer(shots);
            return [.. received.GetUnhandledShots(time).Select(shot => shot.ShootTime)];
        }

        Assert.Equal([10], PlayAt(10.05f));
        Assert.Empty(PlayAt(10.08f));
        Assert.Equal([10.1f], PlayAt(10.2f));
        Assert.Empty(PlayAt(10.3f));

        shots = [.. Enumerable.Range(11, 12).Select(time => new ShootData { ShootTime = time })];
        // Twelve new shots, timed 11 to 22, arrive together and the ten latest are played; 11 and
        // 12 are dropped.
        Assert.Equal(Enumerable.Range(13, 10).Select(time => (float)time), PlayAt(30));
    }

    /// <summary>
    /// The blended time decides, not the nearer snapshot. A quarter of the way from 5.2 to 5.4 is
    /// 5.25, before the change at 5.3, so the gun is still ready; three quarters is 5.35, so it is
    /// reloading.
    /// </summary>
    [Theory]
    [InlineData(0.25f, GunController.StateType.Ready, 5)]
    [InlineData(0.75f, GunController.StateType.Reloading, 5.3f)]
    public void A_blended_gun_changes_state_at_the_senders_moment(float progress, GunController.StateType state, float since)
    {
        var from = new GunSnapshot { Time = 5.2f, CurrentStateNo = (byte)GunController.StateType.Ready, StateEnterTime = 5 };
        var to = new GunSnapshot { Time = 5.4f, CurrentStateNo = (byte)GunController.StateType.Reloading, StateEnterTime = 5.3f };
        var blend = (GunSnapshot)new GunInterpolator().Interpolate(from, to, progress);
        Assert.Equal(((byte)state, since), (blend.CurrentStateNo, blend.StateEnterTime));
    }

    [Fact]
    public void Received_events_play_once_unless_they_are_stale()
    {
        var played = new List<byte>();
        var handler =
            new SyncEventsHandler<AnimationSyncEvent> { MaxBufferLength = 3, OnInvokeEvent = received => played.Add(received.No) };
        SyncEvent<AnimationSyncEvent>[] events =
            [new() { No = 1, Time = 10.15f }, new() { No = 2, Time = 10.25f }, new() { No = 3, Time = 10.35f }];

        // At 10.3 event 1 is 0.15 late and is skipped, while event 2 is 0.05 late and plays. The
        // clock then steps back and passes 10.25 again without repeating event 2. Event 3 plays at
        // 10.38.
        foreach (var time in (float[])[10, 10.3f, 10.2f, 10.29f, 10.38f])
        {
            handler.ExpandEventBuffer(events);
            handler.ProcessEventBuffer(time);
        }
        Assert.Equal([2, 3], played);
    }
}
