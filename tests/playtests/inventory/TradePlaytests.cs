/*
 * Tests how items and gold move: opening a case, selling a skin to another player, buying packs
 * and cases, and rebuilding a damaged local store. The tests act through the screens, then compare
 * the server's profile, the client's stored data and what is displayed. SyncInventory is called
 * before many of the final checks so that they see the state after a fresh load and not just the
 * immediate result of a click.
 */
using System.Collections;

namespace Korvena.Playtests;

public sealed class TradePlaytests : InventoryPlaytest
{
    const string Starter = InventoryData.StarterItem;

    [Fact]
    public void The_starter_case_stops_on_the_servers_prize_and_shows_it_to_be_turned()
    {
        var alice = Customer("alice");
        Assert.Equal([Starter], alice.Owned());

        alice.Use(Starter, "Открыть");
        alice.Click("Spin");
        alice.Until(() => OpenCaseController.Required._rouletteView.IsPlaying);
        // Escape must not close the case while the roulette is running.
        alice.Tap(Key.Escape);
        Assert.True(alice.Ask(() => OpenCaseController.Required.IsOpen));
        alice.Until(() => InspectController.Required.IsOpen);

        var prize = Assert.Single(alice.Ask(() => VeldrixApiClient.SessionProfile!.skins)!);
        Assert.Equal(prize, alice.Ask(() => OpenCaseController.Required._rouletteView.MiddleTile.Item.Name));
        // Besides having the prize in its middle tile, the layout must come to rest at X = 0, give
        // or take 1.
        Assert.Equal(0, alice.Ask(() => OpenCaseController.Required._rouletteView._layoutTransform.LocalPosition.X), tolerance: 1f);
        Assert.Equal(prize, alice.Ask(() => InspectController.Required.Definition!.Name));
        alice.Play(() => TurnTheModel());
        alice.CloseInspect();
        alice.SyncInventory();
        // The opened case is used up, so the prize is all that is left after the sync.
        Assert.Equal([prize], alice.Owned());

        alice.Click("Tabs/Магазин");
        // The starter case is gone by now. The shop still opens its page, but the spin must end in
        // the message that the player has no such case.
        alice.Choose($"Offers/Viewport/Content/{Starter}", "Открыть");
        alice.Click("Spin");
        alice.UntilShown("У вас нет этого кейса");
        alice.Choose("ОК", "OpenCase/Column/Row/Close");
        alice.Until(() => !OpenCaseController.Required.IsOpen);
    }

    [Fact]
    public void A_listed_skin_and_its_price_change_hands_exactly_once()
    {
        const string Skin = "KarambitClaw", Offer = $"Market/Offers/Viewport/Content/{Skin}";
        var (alice, bob) = (Customer("alice", items: Skin), Customer("bob", gold: 300));
        alice.Use(Skin, "Выбрать");
        alice.Until(() => VeldrixApiClient.SessionProfile!.equippedSkins!.Length == 1);

        alice.Use(Skin, "Продать");
        alice.Click("Sell/Panel/List");
        alice.Until(() => !VeldrixApiClient.SessionProfile!.skins!.Contains(Skin));
        // Listing the skin also takes it off, so the knife falls back to the plain one.
        Assert.Equal(WeaponId.Knife, alice.Ask(() => WeaponMaterialManager.Instance.GetEquippedKnifeId()));

        bob.Click("Tabs/Рынок");
        bob.Click(Offer);
        bob.Until(() => Eyes.Reachable(Offer) == null && InventoryTabController.Required.FindByName(Skin) != null);
        // The brackets belong to the markup around the number and pin it on both sides, so 120 or
        // 200 would not match.
        Assert.True(bob.Ask(() => CurrencyController.Required._goldText.Value.Contains(">20<")));

        Together([alice, bob], client => client.SyncInventory());
        Assert.Equal([Starter], alice.Owned());
        Assert.Equal([Skin, Starter], bob.Owned());
        // The price is 280: bob goes from 300 to 20, and alice from the 120 of a new account to
        // 400. Syncing both clients first shows that neither side is paid or charged again.
        Assert.Equal((400, 20), (Gold(alice), Gold(bob)));
    }

    [Fact]
    public void Refused_purchases_change_nothing_and_granted_ones_survive_the_next_load()
    {
        var alice = Customer("alice", gold: 3550);
        alice.Choose("Wallet/Gold", "Pack3000/Button");
        alice.Tap(Key.Escape);
        BuyPack(alice, "Veteran_Pack");
        alice.UntilShown("Не хватает золота");
        alice.Click("ОК");
        alice.SyncInventory();
        // Neither the gold pack button nor the refused pack may alter the balance or add an item.
        Assert.Equal((3550, Starter), (Gold(alice), Assert.Single(alice.Owned())));

        BuyPack(alice, "Autumn_Pack");
        // The pack costs 3400, which takes 3550 down to 150.
        alice.Until(() => PrefsPlayerStats.Gold == 150 && !Dialogs.IsAnyShown);
        var stored = alice.Ask(() => SettingsStore.GetString(InventoryData.Key));
        alice.SyncInventory();
        // Comparing the raw stored text catches any change made by the load, even a different
        // order of items.
        Assert.Equal(stored, alice.Ask(() => SettingsStore.GetString(InventoryData.Key)));
        Assert.Equal(1 + 12 + 3, alice.Owned().Length);

        BuyCase(alice, "Fable_Case");
        alice.UntilShown("Ошибка покупки контейнера");
        alice.Click("ОК");
        alice.Click("BuyCase/Panel/Row/Close");
        BuyCase(alice, "Rival_Case");
        alice.Until(() => InventoryTabController.Required.IsOpen);
        // The refused case costs nothing and the granted one 140, so 150 becomes 10.
        Assert.Equal(10, Gold(alice));
        Assert.Equal([Starter, "Rival_Case"], alice.Owned().Where(name => name.EndsWith("_Case")));
    }

    [Fact]
    public void A_damaged_store_is_rebuilt_from_the_profile()
    {
        var alice = Customer("alice", items: "AKRTiger");
        alice.Use("AKRTiger", "Выбрать");
        // The rebuild takes the equipped state from the profile, so it must have arrived there
        // before the local copy is damaged.
        alice.Until(() => VeldrixApiClient.SessionProfile!.equippedSkins!.Length == 1);
        alice.Do(() =>
        {
            // The text breaks off inside a string, so it cannot be parsed as JSON.
            foreach (var key in (string[])[InventoryData.Key, "AKR", "M4"]) SettingsStore.SetString(key, "{\"items\":[{\"Na");
        });

        alice = Restart(alice);
        alice.OpenInventory();
        Assert.Equal(["AKRTiger", Starter], alice.Owned());
        Assert.True(alice.Ask(() => InventoryTabController.Required.FindByName("AKRTiger")!.IsEquippedBool()));
        // No M4 skin was equipped, so the damaged entry must end up empty and not keep the broken
        // text.
        Assert.Equal("", alice.Ask(() => SettingsStore.GetString("M4")));
        Assert.Contains("Saved inventory could not be read", alice.Log);
    }

    static int Gold(GameClient client) => client.Ask(() => PrefsPlayerStats.Gold);

    static void BuyPack(GameClient client, string pack)
    {
        client.Click("Tabs/Наборы");
        client.Choose($"{pack}/Column/Row/View", "BuyPack/Panel/Row/Buy");
    }

    static void BuyCase(GameClient client, string name)
    {
        client.Click("Tabs/Магазин");
        client.Choose($"Offers/Viewport/Content/{name}", "Купить");
        client.Click("BuyCase/Panel/Row/Buy");
    }

    /// <summary>Sideways travel cannot be told from the swing that the model comes in with, so this waits that out.</summary>
    static IEnumerator TurnTheModel()
    {
        var model = InspectController.Required.Model!.Transform;
        var last = Vector3.Zero;
        // Arguments are evaluated from left to right, so the first is the previous direction and
        // the second stores the new one. Starting from zero, the first comparison gives a distance
        // of 1 and cannot pass as rest. Scaling by Time.Delta makes the limit a speed, whatever
        // the frame rate.
        yield return Hands.Until(() => Vector3.Distance(last, last = model.Forward) < Time.Delta * 0.05f, 10, "the model rests");

        var point = Screen.Size / 2;
        Input.Feed.PointAt(point);
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        yield return Hands.Until(() =>
        {
            Input.Feed.PointAt(point += Vector2.UnitX * 300 * Time.Delta);
            // Here last still holds the resting direction. A dot product below 0.7 means a turn of
            // more than about 45 degrees, well beyond any leftover swing.
            return Vector3.Dot(last, model.Forward) < 0.7f;
        }, 5, "the model turns with the drag");
        Input.Feed.SetKey(Key.MouseLeft, held: false);
    }
}
