/*
 * Tests how the inventory scene reconciles saved items with the skins a server profile lists, and
 * how its dialogs for selling, buying, cases, currency and promo codes behave. The constructor
 * opens the scene over a menu canvas and then installs the profile. Most reconciliation tests
 * write saved items with Store, run Load with the server's list, and compare Stored, which reads
 * the saved data back. Gold, settings and the screen controllers are reached through static
 * members, so the steps within a test build on each other.
 */
using Korvena.Content;
using static Quorlane.Brackmoor.Inventory.InventoryActionId;

namespace Korvena.Tests;

/// <summary>The inventory scene against a profile that the test writes; nobody is signed in, so every request fails.</summary>
public sealed class InventoryScreenTests : ScreenTest
{
    /// <summary>
    /// With the legacy import marked as done, a load may drop items that the server does not list.
    /// One test sets it to false to block that.
    /// </summary>
    readonly ApiProfile _profile = new() { legacyInventoryImported = true };

    public InventoryScreenTests()
    {
        GameContent.Register();
        InventoryManager.Init();
        Stage.Define("Menu", () => Kit.Canvas("Canvas"));
        Stage.LoadNow("Menu");

        // The scene is loaded on top of the menu and its only root is moved under the menu's
        // canvas before Init and Open.
        var screen = Stage.LoadNow(nameof(InventoryController), additive: true).Roots.Single().GetRequireComponent<InventoryController>();
        screen.Transform.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: false);
        screen.Init();
        screen.Open();
        // The profile is installed only after the inspect screen has come up, so opening the scene
        // runs without it.
        StepUntil(() => InspectController.Instance is not null);
        VeldrixApiClient.SessionProfile = _profile;
    }

    static InventoryTabController Tab => InventoryTabController.Required;

    /// <summary>
    /// Reads the saved data on every call, in saved order, and includes items that the tab does not
    /// show.
    /// </summary>
    static string[] Stored => [.. InventoryData.Load().items.Select(item => item.Name)];

    public override void Dispose()
    {
        // The profile and the video service are static and would otherwise carry over into the
        // next test.
        VeldrixApiClient.Reset();
        RewardedVideo.Service = null;
        base.Dispose();
    }

    [Fact]
    public void A_load_keeps_as_many_copies_as_the_server_lists_and_what_it_cannot_judge()
    {
        Item[] copies = [new("M4Evil"), new("M4Evil")];
        Store([.. copies, new("FromALaterVersion"), new("P90Fury")]);

        // Names match regardless of case, spaces and underscores, so "m4 evil" keeps one M4Evil,
        // and the two spellings of AKRTiger add two copies. The blank and the unknown name add
        // nothing. P90Fury is known but not listed, so it goes, while the saved item without a
        // definition stays.
        Load("m4 evil", "AKRTiger", "akr_tiger", " ", "NoSuchSkin");

        Assert.Equal(["M4Evil", "FromALaterVersion", "AKRTiger", "AKRTiger"], Stored);
        // Of two equal copies with one listed, the later one survives.
        Assert.Equal(copies[1].uid, Tab.FindByName("M4Evil")!.uid);
        // Four items are saved but the tab holds three, as it leaves out the one it has no
        // definition for.
        Assert.Equal(3, Tab.GetItems().Length);
    }

    [Fact]
    public void Nothing_is_dropped_while_the_legacy_import_fails()
    {
        Store(new Item("M4Evil"), new Item("P90Fury"));
        _profile.legacyInventoryImported = false;

        // M4Evil is not listed yet stays, because the failed import blocks removal. Additions
        // still go through, and P90Fury is matched rather than doubled.
        Load("P90Fury", "AKRTiger");

        Assert.Equal(["M4Evil", "P90Fury", "AKRTiger"], Stored);
        Assert.Contains(Warnings, warning => warning.Contains("Legacy inventory sync failed"));
    }

    [Fact]
    public void What_the_server_has_taken_away_is_no_longer_equipped()
    {
        string[] worn = ["AKRTiger", "KarambitGold", "Gloves_Ember"];
        Load(worn);
        foreach (var name in worn) Do(Equip, name);
        Assert.All(Tab.GetItems(), item => Assert.True(item.IsEquippedBool()));

        // An empty list means that the server owns nothing for this player, so all three worn
        // items are removed.
        Load();

        // Weapon, knife and gloves are remembered under different keys, and a key left filled
        // would still name a skin that is gone.
        Assert.All((string[])["AKR", "KnifeKarambit", "KnifeSelected", "GlovesSelected"], key =>
            Assert.Empty(SettingsStore.GetString(key)));
        Assert.Equal(0, SettingsStore.GetInt("KnifeEquipped"));
    }

    [Fact]
    public void An_unequipped_skin_stays_off_until_it_is_equipped_again_or_the_server_names_another()
    {
        string[] skins = ["AKRTiger", "AKRSport"];
        Assert.Equal("AKRTiger", WornAfterLoad("AKRTiger"));
        Do(Unequip, "AKRTiger");
        // The server still names the same skin, but the player's own choice to take it off wins
        // over that repeated entry.
        Assert.Null(WornAfterLoad("AKRTiger"));
        Assert.Equal("AKRSport", WornAfterLoad("AKRSport"));

        // Equipping AKRSport again ends the effect of having taken it off. That is why the
        // server's entry for it counts in the last load, even though AKRTiger was equipped after
        // it.
        Do(Unequip, "AKRSport");
        Do(Equip, "AKRSport");
        Do(Equip, "AKRTiger");
        // Both skins belong to one weapon, so equipping the second must clear the mark on the
        // first.
        Assert.Equal("AKRTiger", Assert.Single(InventoryData.Load().items, item => item.IsEquipped).Name);
        Assert.Equal("AKRSport", WornAfterLoad("AKRSport"));

        string? WornAfterLoad(string onServer)
        {
            _profile.equippedSkins = [new() { weaponId = "44", skinId = onServer }];
            Load(skins);
            return EquippedItems.Get(WeaponId.AKR)?.Name;
        }
    }

    [Fact]
    public void The_servers_entry_leaves_the_worn_copy_equipped()
    {
        // The server's entry gives only a skin name, which fits both copies. The worn one is saved
        // second and has its own StatTrack and sticker, so picking the first match by name would
        // swap it for the plain copy.
        var worn = new Item("AKRTiger", new StatTrack { IsStatTrack = true }) { Stickers = ["king", "", "", ""] };
        Store(new Item("AKRTiger"), worn);
        Load("AKRTiger", "AKRTiger");
        // Do looks up by name and could pick the other copy, so this one is found by its uid.
        InventoryActionExecutor.ExecuteAction(Equip, Tab.FindById(worn.uid)!);

        _profile.equippedSkins = [new() { weaponId = "44", skinId = "AKRTiger" }];
        Load("AKRTiger", "AKRTiger", "king");

        Assert.Equal(worn.uid, EquippedItems.Get(WeaponId.AKR)?.uid);
        Assert.Equal(worn.uid, Assert.Single(InventoryData.Load().items, item => item.IsEquipped).uid);
    }

    [Fact]
    public void Applied_stickers_and_charms_are_not_given_back_but_a_charm_can_be_taken_off()
    {
        string[] listed = ["AKRTiger", "king", "king", "Charm_Bell"];
        Store(new Item("AKRTiger") { Stickers = ["", "king", "", ""], Charm = "Charm_Bell" }, new Item("Charm_Bell"));
        Load(listed);
        // The server lists two kings and one bell. One king and the bell are already on the
        // weapon, which leaves one loose king and no loose bell, so the saved extra bell is
        // dropped.
        Assert.Equal(["AKRTiger", "king"], Stored);

        Do(Equip, "AKRTiger");
        Do(UnequipCharm, "AKRTiger");
        // The list is unchanged, but the bell is no longer on the weapon, so the load now keeps it
        // as a loose item.
        Load(listed);

        Assert.Equal(["AKRTiger", "king", "Charm_Bell"], Stored);
        Assert.Equal("", EquippedItems.Get(WeaponId.AKR)!.Charm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Stickers_and_a_charm_stay_used_once_their_weapon_has_left(bool isSoldHere)
    {
        // Two kings on the weapon and one loose account for the three that the server lists.
        Store(new Item("AKRTiger") { Stickers = ["king", "", "king", ""], Charm = "Charm_Bell" }, new Item("king"));
        Load("AKRTiger", "king", "king", "king", "Charm_Bell");
        // When the weapon is not sold here, the next load is what finds it missing from the list.
        // Both ways must count its stickers and charm as used.
        if (isSoldHere) InventoryManager.Instance.RemoveInventoryItem(Tab.FindByName("AKRTiger")!);

        Load("king", "king", "king", "Charm_Bell");
        // The second identical load checks that the used-up count is neither spent nor raised by
        // loading: three listed minus two used leaves one.
        Load("king", "king", "king", "Charm_Bell");
        Assert.Equal(["king"], Stored);

        // Two listed minus two used leaves none. The count stays at two, so when three are listed
        // again one comes back.
        Load("king", "king", "Charm_Bell");
        Assert.Empty(Stored);

        Load("king", "king", "king", "Charm_Bell");
        Assert.Equal(["king"], Stored);
    }

    [Fact]
    public void Used_up_stickers_and_charms_stay_used_through_a_load_without_the_catalogue()
    {
        Store(new Item("AKRTiger") { Stickers = ["king", "", "", ""], Charm = "Charm_Bell" });
        Load("AKRTiger", "king", "Charm_Bell");
        InventoryManager.Instance.RemoveInventoryItem(Tab.FindByName("AKRTiger")!);

        var usedUp = UsedUpItems.Load();
        // Without definitions no name can be judged, so the used-up list has to come through
        // unchanged. Were it emptied here, the next load would hand the sticker and the charm
        // back.
        Reconciliation.MatchOwned(["king", "Charm_Bell"], InventoryData.Load().items, usedUp, definitions: [], keepUnlisted: false);
        Assert.Equal(["king", "Charm_Bell"], usedUp);

        UsedUpItems.Write(usedUp);
        Load("king", "Charm_Bell");
        Assert.Empty(Stored);
    }

    [Theory]
    [InlineData("Origin_Case", new[] { Buy, Open })]
    [InlineData("AKRTiger", new[] { Inspect, Equip, Buy, Sell, Stick })]
    [InlineData("Smoke_Nature", new[] { Inspect, Equip, Buy, Sell })]
    [InlineData("KarambitGold", new[] { Inspect, Equip, Buy, Sell })]
    [InlineData("Charm_Bell", new[] { Inspect, Equip, Buy, Sell })]
    [InlineData("king", new[] { Inspect, Buy, Sell, Stick })]
    public void Each_kind_offers_its_own_actions(string name, InventoryActionId[] offered)
    {
        Load(name, "pro");
        var item = Tab.FindByName(name)!;
        // The order matters too: the filter keeps the order of the executor's own list.
        Assert.Equal(offered, InventoryActionExecutor.Actions.Where(action => action.IsSupported(item)).Select(action => action.Id));
    }

    [Fact]
    public void A_refused_listing_keeps_the_item_and_can_be_tried_again()
    {
        Load("AKRTiger");
        Do(Sell, "AKRTiger");
        var dialog = CreateSellController.Required;
        // The second round only works if the refusal has made the button clickable again, which
        // StepUntil waits for.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            dialog._buyButton.Click();
            StepUntil(() => dialog._buyButton.Interactable);
            Assert.Equal("Log in before calling this endpoint.", dialog._priceText.Value);
        }

        Assert.Equal(["AKRTiger"], Stored);
    }

    [Fact]
    public void A_watched_video_is_counted_and_a_shortfall_opens_the_gold_screen_on_top()
    {
        var service = new ReadyVideo();
        RewardedVideo.Service = service;
        VideoAdsManager.Init();
        // The exchange costs 10, so 9 falls short by the 1 that the gold screen must name, and 10
        // is exactly enough.
        PrefsPlayerStats.Gold = 9;
        var (coins, gold) = (CoinCurrencyController.Required, GoldCurrencyController.Required);
        coins.Open();

        foreach (var ending in (string[])["incentivized_result_incomplete", "incentivized_result_complete"])
        {
            coins._watchVideoPack.Click();
            // The second click comes while the video is still running and must not start another:
            // four clicks in two rounds give two shows. Only the completed round counts towards
            // the limit.
            coins._watchVideoPack.Click();
            service.Listener(ending, "");
            StepFor(1);
        }

        Assert.Equal((2, 1), (service.Shown, Json.Read<VideoAdsLimitState>(SettingsStore.GetString("videoads.limit"))!.Count));
        coins._exchangePack.Click();
        Assert.Contains(">G 1<", gold._notEnoughFundsText.Value);
        // A higher index puts the gold screen in front of the coin screen that led to it.
        Assert.True(gold.Index > coins.Index);

        PrefsPlayerStats.Gold = 10;
        coins._exchangePack.Click();
        StepFor(1);
        Assert.Equal((0, false), (PrefsPlayerStats.Gold, coins.IsOpen));
    }

    [Fact]
    public void A_case_that_is_only_looked_at_leads_to_its_purchase_which_is_local_while_signed_out()
    {
        Load();
        var (screen, dialog, definition) = (OpenCaseController.Required, BuyCaseController.Required, new Item("Origin_Case").Defenition!);
        // One gold less than two cases cost, so that choosing a count of two falls short by the
        // smallest amount.
        PrefsPlayerStats.Gold = (int)definition._price * 2 - 1;
        screen.Open(definition.Item());
        Assert.Equal(definition._caseItem!._items,
            screen.GetComponentsInChildren<InventoryItemView>().Select(tile => tile.Model).OfType<object>());

        // The case comes from its definition and is not owned, so the button leads to the purchase
        // dialog instead of opening it.
        Click(screen._button);
        dialog._countSlider.Value = 2;
        Click(dialog._button);
        Assert.Equal((false, true), (screen.IsOpen, dialog._notEnoughFundsText.ActiveSelf));

        var gold = GoldCurrencyController.Required;
        // The pack adds 100 at once, without a server. Together with the shortfall of 1, that
        // leaves 99 after two cases are paid for.
        Click(gold._goldPack100._button);
        Press(Key.Escape);
        Assert.False(dialog._notEnoughFundsText.ActiveSelf);

        Click(dialog._button);
        Assert.Equal(["Origin_Case", "Origin_Case"], Stored);
        Assert.Equal((99, false), (PrefsPlayerStats.Gold, dialog.IsOpen));
    }

    [Theory]
    [InlineData(249, 249, 0)]
    [InlineData(250, 0, 1)]
    public void An_offer_at_the_tables_price_asks_first_and_takes_the_gold_if_there_is_enough(int gold, int left, int owned)
    {
        Load();
        PrefsPlayerStats.Gold = gold;
        var epic = InventoryManager.AllDefenitions.First(definition => definition.value == SkinValue.Epic);
        var row = MarketplaceTabController.Required._requestItem.Clone(CanvasUtility.GetMainCanvas().Transform);
        row.Show();
        row.Setup(epic.Item());

        // This click only opens the question with the price; gold is taken by the buy button of
        // that dialog.
        row.GetRequireComponent<Button>().Click();
        Assert.Contains($">{CreateSellController.GetCurrency((int)SkinValue.Epic)}.00<", BuyItemController.Required._labelText.Value);
        Click(BuyItemController.Required._buyButton);

        Assert.Equal((left, owned), (PrefsPlayerStats.Gold, Stored.Length));
    }

    [Fact]
    public void A_promo_code_is_used_up_only_once_the_service_has_redeemed_it()
    {
        var page = PromocodeTabController.Required;
        Click(InventoryController.Required._tabBar._promocodeButton);
        page._field.Text = "AUTUMN";
        Click(page._applyButton);
        // While the request is pending the button is locked, and the code must not yet count as
        // used.
        Assert.False(page._applyButton.Interactable || page.IsUsed("AUTUMN"));
        StepFor(11, frameTime: 0.1f);

        // The test takes the service's place by filling in the rewards and reporting success
        // itself, which is the moment the code becomes used.
        page.GetRequireComponent<RubelinPromo>().Rewards.AddRange([new() { type = "gold", count = 50 }, new() { type = "AKRTiger" }]);
        page.SucesessAction();
        Assert.Equal(["Gold 50", new Item("AKRTiger").Defenition!.SkinName],
            PromocodeGiftsController.Required.GetComponentsInChildren<InventoryItemView>().Select(tile => tile.Name));

        Press(Key.Escape);
        // The same code is now refused with a message, and the button is left clickable so that
        // another can be entered.
        Click(page._applyButton);
        Assert.Equal(("Данный промокод уже использован.", true), (page._notificationText.Value, page._applyButton.Interactable));
    }

    [Fact]
    public void The_shops_own_strip_switches_between_its_offers_and_the_sales()
    {
        // The strip is built by hand with its two buttons wired in, then given both controllers
        // before any click, as its clicks switch between them.
        var strip = Kit.Row().At(Anchor.Bottom).Add(out ShopTabBar bar)
            .With(Tab("Кейсы", out bar._shopButton), Tab("Наборы", out bar._saleButton));
        strip.Rect.SetParent(CanvasUtility.GetMainCanvas().Transform, keepWorldPose: false);
        bar.SetShopTabController(ShopTabController.Required);
        bar.SetSaleTabController(SaleTabController.Required);

        Click(bar._shopButton);
        Click(bar._saleButton);

        Assert.Equal((false, 2), (ShopTabController.Required.IsOpen, SceneObject.FindComponents<SaleView>().Count()));

        // Within this test Tab means this button builder and hides the property that returns the
        // inventory tab.
        static Widget Tab(string caption, out TabButton button) => Navigation.Tab(caption, out _).Ref(out button);
    }

    /// <summary>
    /// Replaces the whole saved inventory. The tab does not see the change until the next Load.
    /// </summary>
    static void Store(params Item[] items) => new InventoryData { items = [.. items] }.Write();

    /// <summary>
    /// Needs an item that the tab holds; where several copies share a name, use FindById instead.
    /// </summary>
    static void Do(InventoryActionId action, string name) => InventoryActionExecutor.ExecuteAction(action, Tab.FindByName(name)!);

    /// <summary>
    /// The names are the server's full list, where a repeated name means another copy. The load
    /// needs frames to finish, and its exception is checked so that a failed load cannot pass for
    /// one that changed nothing.
    /// </summary>
    void Load(params string[] skins)
    {
        _profile.skins = skins;
        var load = Tab.LoadInventory();
        StepUntil(() => load.IsCompleted);
        Assert.Null(load.Exception);
    }

    /// <summary>
    /// Plays no video: it counts the calls to Show and keeps the listener, which the test calls to
    /// end a video. Listener is null until Start has run.
    /// </summary>
    sealed class ReadyVideo : IRewardedVideoService
    {
        public Action<string, string> Listener { get; private set; } = null!;
        public int Shown { get; private set; }
        public bool IsAvailable => true;

        public void Start(bool consent, Action<string, string> displayListener) => Listener = displayListener;

        public void Fetch() { }

        public void Show() => Shown++;
    }
}
