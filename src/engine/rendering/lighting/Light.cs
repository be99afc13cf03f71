/*
 * Enabled lights keep themselves in a shared list, which StrongestOn scans in full to choose one
 * light for a box on a layer.
 */
namespace Korvena.Engine;

/// <summary>A shadowless point light on lit materials. Each renderer takes the one light that is strongest on it.</summary>
public sealed class Light : Component
{
    static readonly List<Light> Live = [];

    [Authored] public Color Color { get; set; } = Color.White;
    [Authored] public float Intensity { get; set; } = 1f;
    [Authored] public float Range { get; set; } = 5f;
    [Authored] public int CullingMask { get; set; } = ~0;

    internal static Light? StrongestOn(Bounds bounds, int layer)
    {
        Light? strongest = null;
        float most = 0f;
        foreach (var light in Live)
        {
            if ((light.CullingMask & 1 << layer) == 0) continue;
            var position = light.Transform.Position;
            float distance = Vector3.Distance(position, Vector3.Clamp(position, bounds.Min, bounds.Max));
            // Fades linearly with distance from the box's nearest point: intensity 2 and range 5
            // at distance 2 give 2 * (1 - 0.4) = 1.2.
            float strength = light.Intensity * (1f - distance / light.Range);
            // Strictly greater, so null comes back when no strength exceeds zero, and a tie keeps
            // the earlier light.
            if (strength > most) (strongest, most) = (light, strength);
        }

        return strongest;
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
