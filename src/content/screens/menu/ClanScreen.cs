/*
 * Builds the clan tab as one screen with four strip entries and four pages: the player's own clan,
 * the search, the details of a clan, and requests to join. The first page holds both the state
 * without a clan and the state with one, each hidden, along with a form for founding a clan. Parts
 * are not stored in fields here but given names, so the names form the contract with
 * ClanController and its pages. Rows are hidden templates passed to the lists.
 */
using static Korvena.Content.Kit;
using static Korvena.Content.MenuKit;

namespace Korvena.Content;

/// <summary>The clan tab.</summary>
static class ClanScreen
{
    /// <summary>
    /// ControlsHeight is the strip kept free above a list for a search field or sub-tabs: one
    /// control and the space under it.
    /// </summary>
    const float ControlsHeight = Theme.ControlHeight + Theme.Pad, ProfileWidth = 336;

    /// <summary>
    /// The strip entries and the pages stand in the same order, though their names differ. The
    /// create form comes last in its page so that it is drawn over the panels beneath.
    /// </summary>
    public static Widget Build() => Screen(nameof(ClanController), "Клан",
        [Tab("ClanTab", "Мой клан"), Tab("FindClan", "Поиск"), Tab("Information", "Сведения"), Tab("Requests", "Заявки")],
        Page("ClanTabController", NotInClan(), InClan(), StatusBox(Icons.Info).Dock(Anchor.Bottom, 80), CreateForm()),
        Page("ClanFindClanTabController", SearchField("Название или тег", limit: 24),
            List("ScrollView", Icons.Search, ClanRow(), ControlsHeight)),
        Information(),
        Page("ClanRequestsTabController", List("ScrollView", Icons.Mail, RequestRow()))).Add<ClanController>().AnimatedTab();

    /// <summary>
    /// The disc is 128 in a block of 144, which leaves 8 units above and below it.
    /// </summary>
    static Widget Crest() => Group("Crest", Box("Disc", Theme.Accent.WithAlpha(0.14f)).Rounded().Size(128).At(Anchor.Centre),
        Icon(Icons.Clan, 72, Theme.Accent).At(Anchor.Centre)).Height(144);

    /// <summary>
    /// The limit in the text comes from ClanCard, so the promise follows the real constant.
    /// </summary>
    static Widget NotInClan() => Panel("NotInClan", Anchor.Centre, width: 440,
        Crest(),
        Title("Вы пока не в клане").Centred(),
        Paragraph($"Вступите в клан или соберите свой: до {ClanCard.MaxMembers} бойцов под одним тегом.", color: Theme.Muted).Centred(),
        Button("Найти клан", ButtonStyle.Primary, Icons.Search).Named("FindClanButton"),
        Button("Создать клан", icon: Icons.Plus).Named("CreateClanButton")).Hidden();

    static Widget InClan()
    {
        // This Fill replaces the one that List has set. The left inset clears the profile panel,
        // and the top inset frees a band for the title.
        var members = List("MembersScrollView", Icons.Friends, MemberRow())
            .Fill(new Padding(ProfileWidth + Theme.Margin, Theme.ControlHeight, 0, 0));
        // The title is a child of the list but has a negative top inset, which lifts it by one
        // control height into the band above. It thus keeps the list's left edge and width and is
        // shown and hidden with it.
        var title = Row(Heading().Named("TitleText").Grow(), Label("", color: Theme.Muted).Named("MembersCountText"))
            .Named("Title").Dock(Anchor.Top, 32, new Padding(0, -Theme.ControlHeight, 12, 0));
        return Group("InClan",
            Panel("ClanProfileView", Anchor.TopLeft, ProfileWidth,
                Crest(),
                Title().Named("ClanNameText").Plain().Centred().Shrinks(16),
                Heading().Named("ClanTagText").Plain().Centred().Tint(Theme.Accent),
                Paragraph(size: 15, color: Theme.Muted).Named("DescriptionText").Plain().Centred()),
            members.With(title)).Hidden();
    }

    /// <summary>
    /// The page is inset by Margin, and by the header's height too at the top. The negative overlay
    /// undoes Margin on each side, so the veil reaches the edges of the screen and stops at the
    /// header. The character limits equal the upper figures in the captions, so change them
    /// together.
    /// </summary>
    static Widget CreateForm() => Veil("ClanCreateController",
        Panel("Main", Anchor.Centre, width: 520,
            Row(Title("Новый клан").Grow(), Navigation.Close(out _).Named("CloseButton")).Named("Title"),
            TextField("Название, 3–24 символа", out InputField _, limit: 24).Named("NameField"),
            TextField("Тег, 2–5 символов", out InputField _, limit: 5).Named("TagField"),
            TextField("Описание", out InputField _, limit: 200).Named("ClanDescriptionField"),
            TypeChoice(editable: true),
            Paragraph(size: 14, color: Theme.Danger).Named("NameErrorText").Plain().Hidden(),
            Button("Основать клан", ButtonStyle.Primary).Named("ActionButton")))
        .Overlay(-Theme.Margin).FadesIn().Hidden();

    /// <summary>
    /// One layout serves both the form, where the type is chosen, and the settings page, where it
    /// is just shown.
    /// </summary>
    static Widget TypeChoice(bool editable)
    {
        return Column(
            Caption("Вступление").Caps(),
            Row(Option("OpenType", "OpenTypeButton", "Свободное"), Option("ByRequestType", "ByRequestButton", "По заявке"))
                .Named("Container"))
            .Named("ClanType");

        Widget Option(string name, string buttonName, string caption)
        {
            // Both kinds of face end up with the same object name, so a lookup by name finds one
            // in either mode. The fixed one is a plain box that has nothing to click.
            var face = editable
                ? Button(caption)
                : Box(buttonName, Theme.Inset, Label(caption, 15, Theme.Muted).At(Anchor.Centre)).Rounded(Theme.Radius);
            // The border width turns the filled box into an outline 2 units thick, so the caption
            // stays visible. The marker lies over the button and must be passive, or it would
            // catch the clicks meant for it.
            var marker = Box("SelectedMarker", Theme.Accent, Icon(Icons.Check, 20, Theme.Accent).At(Anchor.Left, 12))
                .Rounded(Theme.Radius).Set<Image>(frame => frame.BorderWidth = 2).Passive();
            return Group(name, face.Named(buttonName).Fill(), marker).Height(Theme.ControlHeight);
        }
    }

    /// <summary>
    /// The three bodies occupy the same area under the sub-tabs, each starting ControlsHeight down.
    /// The activity body is a fixed notice with no list behind it.
    /// </summary>
    static Widget Information() => Page("ClanInformationTabController",
        Group("TabBar", SubTab("Members", "Участники", 0), SubTab("Activity", "События", 1), SubTab("Settings", "Настройки", 2)),
        Group("MembersTabController", List("MembersScrollView", Icons.Friends, MemberRow(), ControlsHeight)),
        Group("ActivityTabController", Notice(Icons.Clock, "В клане пока ничего не происходило").Width(480).At(Anchor.Centre)),
        Panel("SettingTabController",
            Column(Caption("Описание").Caps(), Paragraph().Named("ClanDescriptionField").Plain()).Named("ClanDescription"),
            TypeChoice(editable: false),
            Divider(),
            Button("Покинуть клан", ButtonStyle.Danger, Icons.Exit).Named("ExitButton")).Width(544).At(Anchor.TopLeft, 0, ControlsHeight),
        StatusBox(Icons.Warning).Dock(Anchor.Bottom, 80));

    /// <summary>
    /// Identity ends at 55% of the row's width at this height, which leaves the right part for the
    /// role.
    /// </summary>
    static Widget MemberRow() => RowGround("ClanMemberRow",
        [.. Identity(), Label("", 14, Theme.Muted).Named("RoleText").Bold(FontWeight.Medium).At(Anchor.Right, Theme.Margin)]);

    /// <summary>
    /// The identity sits in a group of its own named PlayerRowView, apart from the two buttons. The
    /// primary button has no caption here; its text is set later through the ActionText label.
    /// </summary>
    static Widget RequestRow() => RowGround("RequestRowView",
        Group("PlayerRowView", Identity()),
        Actions(Action("PrimaryAction", style: ButtonStyle.Primary), Action("Decline", "ОТКЛОНИТЬ")));

    /// <summary>
    /// The tag has a fixed width of 88, so the names line up from row to row whatever the length of
    /// the tag.
    /// </summary>
    static Widget ClanRow() => Card("ClanRowView",
        Icon(Icons.Clan, 32, Theme.Muted),
        Label("", color: Theme.Accent).Named("TagText").Bold().Plain().Width(88),
        Label().Named("NameText").Bold(FontWeight.Medium).Plain().Grow(),
        Label("", color: Theme.Muted).Named("MembersCount"),
        Action("ViewProfile", "О КЛАНЕ"),
        Action("PrimaryAction", style: ButtonStyle.Primary)).Height(RowHeight).Hidden();
}
