namespace Quorlane.Brackmoor.Player;

/// <summary>How a player walks, turns, crouches and jumps.</summary>
public sealed class PlayerTranslationParameters
{
    public float speedDefault;

    /// <summary>How fast the smoothed input follows the real one, in full deflections a second.</summary>
    public float moveDirectionChangeSpeed;
    public WalkParameters walkParameters = new();
    public IdleParameters idleParameters = new();
    public CrouchParameters crouchParameters = new();
    public JumpParameters jumpParameters = new();
    public CharacterColliderParameters characterColliderParameters = new();
    public GeneralCurveTypes generalCurveTypes = new();

    public sealed class WalkParameters
    {
        public float walkSpeedMultiplier;
    }

    /// <summary>Turning on the spot: the first pair is for a turn of 60 degrees, the second for one of 180.</summary>
    public sealed class IdleParameters
    {
        public Curve rotationCurve1 = null!;
        public float rotationDuration1;
        public Curve rotationCurve2 = null!;
        public float rotationDuration2;
    }

    public sealed class CrouchParameters
    {
        public float crouchSpeedMultiplier;
        public CurvedValue standToCrouchCurve = new();
    }

    public sealed class JumpParameters
    {
        public CurvedValue jumpCurve = new();
        public CurvedValue landCurve = new();
        public CurvedValue minSpeedCurve = new();

        /// <summary>The shape of the slow-down after a landing; the next two give its length and depth by the fall's duration.</summary>
        public Curve LandDelayCurve = null!;
        public Curve LandDelayDurationCurve = null!;
        public Curve LandDelayMultCurve = null!;
        public CurvedValue MovementStopCurve = new();
        public Curve YRotationSpeedCurve = null!;
        public Curve YRotationSpeedMultCurve = null!;
        public float JumpMoveSpeed;
    }

    public sealed class CharacterColliderParameters
    {
        public Vector3 centerOnStand;
        public float heightOnStand;
        public Vector3 centerOnCrouch;
        public float heightOnCrouch;
    }

    public sealed class GeneralCurveTypes
    {
        public CurvedValue curveLinear01 = new();

        /// <summary>The jump coefficient's curve before the first jump.</summary>
        public CurvedValue curveLinear11 = new();
    }
}
