namespace Quorlane.Brackmoor.Core;

/// <summary>One level of detail; it serves up to its width times <see cref="LodGroup.InvisibleDistance"/>.</summary>
public sealed class Lod
{
    public float Width { get; set; }
}

/// <summary>The levels of one view layer, finest first.</summary>
public sealed class LodLayer
{
    readonly List<Lod> _lods = [];

    public LodLayer() : this(0f) { }

    /// <summary>A width below the one before it is raised to that.</summary>
    public LodLayer(params ReadOnlySpan<float> widths)
    {
        foreach (var width in widths) _lods.Add(new Lod { Width = _lods.Count == 0 ? width : Math.Max(width, _lods[^1].Width) });
    }

    public IReadOnlyList<Lod> Lods => _lods;
}
