namespace Korvena.Content;

/// <summary>
/// Photographs meshes without a window, on a clear background: for icons, previews and map pictures. The drawing is done when
/// the picture's pixels are first read.
/// </summary>
public sealed class Snapshot(int width, int height)
{
    readonly List<(Mesh Mesh, Material[] Materials, Matrix4x4 World)> _subjects = [];

    public Lighting Lighting { get; init; } = Lighting.Studio;

    /// <summary>Shows the lighting's sky behind the subjects.</summary>
    public bool ShowsSky { get; init; }

    /// <summary>Draws at twice the size and scales down.</summary>
    public bool AntiAliased { get; init; } = true;

    float Aspect => width / (float)height;

    public Snapshot Add(Mesh mesh, params Material[] materials) => Add(mesh, Matrix4x4.Identity, materials);

    public Snapshot Add(Mesh mesh, Matrix4x4 world, params Material[] materials)
    {
        _subjects.Add((mesh, materials.Length > 0 ? materials : [Material.Default], world));
        return this;
    }

    /// <summary>Adds the rigid and skinned meshes that an object or a template shows, as they are posed now.</summary>
    public Snapshot Add(SceneObject root)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled))
        {
            if (renderer is MeshRenderer { Mesh: { } mesh }) Add(mesh, renderer.Transform.LocalToWorld, renderer.Materials);
            else if (renderer is SkinnedMeshRenderer { Mesh: not null } skinned) Add(skinned.Bake(), renderer.Materials);
        }

        return this;
    }

    /// <summary>
    /// Without perspective, the subjects filling the picture but for a margin. Yaw -90 shows the right side, pointing right.
    /// The sun turns with the yaw, as if the subjects stood on a turntable.
    /// </summary>
    public Texture Fitted(Vector3 eulerAngles, float margin = 0.05f)
    {
        var rotation = Quaternion.Euler(eulerAngles);
        var toView = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var seen = MeshMaths.Around([.. _subjects.SelectMany(each =>
            each.Mesh.Vertices.Select(point => Vector3.Transform(point, each.World * toView)))]);
        float halfHeight = MathF.Max(seen.Extents.Y, seen.Extents.X / Aspect) / (1f - margin * 2f);
        float distance = seen.Size.Length() * 2f;
        var eye = rotation * (seen.Center - Vector3.Forward * distance);
        var turned = Lighting with { ToSun = Quaternion.Euler(0f, eulerAngles.Y, 0f) * Lighting.ToSun };
        return Take(new Viewpoint(eye, rotation, Viewpoint.Orthographic(halfHeight, Aspect, 0f, distance * 2f)), turned);
    }

    /// <summary>
    /// Straight down on an area of the ground (x, z), with z up in the picture. Nothing above the ceiling is drawn.
    /// </summary>
    public Texture FromAbove(Rect area, float ceiling = 100f) => From(new Viewpoint(
        new Vector3(area.Center.X, ceiling, area.Center.Y),
        Quaternion.Euler(90f, 0f, 0f),
        Viewpoint.Orthographic(area.Height / 2f, area.Width / area.Height, 0f, ceiling + 100f)));

    public Texture From(Vector3 eye, Vector3 target, float fieldOfView = 50f) =>
        From(new Viewpoint(eye, Quaternion.LookRotation(target - eye), Viewpoint.Perspective(fieldOfView, Aspect, 0.1f, 600f)));

    public Texture From(Viewpoint viewpoint) => Take(viewpoint, Lighting);

    Texture Take(Viewpoint viewpoint, Lighting lighting) => new(width, height, () => Develop(viewpoint, lighting));

    Color32[] Develop(Viewpoint viewpoint, Lighting lighting)
    {
        var list = new RenderList();
        list.Begin(viewpoint, lighting, ShowsSky ? CameraClear.Sky : CameraClear.Color, Color.Clear);
        foreach (var (mesh, materials, world) in _subjects) list.Add(mesh, materials, world);
        list.Finish();

        int scale = AntiAliased ? 2 : 1;
        var picture = new SoftwareRasteriser(width * scale, height * scale).Draw(list);
        if (AntiAliased) picture = picture.Halved();
        picture.Bleed();
        return picture.Pixels;
    }
}
