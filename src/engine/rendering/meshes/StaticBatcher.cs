namespace Korvena.Engine;

/// <summary>Turns many small renderers that never move into a few large ones.</summary>
public static class StaticBatcher
{
    /// <summary>
    /// Merges the enabled mesh renderers under <paramref name="root"/> by material, layer and square of ground, so that
    /// culling still has something to skip. The originals are switched off; the batches become children of the root.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(SceneObject root, float cellSize = 24f)
    {
        var sources = root.GetComponentsInChildren<MeshRenderer>().Where(source => source.Enabled && source.HasContent).ToList();
        var groups =
            from source in sources
            from section in Enumerable.Range(0, source.Mesh!.SectionCount)
            let material = source.Materials.ElementAtOrDefault(Math.Min(section, source.Materials.Length - 1)) ?? Material.Default
            let cell = source.Bounds.Center / cellSize
            group (source.Mesh!, source.Mesh!.Section(section), source.Transform.LocalToWorld * root.Transform.WorldToLocal)
                by (Material: material, source.SceneObject.Layer, X: MathF.Floor(cell.X), Z: MathF.Floor(cell.Z));

        List<MeshRenderer> batches = [];
        foreach (var group in groups)
        {
            var holder = new SceneObject("Batch", root.Transform) { Layer = group.Key.Layer };
            var batch = holder.AddComponent<MeshRenderer>();
            (batch.Mesh, batch.Material) = (Mesh.Combine(group), group.Key.Material);
            batches.Add(batch);
        }

        foreach (var source in sources) source.Enabled = false;
        return batches;
    }
}
