namespace Quorlane.Brackmoor.Weapons;

/// <summary>Walks a bullet through the world from surface to surface until its power is spent.</summary>
public static class HitCaster
{
    public const float CastDistanceDefault = 300;

    /// <summary>The thickness charged for a solid whose far side cannot be found.</summary>
    public const float UnmeasuredThickness = 0.01f;

    /// <summary>How far past a surface the next query starts, which puts it inside the collider and so skips it.</summary>
    internal const float RecastOffset = 1e-4f;

    const float GrazingOffset = 0.01f;

    public const int Layer = Layers.BulletLayerMask | 1 << Layers.PlayerHitbox;

    public static Hits CastHit(Vector3 startPosition, Vector3 direction, HitParameters parameters) =>
        CastHit(startPosition, direction, CastDistanceDefault, parameters);

    public static Hits CastHit(Vector3 startPosition, Vector3 direction, float castDistance, HitParameters parameters) =>
        new Bullet(new Ray(startPosition, direction), castDistance, parameters).Fly();

    public static BulletHitData CreateHitData(
        PlayerHitbox hitbox, RayHit hit, Vector3 shotPoint, HitParameters parameters, float lossCoeff) =>
        parameters.CreateHit(hitbox.Bone, hitbox.PlayerHitController.Transform.Forward, shotPoint, hit.Point, lossCoeff);

    internal static bool Raycast(Ray ray, float length, out RayHit hit) => Physics.Raycast(ray, out hit, length, Layer);

    /// <summary>The player whose coarse hit trigger was hit, if that is what was hit.</summary>
    internal static PlayerHitController? TriggeredPlayer(RayHit hit) =>
        hit.Tag == Tags.PlayerHitTrigger ? hit.Transform.Parent!.GetRequireComponent<PlayerHitController>() : null;

    sealed class Bullet(Ray path, float range, HitParameters parameters)
    {
        readonly Hits _hits = new(path.Origin, path.GetPoint(range)) { RestPenetrationPower = parameters.PenetrationPower };

        /// <summary>The players whose bone hit boxes this bullet has switched on.</summary>
        readonly List<PlayerHitController> _triggeredPlayers = [];

        public Hits Fly()
        {
            try
            {
                var travelled = 0f;
                Collider? entered = null;
                while (travelled < range && FindSurface(travelled, out var entry))
                {
                    // Colliders are convex: meeting the same one again only means a grazing ray has not got inside it yet.
                    var isGrazing = entry.Collider == entered;
                    if (!isGrazing && !Pierce(entry)) break;

                    entered = entry.Collider;
                    travelled += entry.Distance + (isGrazing ? GrazingOffset : RecastOffset);
                }
                return _hits;
            }
            finally
            {
                foreach (var player in _triggeredPlayers) player.DisableBoneHit();
            }
        }

        bool CastOn(float travelled, out RayHit hit) =>
            Raycast(new Ray(path.GetPoint(travelled), path.Direction), range - travelled, out hit);

        /// <summary>A player's coarse trigger is not a surface: it only tells whose bones are worth testing.</summary>
        bool FindSurface(float travelled, out RayHit hit)
        {
            if (!CastOn(travelled, out hit)) return false;
            if (hit.Tag != Tags.PlayerHitTrigger) return true;

            var player = TriggeredPlayer(hit)!;
            player.EnableBoneHit();
            _triggeredPlayers.Add(player);
            return FindSurface(travelled, out hit);
        }

        /// <returns>Whether the bullet flies on.</returns>
        bool Pierce(RayHit entry)
        {
            var type = SurfaceTypeUtility.FromTag(entry.Tag);
            if (type == SurfaceType.SurfaceMarkTrigger)
            {
                if (entry.Collider.GetComponent<SurfaceMarkTrigger>() is { } mark)
                {
                    mark.OnHit(entry, DistanceTo(entry), parameters);
                    return false;
                }
                type = SurfaceType.Unknown;
            }

            if (type == SurfaceType.Character) StrikeBody(entry);
            else LeaveHole(entry, type);

            return HitSurface.IsThinMaterial(type) ? Pay(type, thickness: 0) : PierceSolid(entry, type);
        }

        void StrikeBody(RayHit hit)
        {
            var hitbox = hit.Collider.GetRequireComponent<PlayerHitbox>();
            var victim = hitbox.PlayerHitController;

            // With his bones off again, the bullet cannot strike the same player twice.
            victim.DisableBoneHit();
            _triggeredPlayers.Remove(victim);

            var powerLeft = _hits.RestPenetrationPower / parameters.PenetrationPower;
            _hits.AddCharacterHit(victim, CreateHitData(hitbox, hit, path.Origin, parameters, powerLeft));
        }

        /// <summary>The far side is found by casting back at the solid alone, so whatever overlaps it cannot hide it.</summary>
        bool PierceSolid(RayHit entry, SurfaceType type)
        {
            var depth = entry.Collider.Bounds.Size.Length() + UnmeasuredThickness;
            var measured =
                entry.Collider.Raycast(new Ray(entry.Point + path.Direction * depth, -path.Direction), out var exit, depth);
            if (!measured) return Pay(type, UnmeasuredThickness);

            var rangeLeft = range - DistanceTo(entry);
            var thickness = depth - exit.Distance;
            if (!Pay(type, Math.Min(thickness, rangeLeft))) return false;

            if (thickness <= rangeLeft) LeaveHole(exit, type);
            return true;
        }

        bool Pay(SurfaceType type, float thickness)
        {
            _hits.RestPenetrationPower -= HitSurface.GetPenetrationLoss(type, thickness);
            return _hits.RestPenetrationPower > 0;
        }

        void LeaveHole(RayHit hit, SurfaceType type)
        {
            if (type != SurfaceType.Unknown)
            {
                _hits.AddSurfaceHit(new SurfaceHit { Point = hit.Point, Normal = hit.Normal, SurfaceType = type });
            }
        }

        float DistanceTo(RayHit hit) => Vector3.Distance(path.Origin, hit.Point);
    }
}
