/*
 * Builds the window where a player chooses a mode, marks maps and starts a game. Build lays out a
 * title bar, the mode cards above the map strip, and a footer, while Mode, Maps and MapTile make
 * the parts. Widgets reach their components through out arguments that write straight into the
 * components' fields, so a component has to be added before the children that fill it. The window
 * and its map tile start hidden.
 */
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The mode and map picker.</summary>
static class PickerScreen
{
    const float FooterHeight = 88, MapsHeight = 216;

    /// <summary>
    /// The content fills the whole window, so its padding has to leave out the bars docked above
    /// and below: HeaderHeight at the top and FooterHeight at the bottom, each with a margin.
    /// Changing a bar's height through its constant keeps the two in step.
    /// </summary>
    public static Widget Build(PlayController play)
    {
        // The dialog is created before With runs, because the children's out arguments below store
        // buttons, text and the map layout in its fields.
        var window = Box(nameof(GameModeDialog), Theme.Background).Add(out GameModeDialog picker);
        picker._playController = play;
        return window.With(
            Box("Title", Theme.Surface,
                Title("Режим и карта").At(Anchor.Left, Theme.Margin),
                Navigation.Close(out picker._closeButton).Named("CloseButton").At(Anchor.Right, Theme.Margin),
                Divider().Dock(Anchor.Bottom, 1)).Dock(Anchor.Top, MenuKit.HeaderHeight),
            Column(Theme.Pad,
                    Row(Theme.Pad,
                        Mode(GameModeIds.Defuse, Icons.Bomb, 0xC2622B, "Рейтинг"),
                        Mode(GameModeIds.DeathMatch, Icons.Swords, 0x3F6FA8),
                        Mode(GameModeIds.ArmsRace, Icons.Crown, 0x55804E),
                        Mode(GameModeIds.SantaClause, ModePictures.Snowflake, 0xB23A48, "Событие")).Named("GameModeLayout").Fill(),
                    Caption("Карты · из отмеченных выпадет одна").Caps(),
                    Maps(out picker._selectedLevesLayout))
                .Named("Content").Fill(new Padding(Theme.Margin, MenuKit.HeaderHeight + Theme.Margin, Theme.Margin,
                    FooterHeight + Theme.Margin)),
            Box("Footer", Theme.Surface,
                Title("Выберите режим").Ref(out picker._gameModeText).At(Anchor.Left, Theme.Margin),
                Button("НАЧАТЬ", out picker._playButton, ButtonStyle.Primary, Icons.Play).Named("StartButton").FontSize(20).Size(276, 56)
                    .At(Anchor.Right, Theme.Margin),
                Divider().Dock(Anchor.Top, 1)).Dock(Anchor.Bottom, FooterHeight)).AnimatedTab().Hidden();
    }

    /// <summary>
    /// The mode's id serves three ends: the widget's name, the key for its title and description,
    /// and the GameModeName kept by the item. The picture's bottom inset of 124 leaves room for the
    /// words, which are 96 high. Without a tag, null stands in the badge's place among the
    /// children.
    /// </summary>
    static Widget Mode(string name, Sprite icon, uint hue, string? tag = null)
    {
        var art = Box("Art", Color.Hex(hue),
                Icon(icon, 220, Color.Black.WithAlpha(0.14f)).At(Anchor.Right, -64, -16),
                Icon(icon, 72).At(Anchor.Centre),
                tag is null ? null : Badge(tag, Theme.Text).At(Anchor.TopLeft, Theme.Gap, Theme.Gap))
            .Gradient(Color.Hex(hue).Shade(0.45f)).Masked().Fill(new Padding(4, 4, 4, 124));
        var words = Column(4,
            Heading(GameModeUtility.GetGameModeDisplayName(name)),
            Paragraph(GameModeUtility.GetGameModeDescripion(name), Theme.CaptionSize, Theme.Muted))
                .Dock(Anchor.Bottom, 96, (Theme.Pad, 12));

        // The frame is the last child, so it is drawn over the picture and the words. The item
        // receives it with two colours, and the clear one makes the frame vanish on a card that is
        // not selected.
        return Group(name, art, words, Frame().Ref(out Image frame)).Passive().Ground(Theme.Raised).Clickable(out _)
            .Add<GameModeItem>(item =>
            {
                (item.GameModeName, item._panel) = (name, frame);
                (item._selectedImageColor, item._unselectedImageColor) = (Theme.Accent, Color.Clear);
            });
    }

    /// <summary>
    /// The prompt and the row fill the same space, and the layout holds a reference to each so that
    /// it can switch between them. Only one tile is made here, hidden, and kept in _levelBlueform;
    /// the row is kept in _contentTransform.
    /// </summary>
    static Widget Maps(out SelectedLevesLayout layout) => Group("Maps").Add(out layout).With(
        Notice(Icons.Map, "Выберите режим, и здесь появятся его карты").Fill().Ground(Theme.Surface).Border(Theme.Line)
            .Ref(out layout._prompt),
        Row(Theme.Pad, MapTile().Ref(out layout._levelBlueform)).Fill().Ref(out layout._contentTransform)).Height(MapsHeight);

    /// <summary>
    /// The tick has the same size, corner and offset as the empty box, so showing the check mark
    /// covers the box exactly. The frame sits in the same group and therefore appears and vanishes
    /// with it. Sibling 0 is the preview, so index 1 puts the button's graphic above the picture
    /// but below the shade, name and marks. That step needs the button from Clickable and must
    /// follow it.
    /// </summary>
    static Widget MapTile() => Group("Map").Add(out LevelView tile).With(
            Box("Preview", Color.White).Ref(out tile._levelBackground),
            Box("Shade", Color.Clear, Heading().Ref(out tile._levelName).At(Anchor.BottomLeft, Theme.Pad, 12))
                .Gradient(Color.Black.WithAlpha(0.85f)).Dock(Anchor.Bottom, 88),
            Box("Box", Theme.Glass).Rounded(Theme.Radius).Border(Theme.Text, 2).Size(28).At(Anchor.BottomRight, 12, 12),
            Group("CheckMark", Frame(), Box("Tick", Theme.Accent, Icon(Icons.Check, 20, Theme.OnAccent).At(Anchor.Centre))
                .Rounded(Theme.Radius).Size(28).At(Anchor.BottomRight, 12, 12)).Ref(out tile._checkMark))
        .Passive().Size(373, MapsHeight).Clickable(out var button)
        // The glow goes over the picture, which would hide it.
        .Set<LevelView>(_ => button.TargetGraphic!.Transform.SiblingIndex = 1).Hidden();

    static Widget Frame() => Box("Frame", Theme.Accent).Rounded(Theme.Radius).Set<Image>(frame => frame.BorderWidth = 3);
}
