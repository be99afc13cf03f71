/*
 * Keeps the listings table through which players and the house sell single copies. Listing takes
 * the copy out of the seller's holdings and inserts a row; buying or cancelling goes through Take,
 * which deletes that row and hands back its contents, so the copy can go to the buyer or back to
 * the seller. Each of these runs inside one database write.
 */
using System.Data;
using Dapper;

namespace Korvena.Server;

/// <summary>Listings of single copies. A listing holds its copy until it is bought or taken back; the house's have no seller.</summary>
sealed class Market(Database database, TimeProvider clock)
{
    const int ShownListings = 200;

    /// <summary>
    /// The LEFT JOIN keeps house rows, whose seller is null. They come out with an empty sellerId,
    /// which Buy tests before paying anyone.
    /// </summary>
    const string SelectListings = """
        SELECT listings.id, coalesce(seller, '') AS sellerId, coalesce(userName, 'KORVENA') AS sellerName,
            skinId, listings.createdAt, price
        FROM listings LEFT JOIN accounts ON accounts.id = seller
        """;

    /// <summary>Opens the market with the house's offers: the first and the last skin of each rarity.</summary>
    public static void Seed(IDbConnection store, TimeProvider clock)
    {
        // Listings shows the newest row first, so inserting from the highest rarity down puts the
        // lowest on top. A rarity with a single skin gets two listings of it.
        var skins = ItemTable.Shared.Items.Where(item => item.Weapon is not null);
        foreach (var rarity in skins.GroupBy(item => item.Rarity).OrderByDescending(group => group.Key))
        {
            foreach (var item in new[] { rarity.First(), rarity.Last() })
                Insert(store, seller: null, item, MarketPrices.Buy(item.Rarity), clock);
        }
    }

    public ApiMarketListing[] Listings() => database.Read(store =>
        store.Query<ApiMarketListing>($"{SelectListings} ORDER BY listings.rowid DESC LIMIT {ShownListings}").ToArray());

    public ApiMarketListing List(Account seller, CreateMarketListingPayload offer)
    {
        var item = Inventories.Item(offer.skinId);
        var price = Inventories.SellPrice(item);
        // The client's price must equal the house's selling price; it only confirms what the
        // player saw.
        if (offer.price != price) throw Refusal.Invalid($"Цена этого предмета на рынке: {price} золота.");

        return database.Write(store =>
        {
            new Holdings(store, seller.Id).Remove(item);
            // Reading the row back through the select gives the answer its seller name.
            return Find(store, Insert(store, seller.Id, item, price, clock));
        });
    }

    public ApiMarketPurchase Buy(Account buyer, string id) => database.Write(store =>
    {
        var listing = Take(store, id);
        // Take has already deleted the row here, so a refusal from this point on relies on Write
        // discarding the work of a callback that throws.
        if (listing.sellerId == buyer.Id) throw Refusal.Conflict("Нельзя купить собственный лот.");

        var holdings = new Holdings(store, buyer.Id);
        holdings.Pay(listing.price);
        holdings.Add(listing.skinId);
        // The seller receives the full price, with no fee held back.
        if (listing.sellerId != "") new Holdings(store, listing.sellerId).Earn(listing.price);
        return new ApiMarketPurchase { profile = holdings.Profile(), listing = listing };
    });

    public void Cancel(Account seller, string id) => database.Write(store =>
    {
        var listing = Take(store, id);
        if (listing.sellerId != seller.Id) throw Refusal.Forbidden("Это чужой лот.");
        new Holdings(store, seller.Id).Add(listing.skinId);
    });

    static string Insert(IDbConnection store, string? seller, ItemRow item, int price, TimeProvider clock)
    {
        var id = Wire.NewId();
        store.Execute("INSERT INTO listings (id, seller, skinId, price, createdAt) VALUES (@id, @seller, @Name, @price, @now)",
            new { id, seller, item.Name, price, now = clock.Timestamp() });
        return id;
    }

    /// <summary>
    /// A listing that someone else has just bought or its seller has withdrawn has no row left, so
    /// the later request ends in this refusal.
    /// </summary>
    static ApiMarketListing Find(IDbConnection store, string id) =>
        store.QuerySingleOrDefault<ApiMarketListing>($"{SelectListings} WHERE listings.id = @id", new { id })
        ?? throw Refusal.NotFound("Лот уже продан или снят.");

    /// <summary>
    /// The row is read before it is deleted because callers still need its seller, skin and price.
    /// </summary>
    static ApiMarketListing Take(IDbConnection store, string id)
    {
        var listing = Find(store, id);
        store.Execute("DELETE FROM listings WHERE id = @id", new { id });
        return listing;
    }
}
