/*
 * Runs the buy menu between an IWeaponShop and four child views. Init must come before Show: it
 * groups the weapons on sale, wires the callbacks and fills the tabs. Selecting a tab calls back
 * into this view, which then fills the item list; tapping an item shows its details, buys it and
 * redraws what the purchase may have changed. The shop decides what may be bought, and the view
 * asks it again at each refresh.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The buy menu. A tap on a weapon buys it at once.</summary>
public sealed class WeaponBuyView : View
{
    /// <summary>
    /// The limit itself is not hurried: 10 seconds keeps the normal colour and 9.9 takes the hurry
    /// colour.
    /// </summary>
    const float HurrySeconds = 10;

    static readonly Log Log = Log.Create(typeof(WeaponBuyView));

    [Authored] internal Text _timeLeftTitle = null!;
    [Authored] internal Text _timeLeftText = null!;
    [Authored] internal Color _timeLeftColor;
    [Authored] internal Color _timeLeftRedColor;
    [Authored] internal WeaponCategoriesView _categoriesView = null!;
    [Authored] internal WeaponItemsView _itemsView = null!;
    [Authored] internal WeaponDetailsView _detailsView = null!;
    [Authored] internal PlayerWeaponsView _weaponView = null!;
    [Authored] internal Button _closeButton = null!;

    IWeaponShop _gameController = null!;
    /// <summary>
    /// Holds only categories that have weapons, each list going from cheapest to dearest.
    /// </summary>
    Dictionary<WeaponCategory, List<WeaponParameters>> _weaponByCategory = [];
    /// <summary>
    /// Show goes back to _firsCategory, whatever tab was open before.
    /// </summary>
    WeaponCategory _selectedCategory, _firsCategory;

    public Action? Closed { get; set; }
    /// <summary>
    /// The item list reads its flag when it is next filled, so set this before Show for it to count
    /// at once.
    /// </summary>
    public bool MoneyEnabled { set => _weaponView.MoneyEnabled = _itemsView.WeaponCostEnabled = value; }
    public string TimeLeftTitle { set => _timeLeftTitle.Value = value; }

    public float TimeLeft { set => ShowTimeLeft(_timeLeftText, value, _timeLeftColor, _timeLeftRedColor); }

    /// <summary>Minutes and seconds, in the hurry colour for the last ten seconds.</summary>
    internal static void ShowTimeLeft(Text text, float seconds, Color color, Color hurryColor) =>
        (text.Value, text.Color) = (HudText.Clock(seconds), seconds < HurrySeconds ? hurryColor : color);

    public void Init(IWeaponShop gameController)
    {
        ArgumentNullException.ThrowIfNull(gameController);
        _gameController = gameController;
        var weapons = gameController.GetSalableWeapons();
        _weaponByCategory = GroupWeapons(weapons);

        _categoriesView.OnCategorySelected = OnCategorySelected;
        _itemsView.Init(gameController);
        _itemsView.OnInventorySelected = OnInventorySelected;

        WeaponCategory[] categories = [.. _weaponByCategory.Keys.Order()];
        // With nothing on sale this is Pistols, the enum's zero value. It has no tab then, so
        // Select ignores it and the item list is not asked for.
        _selectedCategory = _firsCategory = categories.FirstOrDefault();
        _categoriesView.SetCategories(categories);
        // Gets the ungrouped list, so guns without a category still count towards the best
        // figures.
        _detailsView.SetInventories(weapons);
    }

    public override void Show()
    {
        base.Show();
        _selectedCategory = _firsCategory;
        Refresh();
    }

    public void Refresh()
    {
        // Selecting also fills the item list, through OnCategorySelected, so no separate call is
        // needed here.
        _categoriesView.Select(_selectedCategory);
        _detailsView.Clear();
        RefreshPlayerWeapons();
    }

    protected override void OnCreate() => _closeButton.Clicked += Close;

    protected override void OnEnable() => Input.ListenForEscape(this, Close);

    /// <summary>
    /// Weapons without a category are dropped from the menu. Pistols costing 700 and 200 come out
    /// as 200, 700.
    /// </summary>
    static Dictionary<WeaponCategory, List<WeaponParameters>> GroupWeapons(WeaponParameters[] weapons)
    {
        ArgumentNullException.ThrowIfNull(weapons);
        return weapons.GroupBy(GetCategory)
            .Where(group => group.Key != null)
            .ToDictionary(group => group.Key!.Value, group => group.OrderBy(weapon => weapon.Cost).ToList());
    }

    static WeaponCategory? GetCategory(WeaponParameters weapon)
    {
        WeaponCategory? category = weapon switch
        {
            GunParameters { GunType: GunType.Pistol } => WeaponCategory.Pistols,
            GunParameters { GunType: GunType.Heavy or GunType.Shotgun } => WeaponCategory.Heavy,
            GunParameters { GunType: GunType.Smg } => WeaponCategory.Smg,
            GunParameters { GunType: GunType.Rifels } => WeaponCategory.Rifels,
            GrenadeParameters => WeaponCategory.Grenades,
            _ => null,
        };
        // Only an unmapped gun type is logged; other weapons without a category are left out
        // silently.
        if (category == null && weapon is GunParameters gun) Log.Error($"{gun.GunType} not supported");
        return category;
    }

    /// <summary>
    /// Only reports the wish to close; hiding the menu is up to whoever set Closed.
    /// </summary>
    void Close() => Closed?.Invoke();

    void OnCategorySelected(WeaponCategory category)
    {
        _selectedCategory = category;
        RefreshItems();
    }

    /// <summary>
    /// The purchase comes before both refreshes, so that they read the weapons, the money and what
    /// can still be bought after it.
    /// </summary>
    void OnInventorySelected(WeaponParameters weapon)
    {
        _detailsView.ShowDetails(weapon);
        _gameController.BuyWeapon(weapon);
        RefreshPlayerWeapons();
        RefreshItems();
    }

    /// <summary>
    /// The lookup can't miss, because tabs exist only for keys of this dictionary and Select
    /// ignores a category without a tab. The spread hands over a copy, which keeps the grouped list
    /// private.
    /// </summary>
    void RefreshItems() => _itemsView.SetWeapons([.. _weaponByCategory[_selectedCategory]]);

    void RefreshPlayerWeapons()
    {
        _weaponView.SetWeapons(_gameController.GetPlayerWeapons());
        _weaponView.SetMoney(_gameController.Player.GetMoney());
    }
}
