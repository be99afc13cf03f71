/*
 * Checks the shared item table itself, and then buying, opening, equipping, selling and trading
 * items over HTTP, down to twenty buyers at once and a server killed in the middle of trading. A
 * new player starts with 120 gold and one Origin_Case, and Grant adds more; the sums in the tests
 * build on that. Most tests compare whole balances and inventories, so that gold or items created
 * or lost along the way come to light.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class TradeTests : ServerTest
{
    const string CommonSkin = "G22Casual";
    const int CommonPrice = 40;

    static ItemTable Table => ItemTable.Shared;

    [Fact]
    public void Every_item_has_names_of_its_own_and_a_way_to_be_obtained()
    {
        // Compared in upper case, so two names that differ only in case count as the same.
        Assert.Distinct(Table.Items.Select(item => item.Name.ToUpperInvariant()));
        Assert.Distinct(Table.Items.Select(item => item.Title));
        Assert.All(Table.Items, item => Assert.InRange(item.Contents.Length, 0, 20));

        var contents = Table.Items.SelectMany(item => item.Contents).Concat(Table.Packs.SelectMany(pack => pack.Contents)).ToHashSet();
        Assert.All(contents, name => Assert.NotNull(Table.FindItem(name)));
        // An item without a price must be a sticker or turn up in the contents of some other item
        // or pack, or nobody could ever get it.
        Assert.All(Table.Items, item => Assert.True(item.Price > 0 || item.Kind == ItemKind.Sticker || contents.Contains(item.Name)));
    }

    [Fact]
    public async Task Cases_are_paid_for_and_opened_once_each()
    {
        var player = await SignUp();
        Task<ApiCasePurchase> Buy(string caseId, int quantity) =>
            player.Post<ApiCasePurchase>("inventory/cases/buy", new { caseId, quantity });
        Task<ApiCaseOpening> Open() => player.Post<ApiCaseOpening>("inventory/cases/open", new { caseId = "Origin_Case" });

        // Two cases cost 200 and the player has 120. With the 100 granted below, 220 less 200
        // leaves the 20 expected there.
        await Refused(409, Buy("Origin_Case", 2));
        await Refused(400, Buy(CommonSkin, 1));
        // A quantity of int.MaxValue would overflow a 32-bit total, so it must be refused before
        // any price is worked out from it.
        foreach (var quantity in new[] { 0, -1, int.MaxValue }) await Refused(400, Buy("Origin_Case", quantity));
        Grant(player, 100);
        Assert.Equal(20, (await Buy("Origin_Case", 2)).profile!.currency);

        // Three cases can be opened, the one from the start and the two bought; the fourth attempt
        // finds none.
        string[] prizes = [(await Open()).skinId, (await Open()).skinId, (await Open()).skinId];
        await Refused(409, Open());
        // The inventory is exactly the prizes in the order they were won, so the opened cases are
        // gone from it.
        Assert.Equal(prizes, (await player.Profile()).skins);
        Assert.All(prizes, prize => Assert.Contains(prize, Table.FindItem("Origin_Case")!.Contents));
    }

    [Fact]
    public async Task Packs_and_the_sticker_case_grant_their_items_and_a_legacy_import_none()
    {
        var (player, pack) = (await SignUp(), Table.Packs[0]);
        var imported = await player.Post<ApiProfile>("inventory/legacy-import", new { skinIds = new[] { "KarambitGold" } });
        Assert.True(imported.legacyInventoryImported);
        // The import is marked as done, but the skin that the client claimed is not handed out.
        Assert.Equal(["Origin_Case"], imported.skins!);

        var sticker = await player.Post<ApiStickerCasePurchase>("pass/sticker-case");
        // 120 less 100 leaves 20, with which the second attempt below is refused.
        Assert.Equal((20, ItemKind.Sticker), (sticker.profile!.currency, Table.FindItem(sticker.stickerId)!.Kind));
        Assert.Contains(sticker.stickerId, sticker.profile.skins!);
        await Refused(409, player.Post("pass/sticker-case"));

        Grant(player, pack.Price);
        var profile = (await player.Post<ApiCasePurchase>("inventory/cases/buy", new { caseId = pack.Name, quantity = 1 })).profile!;
        Assert.Equal(20, profile.currency);
        // An item with StatTrack is expected twice in the inventory, any other once.
        Assert.All(pack.Contents, name => Assert.Equal(Table.FindItem(name)!.StatTrack ? 2 : 1, profile.skins!.Count(name)));
    }

    [Fact]
    public async Task One_owned_item_is_equipped_per_weapon_and_comes_off_with_its_last_copy()
    {
        var player = await SignUp();
        string[] owned = ["G22Birds", CommonSkin, "AKRTiger", "KarambitGold", "Kunai_FireIce", "Gloves_Docker", "Gloves_Ember"];
        // CommonSkin is granted twice, once on its own and once within owned, so that the first
        // sale leaves a copy behind.
        Grant(player, 0, [CommonSkin, "dragon", .. owned]);
        // Equipped in order, so the later of two items for one slot wins: G22Casual replaces
        // G22Birds, and Gloves_Ember replaces Gloves_Docker.
        foreach (var skinId in owned) await player.Post("inventory/equipped", new { skinId });
        await Refused(409, player.Post("inventory/equipped", new { skinId = "M4Tiger" }));
        // Owning the item is not enough: this one is in the inventory and still cannot be
        // equipped.
        await Refused(400, player.Post("inventory/equipped", new { skinId = "dragon" }));
        async Task<ApiProfile> Sell() => (await player.Post<ApiSellResponse>("inventory/sell", new { skinId = CommonSkin })).profile!;

        Assert.Equal(["0 Gloves_Ember", "11 G22Casual", "44 AKRTiger", "78 Kunai_FireIce"],
            (await Sell()).equippedSkins!.Select(entry => $"{entry.weaponId} {entry.skinId}").Order());
        // The last copy is gone now, so the skin must come off too. Both sales bring 120 plus
        // twice 40, which is 200.
        var profile = await Sell();
        Assert.DoesNotContain(profile.equippedSkins!, entry => entry.skinId == CommonSkin);
        Assert.Equal(120 + 2 * CommonPrice, profile.currency);
        await Refused(409, Sell());
    }

    [Fact]
    public async Task A_listing_holds_its_copy_and_only_its_seller_takes_it_back()
    {
        var (seller, other) = (await SignUp(), await SignUp());
        Grant(seller, 0, "KarambitGold");
        Task<ApiMarketListing> List(string skinId, int price) =>
            seller.Post<ApiMarketListing>("market/listings", new { skinId, price });
        await Refused(400, List("KarambitGold", 1));
        await Refused(400, List("Origin_Case", 8));

        var listing = $"market/listings/{(await List("KarambitGold", 400)).id}";
        // The only copy is held by the first listing, so there is none left to offer.
        await Refused(409, List("KarambitGold", 400));
        await Refused(409, seller.Post($"{listing}/buy"));
        // The buyer has 120 gold and the price is 400.
        await Refused(409, other.Post($"{listing}/buy"));
        await Refused(403, other.Post($"{listing}/cancel"));
        await seller.Post($"{listing}/cancel");

        // Cancelling puts the copy back at the end of the inventory, and the listing no longer
        // exists for anybody.
        Assert.Equal(["Origin_Case", "KarambitGold"], (await seller.Profile()).skins!);
        Assert.Equal(120, (await other.Profile()).currency);
        await Refused(404, other.Post($"{listing}/buy"));
    }

    [Fact]
    public async Task Twenty_buyers_racing_for_one_listing_leave_one_owner_and_the_same_gold()
    {
        var players = await SignUp(21);
        Grant(players[0], 0, CommonSkin);
        var listing = await players[0].Post<ApiMarketListing>("market/listings", new { skinId = CommonSkin, price = CommonPrice });

        // Call hands back the response even when it is a refusal, so the one success can be
        // counted among the twenty.
        var answers =
            await Task.WhenAll(players[1..].Select(buyer => buyer.Call(HttpMethod.Post, $"market/listings/{listing.id}/buy", "{}")));

        var profiles = await Task.WhenAll(players.Select(player => player.Profile()));
        Assert.Single(answers, answer => answer.IsSuccessStatusCode);
        Assert.Equal(120 - CommonPrice, Assert.Single(profiles, profile => profile.skins!.Contains(CommonSkin)).currency);
        Assert.Equal(120 + CommonPrice, profiles[0].currency);
        // The price only changes hands, so all 21 players together still own 2520.
        Assert.Equal(21 * 120, profiles.Sum(profile => profile.currency));
    }

    [Fact]
    public async Task Killing_the_process_mid_trade_loses_nothing_that_was_answered()
    {
        // Far more copies than can be traded before the kill, and gold for all of them, so no loop
        // stops for want of either.
        const int copies = 2000;
        var (seller, buyer) = (await SignUp(), await SignUp());
        Grant(seller, 0, [.. Enumerable.Repeat(CommonSkin, copies)]);
        Grant(buyer, copies * CommonPrice);

        // The test's own server stays idle meanwhile, and afterwards reads what the killed one left on disk.
        using var doomed = await ServerProcess.Start(Folder);
        // The tokens were issued by the test's own server and hold here too, since both work on
        // the same folder.
        using var selling = new RestPlayer(doomed.Url, Server.Fingerprint) { Token = seller.Token };
        using var buying = new RestPlayer(doomed.Url, Server.Fingerprint) { Token = buyer.Token };
        var (listed, bought) = (0, 0);
        async Task Trade()
        {
            while (true)
            {
                var listing = await selling.Post<ApiMarketListing>("market/listings", new { skinId = CommonSkin, price = CommonPrice });
                // Counted only once the answer has arrived, so the counters never run ahead of
                // what the server has confirmed.
                Interlocked.Increment(ref listed);
                await buying.Post($"market/listings/{listing.id}/buy");
                // Interlocked gives each loop its own number, so exactly one of them sees 40 and
                // kills the process.
                if (Interlocked.Increment(ref bought) == 40) doomed.Kill();
            }
        }

        // The loops end only by a failing request, and WhenAll waits for all four, so the counters
        // are final afterwards.
        await Assert.ThrowsAsync<HttpRequestException>(() => Task.WhenAll(Trade(), Trade(), Trade(), Trade()));

        var (sold, got) = (await seller.Profile(), await buyer.Profile());
        var (kept, owned) = (sold.skins!.Count(CommonSkin), got.skins!.Count(CommonSkin));
        var onOffer = (await buyer.List<ApiMarketListing>("market/listings")).Count(listing => listing.sellerId == seller.Id);
        // Each of the four loops may have had one purchase stored whose answer was lost, hence up
        // to four more than were counted, but never fewer.
        Assert.InRange(owned, Math.Max(bought, 40), bought + 4);
        Assert.InRange(owned + onOffer, listed, listed + 4);
        Assert.Equal(copies, kept + onOffer + owned);
        // The gold must match the copies that changed hands. With 41 owned, the seller has 120 +
        // 1640 = 1760 and the buyer 120 + 78360 = 78480.
        Assert.Equal((120 + owned * CommonPrice, 120 + (copies - owned) * CommonPrice), (sold.currency, got.currency));
    }
}
