/*
 * Turns view rotation, running speed and jolts into a smoothed camera offset. Update measures the
 * turn rate, smooths it, maps it to signed shares of the authored extremes, and smooths those
 * again before building Position and Rotation. Jump and Land only record a jolt, which the next
 * updates add to the vertical share. Update is meant to run once a frame, since it divides by the
 * frame time and remembers the last angles.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The camera's offsets from the arms at the extremes of the sway, and what drives it toward them.</summary>
public sealed class ArmsOffsetInfo : Asset
{
    public required TransformTR LookingUp { get; init; }
    public required TransformTR LookingDown { get; init; }
    public required TransformTR TurningLeft { get; init; }
    public required TransformTR TurningRight { get; init; }
    public required TransformTR Running { get; init; }

    /// <summary>The share of an extreme, over the turn rate in units of <see cref="relativeSpeed"/> degrees a second.</summary>
    public required Curve offsetCoeffCurve { get; init; }
    public required float relativeSpeed { get; init; }
    public required Curve jumpAnimCurve { get; init; }
    public required float jumpDuration { get; init; }
    public required Curve landAnimCurve { get; init; }
    public required float landDuration { get; init; }
    public required Curve FallDurationMultCurve { get; init; }
}

/// <summary>Lets the arms trail behind turns, jumps, landings and running.</summary>
public sealed class ArmsSway(ArmsOffsetInfo info, Vector3 startAngles)
{
    const float TurnRateSmoothing = 15, SwaySmoothing = 12, RunSmoothing = 13, FullRunSpeed = 4;

    Vector3 _prevAngles = startAngles, _curAngularSpeed;
    /// <summary>
    /// The signs of the first two choose the extreme: positive is right and down, otherwise left
    /// and up. The third runs from 0 at rest to 1 at FullRunSpeed.
    /// </summary>
    float _curHor, _curVer, _curMov;
    (Curve Curve, float Start, float Duration, float Strength)? _jolt;

    public Vector3 Position { get; private set; }
    public Vector3 Rotation { get; private set; }

    /// <summary>
    /// A new jolt replaces one still playing.
    /// </summary>
    public void Jump() => _jolt = (info.jumpAnimCurve, Time.Now, info.jumpDuration, 1);

    public void Land(float fallDuration) =>
        _jolt = (info.landAnimCurve, Time.Now, info.landDuration, info.FallDurationMultCurve.Evaluate(fallDuration));

    public void Update(Vector3 viewAngles, float speed)
    {
        var turnRate = VectorAngle.DeltaAngle3(viewAngles, _prevAngles) / Time.Delta;
        _prevAngles = viewAngles;
        _curAngularSpeed = Vector3.LerpClamped(_curAngularSpeed, turnRate, Time.Delta * TurnRateSmoothing);
        _curHor = Maths.Lerp(_curHor, Share(_curAngularSpeed.Y), Time.Delta * SwaySmoothing);
        // The jolt is subtracted, so a positive curve value pushes toward LookingUp.
        _curVer = Maths.Lerp(_curVer, Share(_curAngularSpeed.X) - Jolt(), Time.Delta * SwaySmoothing);
        _curMov = Maths.Lerp(_curMov, MathF.Min(speed / FullRunSpeed, 1), Time.Delta * RunSmoothing);

        // A share of -0.4 takes 0.4 of TurningLeft, and anything past 1 is held at the full
        // extreme.
        var (side, h) = (_curHor > 0 ? info.TurningRight : info.TurningLeft, MathF.Min(MathF.Abs(_curHor), 1));
        var (rise, v) = (_curVer > 0 ? info.LookingDown : info.LookingUp, MathF.Min(MathF.Abs(_curVer), 1));
        // Each axis has one source, so the other components authored in these poses have no
        // effect.
        Position = new Vector3(side.pos.X * h, rise.pos.Y * v, info.Running.pos.Z * _curMov);
        Rotation = new Vector3(rise.rot.X * v, side.rot.Y * h, 0);
    }

    /// <summary>
    /// The curve sees only the size of the rate, and the sign is put back afterwards.
    /// </summary>
    float Share(float turnRate) => MathF.CopySign(info.offsetCoeffCurve.Evaluate(MathF.Abs(turnRate / info.relativeSpeed)), turnRate);

    float Jolt() => _jolt is var (curve, start, duration, strength) && Time.Now - start <= duration
        ? curve.Evaluate((Time.Now - start) / duration) * strength
        : 0;
}
