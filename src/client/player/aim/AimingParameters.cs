namespace Quorlane.Brackmoor.Player;

/// <summary>The heights of the eyes, and how the hold and the upper body follow the aim.</summary>
public sealed class AimingParameters : Asset
{
    public required Vector3 FPSOffsetStand { get; init; }
    public required Vector3 FPSOffsetCrouch { get; init; }

    /// <summary>The eyes' height while the player stands up: it ends at 1.</summary>
    public required CurvedValue FPSOffsetCurveStandToCrouch { get; init; }

    /// <summary>The eyes' height while the player crouches: it ends at 0.</summary>
    public required CurvedValue FPSOffsetCurveCrouchToStand { get; init; }

    /// <summary>Metres by which the eyes dip after a landing.</summary>
    public required CurvedValue fpsAdditiveOffsetOnLand { get; init; }

    /// <summary>The glide from one weapon's hold to the next one's.</summary>
    public required Curve weaponPHTCurve { get; init; }
    public required float weaponPHTDuration { get; init; }

    /// <summary>How long standing up or crouching takes to settle.</summary>
    public required float weaponMTDuration { get; init; }

    // The resting values of the landing dip and of the eyes' height.
    public required CurvedValue curve00 { get; init; }
    public required CurvedValue curve11 { get; init; }

    public TransformTR defaultWeaponOffset { get; init; } = new();
    public Vector3 defaultHeadRotation { get; init; }
    public Vector3 headOffset { get; init; }

    // How far, in degrees, the spine lets the weapon leave the body's own direction.
    public required float verticalClamp { get; init; }
    public required float horizontalClamp { get; init; }

    public IEnumerable<CurvedValue> Curves =>
        [fpsAdditiveOffsetOnLand, FPSOffsetCurveStandToCrouch, FPSOffsetCurveCrouchToStand, curve00, curve11];
}
