namespace Quorlane.Brackmoor.Weapons;

/// <summary>What the shooter is doing, as far as it affects his aim.</summary>
public readonly record struct ShooterStance(float Speed, bool IsJumping, bool IsCrouching, bool IsAiming);

/// <summary>The spread of a gun, which follows its shooter's stance, and the rays that it scatters.</summary>
public sealed class GunAccuracy(GunParameters gun)
{
    const float BlendRate = 20;

    public float RecoilMult { get; private set; } = 1;
    public float AccuracyMult { get; private set; } = 1;

    /// <summary>The spread, in degrees, that comes from the stance alone.</summary>
    public float Additive { get; private set; } = 1;

    public void Follow(ShooterStance stance, float deltaTime)
    {
        var blend = BlendRate * deltaTime;
        var (recoil, accuracy) = (stance.IsCrouching, stance.IsAiming && gun.SightType == SightType.CollimatorSight) switch
        {
            (false, false) => (1, 1),
            (false, true) => (gun.RecoilAimMult, gun.AccuracyAimMult),
            (true, false) => (gun.RecoilMultOnCrouch, gun.AccuracyMultOnCrouch),
            (true, true) => (gun.RecoilAimMultOnCrouch, gun.AccuracyAimMultOnCrouch),
        };
        RecoilMult = Maths.Lerp(RecoilMult, recoil, blend);
        AccuracyMult = Maths.Lerp(AccuracyMult, accuracy, blend);

        if (stance.IsJumping)
        {
            Additive = PlayerPhysicsConfig.NoAimWhileJumping
                ? gun.AccuracyAdditiveCurve.Evaluate(0) * AccuracyMult
                : gun.AccuracyAdditiveCurve.Evaluate(stance.Speed) * gun.AccuracyMultOnJump;
        }
        else if (gun.SightType != SightType.Default && !stance.IsAiming)
        {
            Additive = gun.AdditiveNoAimDispertionCurve.Evaluate(stance.Speed) * AccuracyMult;
        }
        else
        {
            Additive = Maths.Lerp(Additive, gun.AccuracyAdditiveCurve.Evaluate(stance.Speed) * AccuracyMult, blend);
        }
    }

    /// <summary>The direction of a bullet, or of the middle of a shell's pattern.</summary>
    public Vector3 Aim(Quaternion view, RecoilData recoil)
    {
        // A shell's own spread scatters its pellets instead.
        var sustained = gun.AmmunitionType == AmmunitionType.ShotgunShell ? 0 : recoil.AngleDispertion;
        var scatter = DiscPoint(Rng.Range(0f, 360f), Rng.Value) * (AccuracyMult * sustained + Additive);
        return Turn(view * Vector3.Forward, view, new Vector2(recoil.XDeviation, recoil.YDeviation) * RecoilMult + scatter);
    }

    public Vector3[] GetShotgunShots(Quaternion view, Vector3 centre, RecoilData recoil)
    {
        var pellets = new List<Vector3>();
        var innerRadius = 0f;
        foreach (var ring in gun.ShotgunShellParameters.ShotDispertionCircles)
        {
            for (var sector = 0; sector < ring.Sectors; sector++)
            {
                var point = DiscPoint((sector + Rng.Value) * 360 / ring.Sectors, Rng.Range(innerRadius, ring.RadiusRatio));
                pellets.Add(Turn(centre, view, point * recoil.AngleDispertion * AccuracyMult));
            }
            innerRadius = ring.RadiusRatio;
        }
        return [.. pellets];
    }

    // A uniform radius, not a uniform area: shots crowd toward the middle.
    static Vector2 DiscPoint(float degrees, float radius) =>
        new Vector2(-MathF.Sin(degrees * Maths.DegToRad), MathF.Cos(degrees * Maths.DegToRad)) * radius;

    static Vector3 Turn(Vector3 direction, Quaternion view, Vector2 deviation) =>
        Quaternion.AngleAxis(-deviation.X, view * Vector3.Right) * (Quaternion.AngleAxis(deviation.Y, view * Vector3.Up) * direction);
}
