namespace Quorlane.Brackmoor.Effects;

/// <summary>An axis-aligned box at its object's position, as large as its local scale.</summary>
public abstract class StaticOcclusionBox : Component
{
    public Bounds Bounds { get; private set; }

    public void Init() => Bounds = new Bounds(Transform.Position, Transform.LocalScale);
}

public sealed class StaticOcclusionAreaBox : StaticOcclusionBox;

public sealed class StaticOcclusionPortalBox : StaticOcclusionBox;
