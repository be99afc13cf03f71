/*
 * Builds a new in-between snapshot by blending the continuous values and taking the others whole
 * from one neighbour, leaving both inputs unchanged.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The movement of a remote player between two received snapshots.</summary>
public sealed class MovementInterpolator : Interpolator
{
    public override MovementSnapshot Interpolate(ObjectSnapshot a, ObjectSnapshot b, float progress)
    {
        var (from, to) = ((MovementSnapshot)a, (MovementSnapshot)b);
        var time = Maths.Lerp(from.time, to.time, progress);
        // A state number can't be blended, so it flips when the blended time passes the newer
        // state's entry. Between 10.0 and 10.1 with entry at 10.04, progress 0.3 gives 10.03 and
        // keeps the old state, and 0.5 gives 10.05 and takes the new one.
        var state = from.CurrentStateNo != to.CurrentStateNo && time > to.StateEnterTime ? to : from;
        return new MovementSnapshot
        {
            time = time,
            currentPosition = Vector3.LerpClamped(from.currentPosition, to.currentPosition, progress),
            velocity = Vector3.LerpClamped(from.velocity, to.velocity, progress),
            characterRotation = VectorAngle.LerpEulerAngle(from.characterRotation, to.characterRotation, progress),
            Events = to.Events,
            CurrentStateNo = state.CurrentStateNo,
            StateEnterTime = state.StateEnterTime,
        };
    }
}
