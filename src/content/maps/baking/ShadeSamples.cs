/*
 * Measures sun and ambient light on a lattice of points one metre apart, and turns the stored
 * colours back into a shade grid. Measure and ToGrid share the origin, the counts and the cell
 * order. Samples therefore fit only an instance made with the same area.
 */
namespace Korvena.Content;

/// <summary>
/// The points of a map's <see cref="ShadeGrid"/> in a form that can be stored: sun in red, sky in green, clear inside walls.
/// </summary>
sealed class ShadeSamples(Rect area)
{
    const float Spacing = 1, Height = 5;

    readonly Vector3 _origin = new(area.X + 0.5f, 0.6f, area.Y + 0.5f);
    readonly int _columns = Count(area.Width), _levels = Count(Height), _rows = Count(area.Height);

    public Color32[] Measure(LightBaker baker, MapMass[] masses)
    {
        var samples = new Color32[_columns * _levels * _rows];
        Parallel.For(0, samples.Length, MenuBakes.Steps, i =>
        {
            var point = _origin + new Vector3(i % _columns, i / _columns % _levels, i / (_columns * _levels)) * Spacing;
            if (LightChart.IsBuried(point, masses)) return;
            var exposure = baker.ExposureAt(point);
            samples[i] = new Color(exposure.Sun, exposure.Ambient, 0);
        });
        return samples;
    }

    public ShadeGrid ToGrid(Color32[] samples) =>
        new(Bounds.FromMinMax(_origin, _origin + new Vector3(area.Width, Height, area.Height)), Spacing, point =>
        {
            var cell = Vector3.Round((point - _origin) / Spacing);
            // Undoes the order of Measure, where x runs fastest, then y, then z. Buried points
            // kept alpha zero and give null here.
            var sample = samples[((int)cell.Z * _levels + (int)cell.Y) * _columns + (int)cell.X].Rgba;
            return sample.W > 0 ? new Exposure(sample.X, sample.Y) : null;
        });

    /// <summary>
    /// 5 m give 7 points, so a position rounded at the far bound still has a cell.
    /// </summary>
    static int Count(float metres) => Maths.CeilToInt(metres / Spacing) + 2;
}
