namespace Korvena.Engine;

/// <summary>A soft dark spot on the ground below its object, fading as the object rises.</summary>
public sealed class BlobShadow : Renderer
{
    // The ground is looked for from a little above, since feet sink into slopes and steps.
    const float ProbeHeight = 0.4f;

    static readonly Material Spot = new()
    {
        Shading = Shading.Unlit,
        Blend = Blend.Alpha,
        MainTexture = SoftDot.Texture,
        DepthOffset = true,
        Order = 1,
    };

    [Authored] public float Radius { get; set; } = 0.65f;
    [Authored] public float Opacity { get; set; } = 0.55f;

    /// <summary>From this height on there is no shadow.</summary>
    [Authored] public float MaxHeight { get; set; } = 2.5f;

    [Authored] public int GroundMask { get; set; } = 1;

    /// <summary>When set, the shadow shows only while this renderer does.</summary>
    [Authored] public Renderer? Caster { get; set; }

    public override Bounds Bounds =>
        new(Transform.Position + Vector3.Down * MaxHeight / 2f, new Vector3(Radius * 2f, MaxHeight + 1f, Radius * 2f));

    internal override bool HasContent => Caster?.IsActiveAndEnabled ?? true;

    internal override void Submit(RenderList list, Material? replacement)
    {
        var probe = new Ray(Transform.Position + Vector3.Up * ProbeHeight, Vector3.Down);
        if (!Physics.Raycast(probe, out var ground, MaxHeight + ProbeHeight, GroundMask, hitTriggers: false)) return;

        float height = Maths.Clamp01((Transform.Position.Y - ground.Point.Y) / MaxHeight);
        var right = Vector3.Cross(ground.Normal, Vector3.Forward).Normalized * Radius;
        var color = new Color(0.04f, 0.04f, 0.08f, Opacity * (1f - height));
        int start = list.BeginQuads();
        list.Quad(ground.Point + ground.Normal * 0.015f, right, Vector3.Cross(right, ground.Normal), color, Vector2.Zero,
            Vector2.One);
        list.EndQuads(start, replacement ?? Spot);
    }
}
