/*
 * Builds the inventory's dialogs and full screens as hidden widgets and fills in the fields of
 * their controllers. All but OpenCase go the same way: Sheet makes the veil and assigns the
 * controller, then Holding puts a titled panel in it. C# evaluates the Sheet call before the
 * arguments of Holding, which is why those can already write to the controller's fields. Register
 * supplies the coin and gold pictures under the same paths that Coins and GoldPack ask for.
 */
using static Korvena.Content.ItemTiles;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The inventory's screens that open over the whole menu.</summary>
static class InventoryDialogs
{
    const float WideWidth = 1200, StripTile = 232, StripHeight = 188;
    const int MaxCasesAtOnce = 10;
    const string CoinsPicture = "inventory/coins/coins";

    /// <summary>
    /// Gold takes these by position, so the order is tied to the four _goldPack fields; a changed
    /// number would alter the label and the picture's path but not the field it lands in. The
    /// position also sets the picture: 1000 is third and gets 3 rows.
    /// </summary>
    static readonly int[] GoldPacks = [100, 500, 1000, 3000];

    public static void Register()
    {
        Assets.Add(CoinsPicture, MoneyArt.Coins);
        foreach (var (index, gold) in GoldPacks.Index()) Assets.Add(GoldPicture(gold), () => MoneyArt.Gold(rows: index + 1));
    }

    public static Widget OpenCase(out OpenCaseController screen)
    {
        var widget = Box("OpenCase", Theme.Background).Hidden().Add(out screen).With(
            Glow(Color.White.WithAlpha(0.4f)).Ref(out Image glow),
            Column(12,
                Row(Theme.Pad,
                    Icon(null, 36).Ref(out screen._collectionEmblemImage),
                    Title().Grow().Ref(out screen._titleText),
                    Navigation.Close(out screen._closeButton)),
                Row(Roulette(out screen._rouletteView)).Centred(),
                Row(Button("", out screen._button, ButtonStyle.Primary, Icons.Case).Named("Spin").Size(260, 48)
                    .Ref(out screen._buttonText)).Centred(),
                Caption(Term("Inventory/ThisSetIncludes")).Caps(),
                Grid(10, 0, 124, Tile(106).Clickable(out _).Ref(out screen._setIncludeItemView)).Named("Contents"))
                .Width(WideWidth).At(Anchor.Centre)).AnimatedTab();
        (screen._buttonFace, screen._caseButtonSprite, screen._boxButtonSprite) = (IconOf(screen._button), Icons.Case, Icons.Gift);
        // Has to follow the tree, as both graphics are created and assigned inside it.
        screen._colorGraphics = [glow, screen._collectionEmblemImage];
        return widget;
    }

    public static Widget BuyCase(out BuyCaseController dialog)
    {
        var widget = Sheet("BuyCase", out dialog).Holding(dialog, Term("Inventory/PurchaseDialogTitle"), 480,
            Showcase(out dialog._itemView),
            Row(Theme.Pad, Label(Term("Inventory/PurchaseDialogCount"), color: Theme.Muted),
                Fields.WholeSlider(out dialog._countSlider, 1, MaxCasesAtOnce)),
            Row(Price(out dialog._costText, 24).Ref(out dialog._currencyTypeImage), Spacer(),
                NoMoney().Ref(out dialog._notEnoughFundsText),
                Button(Term("Inventory/PurchaseDialogBuy"), out dialog._button, ButtonStyle.Primary, Icons.Case).Named("Buy")
                    .Width(140)));
        (dialog._buttonFace, dialog._caseButtonSprite, dialog._boxButtonSprite) = (IconOf(dialog._button), Icons.Case, Icons.Gift);
        (dialog._currencyGoldSprite, dialog._currencyGoldColor) = (Icons.Gold, Theme.Gold);
        (dialog._currencyCoinsSprite, dialog._currencyCoinsColor) = (Icons.Coins, CoinColor);
        return widget;
    }

    /// <summary>
    /// The title is built empty and its text is taken from the finished sheet, because Holding
    /// creates the title itself and doesn't hand it out.
    /// </summary>
    public static Widget BuyPack(out BuyPackDialog dialog) => Sheet("BuyPack", out dialog).Holding(dialog, "", 1120,
            Scroll("Contents", Grid(6, 0, 148, Tile(160).Clickable(out _).Ref(out dialog._setIncludeItemView))).Height(460),
            Row(Theme.Pad, Price(out dialog._priceText, 26), Spacer(), NoMoney().Ref(out dialog._noMoney),
                Button("Купить набор", out dialog._buyButton, ButtonStyle.Primary).Named("Buy").Width(200)))
        .Ref(out dialog._titleText);

    public static Widget BuyItem(out BuyItemController dialog) => Sheet("BuyItem", out dialog).Holding(dialog,
        Term("Inventory/PurchaseDialogTitle"), 480,
        Showcase(out dialog._view),
        Paragraph().Centred().Ref(out dialog._labelText),
        NoMoney().Centred().Ref(out dialog._noMoney),
        Button(Term("Inventory/PurchaseDialogBuy"), out dialog._buyButton, ButtonStyle.Primary).Named("Buy"));

    /// <summary>
    /// _buyButton is here the button that puts the item up for sale. The price is a text of fixed
    /// height, 40, so the row keeps its size when a long number shrinks.
    /// </summary>
    public static Widget Sell(out CreateSellController dialog) => Sheet("Sell", out dialog).Holding(dialog, "Продажа на рынке", 480,
        Showcase(out dialog._view),
        Row(Label("Цена", color: Theme.Muted), Space(0), Icon(Icons.Gold, color: Theme.Gold),
            Paragraph(size: 22, color: Theme.Gold).Bold().Plain().Align(Anchor.Left).Shrinks(12).Height(40).Grow()
                .Ref(out dialog._priceText)),
        Paragraph("Предмет покинет инвентарь сразу, а золото придёт, когда его купят.", 14, Theme.Muted),
        Button("Выставить на рынок", out dialog._buyButton, ButtonStyle.Primary, Icons.Market).Named("List"));

    public static Widget Gold(out GoldCurrencyController screen) => Sheet("Gold", out screen).Holding(screen, "Золото", 920,
            Shortfall(out screen._notEnoughFundsText),
            Row(GoldPack(GoldPacks[0], out screen._goldPack100), GoldPack(GoldPacks[1], out screen._goldPack500),
                GoldPack(GoldPacks[2], out screen._goldPack1000), GoldPack(GoldPacks[3], out screen._goldPack3000)),
            Caption("Тестовое золото видно только на этом устройстве: сервер его не принимает."))
        .Set<GoldCurrencyController>(gold => gold._goldColor = Theme.Gold);

    /// <summary>
    /// Both video icons are made at the same spot, one for each state, so they overlap unless one
    /// is hidden. The exchange amount is written into its label when the dialog is built.
    /// </summary>
    public static Widget Coins(out CoinCurrencyController screen) => Sheet("Coins", out screen).Holding(screen,
            Term("Inventory/CoinsDialogTitle"), 620,
            Shortfall(out screen._notEnoughFundsText),
            Row(
                Offer("Video", "За видео",
                    Group("Picture",
                        Icon(Icons.Video, 80, Theme.Accent).At(Anchor.Centre).Ref(out screen._videoAvailableImage),
                        Icon(Icons.Video, 80, Theme.Faint).At(Anchor.Centre).Ref(out screen._videoUnavailableImage)),
                    Button("", out screen._watchVideoPack).Ref(out screen._watchVideoText)),
                Offer("Exchange", "Обмен", Artwork(CoinsPicture, 192),
                    Button($"Обменять {InventoryManager.GoldExchangeAmount} золота", out screen._exchangePack))),
            Caption("Монеты пока не начисляются: обмен только спишет золото."))
        .Set<CoinCurrencyController>(coins => coins._coinColor = CoinColor);

    public static Widget Gifts(out PromocodeGiftsController dialog) => Sheet("Gifts", out dialog).Holding(dialog, "Ваши подарки", 780,
        Grid(4, 0, 156, Tile(168).Hidden().Ref(out dialog._view)));

    static string GoldPicture(int gold) => $"inventory/gold/pack_{gold}";

    static Widget Sheet<T>(string name, out T dialog) where T : Component => Veil(name).Hidden().Add(out dialog).AnimatedTab();

    /// <summary>
    /// Puts the close button in the title row and stores it through FullScreenTab&lt;T&gt;, the
    /// base that the constraint demands, so one method serves dialogs of different types. The
    /// content goes below the title in the order given.
    /// </summary>
    static Widget Holding<T>(this Widget sheet, FullScreenTab<T> dialog, string title, float width, params Widget[] content)
        where T : FullScreenTab<T> =>
        sheet.With(Panel("Panel", Anchor.Centre, width,
            [Row(Title(title).Grow(), Navigation.Close(out dialog._closeButton)), .. content]));

    static Widget Showcase(out InventoryItemView view) => Tile(304).Height(236).Ref(out view).Set<Text>(name => name.FontSize = 18);

    static Widget NoMoney() => Label(Term("Inventory/PurchaseDialogNotEnoughFunds"), 14, Theme.Danger).Hidden();

    /// <summary>
    /// Unlike NoMoney, whose wording is fixed, this line starts empty, so it needs its text written
    /// as well as being shown.
    /// </summary>
    static Widget Shortfall(out Text line) => Label("", out line, 18).Hidden();

    /// <summary>
    /// Needs a button made with an icon, since it looks for a child named Icon; the ! marks check
    /// nothing at run time.
    /// </summary>
    static Image IconOf(Button button) => button.Transform.Find("Icon")!.GetComponent<Image>()!;

    /// <summary>
    /// Zero width with Grow lets the offers in a row share its width equally, whatever their
    /// content would ask for.
    /// </summary>
    static Widget Offer(string name, string title, Widget picture, Widget button) =>
        Column(12, picture.Height(128), Label(title, 22).Bold().Centred(), button).Named(name).Pad(12).Ground(Theme.Raised).Width(0)
            .Grow();

    static Widget GoldPack(int gold, out GoldCurrencyPackView view)
    {
        var button = Button("", ButtonStyle.Primary);
        var pack = Offer($"Pack{gold}", $"{gold}", Artwork(GoldPicture(gold), 184), button).Add(out view);
        (view._button, view._localizedPriceText) = (button.Get<Button>(), button.Get<Text>());
        return pack;
    }

    /// <summary>The window is one tile narrower than the strip, which moves half a tile either way.</summary>
    static Widget Roulette(out RouletteView view)
    {
        // Pitch is the step from one tile to the next, and holds while the row spaces its tiles by
        // Theme.Gap. With n tiles the strip measures n * 232 + (n - 1) * Gap and the window (n -
        // 1) * (232 + Gap): one tile less, or 116 hidden on either side when centred. Shifted by
        // half a pitch, the strip leaves half a gap bare at one edge, under the shade.
        const float Pitch = StripTile + Theme.Gap, Edge = 120;
        const float Width = Pitch * (RouletteView.ItemsCount - 1), Height = StripHeight + 2 * Theme.Gap;
        // The shades, needle and marks come after the strip so that they are drawn over it.
        var window = Box("Roulette", Theme.Inset).Size(Width, Height).Masked().Add(out view).With(
            Row(Tile(216).Size(StripTile, StripHeight).Ref(out view._itemBlueform)).Named("Strip").At(Anchor.Centre)
                .Ref(out view._layoutTransform),
            Box("LeftShade", Theme.Inset).Gradient(Theme.Inset.WithAlpha(0), Axis.Horizontal).Dock(Anchor.Left, Edge),
            Box("RightShade", Theme.Inset.WithAlpha(0)).Gradient(Theme.Inset, Axis.Horizontal).Dock(Anchor.Right, Edge),
            Box("Needle", Theme.Accent.WithAlpha(0.55f)).Width(2),
            Icon(Icons.Triangle, 22, Theme.Accent).At(Anchor.Bottom, 0, -4),
            Group("TopMark", Icon(Icons.Triangle, 22, Theme.Accent).Turned(180)).Size(22).At(Anchor.Top, 0, -4));
        (view._startX, view._endX, view._borderEndX) = (Pitch / 2, -Pitch / 2, -Pitch / 2);
        // With a level tangent at the end key this cubic is (1 - t)^3: the speed starts at 1, is
        // down to 0.125 half-way and dies out smoothly.
        view._speedCurve = new Curve(new CurveKey(0, 1, -3, -3), new CurveKey(1, 0));
        return window;
    }
}
