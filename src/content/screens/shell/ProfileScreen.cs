/*
 * Builds the profile tab as one widget tree and wires it to its controller. The builder methods
 * create the components and hand them back through out parameters, which write straight into the
 * fields of the controller, the view and the dialogs. Card shows the player, and the three dialogs
 * start hidden.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The profile tab: the player's card and the dialogs that edit it.</summary>
static class ProfileScreen
{
    /// <summary>
    /// AvatarSize equals the side at which AvatarPortraits paints its pictures.
    /// </summary>
    const float AvatarSize = 192, DialogWidth = 480;
    const int MaxNameLength = 24;

    /// <summary>
    /// Arguments are evaluated from left to right, and that order matters here: AvatarDialog has to
    /// fill _avatarSelectDialog before LibraryDialog can store its view inside it.
    /// </summary>
    public static Widget Build() => Group(nameof(ProfileController)).Add<ProfileController>().Add(out ShortProfileController profile).With(
        Card(out profile._shortProfileView),
        NameDialog(out profile._nameChangeDialog),
        AvatarDialog(out profile._avatarSelectDialog),
        LibraryDialog(out profile._avatarSelectDialog._libraryView)).AnimatedTab();

    static Widget Card(out ShortProfileView view) => Panel("Card", Anchor.Centre, width: 680).Add(out view).With(
        Title("Профиль"),
        Divider(),
        Row(Theme.Margin,
            Tile(AvatarPortraits.Library[0]).Named("Avatar").Size(AvatarSize).Add(out view._avatarImage)
                .With(Box("Edit", Theme.Glass, Icon(Icons.Photo, 20).At(Anchor.Centre)).Rounded()
                    .Size(36).At(Anchor.BottomRight, 8, 8).Passive()),
            Column(
                Caption("Позывной").Caps(),
                Label("", out view._nameText, 36).Named("Name").Bold().Plain().Shrinks(20).Height(48).Clickable(out _),
                Label("", out view._idText, color: Theme.Accent).Plain(),
                Space(Theme.Gap),
                Paragraph("Нажми на имя или на портрет, чтобы сменить их на этом устройстве.", 14, Theme.Muted)).Grow()));

    static Widget NameDialog(out PlayerNameChangeDialog dialog) => Veil("NameDialog").Add(out dialog).Holding(dialog, "Новое имя",
        TextField("Имя игрока", out dialog._inputField, MaxNameLength),
        Button(Term("Common/Ok"), out dialog._okButton, ButtonStyle.Primary));

    static Widget AvatarDialog(out AvatarSelectDialog dialog) => Veil("AvatarDialog").Add(out dialog).Holding(dialog, "Портрет",
        Row(Button("Из коллекции", out dialog._chooseFromLibrary, ButtonStyle.Primary, Icons.Profile).Grow(),
            Button("Из файла", out dialog._loadFromGallery, icon: Icons.Photo).Grow()),
        Paragraph(size: 14, color: Theme.Muted).Plain().Ref(out dialog._galleryNotice));

    /// <summary>
    /// Tile names count from 1, so the portrait at index 0 becomes Portrait1. The grid itself is
    /// handed to the dialog as its container.
    /// </summary>
    static Widget LibraryDialog(out AvatarFromLibraryDialog dialog) =>
        Veil("LibraryDialog").Add(out dialog).Holding(dialog, "Коллекция портретов",
        Grid(4, 102, 102, AvatarPortraits.Library.Select((portrait, i) => Tile(portrait).Named($"Portrait{i + 1}")))
            .Ref(out dialog._avatarsContainer));

    static Widget Tile(Texture picture) => RawPicture(picture).Clickable(out _);

    /// <summary>
    /// Adds the parts the three dialogs share: the title row, the close button and the hidden
    /// start. It sets just _closeButton; the other fields are filled while the caller's content is
    /// being built, which works because Add has already assigned the dialog by then.
    /// </summary>
    static Widget Holding(this Widget veil, BaseDialog dialog, string title, params IEnumerable<Widget?> content) =>
        veil.With(Panel("Panel", Anchor.Centre, DialogWidth,
            [Row(Title(title).Grow(), Navigation.Close(out dialog._closeButton)), .. content])).FadesIn().Hidden();
}
