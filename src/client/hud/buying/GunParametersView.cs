/*
 * Compares a gun with the best values among the guns on sale. SetGuns must run first to collect
 * those bests, then ShowGun fills the ammunition text and one row for each figure. The Figures
 * table drives both, and its order ties a figure to its row and its best value.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A gun's figures, each as a share of the best on sale.</summary>
public sealed class GunParametersView : View
{
    /// <summary>
    /// Name is a function so that the term is looked up when a gun is shown, not once when the
    /// table is built. An empty Format leaves the number out and shows just the bar.
    /// </summary>
    sealed record Figure(Func<string> Name, Func<GunParameters, float> Value, string Format);

    static readonly Figure[] Figures =
    [
        new(() => LocalizedTerms.Gun.Damage, gun => gun.Damage.ChestAndArmsDamage, "{0}"),
        new(() => LocalizedTerms.Gun.FireRate, gun => gun.FireRate, ""),
        new(() => LocalizedTerms.Gun.RecoilControl, gun => gun.RecoilControl, ""),
        new(() => LocalizedTerms.Gun.AccurateRange, gun => gun.AccurateRange, "{0}m"),
        new(() => LocalizedTerms.Gun.MovementRate, gun => gun.MovementRate, "{0}"),
        new(() => LocalizedTerms.Gun.ArmorPenetration, gun => gun.ArmorPenetration, "{0}"),
        new(() => LocalizedTerms.Gun.PenetrationPower, gun => gun.PenetrationPower, "{0}"),
    ];

    [Authored] internal Text _ammoText = null!;
    [Authored] internal GunParameterView _rowBlueform = null!;

    /// <summary>
    /// Runs parallel to Figures by index.
    /// </summary>
    readonly float[] _maxValues = new float[Figures.Length];

    ViewPool<GunParameterView> Pool => field ??= new(_rowBlueform, Figures.Length);

    /// <summary>
    /// Bests only rise, so guns from a further call add to those already counted.
    /// </summary>
    public void SetGuns(IEnumerable<GunParameters> guns)
    {
        foreach (var gun in guns)
        {
            foreach (var (index, figure) in Figures.Index()) _maxValues[index] = Math.Max(_maxValues[index], figure.Value(gun));
        }
    }

    public void ShowGun(GunParameters gun)
    {
        Show();
        _ammoText.Value = $"{gun.Ammunition.MagazineCapacity}/{gun.Ammunition.Capacity}";
        foreach (var (row, figure, best) in Pool.GetItems(Figures.Length).Zip(Figures, _maxValues))
        {
            var value = figure.Value(gun);
            // Damage 30 against a best of 120 fills a quarter of the bar. A best of 0, as before
            // SetGuns, gives an empty bar instead of a division by zero.
            row.Set(figure.Name(), string.Format(figure.Format, value), best > 0 ? value / best : 0);
        }
    }
}
