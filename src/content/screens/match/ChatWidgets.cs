/*
 * Builds the chat in two forms and the widgets of voice chat. Window and Log each create their own
 * view and pass it to Channel, which fills the fields of the shared base, ChatChannelView, with
 * the history, the input field and the colours. Window adds channel tabs and a list of players,
 * for which Reader is the hidden blueform. Speakers and PushToTalk stand apart from these and only
 * share the left edge of the screen.
 */
using static Korvena.Content.HudKit;
using static Korvena.Content.Kit;

namespace Korvena.Content;

/// <summary>The match's chat, as a window and as a column, and the widgets of voice chat.</summary>
public static class ChatWidgets
{
    /// <summary>
    /// Both forms of the chat get this limit, since Channel makes the input field for each.
    /// </summary>
    const int MessageLimit = 120;

    /// <summary>
    /// The popup is created by the caller and only referred to here, so it is not part of this
    /// widget's tree.
    /// </summary>
    public static Widget Window(PlayerActionPopupMenu playerActions) => Veil("ChatView").Add(out ChatView view)
        .Set<ChatView>(window => window._playerActions = playerActions).With(
        Panel("Window", Anchor.Centre, width: 920,
            Row(
                Tab("All", Term("GameChat/All"), out view._allButton),
                Tab("Teammates", Term("GameChat/Teammates"), out view._teammatesButton),
                Spacer(),
                Navigation.Close(out view._closeButton)),
            Row(Theme.Pad,
                    Channel(view).Fill(),
                    Column(4, Reader().Ref(out view._playerView)).Named("Players").Fill().Width(256))
                .Height(446))).Hidden();

    /// <summary>
    /// The same channel without tabs or players. The error colour is set only on this view.
    /// </summary>
    public static Widget Log() => Column(12).Named("ChatMessagesView").Add(out ChatMessagesView view)
        .With(Heading("Чат"), Channel(view).Fill())
        .Set<ChatMessagesView>(log => log._errorColor = Theme.Danger)
        .Pad(Theme.Pad).Ground(Theme.Surface, Theme.PanelRadius).Border(Theme.Line).Hidden();

    /// <summary>
    /// The offset of 56 clears the push-to-talk button, which is 44 wide at the same edge, and
    /// leaves 12 between them.
    /// </summary>
    public static Widget Speakers() => Row().Named("VoiceChatView").Add(out VoiceChatView view).With(
            Icon(Icons.Sound, 20).Ref(out view._image),
            Column(2, Row(Label("", 15).Bold().Plain()).Pad((Theme.Gap, 2)).Ground(PlateColor).AsTextView(out view._nameBlueform).Hidden()))
        .Set<VoiceChatView>(list => (list._ctColor, list._trColor) = (Theme.Ct, Theme.Tr)).At(Anchor.Left, Edge + 56);

    public static Widget PushToTalk() =>
        Group("VoiceButton", Plate(), Icon(Icons.Microphone).At(Anchor.Centre)).Size(44).At(Anchor.Left, Edge).Add<VoiceButton>();

    /// <summary>The newest line is at the bottom; older ones run out of the top.</summary>
    static Widget Channel(ChatChannelView view)
    {
        (view._ctColor, view._trColor, view._textColor) = (Theme.Ct, Theme.Tr, Theme.Text);
        // The text hangs from the bottom left and may overflow, so added lines push the older ones
        // up past the viewport, where the mask cuts them off. Without the mask they would be drawn
        // over whatever lies above the box.
        return Column(
            Box("History", Theme.Background,
                    Group("Viewport", Paragraph().Align(Anchor.BottomLeft).Fill().Ref(out view._contentText)
                        .Set<Text>(text => text.Overflow = TextOverflow.Show)).Fill((12, 4)).Masked())
                .Rounded(Theme.Radius),
            TextField("Сообщение…", out view._field, MessageLimit)).Named("Channel");
    }

    /// <summary>The button's graphic is a plate that dims the tab of the channel that is not open.</summary>
    static Widget Tab(string name, string caption, out Button button)
    {
        // Added last, so it covers the caption and the mark. It is white so that the button's tint
        // shows in its true colour.
        var plate = Box("Plate", Color.White);
        var tab = Box(name, Theme.Raised, Label(caption, 15).Bold(FontWeight.Medium).Caps().Centred().Fill(),
            Box("Mark", Theme.Accent).Dock(Anchor.Bottom, 3), plate)
            .Size(144, Theme.ControlHeight).Add(out button).Add<ButtonClickPlay>();
        // The plate covers at 0.6, and at 0.3 under the pointer, which lets more of the tab
        // through. States not listed keep what new() gives them.
        var dim = Theme.Surface.WithAlpha(0.6f);
        (button.TargetGraphic, button.Colors) =
            (plate.Get<Image>(), new() { Normal = dim, Highlighted = dim.WithAlpha(0.3f), Pressed = dim });
        return tab;
    }

    /// <summary>
    /// A size of 30 is below PlayerCard's threshold of 40, so the small fonts are used. The empty
    /// space at the left edge only marks a position for the popup.
    /// </summary>
    static Widget Reader() => PlayerCard(out ChatPlayerView card, size: 30).With(
            Icon(Icons.Sound, 18, Theme.Success).Hidden().Ref(out card._speakingState),
            Icon(Icons.MicrophoneOff, 18, Theme.Muted).Hidden().Ref(out card._mutedState),
            Space(0).At(Anchor.Left).Ref(out card._popupPoint))
        .Pad((Theme.Gap, 0)).Height(46).Ground(Theme.Raised).Hidden();
}
