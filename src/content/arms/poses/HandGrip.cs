namespace Korvena.Content;

/// <summary>A hand put somewhere: on the weapon, on one of its moving parts, or in view on its own.</summary>
sealed record HandGrip(Placement Wrist, Fingers Fingers)
{
    /// <summary>The part whose sliding carries the hand along.</summary>
    public WeaponMap.WeaponPart? Part { get; init; }

    /// <summary>The wrist is placed in the view rather than on the weapon.</summary>
    public bool IsFree { get; init; }

    /// <summary>A hand closed around a bar.</summary>
    /// <param name="knuckles">The way from the wrist to the knuckles.</param>
    /// <param name="back">The way the back of the hand faces.</param>
    /// <param name="size">The bar's thickness away from the palm, and its depth along it.</param>
    public static HandGrip Around(Vector3 centre, Vector3 knuckles, Vector3 back, Vector2 size)
    {
        var turn = Quaternion.LookRotation(knuckles, back);
        var bar = new Vector2(-(size.X + ArmSkeleton.PalmThickness) / 2, 0.084f);
        return new HandGrip(new(centre - turn * new Vector3(0, bar.X, bar.Y), turn), Fingers.Around(bar, size / 2));
    }

    /// <summary>A hand with something small between thumb and forefinger.</summary>
    public static HandGrip Pinch(Side side, Vector3 point, Vector3 knuckles, Vector3 back) =>
        Touching(side, point, new(-0.03f, -0.055f, 0.105f), knuckles, back, Fingers.Pinching);

    public static HandGrip Press(Side side, Vector3 point, Vector3 knuckles, Vector3 back) =>
        Touching(side, point, new(-0.035f, -0.048f, 0.167f), knuckles, back, Fingers.Pointing);

    public static HandGrip Free(Vector3 wrist, Vector3 knuckles, Vector3 back) =>
        new(new(wrist, Quaternion.LookRotation(knuckles, back)), Fingers.Relaxed) { IsFree = true };

    /// <summary>The directions are those of a right hand lying palm down: -x is the thumb's side, -y the palm's.</summary>
    public HandGrip WithThumb(Vector3 root, Vector3 tip) => this with { Fingers = Fingers with { ThumbRoot = root, ThumbTip = tip } };

    public HandGrip Shifted(Vector3 offset) => this with { Wrist = Wrist with { Position = Wrist.Position + offset } };

    public HandGrip Opened(float share = 0.7f) => this with { Fingers = Fingers.Lerp(Fingers, Fingers.Relaxed, share) };

    static HandGrip Touching(Side side, Vector3 point, Vector3 fingertip, Vector3 knuckles, Vector3 back, Fingers fingers)
    {
        var turn = Quaternion.LookRotation(knuckles, back);
        return new HandGrip(new(point - turn * (side == Side.Left ? fingertip with { X = -fingertip.X } : fingertip), turn), fingers);
    }
}
