/*
 * Builds the widget tree of the inventory tab and hands its parts to the controllers that drive
 * it. Register defines the tab's scene and the inspect scene, and Build makes the tab. Each helper
 * creates a widget together with its controller and fills that controller's fields through out
 * parameters, so Build ends with one InventoryController that reaches all the pages and dialogs.
 * The order inside Build matters: the sale and promo controllers are stored in fields of the shop
 * controller, so Shop must run before Sales and Promo, and TabBar before Picker. Texts, lists and
 * visibility are left to the controllers; what is built here is mostly blank or hidden.
 */
using static Korvena.Content.ItemTiles;
using static Korvena.Content.Kit;
using static Quorlane.Brackmoor.Inventory.InventoryActionId;

namespace Korvena.Content;

/// <summary>The menu's inventory tab: its header and its five pages.</summary>
public static class InventoryScreen
{
    /// <summary>
    /// HeaderHeight is both the height of the tabs and the top inset of each page, so the two stay
    /// in step. TileHeight is the grid row for a tile without a footer; a tile with one needs that
    /// much more.
    /// </summary>
    const float HeaderHeight = 64, TileHeight = 156, TilePreview = 168;
    const int Columns = 6;

    static readonly Color Ground = Theme.Background.WithAlpha(0.9f);

    /// <summary>
    /// The tab's scene is named after the controller class through nameof, so renaming the class
    /// also renames the scene. Build is handed over as a delegate and not called in this method.
    /// </summary>
    public static void Register()
    {
        InspectModels.Register();
        InventoryDialogs.Register();
        Stage.Define(nameof(InventoryController), () => Build());
        Stage.Define(InventoryController.InspectScene, InspectScene.Build);
    }

    // Hidden from the start: the controller counts how often it is enabled.
    static Widget Build() => Box(nameof(InventoryController), Ground).Hidden().Add(out InventoryController screen).With(
        Box("Header", Theme.Surface, Divider().Dock(Anchor.Bottom, 1)).Dock(Anchor.Top, HeaderHeight),
        TabBar(out screen._tabBar),
        Owned(out screen._inventoryTabController),
        Shop(out screen._shopTabController),
        Sales(out screen._shopTabController._saleTabController),
        Promo(out screen._shopTabController.PromocodeTabController),
        Market(out screen._marketplaceTabController),
        Picker(out screen._itemSelectController, screen._tabBar),
        Wallet(out screen._currencyController),
        InventoryDialogs.OpenCase(out screen._openCaseController),
        InventoryDialogs.BuyCase(out screen._buyCaseController),
        InventoryDialogs.BuyPack(out screen._buyPackController),
        InventoryDialogs.BuyItem(out screen._buyItemController),
        InventoryDialogs.Sell(out screen._createSellController),
        InventoryDialogs.Gold(out screen._goldCurrencyController),
        InventoryDialogs.Coins(out screen._coinCurrencyController),
        InventoryDialogs.Gifts(out screen.promocodeGiftsController)).AnimatedTab();

    /// <summary>
    /// The out parameter is set while the receiver of With is evaluated, which is before With's
    /// arguments. That is why callers may write into the page's fields inside the same expression.
    /// The padding is left, top, right, bottom, so content starts one margin below the header.
    /// </summary>
    static Widget Page<T>(string name, out T page) where T : Component =>
        Group(name).Fill(new Padding(Theme.Margin, HeaderHeight + Theme.Margin, 12, Theme.Margin)).Hidden().Add(out page).AnimatedTab();

    /// <summary>
    /// The tabs stand in the order of the arguments. The sale and promo tabs are equal to the
    /// others here, although their controllers belong to the shop controller.
    /// </summary>
    static Widget TabBar(out InventoryTabBar bar) => Row(0).Named("Tabs").Add(out bar).With(
        Tab(Term("Inventory/InventoryTab"), out bar._inventoryButton),
        Tab(Term("Inventory/ShopTab"), out bar._shopButton),
        Tab("Наборы", out bar._saleButton),
        Tab(Term("Inventory/MarketplaceTab"), out bar._marketPlaceButton),
        Tab("Промокод", out bar._promocodeButton)).At(Anchor.TopLeft, Theme.Margin);

    /// <summary>
    /// Navigation.Tab's own out value is discarded, and Ref takes the TabButton from the finished
    /// widget instead. The tab is as tall as the header.
    /// </summary>
    static Widget Tab(string caption, out TabButton button) => Navigation.Tab(caption, out _).Height(HeaderHeight).Ref(out button);

    static Widget Wallet(out CurrencyController bar) => Row().Named("Wallet").Hidden().Add(out bar).With(
        Balance("Coins", Icons.Coins, CoinColor, out bar._coinsText, out bar._coinsButton),
        Balance("Gold", Icons.Gold, Theme.Gold, out bar._goldText, out bar._goldButton)).At(Anchor.TopRight, Theme.Margin, 12);

    static Widget Balance(string name, Sprite icon, Color color, out Text amount, out Button button)
    {
        // Amounts come as rich text of a fixed size, which is too large for this bar.
        var label = Label("", out amount, 33, color).Bold().Size(160, 48).At(Anchor.Left, 40);
        // Scaling shrinks the sizes written in the markup too, which a smaller font size would
        // not. Size 33 comes out at about 18, and the 160 by 48 box at about 88 by 26, which fits
        // the 152 wide button.
        label.Rect.LocalScale = new(0.55f, 0.55f, 1);
        return Box(name, Theme.Inset,
                Icon(icon, 22, color).At(Anchor.Left, 10), label, Icon(Icons.Plus, 16, Theme.Muted).At(Anchor.Right, 10))
            .Rounded(Theme.Radius).Border(Theme.Line).Size(152, Theme.ControlHeight).Clickable(out button);
    }

    /// <summary>
    /// The ids are the actions this popup is given. They are members of InventoryActionId brought
    /// in by the using static, so a member of this class called Open or Buy would hide the action
    /// of that name.
    /// </summary>
    static Widget Actions(out InventoryActionPopupMenu menu, params InventoryActionId[] ids) =>
        Navigation.Popup("Actions", out menu, width: 200).Set<InventoryActionPopupMenu>(popup => popup._ids = ids);

    /// <summary>
    /// The notice starts hidden, so no message about an empty or failed list shows before a
    /// controller asks for it. The same widget is returned, which lets the caller chain Ref.
    /// </summary>
    static Widget Centred(Widget notice) => notice.Width(420).At(Anchor.Centre).Hidden();

    /// <summary>
    /// The grid is the content and its only child is a hidden tile, kept as the blueform. The empty
    /// notice and the blocked veil are separate fields, so either can be shown without the other.
    /// </summary>
    static Widget Owned(out InventoryTabController page) => Page("Owned", out page).With(
        Scroll("Items", Grid(Columns, 0, TileHeight, OwnedTile(TilePreview).Clickable(out _).Hidden().Ref(out page._blueform))
            .Ref(out page.content)),
        Centred(Notice(Icons.Inventory, "Здесь пока пусто. Загляните в магазин или на рынок.")).Ref(out page._emptyNotice),
        Veil("Blocked", Notice(Icons.Lock, Term("Inventory/InventoryBlocked")).Width(420).At(Anchor.Centre)).Hidden()
            .Ref(out page._inventoryBlockedHighlight),
        Actions(out page._popupMenu, Open, Equip, Unequip, Inspect, Stick, UnequipCharm, Sell));

    static Widget Shop(out ShopTabController page)
    {
        // ToArray is essential: Offer builds a widget on each call, and the sequence is read twice
        // below. Left lazy, it would give the grid one set of cards and _offers the views of
        // another set that is not on the page. Items with a price of zero or less get no card.
        var offers = ItemTable.Shared.Items.Where(item => item.Price > 0).Select(item => (Card: Offer(item), item.Name)).ToArray();
        var shop = Page("Shop", out page).With(
            Scroll("Offers", Grid(3, 0, 296, offers.Select(offer => offer.Card))),
            Actions(out page._popupMenu, Buy, Open));
        // Pairs each card's view with the case item of the same name, in grid order. The
        // exclamation mark only quiets the compiler, so a priced item is expected to have a case
        // item.
        page._offers = [.. offers.Select(offer => (offer.Card.Get<ShopItemView>(), ItemContent.Definition(offer.Name)._caseItem!))];
        return shop;
    }

    /// <summary>
    /// The footer takes 56 and the glow 240, together the 296 of the shop's grid row. Change one of
    /// the three and the others must follow. Name and price are left blank for the view.
    /// </summary>
    static Widget Offer(ItemRow item) => Box(item.Name, Theme.Raised).Add(out ShopItemView view).With(
            Glow(ItemCollections.ColorOf(item.Name).Shade(1.5f)).Dock(Anchor.Bottom, 240, Above(56)),
            Artwork(ItemPaths.Preview(item.Kind, item.Name), 320).Fill(Above(56)),
            Row(Label("", out view._nameText, 18).Bold(FontWeight.Medium).Shrinks().Grow(), Price(out view._priceText))
                .Pad((Theme.Pad, 0)).Dock(Anchor.Bottom, 56))
        .Clickable(out _).Silent();

    /// <summary>
    /// One column, whose only child is the hidden sale card, kept as _saleView.
    /// </summary>
    static Widget Sales(out SaleTabController page) => Page("Sales", out page).With(
        Scroll("Packs", Grid(1, 0, 296, Sale().Ref(out page._saleView)).Ref(out page._contentTransform)));

    static Widget Sale()
    {
        // Made into an array so that the six tiles placed in the grid are the same ones whose
        // views go into _highlights.
        var tiles = Enumerable.Range(0, 6).Select(_ => Tile(136).Passive()).ToArray();
        // Six tiles in three columns make two rows of 128, which is 256 of the 296 that the Sales
        // grid gives a card. The remaining 40 has to hold the padding and any gap.
        var card = Row(Theme.Margin).Named("Sale").Add(out SaleView view).With(
            Column(12,
                Row(Icon(null, color: Theme.Accent).Ref(out view._collectionLogo)),
                Title().Ref(out view._collectionName),
                Paragraph(color: Theme.Muted).Ref(out view._descriptionText),
                Spacer(),
                Row(Price(out view._priceText, 26), Spacer(), Button("Посмотреть набор", ButtonStyle.Primary).Named("View")))
                .Fill().Width(400).Pad(Theme.Gap),
            Grid(3, 0, 128, tiles).Grow());
        view._highlights = [.. tiles.Select(tile => tile.Get<InventoryItemView>())];
        return card.Pad(Theme.Pad).Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line).Hidden();
    }

    /// <summary>
    /// The notification keeps a fixed height of 40 even while blank, so the panel does not change
    /// size when a message comes or goes.
    /// </summary>
    static Widget Promo(out PromocodeTabController page) => Page("Promo", out page).With(
        Panel("Panel", Anchor.Centre, width: 520,
            Row(Theme.Pad, Icon(Icons.Ticket, 40, Theme.Accent), Title("Промокод")),
            Paragraph("Введите код, чтобы получить подарок.", color: Theme.Muted),
            Row(TextField("Ваш код", out page._field, limit: 32).Grow(), Button("Применить", out page._applyButton, ButtonStyle.Primary)),
            Paragraph(size: 15, color: Theme.Accent).Height(40).Ref(out page._notificationText)));

    /// <summary>
    /// The row is 36 taller than TileHeight to make room for the footer that Listing asks for. The
    /// spinner and the two notices all start hidden, one each for waiting, an empty market and a
    /// failed load.
    /// </summary>
    static Widget Market(out MarketplaceTabController page) => Page("Market", out page).With(
        Caption("Предложения других игроков. Нажатие на лот сразу покупает его.").At(Anchor.TopLeft, 0, -6),
        Scroll("Offers", Grid(Columns, 0, TileHeight + 36, Listing().Ref(out page._requestItem)).Ref(out page._contentTransform))
            .Fill(new Padding(0, Theme.Margin, 0, 0)),
        Spinner().At(Anchor.Centre).Hidden().Ref(out page._waitNotice),
        Centred(Notice(Icons.Market, "Сейчас на рынке нет предметов, которых нет у вас.")).Ref(out page._emptyNotice),
        Centred(Notice(Icons.Warning, "Не удалось загрузить рынок. Откройте вкладку ещё раз.")).Ref(out page._failedNotice));

    /// <summary>
    /// The footer argument lifts the tile's glow, preview and name by 36, and the price row is
    /// docked in the space this frees. The whole tile is the button; the buy caption is only text.
    /// </summary>
    static Widget Listing() => Tile(TilePreview, footer: 36).Add(out RequestItem row)
        .With(Row(Caption(Term("Inventory/PurchaseDialogBuy")).Grow(), Price(out row._priceText, 16))
            .Pad((12, 0)).Dock(Anchor.Bottom, 36))
        .Clickable(out _).Hidden();

    /// <summary>
    /// The page begins below the header, so the title row is moved up by the same inset less 12 and
    /// lands 12 from the top of the screen, where the tabs are. The list leaves 56 at the bottom
    /// for the button. The tab bar is passed by value and must already exist, or the picker would
    /// keep a null.
    /// </summary>
    static Widget Picker(out ItemSelectController picker, InventoryTabBar tabBar) => Page("Picker", out picker).With(
            Row(Theme.Gap, Navigation.Close(out picker._closeButton, Icons.Back), Heading().Ref(out picker._titleText))
                .At(Anchor.TopLeft, 0, 12 - HeaderHeight - Theme.Margin),
            Scroll("Items", Grid(Columns, 0, TileHeight, Cell().Ref(out picker._blueform)).Ref(out picker._content)).Fill(Above(56)),
            Centred(Notice(Icons.Search, "Подходящих предметов нет.")).Ref(out picker._emptyNotice),
            Button("Продолжить", out picker._selectButton, ButtonStyle.Primary).Named("Select").Width(200).At(Anchor.BottomRight, 12))
        .Set<ItemSelectController>(window => window._tabBar = tabBar);

    /// <summary>
    /// This ItemSelectView belongs to the stickers namespace and is not the one that the HUD's
    /// quick select uses. It sits on the same widget as the tile's InventoryItemView and refers to
    /// it through _itemView.
    /// </summary>
    static Widget Cell() => OwnedTile(TilePreview).Add(out Pellmoor.Stickers.ItemSelectView cell).Ref(out cell._itemView)
        .With(Box("Selected", Theme.Accent.WithAlpha(0.08f)).Border(Theme.Accent, 3).Passive().Hidden().Ref(out cell._selectMarker))
        .Clickable(out _).Hidden();
}
