/*
 * Fills pooled items with the weapons of the selected category and asks the shop about each one's
 * state. Init must come before SetWeapons, which stores the list and redraws. A tap travels from
 * the item through OnInventorySelected to WeaponBuyView.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The weapons of one category.</summary>
public sealed class WeaponItemsView : View
{
    const int MaxItems = 10;

    [Authored] internal WeaponItemView _itemBlueform = null!;

    IWeaponShop? _gameController;
    WeaponParameters[] _weapons = [];

    public Action<WeaponParameters>? OnInventorySelected { get; set; }
    public bool WeaponCostEnabled { get; set; }

    ViewPool<WeaponItemView> Pool => field ??= new(_itemBlueform, MaxItems);

    public void Init(IWeaponShop gameController) =>
        _gameController = gameController ?? throw new ArgumentNullException(nameof(gameController));

    public void SetWeapons(WeaponParameters[] weapons)
    {
        _weapons = weapons ?? throw new ArgumentNullException(nameof(weapons));
        Refresh();
    }

    public void Refresh()
    {
        var shop = _gameController ?? throw new InvalidOperationException("View not initialized");
        // Read once per refresh and then compared by Id for each item.
        var held = shop.GetPlayerWeapons();
        foreach (var (view, weapon) in Pool.Pair(_weapons))
        {
            // A weapon tied to the other team stays in the list but is hidden; Team.None suits
            // both.
            view.IsVisible = weapon.WeaponTeam == Team.None || weapon.WeaponTeam == shop.Player.GetTeam();
            view.SetWeapon(weapon, WeaponCostEnabled);
            view.SetState(isSelected: held.Any(own => own.Id == weapon.Id), isSelectable: shop.CanBuyWeapon(weapon));
            // Replaces the handler of a reused item, so a tap reports the weapon shown now.
            view.OnSelected = () => OnInventorySelected?.Invoke(weapon);
        }
    }
}
