/*
 * Shows a weapon with its ammunition and fades in. SetSelected and FadeIn only set targets and a
 * start time; OnFrame works out the opacity from them each frame.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>One cell of the quick-select wheel.</summary>
public sealed class ItemSelectViewItem : Component
{
    const float UnselectedAlpha = 0.7f;

    [Authored] internal Image _weaponImage = null!;
    [Authored] internal Text _magazineAmmo = null!;
    [Authored] internal Text _slashAmmo = null!;
    [Authored] internal Text _restAmmo = null!;
    [Authored] internal SceneObject _headerGO = null!;
    [Authored] internal CanvasGroup _backgroundCanvasGroup = null!;
    [Authored] internal Curve _fadeInCurve = null!;
    [Authored] internal float _fadeInDuration;

    /// <summary>
    /// The opacity the cell settles at: 1 when selected, otherwise 0.7.
    /// </summary>
    float _fadeinStartTime, _targetAlpha = UnselectedAlpha;

    CanvasGroup CanvasGroup => field ??= this.GetRequireComponent<CanvasGroup>();

    public void SetSelected(bool isSelected)
    {
        _headerGO.SetActive(isSelected);
        _targetAlpha = isSelected ? 1 : UnselectedAlpha;
    }

    public void FadeIn()
    {
        // Goes dark at once, so the old opacity is not seen before the next frame.
        CanvasGroup.Alpha = _backgroundCanvasGroup.Alpha = 0;
        _fadeinStartTime = Time.Now;
    }

    /// <summary>
    /// Null empties the cell. Ammunition shows for guns only, and other weapons leave the old
    /// numbers in the hidden texts.
    /// </summary>
    public void SetWeapon(WeaponController? weapon)
    {
        (_weaponImage.Enabled, _weaponImage.Sprite) = (weapon != null, weapon?.WeaponParameters.Sprites.Icon);
        _magazineAmmo.Enabled = _slashAmmo.Enabled = _restAmmo.Enabled = weapon is GunController;
        if (weapon is GunController gun) (_magazineAmmo.Value, _restAmmo.Value) =
            (HudText.Number(gun.MagazineCapacity), HudText.Number(gun.Capacity));
    }

    protected override void OnFrame()
    {
        var age = Time.Now - _fadeinStartTime;
        // Once the duration has passed the fade is 1. A duration of 0 gets there at once and never
        // reaches the division.
        var fade = age < _fadeInDuration ? _fadeInCurve.Evaluate(age / _fadeInDuration) : 1;
        (_backgroundCanvasGroup.Alpha, CanvasGroup.Alpha) = (fade, Math.Min(_targetAlpha, fade));
    }
}
