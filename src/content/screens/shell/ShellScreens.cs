/*
 * Defines the first scene and the main menu, and registers the builders under the names by which
 * they are looked up. Register passes functions, so a scene is described here and built when its
 * function runs. Welcome and Main share the Splash builder and the autumn picture; Main adds a
 * backdrop canvas and a sidebar made of Tab widgets. Components reach their controllers through
 * out parameters and Ref.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The first scene and the frame of the main menu: backdrop, splash screen and sidebar.</summary>
public static class ShellScreens
{
    const float SidebarWidth = 80, TabHeight = 72;

    public static void Register()
    {
        // The splash artwork is the same picture that both scenes use as their background.
        Assets.Add(SplashScreen.ArtworkPath, () => AutumnArtwork.Picture);
        Stage.Define(Boot.FirstScene, () => Welcome());
        Stage.Define(Scenes.Main, Main);
        Stage.Define(nameof(ProfileController), () => ProfileScreen.Build());
    }

    /// <summary>
    /// The splash is hidden here, whereas Main leaves it visible; Splash itself sets neither, so
    /// the choice belongs to the caller.
    /// </summary>
    static Widget Welcome() => Canvas("Canvas").Add(out WelcomeController welcome).With(
        RawPicture(AutumnArtwork.Picture).Named("Background"),
        Splash(out welcome._splashScreen).Hidden(),
        PrivacyDialog(out welcome._privacyPoliceDialog));

    static void Main()
    {
        // The sort order of -10 keeps the backdrop behind the main canvas. Its name comes from
        // MainController's constant, so the two cannot drift apart.
        var backdrop = Canvas(MainController.BackgroundCanvasName, sortOrder: -10,
            RawPicture(AutumnArtwork.Picture).Named("Background").Tint(Color.White.Shade(0.8f)).With(
                Label("KORVENA", Theme.HeadingSize, Theme.Text.WithAlpha(0.35f)).Named("Logo (1)")
                    .Bold().Caps().At(Anchor.BottomRight, Theme.Pad, 4)));
        // The backdrop has to exist before this, because the effects container takes a reference
        // to it.
        new SceneObject("Effects").AddComponent<EffectsContainer>(effects => effects._backgroundCanvas = backdrop);

        // The content is padded on the left by the same SidebarWidth to which the sidebar is
        // docked, so tabs open beside it and not underneath.
        Canvas("Canvas").Add(out MainController main).With(
            Group("Content").Fill(new Padding(SidebarWidth, 0, 0, 0)).Ref(out main._contentTransform),
            Sidebar(out main._sidebar),
            Splash(out main._splashScreen));
    }

    static Widget Splash(out SplashScreen splash) => Box("SplashScreen", Theme.Background).Add(out splash).With(
        Row(Theme.Pad, Label("", out splash._progressText).Shadowed(), Spinner(28)).Named("Progress").At(Anchor.BottomRight, 48, 56)
            .Ref(out splash._progress));

    /// <summary>
    /// The emblem is as high as the sidebar is wide, which makes its cell square. With the five
    /// tabs of 72 it takes 80 + 360 = 440 above the spacer, which separates Settings from them.
    /// </summary>
    static Widget Sidebar(out Sidebar sidebar) => Column(0).Named("Sidebar").Add(out sidebar).With(
            Group("Emblem", Icon(Icons.Emblem, 44, Theme.Accent).At(Anchor.Centre)).Height(SidebarWidth),
            Tab("Play", "Играть", Icons.Play, out sidebar._playButton),
            Tab("Profile", "Профиль", Icons.Profile, out sidebar._profileButton),
            Tab("Inventory", "Инвентарь", Icons.Inventory, out sidebar._inventoryButton),
            Tab("Friends", "Друзья", Icons.Friends, out sidebar._friendsButton),
            Tab("Clan", "Клан", Icons.Clan, out sidebar._clanButton),
            Spacer(),
            Tab("Settings", "Настройки", Icons.Settings, out sidebar._settingsButton))
        .Ground(Theme.Background.WithAlpha(0.94f), radius: 0).Dock(Anchor.Left, SidebarWidth);

    static Widget Tab(string name, string caption, Sprite icon, out TabButton tab)
    {
        // The selection box starts clear, the same colour as _backgroundColor, so a new tab looks
        // unselected. The counter starts empty and hidden, and is kept in a local because the
        // button receives it after the tree is built.
        var widget = Group(name).Add(out SidebarButton button).With(
                Box("Selection", Color.Clear).Rounded(Theme.PanelRadius).Fill(4).Passive().Ref(out button._glowImage),
                Icon(icon, 26).At(Anchor.Top, 0, 12).Ref(out button._iconImage),
                Label(caption, 12, Theme.Text.Shade(0.85f)).At(Anchor.Bottom, 0, 11),
                Label("", out var count, Theme.CaptionSize, Theme.Accent).Bold().At(Anchor.TopRight, 12, 6).Hidden())
            .Height(TabHeight).Clickable(out _).Set<ButtonClickPlay>(sound => sound._type = ButtonClickPlay.Type.ClickTab);
        (button._selectedColor, button._backgroundColor, button._notificationText) = (Theme.Accent.WithAlpha(0.28f), Color.Clear, count);
        tab = button;
        return widget;
    }

    /// <summary>
    /// Built without ProfileScreen's Holding, so there is no close button: the dialog gets a "no"
    /// and a "yes" button instead.
    /// </summary>
    static Widget PrivacyDialog(out PrivacyPoliceDialog dialog) => Veil("PrivacyDialog").Add(out dialog).With(
        Panel("Panel", Anchor.Centre, width: 480,
            Title("Конфиденциальность"),
            Paragraph("Сервер хранит твой логин, инвентарь, друзей и клан. Настройки и прогресс остаются на этом устройстве.",
                color: Theme.Muted),
            Row(Button("Закрыть", out dialog._noButton).Grow(),
                Button("Понятно", out dialog._yesButton, ButtonStyle.Primary).Grow()))).Hidden();
}
