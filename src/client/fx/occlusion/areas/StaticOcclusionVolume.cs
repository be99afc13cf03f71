namespace Quorlane.Brackmoor.Effects;

/// <summary>A part of a map, made of boxes, with the renderers that show while the camera is inside it.</summary>
public abstract class StaticOcclusionVolume : Component
{
    [Authored] internal List<MeshRenderer> _meshRenderers = [];

    StaticOcclusionBox[] _boxs = [];

    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;

    public bool Contains(Vector3 point, int boxIndex) => (uint)boxIndex < _boxs.Length && _boxs[boxIndex].Bounds.Contains(point);

    public bool Contains(Vector3 point, out int boxIndex)
    {
        for (boxIndex = 0; boxIndex < _boxs.Length; boxIndex++)
            if (Contains(point, boxIndex)) return true;
        boxIndex = -1;
        return false;
    }

    protected void Prepare(StaticOcclusionBox[] boxes)
    {
        _boxs = boxes;
        foreach (var box in boxes) box.Init();
        _meshRenderers.RemoveAll(renderer => !renderer.IsAlive());
    }
}
