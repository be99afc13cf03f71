/*
 * Builds the hidden buy menu as one WeaponBuyView that refers to four smaller views: categories,
 * items, details and the weapons held. Each helper returns a widget whose view already has its
 * fields filled, and Build stores that view in the menu. Categories, weapons and held slots are
 * each given as a single hidden blueform, so no weapon data appears here. Colours are set on the
 * views at the same time, for them to use as the state changes.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>Categories above, their weapons at the left, the last purchase at the right, the player's kit below.</summary>
public static class BuyMenu
{
    /// <summary>
    /// BodyHeight is used for the body row and again for the details column, so both end at the
    /// same line.
    /// </summary>
    const float Width = 1120, DetailsWidth = 320, BodyHeight = 424;

    /// <summary>
    /// The time's normal and critical colours are set on the view here, while the label itself
    /// starts blank. The menu is hidden last, after its fade has been set up.
    /// </summary>
    public static Widget Build() => Veil("WeaponBuyView").Add(out WeaponBuyView view).With(
            Panel("Menu", Anchor.Centre, Width,
                Row(12,
                    Icon(Icons.Shop, 28, Theme.Accent),
                    Title(Term("WeaponSelect/Weaponry")),
                    Spacer(),
                    Label("Время на покупку", out view._timeLeftTitle, color: Theme.Muted),
                    Label("", out view._timeLeftText, Theme.TitleSize).Bold().Width(80),
                    IconButton(Icons.Close, out view._closeButton, ButtonStyle.Ghost).Named("Close")),
                Row(Theme.Pad,
                        Column(Theme.Pad, Categories().Ref(out view._categoriesView), Items().Ref(out view._itemsView)).Grow(),
                        Details().Ref(out view._detailsView))
                    .Align(Anchor.Top).Height(BodyHeight),
                Divider(),
                Held().Ref(out view._weaponView)))
        .Set<WeaponBuyView>(menu => (menu._timeLeftColor, menu._timeLeftRedColor) = (Theme.Text, Critical)).FadesIn().Hidden();

    static Widget Categories() =>
        Row().Named("Categories").Add(out WeaponCategoriesView view).With(Category().Ref(out view._categoryBlueform));

    static Widget Category() => Box("Category", Theme.Raised).Rounded(Theme.Radius).Add(out WeaponCategoryView view).With(
            Label("", out view._nameText, 15).Bold(FontWeight.Medium).Caps().Centred().Shrinks().Fill((Theme.Gap, 0)),
            Box("Mark", Color.White).Dock(Anchor.Bottom, 3).Ref(out view._image))
        .Set<WeaponCategoryView>(tab => (tab._selectedColor, tab._notSelectedColor) = (Theme.Accent, Color.Clear))
        .Height(44).Grow().Clickable(out view._button).Hidden();

    /// <summary>
    /// Below the 44 high categories 380 of the body is left. Four rows of 85 take 340 of it, before
    /// the gaps are counted.
    /// </summary>
    static Widget Items() => Grid(3, 0, 85).Named("Items").Add(out WeaponItemsView view).With(Item().Ref(out view._itemBlueform));

    /// <summary>
    /// Two pairs of colours serve two different states: selectable or not, and selected or not. The
    /// selected pair matches the colours of the frame, which is the view's _image.
    /// </summary>
    static Widget Item()
    {
        var tile = Box("Weapon", Theme.Raised).Rounded(Theme.Radius).Add(out WeaponItemView view);
        (view._selectableColor, view._notSelectableColor, view._costColor) = (Theme.Text, Theme.Faint, Theme.Success);
        (view._selectedColor, view._notSelectedColor) = (Theme.Accent, Theme.Line);
        // The name row starts 6 from the top and is 22 high, so it ends at 28, just above the
        // picture's inset of 30. In an 85 high cell the picture gets 49.
        return tile.With(
                Picture().Fill(new Padding(Theme.Margin, 30, Theme.Margin, 6)).Ref(out view._weaponIcon),
                Row(Label("", out view._nameText, 15).Bold().Grow(), Label("", out view._weaponCostText, 15).Bold())
                    .Dock(Anchor.Top, 22, (12, 6)),
                Frame(Theme.Line, 1.5f).Ref(out view._image))
            .Clickable(out view._button).Hidden();
    }

    /// <summary>
    /// The empty notice is not hidden here, so it is up to the view to put it away when there is a
    /// weapon to show.
    /// </summary>
    static Widget Details() => Column().Named("Details").Ground(Theme.Background).Add(out WeaponDetailsView view).With(
            Row(
                Heading().Grow().Ref(out view._nameText),
                Caption(Term("WeaponSelect/Cost")).Ref(out view._costTitle),
                Label("", out view._costText, 18, Theme.Success).Bold()),
            Picture().Named("Preview").Height(112).Ref(out view._previewImage),
            Figures().Ref(out view._gunParamtersView),
            Notice(Icons.Rifle, "Нажмите на оружие,\nчтобы взять его").Width(DetailsWidth).At(Anchor.Centre).Ref(out view._emptyNotice))
        .Pad(Theme.Pad).Size(DetailsWidth, BodyHeight);

    /// <summary>
    /// Ammunition has a row of its own because it is text only. The other figures use the hidden
    /// blueform, which has a name, a value and a bar.
    /// </summary>
    static Widget Figures() => Column(7).Named("Figures").Add(out GunParametersView view).With(
        Row(Caption(Term("Gun/Ammunition")).Grow(), Label("", out view._ammoText, 14).Bold()),
        Column(3).Named("Figure").Add(out GunParameterView row).Ref(out view._rowBlueform).With(
            Row(Caption().Grow().Ref(out row._nameText), Label("", out row._valueText, 14).Bold()).Height(17),
            Bar(out row._valueProgressImage, height: 4)).Hidden());

    /// <summary>
    /// The name column has a fixed width, so a longer weapon name does not push the slots aside.
    /// The blueform has its own inner row, apart from the name and the money. The dollar sign is a
    /// separate label, so _moneyText should hold the figure alone.
    /// </summary>
    static Widget Held() => Row(Theme.Pad).Named("Held").Add(out PlayerWeaponsView view).With(
        Column(0, Caption(Term("WeaponSelect/InventoryTitle")).Caps(), Label("", out view._nameText, 18).Bold().Plain()).Width(184),
        Row(Box("Weapon", Theme.Background).Rounded(Theme.Radius).Size(128, 56).Add(out PlayerWeaponView slot)
            .Ref(out view._weaponBlueform)
            .With(Picture().Fill(Theme.Gap).Ref(out slot._lineImage)).Hidden()),
        Spacer(),
        Row(2, Label("$", 30, Theme.Success).Bold(), Label("", out view._moneyText, 30, Theme.Success).Bold())
            .Named("Money").Hidden().Ref(out view._moneyPanel)).Height(56);
}
