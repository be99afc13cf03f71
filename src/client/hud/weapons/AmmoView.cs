/*
 * Draws the two ammunition counts exactly as told; it keeps no state, and WeaponInfoView decides
 * when they show and what counts as critical.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The rounds in the magazine and in reserve.</summary>
public sealed class AmmoView : View
{
    [Authored] internal Text _magazineAmmo = null!;
    [Authored] internal Text _restAmmo = null!;
    [Authored] internal Color _magazineColorNormal;
    [Authored] internal Color _magazineColorCritical;

    /// <summary>
    /// Turns off drawing only; the numbers stay in the texts.
    /// </summary>
    public void SetTextViewVisible(bool visible) => _magazineAmmo.Enabled = _restAmmo.Enabled = visible;

    public void SetCurMagazineAmmo(short rounds) => _magazineAmmo.Value = HudText.Number(rounds);

    public void SetRestAmmoAmount(short rounds) => _restAmmo.Value = HudText.Number(rounds);

    /// <summary>
    /// The reserve count keeps its colour.
    /// </summary>
    public void SetCriticalMagazineAmmo(bool isCritical) =>
        _magazineAmmo.Color = isCritical ? _magazineColorCritical : _magazineColorNormal;
}
