/*
 * Exercises the views of a running match, each fetched from the shared GameView and fed with
 * players, hits, marks or input. Players come from Join, and time passes only through Step and
 * StepFor, so a test must step before it reads what depends on frames or layout. Many checks read
 * the internal parts of a view, such as pooled rows, images and colours, and so depend on how the
 * view is built. Taps go through the input feed, which covers hit testing and closing of menus as
 * well.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class MatchViewsTests : MatchViewTest
{
    [Fact]
    public void Concealed_views_stay_hidden_when_players_change()
    {
        Views.Conceal();
        // Both kinds of refresh are tried, one without a player and one with a changed property,
        // since either could bring the views back.
        Views.Refresh(null, null);
        Views.Refresh(Me, new PropertyTable { ["ping"] = 20 });

        Assert.Equal(0, Views.CanvasGroup.Alpha);
    }

    [Fact]
    public void The_event_log_drops_the_markup_that_players_write()
    {
        var log = Views.GetView<GameLogsView>();
        log.Show();
        log.Log(new VeldrixChatAuthor("1", "<b>Eve</b>", Team.Tr), "<size=90>hi</size>", toAll: true);

        // The shown line may hold tags of the log's own, so the players' tags are looked for one
        // by one, and the plain text is compared only after cleaning.
        var line = Assert.Single(ShownTexts(log));
        Assert.DoesNotContain("<size", line);
        Assert.DoesNotContain("<b>", line);
        Assert.Equal("Eve : hi", TextUtility.CleanText(line));
    }

    [Fact]
    public void The_kill_feed_keeps_the_last_three_kills_for_three_seconds_each()
    {
        var feed = Views.GetView<KillLogView>();
        // The kills come at about 0, 0.6, 1.2 and 1.8 seconds, and the loop ends at 2.4. A is then
        // younger than three seconds, so it is missing only because D took the third place.
        foreach (var name in new[] { "A", "B", "C", "D" })
        {
            feed.LogKill(Me, null, Join(name, Team.Tr), WeaponUtility.LoadWeapon(WeaponId.AKR), headShot: false, penetrated: false);
            StepFor(0.6f);
        }

        Assert.Equal(["B", "C", "D"], Victims());
        // Now at 3.9 seconds: B, logged at 0.6, has run out, while C lasts until 4.2 and D until
        // 4.8. The next wait passes both, and the empty feed hides itself.
        StepFor(1.5f);
        Assert.Equal(["C", "D"], Victims());
        StepFor(1.2f);
        Assert.False(feed.IsVisible);

        IEnumerable<string> Victims() => feed.GetComponentsInChildren<KillLogItemView>().Select(row => row._deadNameText.Value);
    }

    [Fact]
    public void The_kill_feed_draws_the_bomb_with_its_parts_cut_out_rather_than_as_a_block()
    {
        var feed = Views.GetView<KillLogView>();
        feed.LogKill(Me, null, Me, WeaponUtility.LoadWeapon(WeaponId.Bomb), headShot: false, penetrated: false);

        var picture = feed.GetComponentsInChildren<KillLogItemView>().Single()._weaponImage.Sprite!.Texture;
        // Counts the pixels more than half opaque and sets them against the box around them. A
        // picture filled as a block would come near 1, while one with gaps between its parts stays
        // within 0.3 to 0.7.
        var solid = Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => (X: i % picture.Width, Y: i / picture.Width)).Where(pixel => picture.GetPixel(pixel.X, pixel.Y).A > 0.5f)
            .ToArray();
        var box = (solid.Max(pixel => pixel.X) - solid.Min(pixel => pixel.X) + 1) * (solid.Max(pixel => pixel.Y) - solid.Min(pixel => pixel.Y) + 1);
        Assert.InRange(solid.Length / (float)box, 0.3f, 0.7f);
    }

    [Fact]
    public void The_scoreboard_shows_a_teammates_icon_and_money_but_not_an_enemys()
    {
        Join("Enemy", Team.Tr);
        var board = Views.GetView<StatisticsView>();
        board.Init("Mode", "Map");
        (board.MoneyEnabled, board.StateProvider) = (true, _ => Icons.Bomb);
        board.Show();

        var (own, enemy) = (board._ctPlayerStatistics.Pool.Items.Single(), board._trPlayerStatistics.Pool.Items.Single());
        Assert.True(own._stateImage is { Enabled: true, Alpha: 1 });
        Assert.Contains("$0", ShownTexts(own));
        Assert.False(enemy._stateImage.Enabled);
        Assert.DoesNotContain("$0", ShownTexts(enemy));
    }

    [Fact]
    public void Players_and_stars_that_do_not_fit_are_left_out()
    {
        // With the local player the team has 13 members and the board shows 7. The 25 stars are
        // cut to 20, and the chat shows 9 players.
        var crowd = Enumerable.Range(0, 12).Select(i => Join($"Player {i}", Team.Ct)).ToArray();
        for (var i = 0; i < 25; i++) Me.AddMvp();
        var (board, chat) = (Views.GetView<StatisticsView>(), Views.GetView<ChatView>());
        board.Init("Mode", "Map");
        board.Show();
        chat.Show();
        chat.Refresh();
        // The last to join is among those without a row. Refreshing them must not add one.
        chat.RefreshPlayer(crowd[^1]);

        Assert.Equal(7, board._ctPlayerStatistics.Pool.Items.Length);
        Assert.Equal(20, board._ctPlayerStatistics.Pool.Items.Max(row => row.Stars.Items.Length));
        Assert.Equal(9, chat.GetComponentsInChildren<ChatPlayerView>().Length);
    }

    [Fact]
    public void A_hit_on_a_teammate_who_is_not_on_the_team_board_yet_lists_them()
    {
        var board = Views.GetView<TeamGameStatsView>();
        board.Show();
        var newcomer = Join("Newcomer", Team.Ct);
        newcomer.SetHealth(40);
        Views.Refresh(newcomer, new PropertyTable { ["health"] = 40 });

        // The local player has the first row, so the newcomer is second. A health of 40 out of 100
        // gives 0.4 of the full width.
        var entry = board._ctTeamPlayersView.Pool.Items[1];
        Assert.Equal(entry._healthWidth * 0.4f, entry._healthImage.RectTransform.Size.X, 0.01f);
    }

    [Fact]
    public void Each_press_of_escape_opens_or_closes_the_pause_menu_once()
    {
        var (button, pause) = (Views.GetView<PauseButton>(), Views.GetView<PauseView>());
        button.Show();
        button.OnClick = pause.Show;
        // The button is shown only while the menu is hidden, so just one of the two can answer a
        // press. If both did, a single press would open the menu and close it again.
        pause.VisibleChanged += visible => button.IsVisible = !visible;
        pause.Main.AddItem("Back", pause.Hide, Key.Escape);

        foreach (var isOpen in new[] { true, false, true })
        {
            Input.Feed.Tap(Key.Escape);
            Step(4);
            Assert.Equal(isOpen, pause.IsVisible);
        }
    }

    [Fact]
    public void The_pause_menu_shades_its_entries_added_before_and_after_it_first_shows()
    {
        var pause = Views.GetView<PauseView>();
        pause.Main.AddItem("Back", pause.Hide, Key.Escape);
        pause.Show();
        // This entry is added while the menu is open and must get the same shades as the one added
        // before.
        pause.Main.AddItem("Exit", pause.Hide);
        Step();

        var authored = pause._menuBlueform._buttonBlueform.Colors;
        var alpha = authored.Normal.A;
        // The shades replace the authored tints but keep the alpha of the normal colour, and the
        // remaining colours stay as authored.
        var shaded = authored with
        {
            Highlighted = new(0.82f, 0.82f, 0.82f, alpha),
            Pressed = new(0.72f, 0.72f, 0.72f, alpha),
            Selected = new(0.88f, 0.88f, 0.88f, alpha),
        };
        Assert.Equal([shaded, shaded], pause.Main.GetComponentsInChildren<Button>().Select(entry => entry.Colors));
    }

    [Fact]
    public void A_burst_of_death_marks_leaves_the_bomb_sites_and_the_planted_bomb_on_the_radar()
    {
        var radar = Views.GetView<RadarView>();
        radar.Init(new LevelSchema(null!, Vector3.Zero, 60), maxPlayers: 2);
        radar.FullVersion = true;
        radar.Show();
        // The two sites get different drawings, so that each can be told from the other by its
        // sprite.
        var (siteA, siteB, bomb) = (Icons.Draw("fill M 1 1 2 1 2 2"), Icons.Draw("fill M 2 2 3 2 3 3"), new Marker(Icons.Bomb));
        radar.Metadata.AddZone(new(10, 0, 10), siteA, Color.White);
        radar.Metadata.AddZone(new(-10, 0, -10), siteB, Color.White);

        var state = new RadarState();
        state.Objects.Add(new("Bomb", new(10, 0, 11), IsVisible: true));
        // Forty deaths against a radar set up for two players, far more marks than it is sized
        // for. The check at the end makes sure that some death marks are still drawn and were not
        // simply dropped.
        for (var i = 0; i < 40; i++) state.DiedPlayers[Join($"Fallen {i}", Team.Tr)] = new(Team.Tr, 0, new(i, 0, 0));
        radar.DrawMarks(state, [], new() { ["Bomb"] = bomb }, Team.Ct, Vector3.Zero);

        var shown = radar.ShownBallons.Select(ballon => ballon.Sprite).ToArray();
        Assert.Superset(new HashSet<Sprite?> { siteA, siteB, Icons.Bomb }, shown.ToHashSet());
        Assert.Contains(radar._diedSprite, shown);
    }

    /// <summary>
    /// Draws the object named "Bomb" with the given sprite, whoever is looking and whether it is
    /// visible or not, so the radar's own limits alone can keep it off.
    /// </summary>
    sealed class Marker(Sprite sprite) : IRadarObjectDrawer
    {
        public string GetObjectName() => "Bomb";
        public bool IsDrawable(PlayerController? playerController, bool isVisible) => true;
        public Sprite GetSprite(PlayerController? playerController, bool isVisible) => sprite;
        public Color GetColor(PlayerController? playerController, bool isVisible) => Color.White;
    }

    [Fact]
    public void Another_player_is_muted_from_a_row_of_the_chat_window_or_of_the_scoreboard()
    {
        // The pool has to know the chat manager and be in place before Instantiate asks for one.
        var pool = new VantorBlueformPool();
        pool.RegisterSingleton<ChatManager>();
        Realtime.Pool = pool;
        Views.StartRoutine(ChatManager.Instantiate());
        var (anna, boris) = (Join("Anna", Team.Tr), Join("Boris", Team.Ct));
        (anna.CustomProperties["uid"], boris.CustomProperties["uid"]) = ("anna", "boris");
        var (chat, board) = (Views.GetView<ChatView>(), Views.GetView<StatisticsView>());

        chat.Show();
        Step(2);
        var entry = chat.GetComponentsInChildren<ChatPlayerView>().Single(card => ShownTexts(card).Contains("Anna"));
        Mute(entry);
        Assert.True(ChatManager.Instance.IsPlayerMuted(anna));
        Assert.True(entry._mutedState.ActiveSelf);
        // The chat is closed before the scoreboard opens, so that it cannot take the tap meant for
        // the row.
        chat.Hide();

        board.Init("Mode", "Map");
        board.Show();
        Step(2);
        Mute(board._ctPlayerStatistics.Pool.Items.Single(row => row._nameText.Value == "Boris"));
        Assert.True(ChatManager.Instance.IsPlayerMuted(boris));

        void Mute(Component row)
        {
            // The first tap opens a menu with muting as its only choice. The second picks it,
            // which must also close the menu.
            Tap(row);
            var choice = Assert.Single(SceneObject.FindComponents<PopupItemView>());
            Assert.Equal(LocalizedTerms.GamePlayerActions.Mute, choice.Text.Value);
            Tap(choice);
            Assert.Empty(SceneObject.FindComponents<PopupItemView>());
        }
    }

    [Theory]
    [InlineData("chat")]
    [InlineData("scoreboard")]
    public void The_player_menu_closes_with_the_window_it_was_opened_from(string window)
    {
        var pool = new VantorBlueformPool();
        pool.RegisterSingleton<ChatManager>();
        Realtime.Pool = pool;
        Views.StartRoutine(ChatManager.Instantiate());
        Join("Boris", Team.Ct).CustomProperties["uid"] = "boris";
        var (chat, board) = (Views.GetView<ChatView>(), Views.GetView<StatisticsView>());
        board.Init("Mode", "Map");

        // Both windows run through the same checks; only the way to find Boris's row differs.
        View opener = window == "chat" ? chat : board;
        opener.Show();
        Step(2);
        Tap(window == "chat"
            ? chat.GetComponentsInChildren<ChatPlayerView>().Single(card => ShownTexts(card).Contains("Boris"))
            : board._ctPlayerStatistics.Pool.Items.Single(row => row._nameText.Value == "Boris"));
        Assert.Single(SceneObject.FindComponents<PopupItemView>());

        opener.Hide();
        // One step is enough for the menu to go. Both the item on the screen and the shared open
        // state have to be cleared, or later input could still take a menu to be open.
        Step();
        Assert.Empty(SceneObject.FindComponents<PopupItemView>());
        Assert.False(PopupMenu.IsAnyOpen);
    }

    /// <summary>
    /// Points at the centre of the widget's rectangle and clicks there, then steps so the click is
    /// handled. The widget must already be laid out, which is why callers step after showing a
    /// window.
    /// </summary>
    void Tap(Component widget)
    {
        Input.Feed.PointAt(((RectTransform)widget.Transform).ScreenRect.Center);
        Input.Feed.Tap(Key.MouseLeft);
        Step(4);
    }

    [Fact]
    public void What_the_race_and_the_santa_hunt_add_to_the_screen_keeps_clear_of_its_middle()
    {
        var (flash, santa, next) = (Views.GetView<LevelUpIndicator>(), Views.GetView<SantaClauseModeView>(),
            Views.GetView<ArmsRaceNextWeaponIndicator>());
        flash.Show(score: 20);
        santa.Show();
        santa.SantaDamageView.Show();
        next.Show();
        Step(2);

        // For the flash its animated part is measured, not the whole view. On a screen 720 high
        // each box must end below 216 or begin above 504.
        foreach (var box in (Component[])[flash._animator, santa.SantaDamageView, next])
        {
            var rect = ((RectTransform)box.Transform).ScreenRect;
            Assert.True(rect.YMax < Screen.Height * 0.3f || rect.Y > Screen.Height * 0.7f, $"{box} covers {rect} of {Screen.Size}");
        }
    }

    [Fact]
    public void The_killer_card_treats_an_unknown_item_as_no_skin()
    {
        var (card, gun) = (Views.GetView<WhoKillView>(), WeaponUtility.LoadWeapon(WeaponId.AKR));
        card.Show(new HitEventArgs { Shooter = Join("Killer", Team.Tr), Weapon = gun, Skin = new Item() }, takenDamage: 104,
            givenDamage: 27);

        // The expected texts need only be among those shown; others on the card do not matter. The
        // empty item must leave the panel in its default colour.
        Assert.Superset(new HashSet<string> { "Killer", gun.DisplayName, "104", "27" }, ShownTexts(card).ToHashSet());
        Assert.Equal(card._defaultColor, card._colorPanel.Color);
    }

    [Fact]
    public void A_shared_first_place_is_announced_as_a_draw_of_its_players_and_gives_way_to_a_podium()
    {
        var (anna, boris) = (Join("Anna", Team.Ct), Join("Boris", Team.Ct));
        (anna.CustomProperties["score"], boris.CustomProperties["score"]) = (7, 7);
        var winners = Views.GetView<WinnersView>();

        winners.ShowDraw([anna, boris]);
        Assert.True(winners.IsVisible);
        Assert.Superset(new HashSet<string> { LocalizedTerms.Statistics.Draw, "Anna", "Boris", $"{LocalizedTerms.Statistics.Score}: 7" },
            ShownTexts(winners).ToHashSet());
        Assert.Equal(winners._drawTitleColor, winners._titleText.Color);

        // The podium reuses the view that showed the draw, so Boris must be gone and the title
        // must change from the draw colour to that of Anna's team.
        winners.Show(anna, null, null);
        Assert.DoesNotContain("Boris", ShownTexts(winners));
        Assert.Contains(LocalizedTerms.Winners.FirstPlace, ShownTexts(winners));
        Assert.Equal(winners._ctTitleColor, winners._titleText.Color);
    }

    [Fact]
    public void The_leader_board_has_a_clock_box_only_while_a_clock_is_shown_in_it()
    {
        var board = Views.GetView<PersonalGameStatsView>();
        board.TimerVisible = true;
        board.Show();
        Step();
        // Allowing the timer is not enough: the box also needs a time that is set to be visible.
        // Taking away either of the two hides it.
        Assert.False(board._timerPanel.ActiveInHierarchy);

        (board.TimeVisible, board.Time) = (true, 75);
        Assert.True(board._timerPanel.ActiveInHierarchy);
        Assert.Equal("01:15", board._timeText.Text);

        board.TimerVisible = false;
        Assert.False(board._timerPanel.ActiveInHierarchy);
    }

    [Fact]
    public void A_team_with_more_players_refuses_the_choice_in_words_and_the_screen_stays()
    {
        // The local player leaves the team given by the base class, so the counts are one against
        // none and the team of Anna is the fuller one.
        Me.SetTeam(Team.None);
        Join("Anna", Team.Tr);
        var select = Views.GetView<TeamSelectView>();
        select.Init(new DeathmatchController());
        select.Show();
        Step(2);

        Tap(select._trSelectButton);
        // The refusal gets half a second to appear in full before its alpha is read.
        StepFor(0.5f);
        var refusal = select._trFull;
        Assert.Equal(1, refusal.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Contains("В этой команде слишком много игроков", ShownTexts(refusal));
        Assert.True(select.IsVisible);
        Assert.Equal(Team.None, Me.GetTeam());
    }
}
