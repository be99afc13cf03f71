/*
 * Sets up a player object to collide and move, from figures read once out of the "movement" table.
 * AddTo puts on the capsule motor first and then the controller, whose parameters come from
 * Parameters. Both take their sizes from the same Table, so the motor's capsule and the
 * controller's standing capsule agree.
 */
namespace Korvena.Content;

/// <summary>The body of a player and the way it moves. Its curves are registered under the ids from 100 up.</summary>
public static class MovementContent
{
    public sealed record Figures(
        float Speed, float CrouchSpeedShare, float InputChangesPerSecond, float AirControlSpeed, float LeastJumpSpeed,
        float Radius, float StandHeight, float CrouchHeight, float CrouchSeconds, float StepHeight, float SlopeLimit);

    /// <summary>
    /// Read on first use and then kept, so later changes to the table's source have no effect on a
    /// running program.
    /// </summary>
    public static Figures Table => field ??= Tables.Read<Figures>("movement");

    /// <summary>Gives a player object, whose origin is at its feet, its capsule and its movement controller.</summary>
    public static MovementController AddTo(SceneObject player)
    {
        player.Layer = Layers.Player;
        // The origin is at the feet, so the centre is half the height up and the capsule's bottom
        // rests at zero. A height of 1.8, for example, gives a centre of 0.9.
        player.AddComponent<CharacterMotor>(motor =>
        {
            (motor.Radius, motor.Height, motor.Center) = (Table.Radius, Table.StandHeight, Vector3.Up * Table.StandHeight / 2);
            (motor.StepOffset, motor.SlopeLimit) = (Table.StepHeight, Table.SlopeLimit);
        });
        return player.AddComponent<MovementController>(movement => movement.translationParameters = Parameters());
    }

    /// <summary>
    /// Builds a new set on each call. The nested braces without "new" fill objects that
    /// PlayerTranslationParameters has to have created itself; a null one would throw. Ids 100 to
    /// 105 are each used once here, and a new curve needs an unused one. The crouching capsule is
    /// also centred at half its height, which keeps the feet on the ground while the top comes
    /// down. Curves that peak at 1 get their size from the number after them, as the jump's least
    /// speed does.
    /// </summary>
    static PlayerTranslationParameters Parameters() => new()
    {
        speedDefault = Table.Speed,
        moveDirectionChangeSpeed = Table.InputChangesPerSecond,
        walkParameters = { walkSpeedMultiplier = 1 },
        idleParameters =
        {
            rotationCurve1 = Curve.Smooth((0, 0), (1, 1)),
            rotationDuration1 = 0.3f,
            rotationCurve2 = Curve.Smooth((0, 0), (0.4f, 0.6f), (1, 1)),
            rotationDuration2 = 0.5f,
        },

        // The stand coefficient runs from 1 upright to -1 crouched; the aim maps that range onto its two hold poses.
        crouchParameters =
        {
            crouchSpeedMultiplier = Table.CrouchSpeedShare,
            standToCrouchCurve = new(Curve.Smooth((0, 1), (1, -1)), 1, Table.CrouchSeconds) { id = 100 },
        },
        jumpParameters =
        {
            jumpCurve = new(Curve.Smooth((0, 0), (0.5f, 1), (1, 1)), 1, 0.4f) { id = 101 },
            landCurve = new(Curve.Smooth((0, 0), (0.3f, -0.5f), (1, 0)), 1, 0.35f) { id = 102 },
            minSpeedCurve = new(Curve.Smooth((0, 0), (0.4f, 1), (1, 1)), Table.LeastJumpSpeed, 0.5f) { id = 103 },
            LandDelayCurve = Curve.Smooth((0, 1), (1, 0)),
            LandDelayDurationCurve = Curve.Linear((0.15f, 0), (0.4f, 0.2f), (1, 0.7f)),
            LandDelayMultCurve = Curve.Linear((0.15f, 0), (0.4f, 0.2f), (1, 0.7f)),
            MovementStopCurve = new(Curve.Smooth((0, 1), (1, 0)), 1, 0.2f),
            YRotationSpeedCurve = Curve.Linear((0, 0), (1.5f, 1.5f), (4, 2)),
            YRotationSpeedMultCurve = Curve.Linear((0, 0.3f), (0.25f, 0.8f), (0.5f, 1), (1, 0)),
            JumpMoveSpeed = Table.AirControlSpeed,
        },
        characterColliderParameters =
        {
            heightOnStand = Table.StandHeight,
            centerOnStand = Vector3.Up * Table.StandHeight / 2,
            heightOnCrouch = Table.CrouchHeight,
            centerOnCrouch = Vector3.Up * Table.CrouchHeight / 2,
        },
        generalCurveTypes =
        {
            curveLinear01 = new(Curve.Linear((0, 0), (1, 1)), 1, 1) { id = 104 },
            curveLinear11 = new(Curve.Constant(1), 0, 1) { id = 105 },
        },
    };
}
