/*
 * Holds the inventory's shared operations: looking up definitions, prices and colours, reading and
 * changing balances, and adding or removing owned items. An item change goes to the store from
 * InventoryData.Load, to the tiles through InventoryTabController and then to SettingsStore.Save,
 * so the tab must exist first. Balance changes end in RefreshCurrencyBar, which does nothing while
 * there is no CurrencyController. OnInit has to run before the colour getters, since they read the
 * settings it loads.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Knows every item definition, the prices and the balances, and adds and removes owned items with their tiles.</summary>
public sealed class InventoryManager : Singleton<InventoryManager>
{
    public const int GoldExchangeAmount = 10;

    const string coins_key = "coinsValue";
    const float TransactionSeconds = 0.5f;

    static readonly Log Log = Log.Create(typeof(InventoryManager));

    InventorySettings _settings = null!;

    // No operation here raises these: the screens that change a balance or an item refresh what shows it.
#pragma warning disable CS0067
    public event Action? InventoryItemsUpdatedEvent;
    public event Action? CurrenciesUpdatedEvent;
    public event Action? NewItemsCountUpdatedEvent;
#pragma warning restore CS0067

    /// <summary>
    /// Empty until OnInit fills it. The lookups by name load their folders themselves and do not
    /// depend on it.
    /// </summary>
    public static InventoryItemDefinition[] AllDefenitions { get; private set; } = [];

    /// <summary>The balance before the last change.</summary>
    public float Gold { get; private set; }

    /// <summary>The balance when it was last read.</summary>
    public float Coins { get; private set; }

    static InventoryTabController Tab => InventoryTabController.Required;

    public Task<InventoryItemDefinition[]> GetSkins() => Task.FromResult(LoadDefinitions(ItemPaths.Definitions));

    /// <summary>
    /// An item definition wins over a case of the same name; null means that neither folder has the
    /// name.
    /// </summary>
    public InventoryItemDefinition? GetInventoryItemDefinition(string name) =>
        FindByName(LoadDefinitions(ItemPaths.Definitions), name) ?? FindByName(LoadDefinitions(ItemPaths.Cases), name);

    public float GetPriceItem(InventoryItemDefinition definition) => definition._price;

    public Color GetCaseColor() => _settings.CaseColor;

    public Color GetBoxColor() => _settings.BoxColor;

    public Color GetWeaponColor(InventoryItemDefinition definition) => _settings.GetColor(definition.value);

    public Color GetBadgeColor(BadgeValue value) => _settings.GetColor(value);

    public Material? GetStickerMaterial(string sticker) => Assets.Load<Material>(ItemPaths.Material(ItemKind.Sticker, sticker));

    public Sprite? GetStickerLogo(string sticker) => Assets.Load<Sprite>(ItemPaths.Icon(ItemKind.Sticker, sticker));

    public bool IsInventoryBlocked() => false;

    public bool IsAvailable() => true;

    public string GetItemValue(int itemId) => "NONE";

    public int GetGoldAmount() => PrefsPlayerStats.Gold;

    /// <summary>
    /// Reading the balance also updates the Coins property, which otherwise keeps the value of the
    /// previous read.
    /// </summary>
    public float GetCoinsAmount() => Coins = SettingsStore.GetFloat(coins_key);

    public void AddGold(float value)
    {
        ChangeGold(value);
        SettingsStore.Save();
    }

    public void RemoveGold(float value) => ChangeGold(-value);

    /// <summary>Coins cannot be earned or spent yet: this and <see cref="RemoveCoins"/> leave the balance as it is.</summary>
    public void AddCoins(float value) => RefreshCurrencyBar();

    public void RemoveCoins(float value) => RefreshCurrencyBar();

    /// <summary>
    /// Doubles as the check that a definition can be bought: a currency other than coins or gold
    /// throws.
    /// </summary>
    public CurrencyId GetBuyCurrencyId(InventoryItemDefinition definition) =>
        definition.CurrencyId is CurrencyId.Coins or CurrencyId.Gold ? definition.CurrencyId : throw NotForSale(definition.CurrencyId);

    /// <summary>In the definition's own currency, whichever is asked for.</summary>
    public float GetBuyPrice(InventoryItemDefinition definition, CurrencyId currencyId, int quantity)
    {
        // Called only for its exception. The price itself is plain multiplication, so 3 copies at
        // 25 cost 75.
        GetBuyCurrencyId(definition);
        return definition._price * quantity;
    }

    public float GetCurrencyAmount(CurrencyId id) => id switch
    {
        CurrencyId.Coins => GetCoinsAmount(),
        CurrencyId.Gold => GetGoldAmount(),
        _ => throw NotForSale(id),
    };

    /// <summary>
    /// None can be passed because GetBuyPrice takes no account of the requested currency. A price
    /// equal to the balance is enough.
    /// </summary>
    public bool IsEnoughFunds(InventoryItemDefinition definition, int quantity) =>
        GetBuyPrice(definition, CurrencyId.None, quantity) <= GetCurrencyAmount(definition.CurrencyId);

    /// <summary>
    /// An unsupported currency comes back as a faulted task instead of being thrown at the call, so
    /// the failure shows only when the task is awaited or inspected.
    /// </summary>
    public Task RemoveCurrency(CurrencyId id, float value)
    {
        if (id == CurrencyId.Coins) RemoveCoins(value);
        else if (id == CurrencyId.Gold) RemoveGold(value);
        else return Task.FromException(new InvalidOperationException(Log.FormatMessage("ID not fount. Details {0}", value)));
        return Task.CompletedTask;
    }

    public async Task<bool> ExchangeGold()
    {
        // The gold is taken after the pause, not when the exchange is requested.
        await Transaction();
        RemoveGold(GoldExchangeAmount);
        return true;
    }

    public async Task<bool> GiveAdReward()
    {
        await Transaction();
        AddCoins(0);
        return true;
    }

    /// <summary>Stores new copies of the template, which itself is not stored.</summary>
    public Task AddInventoryItem(Item template, int count)
    {
        // One store serves the whole batch and is written once after the loop. All the work is
        // done before the method returns, so the task is already complete.
        var store = InventoryData.Load();
        for (var i = 0; i < count; i++)
        {
            // Only the name and StatTrack are carried over from the template. The store and the
            // tile receive the same new object, so each copy has its own state.
            var item = new Item(template.Name, template.StatTrack);
            store.items.Add(item);
            Tab.InstantiateItem(item);
        }

        store.Write();
        SettingsStore.Save();
        return Task.CompletedTask;
    }

    public void RemoveInventoryItem(Item item)
    {
        InventoryData.Load().RemoveItem(item);
        Tab.DestroyItem(item);
        SettingsStore.Save();
    }

    public Task UpdateInventory() => AsyncUtility.AsyncComplete(Tab.LoadInventory());

    public void SellItem(Item item) => CreateSellController.Required.Setup(item);

    /// <summary>The backend sells the pack and grants the same copies that are added here.</summary>
    public async void BuyPack(SaleDefenition sale)
    {
        var wait = Dialogs.Create("ВНИМАНИЕ", "Пожалуйста, подождите");
        wait.Background = false;
        wait.Show();
        try
        {
            await VeldrixApiClient.CreateDefault().BuyCases(sale.Name, 1);
            // The tab can disappear during the request, and without it AddInventoryItem has
            // nowhere to put the tiles.
            if (InventoryTabController.Instance is null) return;

            foreach (var item in sale.Copies()) await AddInventoryItem(item, 1);
            RefreshCurrencyBar();
        }
        catch (Exception failure)
        {
            Log.Warning("Pack purchase failed: {0}", failure.Message);
            Dialogs.Message(LocalizedTerms.Common.Error, failure.Message);
        }
        finally
        {
            // Runs on success, on failure and on the early return, so the waiting dialog cannot
            // stay open after the request ends.
            wait.Hide();
        }
    }

    /// <summary>
    /// The match is exact and case-sensitive. The first hit is returned, or null if there is none.
    /// </summary>
    internal static InventoryItemDefinition? FindByName(InventoryItemDefinition[] definitions, string name) =>
        Array.Find(definitions, definition => definition.Name == name);

    internal static void RefreshCurrencyBar() => CurrencyController.Instance?.Refresh();

    internal static void EnsureInitialized()
    {
        if (!IsInitialized) Init();
    }

    protected override void OnInit()
    {
        SceneObject.KeepAcrossScenes();
        _settings = ResourcesUtility.Load<InventorySettings>(InventorySettings.Path);
        // Fills the static list that other classes can read without an instance.
        AllDefenitions = LoadDefinitions(ItemPaths.Definitions);
    }

    static InventoryItemDefinition[] LoadDefinitions(string folder) => ResourcesUtility.LoadAll<InventoryItemDefinition>(folder);

    static InvalidOperationException NotForSale(CurrencyId id) => new($"Item {id} is not for sale");

    static System.Collections.IEnumerator Transaction()
    {
        yield return Wait.RealSeconds(TransactionSeconds);
    }

    void ChangeGold(float change)
    {
        // Has to come before the assignment below, or Gold would hold the new balance instead of
        // the previous one.
        Gold = PrefsPlayerStats.Gold;
        // The sum is made in double because float cannot hold every whole number above 16,777,216.
        // The cast then cuts the fraction toward zero: a balance of 10 and a change of -2.5 give
        // 7.5, stored as 7.
        PrefsPlayerStats.Gold = (int)(PrefsPlayerStats.Gold + (double)change);
        RefreshCurrencyBar();
    }
}
