namespace Korvena.Content;

/// <summary>
/// Puts things into a plan, relative to one place and heading. Boxes are given by two corners, low then high. Whatever has a
/// front (a facade, a sign, a stall) shows it toward -z.
/// </summary>
sealed class MapKit(MapPlan plan, Matrix4x4 placement)
{
    const float OccluderInset = 0.08f;

    public MapKit(MapPlan plan) : this(plan, Matrix4x4.Identity) { }

    public MapPlan Plan => plan;

    public MapKit At(float x, float z, float yaw = 0, float y = 0) => At(new Vector3(x, y, z), new Vector3(0, yaw, 0));

    public MapKit At(Vector3 position, Vector3 eulerAngles) =>
        new(plan, (Matrix4x4.CreateFromQuaternion(Quaternion.Euler(eulerAngles)) with { Translation = position }) * placement);

    public MapKit Raised(float y) => At(0, 0, y: y);
    public MapKit FacingSouth(float x, float z) => At(x, z);
    public MapKit FacingWest(float x, float z) => At(x, z, 90);
    public MapKit FacingNorth(float x, float z) => At(x, z, 180);
    public MapKit FacingEast(float x, float z) => At(x, z, 270);

    /// <summary>Stands at the first point with x running toward the second.</summary>
    public MapKit Along(float x0, float z0, float x1, float z1, out float length)
    {
        length = new Vector2(x1 - x0, z1 - z0).Length();
        return At(x0, z0, MathF.Atan2(z0 - z1, x1 - x0) * Maths.RadToDeg);
    }

    /// <summary>The four outer sides of a rectangle, each seen from its left end.</summary>
    public (MapKit Side, float Length)[] Around(float x0, float z0, float x1, float z1) =>
        [(FacingSouth(x0, z0), x1 - x0), (FacingEast(x1, z0), z1 - z0), (FacingNorth(x1, z1), x1 - x0),
            (FacingWest(x0, z1), z1 - z0)];

    public Vector3 World(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), placement);

    public Bounds World(float x0, float y0, float z0, float x1, float y1, float z1) =>
        Box(x0, y0, z0, x1, y1, z1).Transformed(placement);

    /// <summary>A number in 0..1 that belongs to this place: variety that is the same on every machine.</summary>
    public float Roll(int salt = 0) => Noise.Hash(Maths.RoundToInt(placement.M41 * 8), Maths.RoundToInt(placement.M43 * 8), salt);

    public T Pick<T>(int salt, params T[] choices) => choices[(int)(Roll(salt) * choices.Length)];

    /// <summary>A box that is drawn and collides and, when it is large and opaque, hides what is behind it.</summary>
    public void Block(float x0, float y0, float z0, float x1, float y1, float z1, Coat coat, Coat? top = null)
    {
        Solid(x0, y0, z0, x1, y1, z1, coat.Surface);
        Mass(x0, y0, z0, x1, y1, z1, coat, top);
        var size = new Vector3(x1 - x0, y1 - y0, z1 - z0);
        if (!coat.IsSeeThrough && y1 > 0 && size.Y > 2 && MathF.Max(size.X, size.Z) > 2
            && MathF.Min(size.X, size.Z) > OccluderInset * 3)
            plan.Occluders.Add(plan.Solids[^1] with { Size = size - new Vector3(OccluderInset * 2) });
    }

    /// <summary>A box that is drawn and shades its surroundings, but does not collide.</summary>
    public void Mass(float x0, float y0, float z0, float x1, float y1, float z1, Coat coat, Coat? top = null)
    {
        Trim(x0, y0, z0, x1, y1, z1, coat, top);
        if (!coat.IsSeeThrough) Shade(Box(x0, y0, z0, x1, y1, z1));
    }

    /// <summary>Darkens the surroundings of a box that is drawn in some other way.</summary>
    public void Shade(Bounds box) => plan.Masses.Add(new MapMass(box, placement));

    /// <summary>A box that is only drawn.</summary>
    public void Trim(float x0, float y0, float z0, float x1, float y1, float z1, Coat coat, Coat? top = null)
    {
        Face(coat, new(x0, y0, z0), new(x0, y1, z0), new(x1, y1, z0), new(x1, y0, z0));
        Face(coat, new(x1, y0, z0), new(x1, y1, z0), new(x1, y1, z1), new(x1, y0, z1));
        Face(coat, new(x1, y0, z1), new(x1, y1, z1), new(x0, y1, z1), new(x0, y0, z1));
        Face(coat, new(x0, y0, z1), new(x0, y1, z1), new(x0, y1, z0), new(x0, y0, z0));
        Face(top ?? coat, new(x0, y1, z0), new(x0, y1, z1), new(x1, y1, z1), new(x1, y1, z0));
        Face(coat, new(x0, y0, z1), new(x0, y0, z0), new(x1, y0, z0), new(x1, y0, z1));
    }

    /// <summary>A box that only collides.</summary>
    public void Solid(float x0, float y0, float z0, float x1, float y1, float z1, SurfaceType surface, bool playersOnly = false)
    {
        var box = Box(x0, y0, z0, x1, y1, z1);
        var rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(placement));
        plan.Solids.Add(new MapSolid(Vector3.Transform(box.Center, placement), box.Size, rotation,
            surface)
        { PlayersOnly = playersOnly });
    }

    /// <summary>A solid standing on this place.</summary>
    public void Footprint(float width, float height, float depth, SurfaceType surface) =>
        Solid(-width / 2, 0, -depth / 2, width / 2, height, depth / 2, surface);

    public void Face(Coat coat, params Vector3[] corners) => plan.Faces.Add(new MapFace(Placed(corners), coat));

    /// <summary>An upright rectangle showing one of the painted fittings.</summary>
    public void Picture(Fitting fitting, float x0, float y0, float x1, float y1, float z, Color? tint = null) =>
        Picture(new Coat(fitting.IsStain ? MapPattern.Stains : MapPattern.Fittings, tint ?? Color.White), fitting.Uv, x0, y0, x1,
            y1, z);

    /// <summary>A line of painted letters around (x, y).</summary>
    public void Letters(string text, float x, float y, float height, Color color, float z = -0.02f) => Dress(() =>
    {
        var (uv, aspect) = plan.Lettering.Place(text);
        Picture(new Coat(MapPattern.Lettering, color), uv, x - height * aspect / 2, y - height / 2, x + height * aspect / 2,
            y + height / 2, z);
    });

    /// <summary>Turned on its back, so that pictures and letters lie on the ground with their tops toward +z.</summary>
    public MapKit Flat => At(Vector3.Zero, new Vector3(90, 0, 0));

    /// <summary>A modelled thing, lit at its vertices.</summary>
    public void Model(Action<MeshBuilder> build) => plan.Models.Add((placement, build));

    public void Dress(Action dressing) => plan.Dressings.Add(dressing);

    /// <summary>Keeps windows and doors off this part of a wall.</summary>
    public void Reserve(float x0, float y0, float x1, float y1) => plan.Reserved.Add(World(x0, y0, -0.3f, x1, y1, 0.1f));

    /// <summary>Whether this part of a wall is in sight, uncovered and unreserved.</summary>
    public bool IsBare(float x0, float y0, float x1, float y1)
    {
        var space = World(x0, y0, -0.28f, x1, y1, -0.2f);
        var (min, max) = (space.Min, space.Max);
        return plan.CanBeSeen(space.Center, Vector3.TransformNormal(Vector3.Back, placement))
            && !plan.Masses.Exists(mass => mass.Touches(min, max)) && !plan.Reserved.Exists(space.Intersects);
    }

    void Picture(Coat coat, Rect uv, float x0, float y0, float x1, float y1, float z) =>
        plan.Faces.Add(new MapFace(Placed([new(x0, y0, z), new(x0, y1, z), new(x1, y1, z), new(x1, y0, z)]), coat, uv));

    Vector3[] Placed(Vector3[] corners) => Array.ConvertAll(corners, corner => Vector3.Transform(corner, placement));

    static Bounds Box(float x0, float y0, float z0, float x1, float y1, float z1) =>
        Bounds.FromMinMax(new(x0, y0, z0), new(x1, y1, z1));
}
