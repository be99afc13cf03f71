/*
 * Records a map's fence, spawns, bomb sites and sound areas in the plan, and draws the signs and
 * ground paint that go with them. Callers give coordinates relative to a kit, whose placement
 * turns them into world space on the way in. Ground paint is an upright picture turned on its
 * back, while wall signs first reserve their piece of wall. Letters are queued as dressings, so
 * they join the plan's faces only when those run.
 */
namespace Korvena.Content;

/// <summary>The places that the rules of a match know about, and the paint that shows players the way to them.</summary>
static class MapZones
{
    const float FenceHeight = 40;

    static readonly Color SitePaint = Color.Hex(0xc8372a), Whitewash = Color.Hex(0xf4efe2);

    extension(MapKit kit)
    {
        public void FenceIn(Rect area)
        {
            // On each side z = 0 is the border and -z lies outside, so the slab takes no room from
            // the area. The extra 2 at both ends closes the corners.
            foreach (var (side, length) in kit.Around(area.X, area.Y, area.XMax, area.YMax))
                side.Solid(-2, -2, -2, length + 2, FenceHeight, 0, SurfaceType.Concrete, playersOnly: true);
        }

        /// <summary>The buy zone is laid over it. Players appear facing the given yaw: down a street, never at a wall.</summary>
        public void Spawn(Team team, float x0, float z0, float x1, float z1, float facing) =>
            kit.Plan.Spawns.Add((team, kit.World(x0, 0, z0, x1, 2, z1), kit.WorldYaw(facing)));

        public void SantaSpawns(params (float X, float Z, float Facing)[] places) => kit.Plan.SantaSpawns.AddRange(
            places.Select(place => (kit.At(place.X, place.Z).World(-1, 0, -1, 1, 2, 1), kit.WorldYaw(place.Facing))));

        float WorldYaw(float yaw)
        {
            // Subtracting the origin leaves only the kit's rotation. In a kit turned by 90, a yaw
            // of 0 becomes 90; results lie between -180 and 180.
            var (along, origin) = (Quaternion.Euler(0, yaw, 0) * Vector3.Forward, kit.World(0, 0, 0));
            var ahead = kit.World(along.X, along.Y, along.Z) - origin;
            return MathF.Atan2(ahead.X, ahead.Z) * Maths.RadToDeg;
        }

        public void Sound(AmbientType type, float x0, float z0, float x1, float z1) =>
            kit.Plan.Sounds.Add((type, kit.World(x0, 0, z0, x1, 5, z1)));

        /// <summary>A bomb site with its corners and its letter painted on the ground.</summary>
        public void Site(BombSiteType type, float x0, float z0, float x1, float z1)
        {
            kit.Plan.Sites.Add((type, kit.World(x0, -0.5f, z0, x1, 3, z1)));
            var middle = kit.At((x0 + x1) / 2, (z0 + z1) / 2, 90).Flat;
            middle.Picture(Fitting.Ring, -1.6f, -1.6f, 1.6f, 1.6f, -0.03f, SitePaint);
            middle.Letters(type.ToString(), 0, 0, 2.2f, SitePaint.WithAlpha(0.85f), -0.03f);
            foreach (var (side, length) in kit.Around(x0, z0, x1, z1))
            {
                side.GroundLine(0, 0.08f, 1.6f, 0.08f, SitePaint);
                side.GroundLine(length - 1.6f, 0.08f, length, 0.08f, SitePaint);
            }
        }

        public void GroundLine(float x0, float z0, float x1, float z1, Color color, float width = 0.16f) =>
            kit.Along(x0, z0, x1, z1, out float length).Flat.Picture(Fitting.Stripe, 0, -width / 2, length, width / 2, -0.03f,
                color);

        public void SiteSign(BombSiteType type, float y = 2.2f, float size = 2)
        {
            kit.Reserve(-size / 2, y - size / 2, size / 2, y + size / 2);
            // The disc must stay behind the letters, which sit 0.01 nearer the viewer.
            kit.Picture(Fitting.Disc, -size / 2, y - size / 2, size / 2, y + size / 2, -0.07f, SitePaint);
            kit.Letters(type.ToString(), 0, y, size * 0.8f, Whitewash, -0.08f);
        }

        /// <summary>A painted pointer, such as "← A".</summary>
        public void Pointer(string text, float y = 1.9f)
        {
            kit.Reserve(-0.9f, y - 0.5f, 0.9f, y + 0.5f);
            kit.Picture(Fitting.Daub, -0.95f, y - 0.5f, 0.95f, y + 0.5f, -0.02f, Whitewash);
            kit.Letters(text, 0, y, 0.8f, SitePaint, -0.03f);
        }
    }
}
