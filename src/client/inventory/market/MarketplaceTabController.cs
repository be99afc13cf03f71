/*
 * Loads the offers and the skin definitions when the tab opens, then clones one row for each offer
 * that passes the filters in Draw. Opening, closing and reloading raise _loadVersion through
 * Supersede, so a load that ends late finds a newer number and neither draws nor shows a notice. A
 * purchase goes to the server first, then refreshes the currency bar and the inventory, and
 * reloads the page if it is still open.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>The market page: other players' offers of skins that this player lacks. A tap on an offer buys it.</summary>
public sealed class MarketplaceTabController : TabController<MarketplaceTabController>
{
    [Authored] internal RequestItem _requestItem = null!;
    [Authored] internal Transform _contentTransform = null!;
    [Authored] internal SceneObject _waitNotice = null!;
    [Authored] internal SceneObject _emptyNotice = null!;
    [Authored] internal SceneObject _failedNotice = null!;

    readonly List<SceneObject> _listingRows = [];

    /// <summary>Only the newest load draws.</summary>
    int _loadVersion;
    bool _isLoading;

    public override void Init()
    {
        base.Init();
        _requestItem.Hide();
    }

    protected override void OnOpen() => Reload();

    protected override void OnClose() => Supersede();

    /// <summary>
    /// Clearing the flag lets a new load start while an older one is still awaiting its answer; the
    /// returned number identifies the new one.
    /// </summary>
    int Supersede()
    {
        _isLoading = false;
        return ++_loadVersion;
    }

    void Reload() => LoadMarket(Supersede());

    async void LoadMarket(int version)
    {
        if (_isLoading) return;

        _isLoading = true;
        ShowNotice(_waitNotice);
        try
        {
            var offers = await VeldrixApiClient.CreateDefault().GetMarketListings();
            var definitions = await InventoryManager.Instance.GetSkins();
            if (IsCurrent()) Draw(offers, definitions);
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Market listings failed to load: " + failure.Message);
            if (IsCurrent()) ShowNotice(_failedNotice);
        }
        finally
        {
            // A superseded load leaves the flag alone, as it may belong to a newer load by now.
            if (_loadVersion == version) _isLoading = false;
        }

        bool IsCurrent() => this.IsAlive() && _loadVersion == version;
    }

    void Draw(ApiMarketListing[] offers, InventoryItemDefinition[] definitions)
    {
        var profile = VeldrixApiClient.SessionProfile;
        // Owned and offered skins both go through CatalogKey, so they compare in the same form.
        // Without a profile nothing counts as owned.
        var owned = (profile?.skins ?? []).Select(ItemCatalog.CatalogKey).ToHashSet();
        _listingRows.ForEach(row => row.Destroy());
        _listingRows.Clear();

        foreach (var offer in offers)
        {
            // The server refuses to sell a player their own listing, so it is not offered to them.
            if (offer.sellerId == profile?.id || owned.Contains(ItemCatalog.CatalogKey(offer.skinId))) continue;
            // An offer whose skin has no known definition is left out.
            if (ItemCatalog.ResolveDefinition(offer.skinId, definitions) is not { } definition) continue;

            var row = _requestItem.Clone(_contentTransform);
            row.SceneObject.Name = definition.Name;
            _listingRows.Add(row.SceneObject);
            row.SetupListing(definition.Item(), offer.price, () => BuyListing(offer.id, row));
            row.Show();
        }

        // With at least one row this hides all three notices, the wait notice included.
        ShowNotice(_emptyNotice);
    }

    async void BuyListing(string listingId, RequestItem row)
    {
        // Blocks a second tap during the purchase; after a success the row stays disabled until a
        // reload replaces it.
        row.Interactable = false;
        try
        {
            await VeldrixApiClient.CreateDefault().BuyMarketListing(listingId);
            if (!this.IsAlive()) return;

            InventoryManager.RefreshCurrencyBar();
            await InventoryManager.Instance.UpdateInventory();
            if (this.IsAlive() && IsOpen) Reload();
        }
        catch (Exception failure)
        {
            EngineLog.Warning("Market purchase failed: " + failure.Message);
            // A reload may have destroyed the row meanwhile; one that is left shows the error and
            // can be tapped again.
            row.OrNull()?.ShowPurchaseError(null);
        }
    }

    /// <summary>Notices only show in place of offers.</summary>
    void ShowNotice(SceneObject shown)
    {
        foreach (var notice in new[] { _waitNotice, _emptyNotice, _failedNotice })
            notice.SetActive(notice == shown && _listingRows.Count == 0);
    }
}
