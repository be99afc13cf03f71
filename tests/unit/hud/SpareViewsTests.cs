/*
 * Builds single views from widget templates, drives them with properties, keys and clicks, and
 * reads back their texts, colours and images. Every test gets its views through Add, which clones
 * the built template under the scene's view root. Views that react to input or to shared state
 * need Step before the result can be checked, while plain property changes show at once.
 */
using Korvena.Content;
using static Korvena.Content.Kit;

namespace Korvena.Tests;

/// <summary>The views that no match shows by itself.</summary>
public sealed class SpareViewsTests : MatchViewTest
{
    [Fact]
    public void Holding_the_voice_key_lists_the_first_four_speakers_in_their_colours()
    {
        var (button, list) = (Add<VoiceButton>(ChatWidgets.PushToTalk), Add<VoiceChatView>(ChatWidgets.Speakers));
        // Six speakers are reported, Me and five joined players, but the list stops at four, so
        // the expected colours are Me's Ct followed by Tr for A, B and C.
        RoomPlayer[] speakers = [Me, .. "ABCDE".Select(name => Join($"{name}", Team.Tr))];
        // Both handlers are set here so that the key alone, fed through Input, decides when all
        // six are reported as starting or stopping.
        button.Down = () => Tell(VoiceManager.Instance.OnPlayerStartedSpeaking);
        button.Up = () => Tell(VoiceManager.Instance.OnPlayerStoppedSpeaking);

        Input.Feed.SetKey(Key.V, held: true);
        Step(2);
        Assert.Equal([Theme.Ct, Theme.Tr, Theme.Tr, Theme.Tr], list.GetComponentsInChildren<Text>().Select(name => name.Color));
        Assert.True(list._image.Enabled);

        Input.Feed.SetKey(Key.V, held: false);
        Step(2);
        Assert.Empty(ShownTexts(list));
        Assert.False(list._image.Enabled);

        void Tell(Action<RoomPlayer> news)
        {
            Array.ForEach(speakers, news);
            list.Refresh();
        }
    }

    [Fact]
    public void A_connection_issue_counts_whole_seconds_after_its_message()
    {
        var view = Add<ConnectionIssueView>(SessionScreens.ConnectionIssue);
        view.Show("Нет связи", 0);
        Assert.Equal(["Нет связи"], ShownTexts(view));

        // The seconds are cut off and padded to two digits: 7.9 gives 07, where rounding would
        // give 08.
        view.SetTimer(7.9f);
        Assert.Equal(["Нет связи 07"], ShownTexts(view));
    }

    [Fact]
    public void The_messages_button_starts_hidden_and_shows_a_count_only_while_there_is_one()
    {
        var button = Add<MessagesButton>(() => Box("Messages", Theme.Control).Add(out MessagesButton view).With(
            Icon(Icons.Chat).Ref(out view._defaultImage), Icon(Icons.Mail).Ref(out view._messagesImage),
            Label("", out view._messagesCountText)));
        Assert.False(button.IsVisible);
        button.Show();

        // Zero comes last, so the number and the mail icon must disappear again after they have
        // been shown for 3 and 5.
        foreach (var count in (int[])[3, 5, 0])
        {
            button.MessageCount = count;
            Assert.Equal(count > 0 ? [$"{count}"] : [], ShownTexts(button));
            Assert.Equal((count > 0, count == 0), (button._messagesImage.IsActiveAndEnabled, button._defaultImage.IsActiveAndEnabled));
        }

        var presses = 0;
        button.OnClick = () => presses++;
        Input.Feed.PointAt(Screen.Size / 2);
        // The key stays down through both steps and is not released, so one press counts once, and
        // it counts without waiting for the release.
        Input.Feed.SetKey(Key.MouseLeft, held: true);
        Step(2);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void The_captions_and_the_rollback_readout_show_what_they_are_given()
    {
        var alert = Add<AlertStateView>(() =>
            Box("Alert", Theme.Glass).Add(out AlertStateView view).Ref(out view._image).With(Label("", out view._text)));
        var banner = Add<StatisticsHighlightView>(() => Label("").Add(out StatisticsHighlightView view).Ref(out view._text));
        var rollback = Add<RollbackAnalyticsView>(DeveloperTools.PlayerDebug);

        (alert.Text, banner.Text, NetworkAnalytics.Cmd) = ("Alert", "Won", new(Cause: 4, Value: 7));
        // Turning the graphic off disables the image and the text component but leaves the view
        // visible, and ShownTexts still returns "Alert".
        alert.SetGraphicOn(false);
        Step(2);
        Assert.Equal(["Alert", "Won", "[InvalidPosition]=7;\n"], [.. ShownTexts(alert), .. ShownTexts(banner), .. ShownTexts(rollback)]);
        Assert.True(alert is { IsVisible: true, _image.Enabled: false, _text.Enabled: false });

        // Cmd is static and the readout follows it on a step: null empties the text instead of
        // leaving the last value there.
        NetworkAnalytics.Cmd = null;
        Step();
        Assert.Equal("", rollback._text.Value);
    }

    [Fact]
    public void The_sign_out_button_names_the_account_and_calls_its_owner()
    {
        var row = Add<SignOutButton>(() =>
            Row().Add(out SignOutButton view).With(Label("", out view._label), Button("Out", out view._button)));
        var isOut = false;
        (row.Account, row.ClickHandler) = ("anna", () => isOut = true);
        row._button.Click();

        Assert.Contains("anna", row._label.Value);
        Assert.True(isOut);
    }

    [Fact]
    public void A_pause_menu_whose_button_has_no_text_says_so_and_still_adds_its_entries()
    {
        // The button template is a bare box without a text component, which makes the view log the
        // error taken below.
        var menu = Add<PauseMenuView>(() => Column().Add(out PauseMenuView view).With(
            Label("", out view._titleText), Box("Plain", Theme.Control).Clickable(out view._buttonBlueform).Hidden()));
        Assert.Contains(TakeErrors(), error => error.Contains("invalid, text component not found"));

        var chosen = false;
        menu.AddItem("Back", () => chosen = true);
        // The hidden template is inactive and so is not found here; the single match is the entry
        // that AddItem made.
        Assert.Single(menu.GetComponentsInChildren<Button>()).Click();
        Assert.True(chosen);
    }

    /// <summary>
    /// Inactive objects are searched too, because a view such as MessagesButton hides itself from
    /// the start.
    /// </summary>
    T Add<T>(Func<Widget> build) where T : Component =>
        Stage.BuildTemplate(build).SceneObject.Clone(Views.Transform).GetComponentInChildren<T>(includeInactive: true)!;
}
