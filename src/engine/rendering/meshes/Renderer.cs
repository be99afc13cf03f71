namespace Korvena.Engine;

/// <summary>Anything that cameras draw.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> Live = [];
    int _liveIndex = -1;

    /// <summary>
    /// Shared with every other user of the same materials: <see cref="Engine.Material.Copy"/> one to change it here alone.
    /// </summary>
    [Authored] public Material[] Materials { get; set; } = [];

    /// <summary>Cameras farther away than this skip the renderer.</summary>
    [Authored] public float MaxDistance { get; set; } = float.PositiveInfinity;

    /// <summary>The first material.</summary>
    public Material Material
    {
        get => Materials.Length > 0 ? Materials[0] : Material.Default;
        set => Materials = Materials.Length > 1 ? [value, .. Materials.AsSpan(1)] : [value];
    }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    internal static List<Renderer> All => Live;

    /// <summary>False while there is nothing to draw, which spares working out the bounds.</summary>
    internal abstract bool HasContent { get; }

    internal abstract void Submit(RenderList list, Material? replacement);

    /// <summary>Sections beyond the last material use the last material.</summary>
    private protected Material MaterialOf(int section) =>
        Materials.Length > 0 ? Materials[Math.Min(section, Materials.Length - 1)] : Material.Default;

    protected override void OnEnable()
    {
        _liveIndex = Live.Count;
        Live.Add(this);
    }

    protected override void OnDisable()
    {
        if (_liveIndex < 0) return;
        var last = Live[^1];
        (Live[_liveIndex], last._liveIndex) = (last, _liveIndex);
        Live.RemoveAt(Live.Count - 1);
        _liveIndex = -1;
    }
}
