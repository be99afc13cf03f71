/*
 * Builds the aim between two received snapshots for a player who is followed. Pitch and yaw come
 * from the tick samples around the wanted time, so a quick turn between snapshots keeps its shape;
 * the other values are blended by progress alone.
 */
namespace Quorlane.Brackmoor.Player;

public sealed class AimInterpolator : Interpolator
{
    readonly record struct Sample(float Time, float Pitch, float Yaw);

    /// <summary>The first sample later than <paramref name="time"/>, or -1.</summary>
    public static int GetToIndex(float time, float[] timeline)
    {
        // Needs ascending times. In 1, 2, 3 a time of 2 yields index 2, because an equal sample
        // does not count as later.
        for (var i = 0; i < timeline.Length; i++)
            if (timeline[i] > time) return i;
        return -1;
    }

    public override ObjectSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress)
    {
        var (from, to) = ((AimSnapshot)a, (AimSnapshot)b);
        var (older, newer) = (from.aimingData, to.aimingData);
        var time = Maths.Lerp(from.time, to.time, progress);
        var (before, after, share) = HasSamples(to) ? SamplesAround(time, from, to) : (Last(from), Last(to), progress);
        return new AimSnapshot
        {
            time = time,
            aimingData =
            {
                curAimAngle = new Vector3(Maths.LerpAngle(before.Pitch, after.Pitch, share), 0, 0),
                curEulerAngles = new Vector3(0, Maths.LerpAngle(before.Yaw, after.Yaw, share), 0),
                currentSpineZAxisOffset = Maths.Lerp(older.currentSpineZAxisOffset, newer.currentSpineZAxisOffset, progress),
                curWTCoeff = Maths.Lerp(older.curWTCoeff, newer.curWTCoeff, progress),
                curMTCoeff = Maths.Lerp(older.curMTCoeff, newer.curMTCoeff, progress),
                standTypeCoeff = Maths.Lerp(older.standTypeCoeff, newer.standTypeCoeff, progress),
                gunSubstitude = VectorAngle.LerpTR(older.gunSubstitude, newer.gunSubstitude, progress),
            },
        };
    }

    /// <summary>
    /// The length check also protects the reads at ^1, which would throw on an empty timeline.
    /// </summary>
    static bool HasSamples(AimSnapshot snapshot) => snapshot is { IsBuffered: true, Timeline.Length: > 0 };

    static Sample At(AimSnapshot snapshot, Index index) =>
        new(snapshot.Timeline[index], snapshot.AimXBuffer[index], snapshot.AimYBuffer[index]);

    /// <summary>
    /// Without samples the single pitch and yaw stand in, stamped with the snapshot's own time.
    /// </summary>
    static Sample Last(AimSnapshot snapshot) => HasSamples(snapshot) ? At(snapshot, ^1) : new(snapshot.time, snapshot.AimX, snapshot.AimY);

    static (Sample Before, Sample After, float Share) SamplesAround(float time, AimSnapshot from, AimSnapshot to)
    {
        var next = GetToIndex(time, to.Timeline);
        // Past the newest sample the aim rests there instead of being extrapolated.
        if (next < 0) return (Last(to), Last(to), 1);

        // Before the first new sample the older snapshot's last one bridges the gap: between
        // samples at 1.0 and 1.2, a time of 1.05 gives a share of 0.25.
        var (before, after) = (next == 0 ? Last(from) : At(to, next - 1), At(to, next));
        return (before, after, Maths.InverseLerp(before.Time, after.Time, time));
    }
}
