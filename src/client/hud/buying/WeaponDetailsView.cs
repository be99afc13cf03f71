/*
 * Switches between an empty notice and one weapon's name, price, picture and figures.
 * SetInventories should come before ShowDetails, because the bars are measured against the guns it
 * passes on. The view starts empty and returns to that state with Clear.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The weapon that was last bought.</summary>
public sealed class WeaponDetailsView : View
{
    [Authored] internal Text _nameText = null!;
    [Authored] internal Image _previewImage = null!;
    [Authored] internal Text _costTitle = null!;
    [Authored] internal Text _costText = null!;
    [Authored] internal GunParametersView _gunParamtersView = null!;
    [Authored] internal SceneObject _emptyNotice = null!;

    public void SetInventories(WeaponParameters[] weapons) => _gunParamtersView.SetGuns(weapons.OfType<GunParameters>());

    public void ShowDetails(WeaponParameters weapon)
    {
        (_nameText.Value, _costText.Value) = (weapon.DisplayName, HudText.Money(weapon.Cost));
        _previewImage.Sprite = WeaponUtility.LoadWeaponPreview(weapon.Id);
        SetFilled(true);
        // Grenades and other weapons that aren't guns have no figures, so the panel left from an
        // earlier gun must go.
        if (weapon is GunParameters gun) _gunParamtersView.ShowGun(gun);
        else _gunParamtersView.Hide();
    }

    public void Clear()
    {
        _nameText.Value = _costText.Value = "";
        SetFilled(false);
        _gunParamtersView.Hide();
    }

    protected override void OnCreate() => Clear();

    void SetFilled(bool isFilled)
    {
        // The picture is disabled, not emptied, so its old sprite stays set but unseen until the
        // next ShowDetails.
        _previewImage.Enabled = _costTitle.Enabled = isFilled;
        _emptyNotice.SetActive(!isFilled);
    }
}
