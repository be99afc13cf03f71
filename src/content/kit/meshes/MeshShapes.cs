namespace Korvena.Content;

/// <summary>One oval cross-section of a <see cref="MeshShapes.Limb"/>.</summary>
public readonly record struct CrossSection(Vector3 Center, float Width, float Depth, float Squareness = 0f);

/// <summary>
/// The solids that a <see cref="MeshBuilder"/> can model. All are lofts: rings of points joined into a closed skin.
/// </summary>
public static class MeshShapes
{
    extension(MeshBuilder mesh)
    {
        /// <summary>Joins rings of equally many points and closes both ends.</summary>
        public MeshBuilder Loft(params IEnumerable<Vector3[]> rings)
        {
            var all = rings.ToList();
            return mesh.Solid([.. Walls(all), [.. all[0].Reverse()], all[^1]]);
        }

        public MeshBuilder Box(Vector3 center, Vector3 size, float bevel = 0f)
        {
            float top = size.Y / 2f;
            if (bevel <= 0f) return mesh.Loft(Level(Contour.Box(size.XZ), -top), Level(Contour.Box(size.XZ), top));

            bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * 0.49f);
            var (lid, wall) = (Contour.Box(size.XZ - new Vector2(bevel * 2f), 0f), Contour.Box(size.XZ, bevel));
            return mesh.Loft(Level(lid, -top), Level(wall, bevel - top), Level(wall, top - bevel), Level(lid, top));

            Vector3[] Level(Vector2[] outline, float y) =>
                Array.ConvertAll(outline, point => center + new Vector3(point.X, y, point.Y));
        }

        public MeshBuilder BoxBetween(Vector3 corner, Vector3 opposite, float bevel = 0f) =>
            mesh.Box((corner + opposite) / 2f, Vector3.Abs(opposite - corner), bevel);

        /// <summary>A box from one point to another, with the given width and height across it.</summary>
        public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 size, float bevel = 0f) =>
            mesh.At((from + to) / 2f, Quaternion.LookRotation(to - from), beam =>
                beam.Box(default, new Vector3(size, Vector3.Distance(from, to)), bevel));

        /// <summary>An outline in x and y, given a thickness along z.</summary>
        public MeshBuilder Extrude(Vector2[] outline, float thickness, float bevel = 0f) =>
            mesh.Loft(Slabs(outline, thickness, bevel, (point, depth) => new Vector3(point, depth)));

        /// <summary>A side view (x forward along z, y up), given a width from left to right: the way to draw a gun.</summary>
        public MeshBuilder Profile(Vector2[] outline, float width, float bevel = 0f) =>
            mesh.Loft(Slabs(outline, width, bevel, (point, side) => new Vector3(side, point.Y, point.X)));

        /// <summary>A floor plan (x, z), raised between two heights.</summary>
        public MeshBuilder Prism(Vector2[] plan, float bottom, float top, float bevel = 0f) =>
            mesh.Loft(Slabs(plan, top - bottom, bevel, (point, y) => new Vector3(point.X, (bottom + top) / 2f + y, point.Y)));

        /// <summary>
        /// Turns a profile about an axis through <paramref name="origin"/>. It may double back, to hollow a muzzle or a
        /// cup.
        /// </summary>
        public MeshBuilder Lathe(Vector3 origin, Vector3 axis, int sides, params IEnumerable<(float Along, float Radius)> profile)
        {
            var turn = Quaternion.LookRotation(axis);
            return mesh.Loft(profile.Select(step =>
                Ring(Contour.Circle(step.Radius, sides), origin + axis.Normalized * step.Along, turn)));
        }

        public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12, float bevel = 0f)
        {
            float length = Vector3.Distance(from, to);
            return mesh.Lathe(from, to - from, sides, (0f, radius - bevel), (bevel, radius), (length - bevel, radius),
                (length, radius - bevel));
        }

        public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius = 0f, int sides = 12) =>
            mesh.Lathe(from, to - from, sides, (0f, fromRadius), (Vector3.Distance(from, to), toRadius));

        public MeshBuilder Sphere(Vector3 center, float radius, int sides = 12) =>
            mesh.Ellipsoid(center, new Vector3(radius * 2f), sides);

        public MeshBuilder Ellipsoid(Vector3 center, Vector3 size, int sides = 12)
        {
            int steps = Math.Max(2, sides / 2);
            var profile = Enumerable.Range(0, steps + 1).Select(i => (-float.CosPi(i / (float)steps), float.SinPi(i / (float)steps)));
            return mesh.At(Matrix4x4.CreateScale(size / 2f) with { Translation = center }, ball =>
                ball.Lathe(default, Vector3.Up, sides, profile));
        }

        /// <summary>The points are the centres of the two round ends, which may differ in size.</summary>
        /// <param name="isRoundAtStart">False for a flat start, where a ball of the same radius hides it: a finger's joint.</param>
        public MeshBuilder Capsule(
            Vector3 from, Vector3 to, float radius, float? toRadius = null, int sides = 10, bool isRoundAtStart = true)
        {
            var (length, end, steps) = (Vector3.Distance(from, to), toRadius ?? radius, Math.Max(2, (sides + 2) / 4));
            var quarter = Enumerable.Range(0, steps + 1).Select(i => float.SinCosPi(i / (steps * 2f))).ToList();
            return mesh.Lathe(from, to - from, sides,
            [
                .. quarter.Skip(isRoundAtStart ? 0 : steps).Select(arc => (-arc.CosPi * radius, arc.SinPi * radius)),
                .. quarter.Select(arc => (length + arc.SinPi * end, arc.CosPi * end)),
            ]);
        }

        /// <summary>A ring lying square to <paramref name="axis"/>.</summary>
        public MeshBuilder Torus(Vector3 center, Vector3 axis, float radius, float thickness, int sides = 14, int tubeSides = 6)
        {
            var (turn, tube) = (Quaternion.LookRotation(axis), Contour.Circle(thickness / 2f, tubeSides));
            var rings = tube.Append(tube[0]).Select(at =>
                Ring(Contour.Circle(radius + at.X, sides), center + axis.Normalized * at.Y, turn));
            return mesh.Solid(Walls([.. rings]));
        }

        /// <summary>A pipe, cable or wire along a path.</summary>
        public MeshBuilder Tube(Vector3[] path, float radius, int sides = 8) => mesh.Sweep(path, Contour.Circle(radius, sides));

        /// <summary>Carries an outline along a path without twisting it; on a level start, its y axis points up.</summary>
        public MeshBuilder Sweep(Vector3[] path, Vector2[] outline) =>
            mesh.Loft(path.Zip(Frames(path), (point, turn) => Ring(outline, point, turn)));

        /// <summary>A body part or a grip through oval sections. Running up, down or forward, widths lie along x.</summary>
        public MeshBuilder Limb(int sides, params CrossSection[] sections) => mesh.Loft(sections.Zip(
            Frames([.. sections.Select(section => section.Center)]),
            (section, turn) =>
                Ring(Contour.Oval(new Vector2(section.Width, section.Depth), sides, section.Squareness), section.Center, turn)));
    }

    static Vector3[] Ring(Vector2[] outline, Vector3 center, Quaternion turn) =>
        Array.ConvertAll(outline, point => center + turn * point.WithZ());

    static IEnumerable<Vector3[]> Walls(List<Vector3[]> rings) =>
        from pair in rings.Zip(rings.Skip(1))
        from i in Enumerable.Range(0, pair.First.Length)
        let next = (i + 1) % pair.First.Length
        select new[] { pair.First[i], pair.First[next], pair.Second[next], pair.Second[i] };

    static IEnumerable<Vector3[]> Slabs(Vector2[] outline, float thickness, float bevel, Func<Vector2, float, Vector3> place)
    {
        float half = thickness / 2f;
        bevel = MathF.Min(bevel, half);
        var lid = outline.Inset(bevel);
        (Vector2[] Outline, float Depth)[] slabs = [(lid, -half), (outline, bevel - half), (outline, half - bevel), (lid, half)];
        return slabs.Select(slab => Array.ConvertAll(slab.Outline, point => place(point, slab.Depth)));
    }

    static IEnumerable<Quaternion> Frames(Vector3[] path)
    {
        var first = (path[1] - path[0]).Normalized;
        var turn = Quaternion.LookRotation(first, MathF.Abs(first.Y) > 0.7f ? Vector3.Forward : Vector3.Up);
        for (int i = 0; i < path.Length; i++)
        {
            var heading =
                (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized + (path[i] - path[Math.Max(i - 1, 0)]).Normalized;
            yield return turn = Quaternion.FromToRotation(turn * Vector3.Forward, heading) * turn;
        }
    }
}
