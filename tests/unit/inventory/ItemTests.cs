/*
 * Checks the inventory code against literal numbers, rich text and JSON, so a change to one of
 * these formats fails here. xUnit makes a new instance for each case, so the constructor registers
 * the items and fills InventoryManager before every one. Stored items and gold live in static
 * stores, which is why the tests that use them write their own starting value first.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class ItemTests : EngineTest
{
    public ItemTests()
    {
        ItemContent.Register();
        InventoryManager.Init();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(114, 15)]
    [InlineData(501, 22)]
    [InlineData(1062003, 172)]
    public void Short_ids_keep_their_numbers_on_the_wire(int id, short shortId)
    {
        Assert.Equal(shortId, InventoryIdUtility.GetShortId((InventoryId)id));
        Assert.Equal((InventoryId)id, InventoryIdUtility.GetInventoryId(shortId));
    }

    [Fact]
    public void Unknown_ids_travel_as_none()
    {
        Assert.Equal(0, InventoryIdUtility.GetShortId((InventoryId)99));
        // -1 and 173 lie just outside the short ids used above, which run from 0 to 172.
        Assert.All((short[])[-1, 173], shortId => Assert.Equal(InventoryId.None, InventoryIdUtility.GetInventoryId(shortId)));
    }

    [Theory]
    [InlineData(0.5f, "<size=33>0.5</size>")]
    [InlineData(12.5f, "<size=28><size=33>12.</size>5</size>")]
    [InlineData(100f, "<size=28><size=33>100</size></size>")]
    public void Amounts_draw_their_decimals_smaller(float amount, string text) => Assert.Equal(text, CurrencyValueUtility.ToText(amount));

    [Fact]
    public void Every_plain_skin_id_has_a_definition_that_the_backends_name_finds()
    {
        var all = InventoryManager.AllDefenitions;
        var plainSkins = Enum.GetValues<InventoryId>().Where(id => id >= InventoryId.G22PixelCamouflage && !$"{id}".EndsWith("StatTrack"));
        // GetValues yields the ids in ascending order, so only the definitions need sorting.
        Assert.Equal(plainSkins, all.Where(item => item.id != default).Select(item => item._skinId).Order());
        Assert.All(all, item => Assert.Same(item, ItemCatalog.ResolveDefinition(item.Name, all)));
        Assert.Distinct(all.Select(item => item.SkinName));
    }

    [Fact]
    public void The_store_keeps_its_format_and_changes_one_copy_only()
    {
        // Both copies share a name, so only the uid tells them apart. The null entry is dropped on
        // loading, which makes "b" the item at index 1.
        SettingsStore.SetString(InventoryData.Key, """{"items":[{"Name":"AKRTiger","uid":"a"},null,{"Name":"AKRTiger","uid":"b"}]}""");
        var (first, second) = (InventoryData.Load().items[0], InventoryData.Load().items[1]);

        InventoryData.Load().AddSticker(second, "king", 2);
        InventoryData.Load().AddStatTrack(second);
        InventoryData.Load().RemoveItem(first);
        // Slots count from 0 to 3, so 4 is refused; the charm is refused because the first item
        // has just been removed.
        Assert.ThrowsAny<ArgumentException>(() => InventoryData.Load().AddSticker(second, "pro", 4));
        Assert.ThrowsAny<ArgumentException>(() => InventoryData.Load().SetCharm(first, "Charm_Bell"));

        // The sticker for slot 2 is the third entry, and AddStatTrack shows as one kill with the
        // flag still false. TrimStart takes off the space that keeps the second literal's first
        // quote apart from its delimiter.
        Assert.Equal(
            """{"items":[{"Name":"AKRTiger","IsEquipped":false,"IsNew":false,"StatTrack":{"IsStatTrack":false,"Kills":1},"""
            + """ "Stickers":["","","king",""],"Charm":"","uid":"b"}]}""".TrimStart(),
            SettingsStore.GetString(InventoryData.Key));
    }

    [Fact]
    public void Five_videos_fill_a_window_until_it_has_passed()
    {
        var state = new VideoAdsLimitState();
        for (var video = 0; video < 5; video++)
        {
            Assert.True(state.Allows(9000 + video, 5, 3600));
            state.CountVideo(9000 + video, 3600);
        }

        // The window runs from the first video, not the last: 12600 - 9000 is 3600 and still
        // inside, while 12601 is past it and starts a new count.
        Assert.False(state.Allows(12600, 5, 3600));
        Assert.True(state.Allows(12601, 5, 3600));
        state.CountVideo(12601, 3600);
        Assert.Equal((12601L, 1), (state.Time, state.Count));
    }

    [Fact]
    public void The_older_formats_find_their_case_and_flags()
    {
        Assets.Add("Old/origin_case", () => new InventoryItemDefiniton());
        var origin = InventoryManager.Instance.GetInventoryItemDefinition("Origin_Case")!;
        Assert.Same(origin._caseItem, Assets.Require<InventoryItemDefiniton>("Old/origin_case")._caseItem);
        Assert.Same(origin.Collection.Background, CollectionResourcesUtility.LoadCollectionBackground(origin.Collection));

        var seenAndWorn = InventoryFlagsUtility.SetNew(InventoryFlagsUtility.SetEquipped(0));
        Assert.Equal((true, false), (InventoryFlagsUtility.IsEquipped(seenAndWorn), InventoryFlagsUtility.IsNew(seenAndWorn)));
    }

    /// <summary>
    /// The fraction is dropped after the subtraction: 10 + 0.9 gives 10 and 10 - 0.5 gives 9.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 10)]
    [InlineData(0.5f, 9)]
    [InlineData(15, -5)]
    public void Gold_stays_whole_and_may_be_overdrawn(float taken, int left)
    {
        PrefsPlayerStats.Gold = 10;
        InventoryManager.Instance.RemoveCurrency(CurrencyId.Gold, taken);
        Assert.Equal(left, PrefsPlayerStats.Gold);
    }
}
