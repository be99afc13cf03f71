/*
 * Computes the camera offset behind a raised sight as the sum of three independent motions, scaled
 * from centimetres. Walk sway and turn lag ease toward a target from the value they had last
 * frame, while the shot kick is read from curves by the time since the shot. Because each part
 * keeps state between calls, Update has to run once per frame.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>How the view moves behind a raised sight: with the steps, with each shot, and behind each turn.</summary>
public sealed class SightShake(Vector3 startAngles)
{
    const float Centimetre = 0.01f, WalkSmoothing = 15, LagSmoothing = 20;

    /// <summary>
    /// Seeded with the starting angles so that the first frame doesn't read the whole view
    /// direction as one sudden turn.
    /// </summary>
    Vector3 _prevCameraEulerAngles = startAngles, _currentShakeOffset, _currentRotationDeviation;
    Vector2 _previousKick, _currentKick;
    float _currentCycleOffset;
    int _lastShotId = -1;

    /// <summary>This frame's offset of the camera.</summary>
    public Vector3 Update(GunController gun, float speed, Vector3 cameraAngles)
    {
        var sight = gun.GunParameters.GunSightViewParameters;
        return (WalkShake(sight, speed) + ShotKick(sight, gun) + TurnLag(sight, cameraAngles)) * Centimetre;
    }

    Vector3 WalkShake(GunSightViewParameters sight, float speed)
    {
        // The remainder keeps the cycle running smoothly past its end: 0.95 plus a step of 0.1
        // goes on at 0.05.
        var phase = _currentCycleOffset = (_currentCycleOffset + sight.ShakeAnimationSpeedCurve.Evaluate(speed) * Time.Delta) % 1;
        var target = -new Vector3(sight.XAxisShakeAnimationCurve.Evaluate(phase), sight.YAxisShakeAnimationCurve.Evaluate(phase), 0)
            * sight.ShakeAnimationMultCurve.Evaluate(speed);
        return _currentShakeOffset = Vector3.LerpClamped(_currentShakeOffset, target, Time.Delta * WalkSmoothing);
    }

    Vector3 ShotKick(GunSightViewParameters sight, GunController gun)
    {
        // A new shot id rolls a new random direction once. The old one is kept so the kick can
        // blend over TransitionDuration instead of jumping.
        if (gun.ShotId != _lastShotId)
            (_lastShotId, _previousKick, _currentKick) = (gun.ShotId, _currentKick, new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f)));

        var since = gun.LocalTime - gun.TimeFired;
        var kick = Vector2.LerpClamped(_previousKick, _currentKick, Maths.InverseLerp(0, sight.TransitionDuration, since));
        return new Vector3(
            sight.XAxisShotAnimationCurve.Evaluate(since) * kick.X,
            sight.YAxisShotAnimationCurve.Evaluate(since) * kick.Y,
            sight.ZAxisShotAnimationCurve.Evaluate(since));
    }

    Vector3 TurnLag(GunSightViewParameters sight, Vector3 cameraAngles)
    {
        var rate = VectorAngle.DeltaAngle3(cameraAngles, _prevCameraEulerAngles) / Time.Delta;
        _prevCameraEulerAngles = cameraAngles;
        var target = new Vector3(Deviation(rate.Y), -Deviation(rate.X), 0);
        return _currentRotationDeviation = Vector3.LerpClamped(_currentRotationDeviation, target, Time.Delta * LagSmoothing);

        // The curve takes only the size of the turn, so 180 per second reads it at 0.5, and the
        // sign is put back afterwards.
        float Deviation(float turnRate) => sight.RotationDeviationCurve.Evaluate(MathF.Abs(turnRate) / 360) * Maths.Sign(turnRate);
    }
}
