/*
 * Finds whom a swing cuts and where, in two passes from the camera. A few trigger rays first pick
 * a player, then the finer grid, filled beforehand by InitializeRayGrid, looks for a body part
 * while that player's bone hits are enabled. The first ray that succeeds decides in either pass,
 * so the order of the rays is their priority.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>Looks for the victim of a swing with a pattern of rays around the crosshair.</summary>
public static class KnifeHitControl
{
    /// <summary>A ray skips the collider it starts in, so these start far enough back to find someone standing nose to nose.</summary>
    public const float TriggerRaySetback = 0.4f;

    /// <summary>
    /// Spreads columns and rows evenly from -0.5 to 0.5: five columns give -0.5, -0.25, 0, 0.25 and
    /// 0.5. Both counts must be at least 2, as the step divides by the count less one. Points on or
    /// outside the outline are dropped, and sorting by distance makes FindBodyPart prefer the
    /// centre.
    /// </summary>
    public static void InitializeRayGrid(KnifeHittingParameters rays)
    {
        var points =
            from column in Enumerable.Range(0, rays.GridWidthLineCount)
            from row in Enumerable.Range(0, rays.GridHeightLineCount)
            let point = new Vector2(column / (rays.GridWidthLineCount - 1f) - 0.5f, row / (rays.GridHeightLineCount - 1f) - 0.5f)
            where rays.GridShapeCurve.Evaluate(Math.Abs(point.X)) > Math.Abs(point.Y)
            orderby point.Length()
            select point;
        rays.RayGrid.Clear();
        rays.RayGrid.AddRange(points);
    }

    public static (PlayerHitController Victim, BulletHitData Hit)? ProcessHit(
        Camera camera, KnifeParameters knife, KnifeHitParameters rule, PlayerHitController attacker)
    {
        if (FindVictim(camera, knife.HitParameters, attacker) is not { } victim) return null;

        victim.EnableBoneHit();
        var hit = FindBodyPart(camera, knife, rule);
        // Comes before the result is looked at, so bone hits are turned off again on a miss too.
        victim.DisableBoneHit();
        return hit is null ? null : (victim, hit);
    }

    static PlayerHitController? FindVictim(Camera camera, KnifeHittingParameters rays, PlayerHitController attacker)
    {
        foreach (var point in rays.TriggerRayPoints)
        {
            var view = RayThrough(camera, point.X, point.Y);
            // The setback uses up part of the ray's length: a central ray of length 2 reaches only
            // 1.6 past the view origin.
            var ray = new Ray(view.Origin - camera.Transform.Forward * TriggerRaySetback, view.Direction);
            if (PlayerAlong(ray, point.Z, attacker) is { } victim) return victim;
        }
        return null;
    }

    /// <summary>Starting behind the eye, a ray may enter the attacker's own trigger first; it then goes on from inside it.</summary>
    static PlayerHitController? PlayerAlong(Ray ray, float length, PlayerHitController attacker)
    {
        if (!HitCaster.Raycast(ray, length, out var hit)) return null;

        var player = HitCaster.TriggeredPlayer(hit);
        var passed = hit.Distance + HitCaster.RecastOffset;
        // The remaining length shrinks by what was passed, so the total reach stays the same.
        // Anything hit that belongs to no player ends this ray with null, so a wall hides whoever
        // is behind it.
        return player == attacker ? PlayerAlong(new Ray(ray.GetPoint(passed), ray.Direction), length - passed, attacker) : player;
    }

    static BulletHitData? FindBodyPart(Camera camera, KnifeParameters knife, KnifeHitParameters rule)
    {
        var rays = knife.HitParameters;
        foreach (var point in rays.RayGrid)
        {
            var ray = RayThrough(camera, point.X * rays.GridRelativeWidth, point.Y * rays.GridRelativeHeight);
            if (!HitCaster.Raycast(ray, knife.HitRadius, out var hit)) continue;
            // A ray stopped by something other than a hitbox does not end the search; the next
            // grid point is tried.
            if (hit.Collider.GetComponent<PlayerHitbox>() is not { } hitbox) continue;

            return new BulletHitData
            {
                Point = hit.Point,
                Damage = rule.GetDamage(hitbox, camera.Transform.Forward, hit.Distance),
                Impulse = knife.HitImpulse,
                ArmorPenetration = knife.ArmorPenetration,
                Bone = hitbox.Bone,
            };
        }
        return null;
    }

    /// <summary>
    /// Turns an offset in screen heights into viewport coordinates, which run from 0 to 1 on both
    /// axes. On a 1920 by 1080 screen an x of 0.1 becomes 0.1 * 0.5625 + 0.5 = 0.55625, which keeps
    /// the pattern's shape at other aspect ratios.
    /// </summary>
    static Ray RayThrough(Camera camera, float x, float y) =>
        camera.ViewportPointToRay(new Vector2(x * Screen.Height / Screen.Width + 0.5f, y + 0.5f));
}
