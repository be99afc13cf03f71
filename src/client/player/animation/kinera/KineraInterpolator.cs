/*
 * Blends two received snapshots into a new one, working on a clone so that neither input changes.
 * Interpolate chooses a path by KineraSync.IsBuffered: the simple path rebuilds the moment of a
 * state change from its enter time and speed, while the buffered path looks up two recorded ticks
 * by time. Both give one record per layer of the later snapshot and use LerpCycle to carry a
 * state's time past the end of a cycle.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The animator of a remote player between two received snapshots, with state changes at the moment they happened.</summary>
public sealed class KineraInterpolator : Interpolator
{
    public override KineraSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress)
    {
        var result = ((KineraSnapshot)a).Clone();
        var (from, to, blended) = (((KineraSnapshot)a).kineraSyncData, ((KineraSnapshot)b).kineraSyncData, result.kineraSyncData);
        blended.layers = new KineraLayerInfo[to.layerCount];
        for (var i = 0; i < to.layerCount; i++)
        {
            blended.layers[i] = KineraSync.IsBuffered
                ? InterpolateTimePoints(to.layerBuffer, i, float.Lerp(a.time, b.time, progress), progress)
                : InterpolateSimply(from.layers[i], to.layers[i], progress);
        }

        // Stops at the shorter array; floats that b lacks keep a's value from the clone.
        for (var i = 0; i < Math.Min(from.floatParams.Length, to.floatParams.Length); i++)
            blended.floatParams[i] = Maths.Lerp(from.floatParams[i], to.floatParams[i], progress);
        return result;
    }

    public static KineraLayerInfo InterpolateSimply(KineraLayerInfo fromLayer, KineraLayerInfo toLayer, float progress)
    {
        var result = fromLayer.Clone();
        var time = result.time = Maths.Lerp(fromLayer.time, toLayer.time, progress);
        var span = toLayer.time - fromLayer.time;
        var (start, end) = (fromLayer.stateNormalizedTime, toLayer.stateNormalizedTime);
        if (fromLayer.stateNameHash == toLayer.stateNameHash)
        {
            result.isInTransition = IsStillFading(fromLayer, time);
        }
        else if (toLayer.stateEnterTime >= time)
        {
            // The change still lies ahead, so the old state runs on at its own speed: from 0.3 at
            // 2 cycles a second over a span of 0.1 s, end is 0.5 and halfway gives 0.4.
            result.isInTransition = false;
            end = start + fromLayer.stateSpeed * span;
        }
        else
        {
            result.stateNameHash = toLayer.stateNameHash;
            result.isInTransition = IsStillFading(toLayer, time);
            (result.transitionDuration, result.transtitionOffset) = (toLayer.transitionDuration, toLayer.transtitionOffset);
            // The start is worked back from the end: with snapshots at 10.0 and 10.1, entry at
            // 10.02 and an end of 0.16 at speed 2, start is -0.04, and time 10.05 gives 0.06,
            // which is 0.03 s of play.
            start = end - toLayer.stateSpeed * span;
        }

        result.stateNormalizedTime = LerpCycle(start, end, progress);
        return result;
    }

    /// <summary>
    /// Gives the index of the earlier point of a pair, for points in ascending order of time. With
    /// 1.0, 1.1 and 1.2, time 1.15 gives 1, and so does 1.3, past the end; a single point gives 0.
    /// </summary>
    public static int GetFromLayer(float time, List<KineraLayerInfo> points)
    {
        for (var i = 0; i < points.Count - 1; i++)
            if (time <= points[i + 1].time) return i;
        return Math.Max(points.Count - 2, 0);
    }

    public static KineraLayerInfo InterpolateLayerData(KineraLayerInfo fromD, KineraLayerInfo toD, float progress)
    {
        if (!fromD.isInTransition && !toD.isInTransition)
        {
            // A change of state between two settled points is a cut to the later one; the time is
            // blended when the hashes match.
            var settled = toD.Clone();
            if (fromD.stateNameHash == toD.stateNameHash)
                settled.stateNormalizedTime = LerpCycle(fromD.stateNormalizedTime, toD.stateNormalizedTime, progress);
            return settled;
        }

        // With a transition at either end the earlier record stands, and its buffered parameters
        // are blended, paired by position.
        var fading = fromD.Clone();
        var (before, after) = (fromD.BufferedParametersList, toD.BufferedParametersList);
        if (before.Count == after.Count)
            fading.BufferedParametersList =
                [.. before.Zip(after, (from, to) => to with { Value = Maths.Lerp(from.Value, to.Value, progress) })];
        return fading;
    }

    static KineraLayerInfo InterpolateTimePoints(KineraLayerDataBuffer buffer, int layer, float time, float progress)
    {
        var points = buffer.layerDataBuffer.ConvertAll(point => point[layer]);
        var index = GetFromLayer(time, points);
        // A lone point is paired with itself.
        return InterpolateLayerData(points[index], points[Math.Min(index + 1, points.Count - 1)], progress);
    }

    static bool IsStillFading(KineraLayerInfo layer, float time) =>
        layer.isInTransition && time < layer.stateEnterTime + layer.transitionDuration;

    // Only the fraction of a cycle travels, so a smaller value means the cycle has wrapped once.
    static float LerpCycle(float start, float end, float progress) => Maths.Lerp(start, end < start ? end + 1 : end, progress);
}
