namespace Korvena.Engine;

/// <summary>An upright capsule that slides along walls, walks up slopes and steps, and keeps to the ground on the way down.</summary>
public sealed class CharacterMotor : CapsuleCollider
{
    const int MaxSlides = 4;
    const float EdgeProbe = 0.02f;

    readonly CapsuleSweeper _sweeper = new();
    float _halfHeight;
    float _groundHeight;

    [Authored] public float StepOffset { get; set; } = 0.35f;

    /// <summary>The steepest slope it can stand on, in degrees.</summary>
    [Authored] public float SlopeLimit { get; set; } = 46;

    /// <summary>Whether the last move ended on something it can stand on.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How fast the last move really went.</summary>
    public Vector3 Velocity { get; private set; }

    public void Move(Vector3 motion, float seconds)
    {
        if (!IsIndexed || !float.IsFinite(Vector3.Sum(motion))) return;

        var start = Shape.Center;
        _halfHeight = Shape.Extents.Y + Shape.Radius;
        _sweeper.Surround(this, start, 2 * (motion.Length() + StepOffset));

        var free = _sweeper.Free(start);
        var stride = motion with { Y = 0 };
        var isWalking = IsGrounded && motion.Y <= 0;
        var end = Slide(free, stride, out var blocked);
        if (blocked && isWalking) end = StepUp(free, stride, end);
        end = motion.Y > 0 ? Rise(end, motion.Y) : Descend(end, -motion.Y, isWalking ? stride.Length() : 0);

        Velocity = (end - free) / seconds;
        Transform.Position += end - start;
    }

    protected override void OnDisable()
    {
        (IsGrounded, Velocity) = (false, Vector3.Zero);
        base.OnDisable();
    }

    Vector3 Slide(Vector3 center, Vector3 stride, out bool blocked)
    {
        blocked = false;
        var motion = stride;
        for (var i = 0; i < MaxSlides; i++)
        {
            if (_sweeper.Sweep(center, motion) is not { } touch) return center + motion;

            center += motion * touch.Fraction;
            motion = motion with { Y = 0 } * (1 - touch.Fraction);
            if (IsGentle(touch.Normal))
            {
                motion.Y = -Vector3.Dot(motion, touch.Normal) / touch.Normal.Y;
                continue;
            }

            // Steep slopes and ceilings count as upright walls, so running at them neither lifts nor ducks the capsule.
            blocked = true;
            var wall = (touch.Normal with { Y = 0 }).Normalized;
            motion -= wall * Vector3.Dot(motion, wall);
            if (Vector3.Dot(motion, stride) <= 0) break;
        }

        return center;
    }

    Vector3 StepUp(Vector3 center, Vector3 stride, Vector3 withoutStep)
    {
        var lift = StepOffset * (_sweeper.Sweep(center, Vector3.Up * StepOffset)?.Fraction ?? 1);
        var over = Slide(center + Vector3.Up * lift, stride, out _);
        var drop = new Vector3(0, center.Y - over.Y - EdgeProbe, 0);
        if (_sweeper.Sweep(over, drop) is not { } landing || !IsFooting(landing, over)) return withoutStep;

        var rise = landing.Point.Y - MathF.Max(center.Y - _halfHeight, _groundHeight);
        var gains = Vector3.Dot(over - withoutStep, stride) > 0.01f * stride.LengthSquared();
        return gains && rise <= StepOffset + CapsuleSweeper.Clearance ? over + drop * landing.Fraction : withoutStep;
    }

    Vector3 Rise(Vector3 center, float height)
    {
        IsGrounded = false;
        return center + Vector3.Up * height * (_sweeper.Sweep(center, Vector3.Up * height)?.Fraction ?? 1);
    }

    Vector3 Descend(Vector3 center, float depth, float walked)
    {
        // Going downhill or downstairs it follows the ground; over a ledge it just falls.
        var followsGround = walked > 0 && HasFloorUnder(center, center.Y - _halfHeight - StepOffset - walked);
        var reach = followsGround ? MathF.Max(depth, walked * MathF.Tan(SlopeLimit * Maths.DegToRad)) : depth;
        if (_sweeper.Sweep(center, Vector3.Down * reach) is { } ground && IsFooting(ground, center))
            return Land(center - Vector3.Up * reach * ground.Fraction, ground);

        IsGrounded = false;
        var motion = Vector3.Down * depth;
        Vector3? firstWall = null;
        for (var i = 0; i < MaxSlides; i++)
        {
            if (_sweeper.Sweep(center, motion) is not { } touch) return center + motion;

            center += motion * touch.Fraction;
            if (IsFooting(touch, center)) return Land(center, touch);

            motion *= 1 - touch.Fraction;
            if (firstWall is not { } other)
            {
                motion = FallAlong(Vector3.ProjectOnPlane(Vector3.Down, touch.Normal), motion.Y);
                firstWall = touch.Normal;
                continue;
            }

            // Wedged between two steep faces, it stands unless their crease is steep as well.
            var crease = Vector3.Cross(other, touch.Normal).Normalized;
            if (MathF.Abs(crease.Y) < MathF.Sin(SlopeLimit * Maths.DegToRad)) return Land(center, touch);
            motion = FallAlong(crease, motion.Y);
        }

        return center;
    }

    // The whole drop is kept, or a caller that builds on the last move's speed would creep down slopes at high frame rates.
    static Vector3 FallAlong(Vector3 direction, float drop) => direction * (drop / direction.Y);

    Vector3 Land(Vector3 center, CapsuleSweeper.Touch ground)
    {
        (IsGrounded, _groundHeight) = (true, ground.Point.Y);
        return center;
    }

    // The round bottom meets a stair's edge at a steep angle. That is footing if it has a tread behind it and another below.
    bool IsFooting(CapsuleSweeper.Touch touch, Vector3 center)
    {
        if (IsGentle(touch.Normal)) return true;

        var outward = (touch.Normal with { Y = 0 }).Normalized * EdgeProbe;
        return touch.Normal.Y > 0
            && IsGentle(_sweeper.SurfaceBelow(touch.Point - outward + Vector3.Up * 2 * EdgeProbe, 4 * EdgeProbe))
            && (IsGentle(_sweeper.SurfaceBelow(touch.Point + outward, StepOffset + EdgeProbe))
                || HasFloorUnder(center, touch.Point.Y - StepOffset - EdgeProbe));
    }

    bool HasFloorUnder(Vector3 center, float lowest) => IsGentle(_sweeper.SurfaceBelow(center, center.Y - lowest));

    bool IsGentle(Vector3? normal) => normal?.Y >= MathF.Cos(SlopeLimit * Maths.DegToRad);
}
