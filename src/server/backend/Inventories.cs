/*
 * Runs the purchases, case openings, equips and sales that touch one player's holdings. Names are
 * resolved through the shared item table, and prices and prizes are settled before the database
 * write begins. Change then opens the write, hands the caller's Holdings to a callback and returns
 * the profile as it stands afterwards. Market reuses Item and SellPrice, so a change to either
 * also alters what can be listed and at what price.
 */
using Dapper;

namespace Korvena.Server;

/// <summary>What a player does with their own items: buying and opening cases, equipping, selling to the house.</summary>
sealed class Inventories(Database database)
{
    const int StickerCasePrice = 100;
    const int MaxQuantity = 100;

    public static ItemRow Item(string name) => ItemTable.Shared.FindItem(name) ?? throw Refusal.NotFound("Такого предмета нет.");

    public static int SellPrice(ItemRow item) => item.Kind is ItemKind.Case or ItemKind.Box
        ? throw Refusal.Invalid("Кейсы не продаются.")
        : MarketPrices.Sell(item.Rarity);

    // The imported list comes from a file that the player can edit, so it grants nothing.
    public ApiProfile MarkLegacyImported(Account caller) => database.Write(store =>
    {
        store.Execute("UPDATE accounts SET legacyInventoryImported = 1 WHERE id = @Id", caller);
        return new Holdings(store, caller.Id).Profile();
    });

    public ApiProfile Equip(Account caller, string skinId) => Change(caller, holdings => holdings.Equip(Item(skinId)));

    public ApiSellResponse Sell(Account caller, string skinId)
    {
        var item = Item(skinId);
        var price = SellPrice(item);
        var profile = Change(caller, holdings =>
        {
            holdings.Remove(item);
            holdings.Earn(price);
        });
        return new ApiSellResponse { profile = profile, saleAmount = price };
    }

    public ApiCasePurchase BuyCases(Account caller, BuyCasesPayload order)
    {
        // Rejects zero and negative quantities too, which would otherwise turn the payment below
        // into nothing or a negative sum.
        if (order.quantity is < 1 or > MaxQuantity) throw Refusal.Invalid($"За раз можно купить от 1 до {MaxQuantity} штук.");

        var (price, goods) = Offer(order.caseId);
        var profile = Change(caller, holdings =>
        {
            // Widened to long before multiplying: 30,000,000 × 100 is 3,000,000,000, past the int
            // limit of 2,147,483,647.
            holdings.Pay((long)price * order.quantity);
            foreach (var item in goods) holdings.Add(item, order.quantity);
        });
        return new ApiCasePurchase { profile = profile };
    }

    public ApiCaseOpening OpenCase(Account caller, string caseId)
    {
        var container = Item(caseId);
        // Draw needs at least one candidate, so an item without contents must be refused before
        // it.
        if (container.Contents.Length == 0) throw Refusal.Invalid("Этот предмет не открывается.");

        var prize = Draw(container.Contents.Select(Item));
        var profile = Change(caller, holdings =>
        {
            holdings.Remove(container);
            holdings.Add(prize.Name);
        });
        return new ApiCaseOpening { profile = profile, skinId = prize.Name };
    }

    public ApiStickerCasePurchase BuyStickerCase(Account caller)
    {
        var sticker = Draw(ItemTable.Shared.Items.Where(item => item.Kind == ItemKind.Sticker));
        var profile = Change(caller, holdings =>
        {
            holdings.Pay(StickerCasePrice);
            holdings.Add(sticker.Name);
        });
        return new ApiStickerCasePurchase { profile = profile, stickerId = sticker.Name, rarity = StickerRarity(sticker.Rarity) };
    }

    ApiProfile Change(Account caller, Action<Holdings> change) => database.Write(store =>
    {
        var holdings = new Holdings(store, caller.Id);
        change(holdings);
        return holdings.Profile();
    });

    /// <summary>
    /// Packs are looked up first, so a pack wins over an item of the same name. A single item is on
    /// sale only with a price above zero.
    /// </summary>
    static (int Price, string[] Goods) Offer(string name)
    {
        // A StatTrack item is listed twice, so an order for 3 packs adds 6 of it and 3 of each
        // other entry.
        if (ItemTable.Shared.FindPack(name) is { } pack)
            return (pack.Price, [.. pack.Contents.SelectMany(item => Enumerable.Repeat(item, Item(item).StatTrack ? 2 : 1))]);

        var offered = Item(name);
        return offered.Price > 0 ? (offered.Price, [offered.Name]) : throw Refusal.Invalid("Этого предмета нет в магазине.");
    }

    /// <summary>Each step up in rarity makes an item half as likely.</summary>
    static ItemRow Draw(IEnumerable<ItemRow> items)
    {
        // An Arcane item gets 1 << 0 = 1 ticket, one step below gets 2, two steps below 4. With
        // one item of each, the chances are 1/7, 2/7 and 4/7.
        var tickets = items.SelectMany(item => Enumerable.Repeat(item, 1 << (SkinValue.Arcane - item.Rarity))).ToArray();
        return tickets[Random.Shared.Next(tickets.Length)];
    }

    static string StickerRarity(SkinValue rarity) => rarity switch
    {
        <= SkinValue.Common => "Обычная",
        SkinValue.Uncommon => "Необычная",
        SkinValue.Rare => "Редкая",
        SkinValue.Epic => "Эпическая",
        _ => "Легендарная",
    };
}
