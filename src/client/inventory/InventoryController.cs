/*
 * Sets up the inventory part of the menu and switches between the menu and the inspect scene.
 * LoadInventory can run before the tab is first visited, while Initialize waits for the second
 * enabling, prepares the screens, hands the pages to the tab bar and starts loading the inspect
 * scene. That load spans several frames, so the inspect screen is usable only after
 * LoadInspectScene has finished. From then on its open state decides whether the menu is visible.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Inventory;

/// <summary>The menu's inventory tab: wires its pages and dialogs together and brings in the inspect scene.</summary>
public sealed class InventoryController : TabController<InventoryController>
{
    public const string InspectScene = "Inspect";

    [Authored] internal InventoryTabBar _tabBar = null!;
    [Authored] internal InventoryTabController _inventoryTabController = null!;
    [Authored] internal ShopTabController _shopTabController = null!;
    [Authored] internal BuyPackDialog _buyPackController = null!;
    [Authored] internal MarketplaceTabController _marketplaceTabController = null!;
    [Authored] internal CurrencyController _currencyController = null!;
    [Authored] internal OpenCaseController _openCaseController = null!;
    [Authored] internal BuyCaseController _buyCaseController = null!;
    [Authored] internal BuyItemController _buyItemController = null!;
    [Authored] internal CreateSellController _createSellController = null!;
    [Authored] internal ItemSelectController _itemSelectController = null!;
    [Authored] internal GoldCurrencyController _goldCurrencyController = null!;
    [Authored] internal CoinCurrencyController _coinCurrencyController = null!;
    [Authored] internal PromocodeGiftsController promocodeGiftsController = null!;

    /// <summary>
    /// Null until LoadInspectScene has found it.
    /// </summary>
    InspectController? _inspectController;
    int test;

    /// <summary>Called at the menu's start-up, so that the store is in order before a match reads it.</summary>
    public async void LoadInventory()
    {
        // Set by hand so that code which goes through InventoryTabController.Instance finds the
        // controller before Initialize has run.
        InventoryTabController.Instance = _inventoryTabController;
        await AsyncUtility.AsyncComplete(_inventoryTabController.LoadInventory());
    }

    public void NavigateToInventoryTab() => _tabBar.Select(_inventoryTabController);

    // The first enabling is the menu's own set-up of the tab; the second is the player's first visit.
    protected override void OnEnable()
    {
        // The comparison uses the count before the increment: the calls see 0, 1, 2 and so on, and
        // only the one that sees 1 initializes. Later enablings must not, or the screens would be
        // set up again and a second inspect scene would be loaded.
        if (test++ == 1) Initialize();
    }

    protected override void OnOpen()
    {
        NavigateToInventoryTab();
        _currencyController.Open();
    }

    protected override void OnClose() { }

    void Initialize()
    {
        ITabController[] screens =
        [
            _inventoryTabController, _currencyController, _openCaseController, _buyCaseController, _goldCurrencyController,
            _coinCurrencyController, _buyItemController, _buyPackController, _createSellController, _itemSelectController,
            promocodeGiftsController,
        ];
        // The shop and marketplace pages are not in this list; they are only handed to the tab bar
        // below.
        foreach (var screen in screens) screen.Init();

        AsyncUtility.StartFrameRoutine(LoadInspectScene());
        _tabBar.SetInventoryTabController(_inventoryTabController);
        _tabBar.SetShopTabController(_shopTabController);
        _tabBar.SetMarketplaceTabController(_marketplaceTabController);
    }

    IEnumerator LoadInspectScene()
    {
        // Additive, so the menu's scene stays loaded beside it.
        var loading = Stage.LoadAsync(InspectScene, additive: true);
        while (!loading.IsDone) yield return null;
        // The menu can be destroyed while the scene loads, and then there is nothing left to
        // connect.
        if (!this.IsAlive()) yield break;

        // Inactive objects are searched too, so the controller is found even if its object starts
        // switched off.
        _inspectController = SceneObject.FindComponent<InspectController>(includeInactive: true)
            ?? throw new InvalidOperationException($"Could not load scene '{InspectScene}': {loading.Error}");
        _inspectController.Init();

        var menu = Transform.GetRequireCanvas().SceneObject;
        _inspectController.OpenStateChangedEvent += isOpen =>
        {
            // This handler holds on to the menu and can be called after the menu has been
            // destroyed.
            if (!menu.IsAlive()) return;

            // Opening makes the inspect scene active and hides the menu; closing reverses both.
            Stage.ActiveScene = isOpen ? _inspectController.SceneObject.Scene : menu.Scene;
            menu.SetActive(!isOpen);
        };
    }
}
