namespace Korvena.Engine;

/// <summary>A glow around a lamp. Its size on screen follows its brightness, not its distance.</summary>
public sealed class LensFlare : Renderer
{
    // Drawn this much nearer than the lamp, so that the lamp's own housing does not cut into it.
    const float Clearance = 0.15f;
    const float MaxBrightness = 3f;

    [Authored] public Flare? Flare { get; set; }
    [Authored] public float Brightness { get; set; } = 1f;

    public override Bounds Bounds => new(Transform.Position, Vector3.One);

    internal override bool HasContent => Flare is not null && Brightness > 0f;

    internal override void Submit(RenderList list, Material? replacement)
    {
        var view = list.Viewpoint;
        var toLamp = Transform.Position - view.Position;
        float distance = MathF.Max(toLamp.Length() - Clearance, toLamp.Length() / 2f);
        float half = Flare!.Size * MathF.Min(Brightness, MaxBrightness) * distance / 2f;
        int start = list.BeginQuads();
        list.Quad(view.Position + toLamp.Normalized * distance, view.Right * half, view.Up * half, Color.White, Vector2.Zero,
            Vector2.One);
        list.EndQuads(start, replacement ?? Flare.Material);
    }
}
