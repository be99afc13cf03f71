/*
 * Walks one client through the inventory, case, shop, market and wallet screens at two window
 * sizes and saves pictures along the way. The walk is a single chain in which a step starts from
 * the screen the last one left, so the order matters. Shot waits for pictures to load and can
 * close a panel with Escape, and Inspected does the same for the model view. A separate test puts
 * the preview art of items that belong to no weapon on one sheet.
 */
using Korvena.Content;

namespace Korvena.Playtests;

[Trait("Category", "Shots")]
public sealed class InventoryShots : InventoryPlaytest
{
    /// <summary>
    /// The first entry is the rifle skin that gets the counter, sticker and charm, so it must stay
    /// a weapon skin. Several others are used by name below, and the walk stops if one of those is
    /// removed.
    /// </summary>
    static readonly string[] Items =
    [
        "AKRTreasureHunter", "AWMPhoenix", "KarambitGold", "DeagleRedDragon", "M4Tiger", "P90Fury", "Smoke_Nature", "Gloves_Ember",
        "Gloves_Glacier", "Charm_Maple", "Charm_Dice", "Charm_Lantern", "dragon", "king", "ghosty", "luckystar", "Fable_Case",
        "Rainbow_Stickerpack", "G22Nest",
    ];

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x600")]
    public void Every_inventory_screen(string size)
    {
        var alice = Customer("alice", size, gold: 1250, Items);
        MakeStatTrack(alice, Items[0], kills: 1337);
        alice.Use(Items[0], "Выбрать");
        alice.Use("dragon", "Наклеить");
        alice.Click($"Picker/Items/Viewport/Content/{Items[0]}");
        Shot("picker");
        alice.Choose("Picker/Select", "Slot2");
        alice.Play(() => Hands.Wait(1.5f));
        Shot("stick");
        alice.Click("Stickers/Stick");
        alice.Use("Charm_Maple", "Выбрать");
        alice.Pick(Items[0]);
        Inspected("weapon");
        alice.Click($"Owned/Items/Viewport/Content/{Items[0]}");
        Shot("owned", close: true);
        foreach (var item in (string[])["KarambitGold", "Gloves_Ember", "Charm_Dice", "king"])
        {
            alice.Use(item, "Осмотреть");
            Inspected(item);
        }

        alice.Use("AWMPhoenix", "Продать");
        Shot("sell", close: true);
        alice.Use("Fable_Case", "Открыть");
        Shot("case");
        alice.Click("Spin");
        alice.Play(() => Hands.Wait(3));
        Shot("roulette");
        // No click opens this view: Inspected waits until the spin has ended and the prize is
        // shown.
        Inspected("prize");

        alice.Click("Tabs/Магазин");
        Shot("shop");
        alice.Choose("Offers/Viewport/Content/Rival_Case", "Купить");
        Shot("buy-case", close: true);
        alice.Click("Tabs/Наборы");
        Shot("sales");
        alice.Click("Посмотреть набор");
        Shot("pack", close: true);
        alice.Click("Tabs/Рынок");
        alice.UntilShown("Купить");
        Shot("market");
        alice.Choose("Tabs/Промокод", "Применить");
        Shot("promo");
        alice.Click("Wallet/Gold");
        Shot("gold", close: true);
        alice.Click("Wallet/Coins");
        Shot("coins", close: true);
        // Setup opens this panel directly, so the picture needs no market offer, just as the gifts
        // below need no real code.
        alice.Do(() => BuyItemController.Required.Setup(new Item("M4Evil"), 200));
        Shot("buy-item", close: true);
        alice.Do(() => PromocodeGiftsController.Required.Setup([new() { type = "gold", count = 50 }, new() { type = "M4Evil" }]));
        Shot("gifts");

        void Shot(string name, bool close = false)
        {
            // Waits until no picture in the scene is pending; with none present the wait ends at
            // once.
            alice.Until(() => !SceneObject.FindComponents<LazyPicture>().Any(picture => picture.IsPending));
            alice.Screenshot($"inventory/{size}/{name}");
            if (close) alice.Tap(Key.Escape);
        }

        void Inspected(string name)
        {
            alice.Until(() => InspectController.Required.IsOpen);
            // The model swings in when the view opens, so the picture is delayed.
            alice.Play(() => Hands.Wait(1.5f));
            Shot($"inspect-{name}", close: true);
        }
    }

    [Fact]
    public void Every_sticker_charm_glove_and_case()
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(ShotsFolder, "inventory")).FullName, "art.png");
        // Weapon skins are left out by the null test, and the rest go eight to a row: 20 items
        // would take two full rows and half a third.
        Launch("alice").Do(() => ContactSheet.Save(path, columns: 8,
            [.. ItemTable.Shared.Items.Where(item => item.Weapon is null)
                .Select(item => Assets.Require<Texture>(ItemPaths.Preview(item.Kind, item.Name)))]));
    }
}
