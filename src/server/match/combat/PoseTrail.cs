/*
 * Keeps roughly the last half second of a player's steps, to tell where other clients draw the
 * player at a given time. Add records a step from the pose drawn at that moment to the new one,
 * and DrawnAt eases along the step in force. Restart or Add must come first, as DrawnAt needs a
 * step.
 */
namespace Korvena.Server;

/// <summary>A player's recent poses, replayed as the other clients draw them: easing toward each new state.</summary>
sealed class PoseTrail
{
    // The same two figures as a remote avatar's.
    const float EasingRate = 24;
    const float SnapDistance = 8;
    const double KeptSeconds = 0.5;

    readonly List<(double Time, Pose From, Pose To)> _steps = [];

    public Pose Latest { get; private set; }

    public void Restart(Pose pose, double now)
    {
        _steps.Clear();
        Add(pose, now);
    }

    public void Add(Pose pose, double now)
    {
        var drawn = _steps.Count == 0 ? pose : DrawnAt(now);
        // A longer jump starts at its own end, so nothing is eased.
        _steps.Add((now, Vector3.Distance(drawn.Position, pose.Position) > SnapDistance ? pose : drawn, pose));
        while (_steps.Count > 1 && _steps[1].Time < now - KeptSeconds) _steps.RemoveAt(0);
        Latest = pose;
    }

    public Pose DrawnAt(double time)
    {
        // After 0.05 s, exp(-24 × 0.05), about 0.30, of the gap is left. Yaw takes the short way:
        // from 350 to 10 the gap is -20, not 340.
        var (since, from, to) = _steps[LastStepAt(time)];
        var behind = MathF.Exp(-EasingRate * (float)Math.Max(0, time - since));
        return to with
        {
            Position = Vector3.Lerp(to.Position, from.Position, behind),
            Yaw = to.Yaw + MathF.IEEERemainder(from.Yaw - to.Yaw, 360) * behind,
        };
    }

    /// <summary>
    /// A time before the oldest step gets that step.
    /// </summary>
    int LastStepAt(double time)
    {
        var index = _steps.Count - 1;
        while (index > 0 && _steps[index].Time > time) index--;
        return index;
    }
}
