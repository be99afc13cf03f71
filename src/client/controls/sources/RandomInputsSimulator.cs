/*
 * Plays for a bot by drawing random targets on two separate timers and easing the current aim and
 * movement towards them in each frame. OnFrame does all the work; the getters only read its
 * results, so repeated calls within a frame agree.
 */
namespace Quorlane.Brackmoor.Controls;

/// <summary>Wanders, looks around and fires at random: the hands of a bot client.</summary>
public sealed class RandomInputsSimulator : Component
{
    const float AimEasing = 10, MoveEasing = 5;

    [Authored] internal float _aimAngleChangeDuration = 2;
    [Authored] internal float _moveDirectionChangeDuration = 1.5f;

    float _aimAngleChangedTime, _moveDiractionChangedTime;
    Vector2 _targetAimAngles, _currentAimAngles, _prevAimAngles;
    Vector2 _targetMoveDirection, _currentMoveDirection;
    bool _fire;

    public PlayerInputs GetPlayerInputs()
    {
        var move = GetMoveDirection();
        return new() { Horizontal = move.X, Vertical = move.Y, DeltaAimAngles = GetAimAxis(), IsToFire = _fire };
    }

    /// <summary>
    /// Gives the turn made in the last frame rather than an angle, as a mouse or finger would.
    /// </summary>
    public Vector2 GetAimAxis() => _currentAimAngles - _prevAimAngles;

    /// <summary>
    /// Normalizing gives full speed even while the eased vector is still short.
    /// </summary>
    public Vector2 GetMoveDirection() => _currentMoveDirection.Normalized;

    /// <summary>
    /// Both timers start full, so with the default durations the bot stands still for 1.5 seconds
    /// and keeps its aim for 2.
    /// </summary>
    protected override void OnStart() => _aimAngleChangedTime = _moveDiractionChangedTime = Time.Now;

    protected override void OnFrame()
    {
        // Must be saved before the easing step, or the difference in GetAimAxis would be zero.
        _prevAimAngles = _currentAimAngles;
        // A frame of 0.02 s covers 0.2 of the remaining way; the clamp stops a long frame from
        // overshooting.
        _currentAimAngles = Vector2.LerpClamped(_currentAimAngles, _targetAimAngles, Time.Delta * AimEasing);
        if (Time.Now - _aimAngleChangedTime > _aimAngleChangeDuration)
            (_aimAngleChangedTime, _targetAimAngles) = (Time.Now, new(Rng.Range(-30, 30), Rng.Range(0, 360)));

        _currentMoveDirection = Vector2.LerpClamped(_currentMoveDirection, _targetMoveDirection, Time.Delta * MoveEasing);
        if (Time.Now - _moveDiractionChangedTime > _moveDirectionChangeDuration)
            (_moveDiractionChangedTime, _targetMoveDirection) = (Time.Now, new(Rng.Range(-1, 1), Rng.Range(-1, 1)));

        _fire = Rng.Range(0, 100) > 80;
    }
}
