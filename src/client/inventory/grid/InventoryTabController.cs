/*
 * Loads, reconciles and draws the player's items, and keeps the list of tiles that other screens
 * query and update. Init starts the catalogue load; LoadInventory waits for it, merges the stored
 * items with the session profile, writes the result and rebuilds the tiles. The first opening asks
 * InventoryManager for an update, and later ones reuse what is loaded. Lookups and removals work
 * on the tiles, so they see only drawn items, while Replace reads the store again.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The grid of owned items. Every load first reconciles the device's store with the backend's profile.</summary>
public sealed class InventoryTabController : TabController<InventoryTabController>
{
    const int MaxLegacyItems = 1000;

    [Authored] internal Transform content = null!;
    [Authored] internal InventoryItemView _blueform = null!;
    [Authored] internal SceneObject _inventoryBlockedHighlight = null!;
    [Authored] internal InventoryActionPopupMenu _popupMenu = null!;
    [Authored] internal SceneObject _emptyNotice = null!;

    readonly List<InventoryItemView> items = [];
    /// <summary>
    /// One permit makes loads queue up, since each reads, changes and writes the same store across
    /// awaits.
    /// </summary>
    readonly SemaphoreSlim _loadLock = new(1, 1);
    InventoryItemDefinition[] _definitions = [];
    Task? _definitionsTask;
    InventoryData? currentInventory;

    public bool IsLoaded => currentInventory is not null;

    public override void Init()
    {
        base.Init();
        InventoryManager.EnsureInitialized();
        _definitionsTask = LoadDefinitions();
    }

    public Task Reset()
    {
        ClearRenderedItems();
        return Task.CompletedTask;
    }

    /// <summary>Loads run strictly one after the other.</summary>
    public async Task<bool> LoadInventory()
    {
        await _loadLock.WaitAsync();
        try
        {
            if (_definitionsTask is not null) await _definitionsTask;
            // LoadDefinitions turns a failure into an empty catalogue instead of throwing, so an
            // empty array here means that one more attempt is due.
            if (_definitions.Length == 0) await LoadDefinitions();

            var store = await Reconcile();
            // The view may have been destroyed during the awaits. The store is already written by
            // then, so only the drawing is skipped.
            if (this.IsAlive()) Draw(store);
            return true;
        }
        finally
        {
            _loadLock.Release();
        }
    }

    public void InstantiateItem(Item item)
    {
        var tile = _blueform.Clone(content);
        tile.SceneObject.Name = item.Name;
        tile.Init(item);
        tile.ClickHandler = ShowPopupMenu;
        tile.Show();
        items.Add(tile);
    }

    public void ShowPopupMenu(PointerEvent pointer, Item item) => _popupMenu.Show(item, pointer.Position.X, pointer.Position.Y);

    /// <summary>
    /// Tiles are matched by uid, not by name, because a player can own several copies of one item.
    /// </summary>
    public void DestroyItem(Item item) => DestroyTiles(tile => tile.Item.uid == item.uid);

    /// <summary>Binds the item's tile to what the store now holds.</summary>
    public void Replace(Item item)
    {
        var stored = InventoryData.Load().Require(item);
        foreach (var tile in items.Where(tile => tile.Item.uid == item.uid)) tile.Init(stored);
    }

    public void Refresh() => items.ForEach(tile => tile.Refresh());

    /// <summary>
    /// Equipping one item can take the mark from another of the same type, so every tile of that
    /// type is refreshed.
    /// </summary>
    public void Refresh(Item item)
    {
        var kind = item.RequiredDefinition.type;
        foreach (var tile in items.Where(tile => tile.InventoryItemDefinition?.type == kind)) tile.Refresh();
    }

    public Item[] GetItems() => [.. items.Select(tile => tile.Item)];

    public Item? FindById(string uid) => items.Find(tile => tile.Item.uid == uid)?.Item;

    /// <summary>
    /// Gives the first tile with that name; with several copies, grid order decides which one.
    /// </summary>
    public Item? FindByName(string name) => items.Find(tile => tile.Item.Name == name)?.Item;

    public void ClearRenderedItems() => DestroyTiles(_ => true);

    public void RefreshBlockState() => _inventoryBlockedHighlight.SetActive(InventoryManager.Instance.IsInventoryBlocked());

    protected override async void OnOpen()
    {
        // Removing a handler that is not subscribed does nothing, so this keeps a single
        // subscription even if the tab opens twice without closing.
        InventoryManager.Instance.CurrenciesUpdatedEvent -= RefreshBlockState;
        InventoryManager.Instance.CurrenciesUpdatedEvent += RefreshBlockState;
        RefreshBlockState();
        if (IsLoaded) return;

        EngineLog.Info("Current inventory = null and called method UpdateInventory");
        await InventoryManager.Instance.UpdateInventory();
    }

    protected override void OnClose()
    {
        // The check keeps a close during shutdown from reaching for a manager that is not
        // initialized.
        if (InventoryManager.IsInitialized) InventoryManager.Instance.CurrenciesUpdatedEvent -= RefreshBlockState;
    }

    /// <summary>
    /// Waits for IsLoaded, so the notice does not flash up while the first load is still running.
    /// </summary>
    protected override void OnLateFrame() => _emptyNotice.SetActive(IsLoaded && items.Count == 0);

    /// <summary>Tells the backend, once in an account's life, what this device held before it kept inventories.</summary>
    static async Task ImportLegacyItems()
    {
        var store = InventoryData.Load();
        store.Write();
        try
        {
            var names = store.items.Select(item => item.Name).Where(name => !string.IsNullOrWhiteSpace(name));
            // Blank names are dropped before the cap, so they use up none of the 1000 places. A
            // failure is only logged, and the load goes on.
            await VeldrixApiClient.CreateDefault().ImportLegacyInventory([.. names.Take(MaxLegacyItems)]);
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Legacy inventory sync failed: " + failure.Message);
        }
    }

    async Task LoadDefinitions()
    {
        try
        {
            _definitions = await AsyncUtility.AsyncComplete(InventoryManager.Instance.GetSkins()) ?? [];
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Inventory catalog load failed: " + failure.Message);
            _definitions = [];
        }
    }

    /// <summary>
    /// The order matters: import, give out uids, match against the profile, apply equipped skins,
    /// prune equipment, then write. Without a profile or its skins, the local items are kept as
    /// they are.
    /// </summary>
    async Task<InventoryData> Reconcile()
    {
        if (VeldrixApiClient.SessionProfile is { legacyInventoryImported: false }) await ImportLegacyItems();

        var store = InventoryData.Load();
        // Tiles are found by uid, so items that shared an empty one would be replaced or destroyed
        // together.
        foreach (var item in store.items.Where(item => item.uid == "")) item.uid = Item.NewUid();

        // Read only after the awaited import, so that a profile replaced meanwhile is the one
        // used.
        var profile = VeldrixApiClient.SessionProfile;
        if (profile?.skins is { } skins)
        {
            var usedUp = UsedUpItems.Load();
            // Until the profile says that the import is done, local items that the backend does
            // not list are kept.
            Reconciliation.MatchOwned(skins, store.items, usedUp, _definitions, keepUnlisted: !profile.legacyInventoryImported);
            UsedUpItems.Write(usedUp);
            Reconciliation.ApplyServerEquippedSkins(profile, store.items, _definitions);
        }

        EquippedItems.KeepOnly(store.items);
        store.Write();
        SettingsStore.Save();
        return store;
    }

    /// <summary>An item that this version does not know stays in the store, without a tile.</summary>
    void Draw(InventoryData store)
    {
        currentInventory = store;
        ClearRenderedItems();
        foreach (var item in store.items.Where(item => item.Defenition is not null)) InstantiateItem(item);
    }

    /// <summary>
    /// The predicate runs twice, first to destroy and then to remove, so it must give the same
    /// answer both times.
    /// </summary>
    void DestroyTiles(Predicate<InventoryItemView> which)
    {
        foreach (var tile in items.FindAll(which)) tile.SceneObject.Destroy();
        items.RemoveAll(which);
    }
}
