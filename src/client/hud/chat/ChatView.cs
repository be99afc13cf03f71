/*
 * Draws the chat window on top of the channel logic in its base class: two tab buttons choose the
 * channel, and a list shows the remote players who read it. Refresh repaints the tabs, calls the
 * base and rebuilds the list, refilling the lookup through which speaking and mute events redraw a
 * single row. Subscribe and Unsubscribe attach and detach those events as a pair. When an edit
 * ends, Escape closes the window and Enter gives the field focus again.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The chat window: two channels, and the players who read the open one.</summary>
public sealed class ChatView : ChatChannelView
{
    const int MaxPlayers = 9;

    [Authored] internal ChatPlayerView _playerView = null!;
    [Authored] internal Button _allButton = null!;
    [Authored] internal Button _teammatesButton = null!;
    [Authored] internal CloseButton _closeButton = null!;
    [Authored] internal PlayerActionPopupMenu _playerActions = null!;

    /// <summary>
    /// Refilled by each full refresh. A player without an entry gets no row update and no action
    /// menu.
    /// </summary>
    readonly Dictionary<RoomPlayer, ChatPlayerView> _views = [];
    /// <summary>
    /// The instance that Subscribe attached to, kept so that the handlers come off the same one. It
    /// is null when voice was not initialized at that moment.
    /// </summary>
    VoiceManager? _voice;

    ViewPool<ChatPlayerView> Players => field ??= new(_playerView, MaxPlayers);

    public override void Refresh()
    {
        // While hidden, neither the rows nor the lookup are brought up to date.
        if (!IsVisible) return;

        // The open tab is the one without its plate.
        _allButton.TargetGraphic!.Color = TargetAll ? Color.Clear : Color.White;
        _teammatesButton.TargetGraphic!.Color = TargetAll ? Color.White : Color.Clear;
        base.Refresh();
        RefreshPlayers();
    }

    internal void RefreshPlayer(RoomPlayer player) => _views.GetValueOrDefault(player)?.Show(player);

    protected override void OnCreate()
    {
        base.OnCreate();
        _allButton.Clicked += () => SelectChannel(all: true);
        _teammatesButton.Clicked += () => SelectChannel(all: false);
        _closeButton.CloseHandler = Hide;
        _field.EditEnded += _ => OnEditEnded();
    }

    protected override void OnVisibleChanged(bool visible)
    {
        base.OnVisibleChanged(visible);
        if (visible) StartRoutine(FocusField());
    }

    protected override void Subscribe(ChatManager chat)
    {
        base.Subscribe(chat);
        chat.PlayerMuteStateChanged += OnMuteStateChanged;
        _voice = VoiceManager.IsInitialized ? VoiceManager.Instance : null;
        _voice?.PlayerStartedSpeaking += RefreshPlayer;
        _voice?.PlayerStoppedSpeaking += RefreshPlayer;
    }

    protected override void Unsubscribe(ChatManager chat)
    {
        base.Unsubscribe(chat);
        chat.PlayerMuteStateChanged -= OnMuteStateChanged;
        _voice?.PlayerStartedSpeaking -= RefreshPlayer;
        _voice?.PlayerStoppedSpeaking -= RefreshPlayer;
    }

    IEnumerator FocusField()
    {
        // Otherwise the key that opened the window would be typed into it.
        while (Input.IsHeld(Key.M) || Input.WasPressed(Key.M)) yield return null;
        if (!Input.MouseIsFinger) _field.BeginEdit();
    }

    // The field keeps the keys to itself, so the close button never hears this Escape.
    void OnEditEnded()
    {
        // Enter goes back to the field, so several messages can be typed in a row. An edit that
        // ends in another way, such as a click elsewhere, leaves the focus alone.
        if (Input.Raw.WasPressed(Key.Escape)) Hide();
        else if (Input.Raw.WasPressed(Key.Enter)) StartRoutine(FocusField());
    }

    void SelectChannel(bool all)
    {
        // Set before the refresh, which reads it for both the tab colours and the list of teams.
        TargetAll = all;
        Refresh();
        StartRoutine(FocusField());
    }

    /// <summary>
    /// The flag is not needed, because the row is filled again from the player.
    /// </summary>
    void OnMuteStateChanged(RoomPlayer player, bool isMuted) => RefreshPlayer(player);

    // The list is the window's right column, so the menu opens to its left.
    void ShowPlayerActions(RoomPlayer player)
    {
        if (_views.GetValueOrDefault(player) is { } view)
            _playerActions.Show(player, view.PopupPoint.Position.X, view.PopupPoint.Position.Y, rightSide: false, opener: this);
    }

    void RefreshPlayers()
    {
        // The open channel lists Ct before Tr; the team channel lists the local player's own team.
        Team[] teams = TargetAll ? [Team.Ct, Team.Tr] : [Realtime.LocalPlayer.GetTeam()];
        // Rows are reused, so an old entry could point a departed player at a row that now shows
        // someone else.
        _views.Clear();
        foreach (var (view, player) in Players.Pair(teams.SelectMany(team => Realtime.Players.GetByTeam(team, excludeLocal: true))
            .ToList()))
        {
            _views[player] = view;
            view.ClickHandler = ShowPlayerActions;
            view.Show(player);
        }
    }
}
