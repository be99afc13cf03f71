using Part = Quorlane.Brackmoor.Inventory.WeaponMap.WeaponPart;

namespace Korvena.Content;

/// <summary>
/// Where a weapon is modelled. Everything is drawn in side view and in millimetres (z forward, y up, from the middle of the
/// grip) and given a width. A material holds for the shapes that follow it.
/// </summary>
sealed class Bench
{
    public const float Millimetre = 0.001f;

    // Until the weapon's extent is known, a vertex's v holds its height plus the offset of its zone of the atlas.
    const float PlainZone = 0, BodyZone = 10, FurnitureZone = 20;

    readonly MeshBuilder _body = new MeshBuilder().LeavingOutBuried();
    readonly List<(Part Name, Vector3 Pivot, MeshBuilder Mesh)> _parts = [];
    readonly bool _isFine;

    Bench(bool isFine) => (_isFine, Mesh) = (isFine, _body);

    /// <summary>The landmarks noted so far.</summary>
    public WeaponShape Notes { get; set; } = new();

    /// <summary>The builder of the current piece, in metres, for what a side view cannot draw.</summary>
    public MeshBuilder Mesh { get; private set; }

    public int Sides => _isFine ? 12 : 6;

    /// <summary>The receiver or blade: wears the skin's pattern.</summary>
    public Bench Body => Skinned(BodyZone);

    /// <summary>Stock, grip and handguard: wear the skin's trim.</summary>
    public Bench Furniture => Skinned(FurnitureZone);

    public Bench Black => Tint(0x141518);
    public Bench Rubber => Tint(0x26272B);
    public Bench Dark => Tint(0x383B42);
    public Bench Steel => Tint(0x9299A3);
    public Bench Polished => Tint(0xE2E7EE);
    public Bench Brass => Tint(0xD2A446);

    public static WeaponShape Make(Action<Bench> design, WeaponShape? coarseCopyOf = null)
    {
        var bench = new Bench(isFine: coarseCopyOf is null);
        design(bench);
        return bench.Build(coarseCopyOf?.Bounds);
    }

    public static Vector3 At(float z, float y, float x = 0) => new Vector3(x, y, z) * Millimetre;

    public Bench Begin(HoldClass holdClass, WeaponFinish finish) => Note(Notes with { Class = holdClass, Finish = finish });

    public Bench Note(WeaponShape notes)
    {
        Notes = notes;
        return this;
    }

    /// <summary>A colour that no skin changes.</summary>
    public Bench Tint(uint rgb)
    {
        var color = Color.Hex(rgb);
        Mesh.Map((_, _) => new Vector2(0, PlainZone))
            .Paint((_, normal) => Color.Lerp(color.Shade(0.85f), Color.White, Wear(normal) * 0.12f));
        return this;
    }

    /// <summary>A machined plate with the outline z, y, z, y...</summary>
    public Bench Slab(float width, params float[] outline) =>
        Plate(width, outline, reach: 2, steps: 1, bevel: MathF.Min(2.5f, width / 6));

    /// <summary>A moulded or carved piece, rounded for the hand.</summary>
    public Bench Soft(float width, params float[] outline) =>
        Plate(width, outline, reach: 12, steps: 2, bevel: MathF.Min(6.5f, width / 5));

    public Bench Bar(float z0, float z1, float y0, float y1, float width, float bevel = 1.2f)
    {
        Mesh.BoxBetween(At(z0, y0, -width / 2), At(z1, y1, width / 2), _isFine ? bevel * Millimetre : 0);
        return this;
    }

    public Bench Rod(float z0, float z1, float y, float radius)
    {
        Mesh.Cylinder(At(z0, y), At(z1, y), radius * Millimetre, Sides, _isFine ? MathF.Min(1.5f, radius / 6) * Millimetre : 0);
        return this;
    }

    /// <summary>Turned about a line along z: z, radius, z, radius...</summary>
    public Bench Turned(float y, params float[] profile) => Lathe(At(0, y), Vector3.Forward, profile);

    /// <summary>Turned about an upright line: y, radius, y, radius...</summary>
    public Bench Upright(float z, params float[] profile) => Lathe(At(z, 0), Vector3.Up, profile);

    /// <summary>A strip bent along z, y, z, y...</summary>
    public Bench Strap(float width, float thickness, params float[] path)
    {
        var points = Contour.Of(path);
        var offsets = points.Select((_, i) => (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).Normalized)
            .Select(along => new Vector2(-along.Y, along.X) * thickness / 2).ToArray();
        Vector2[] outline = [.. points.Zip(offsets, Vector2.Add), .. points.Zip(offsets, Vector2.Subtract).Reverse()];
        Mesh.Profile(Metres(outline), width * Millimetre, _isFine ? MathF.Min(width, thickness) / 5 * Millimetre : 0);
        return this;
    }

    /// <summary>A rivet or screw that shows on both flanks of something this wide.</summary>
    public Bench Pin(float z, float y, float width, float radius = 2.6f) => Detail(() =>
        Mesh.Cylinder(At(z, y, -width / 2 - 0.9f), At(z, y, width / 2 + 0.9f), radius * Millimetre, radius > 5 ? 12 : 8,
            0.6f * Millimetre));

    /// <summary>A ring seen whole from the side.</summary>
    public Bench Ring(float z, float y, float radius, float thickness, float x = 0)
    {
        Mesh.Torus(At(z, y, x), Vector3.Right, radius * Millimetre, thickness * Millimetre, _isFine ? 16 : 8, _isFine ? 6 : 3);
        return this;
    }

    /// <summary>
    /// A row of vents or grooves on both flanks of something this wide. Their tops lean forward by <paramref name="lean"/>.
    /// </summary>
    public Bench Slots(float z0, float z1, float y0, float y1, float width, int count, float lean = 0, float fill = 0.6f) =>
        Detail(() =>
    {
        float pitch = (z1 - z0) / (count - 1 + fill), length = pitch * fill;
        for (var i = 0; i < count; i++)
        {
            var z = z0 + pitch * i;
            Mesh.Profile(Metres(Contour.Of(z, y0, z + length, y0, z + length + lean, y1, z + lean, y1)), (width + 0.7f) * Millimetre);
        }
    });

    /// <summary>Left out of the coarse model.</summary>
    public Bench Detail(Action model)
    {
        if (_isFine) model();
        return this;
    }

    /// <summary>Models to the right of the centre line, or with a negative <paramref name="x"/> to its left.</summary>
    public Bench Beside(float x, Action model)
    {
        Mesh.At(At(0, 0, x), _ => model());
        return this;
    }

    public Bench Paired(float x, Action model) => Beside(-x, model).Beside(x, model);

    /// <summary>Models a piece that animations move about the given pivot.</summary>
    public Bench Moving(Part name, float z, float y, Action model)
    {
        _parts.Add((name, At(z, y), Mesh = new MeshBuilder().LeavingOutBuried()));
        model();
        Mesh = _body;
        return this;
    }

    static Vector2[] Metres(Vector2[] outline) => Array.ConvertAll(outline, point => point * Millimetre);

    /// <summary>1 on the upper and rear bevels, where handling has rubbed the finish bright.</summary>
    static float Wear(Vector3 normal) => Maths.Clamp01(MathF.Abs(normal.X) * MathF.Max(normal.Y, -normal.Z * 0.7f) * 2.2f);

    Bench Skinned(float zone)
    {
        // Level faces are folded down beside the flank, so that a pattern runs over the top in place of smearing.
        Mesh.Map((point, face) => new Vector2(point.Z, zone + point.Y - (MathF.Abs(face.Y) > 0.8f ? (point.X + 0.015f) * face.Y : 0)))
            .Paint((_, normal) => Color.White.Shade(float.Lerp(Sheen.Unworn, 1, Wear(normal))));
        return this;
    }

    Bench Plate(float width, float[] outline, float reach, int steps, float bevel)
    {
        var corners = Contour.Of(outline);
        if (!_isFine)
        {
            Mesh.Profile(Metres(corners), width * Millimetre);
            return this;
        }

        // The faces are rounded after they are inset: insetting a rounded corner by more than its radius turns it inside out.
        var (rim, face) = (corners.Rounded(reach, steps), corners.Inset(bevel).Rounded(reach * 0.6f, steps));
        var half = width / 2;
        Mesh.Crease(36).Loft(Across(face, -half), Across(rim, bevel - half), Across(rim, half - bevel), Across(face, half));
        return this;

        static Vector3[] Across(Vector2[] ring, float x) => Array.ConvertAll(ring, point => At(point.X, point.Y, x));
    }

    Bench Lathe(Vector3 origin, Vector3 axis, float[] profile)
    {
        Mesh.Lathe(origin, axis, Sides, Metres(Contour.Of(profile)).Select(step => (step.X, step.Y)));
        return this;
    }

    WeaponShape Build(Bounds? frame)
    {
        Mesh[] meshes = [_body.Build(), .. _parts.Select(part => part.Mesh.Build())];
        var extent = frame ?? MeshMaths.Around([.. meshes.SelectMany(mesh => mesh.Vertices)]);
        foreach (var mesh in meshes) mesh.Uv = Array.ConvertAll(mesh.Uv, drawn => InAtlas(drawn, extent));

        var whole = Engine.Mesh.Combine(meshes.Select(mesh => (mesh, Matrix4x4.Identity)));
        var parts = _parts.Zip(meshes[1..], (part, mesh) =>
        {
            mesh.Vertices = Array.ConvertAll(mesh.Vertices, point => point - part.Pivot);
            return new MovingPart(part.Name, part.Pivot, mesh);
        });
        return Notes with { Body = meshes[0], Parts = [.. parts], Whole = whole };
    }

    static Vector2 InAtlas(Vector2 drawn, Bounds extent)
    {
        var zone = MathF.Round(drawn.Y / BodyZone) * BodyZone;
        var share = new Vector2((drawn.X - extent.Min.Z) / extent.Size.Z, (drawn.Y - zone - extent.Min.Y) / extent.Size.Y);
        return zone switch
        {
            BodyZone => SkinAtlas.Body(share),
            FurnitureZone => SkinAtlas.Furniture(share),
            _ => SkinAtlas.Plain,
        };
    }
}
