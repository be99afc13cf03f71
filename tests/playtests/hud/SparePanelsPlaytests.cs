/*
 * Puts the vote picker, the vote itself, the voice widgets and the developers' panel over a
 * two-player match and photographs them. The votes are driven by writing room properties, as
 * PublishTheVote does, and the panels are cloned into the game view by hand. Each step waits for
 * its text or state to show before its picture is taken.
 */
using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>The views that no match opens by itself, put over a running one.</summary>
public sealed class SparePanelsPlaytests : Playtest
{
    static MatchScreen Screen => Body.Match.Screen;
    static PlayerDebugView Debug => SceneObject.FindComponent<PlayerDebugView>()!;

    [Fact]
    [Trait("Category", "Shots")]
    public void Votes_voice_and_the_developers_panel_are_drawn()
    {
        var (anna, boris) = (Launch("anna", "1280x720", MatchSteps.Brisk), Launch("boris", setUp: MatchSteps.Brisk));
        Gather("DeathMatch", "Harbour", anna, boris);
        // Frees the cursor, so that the clicks below reach the panels instead of the game.
        anna.Tap(Key.L);

        anna.Do(() => OpenThePicker());
        anna.Click("Teammate");
        anna.Screenshot("hud/vote-picker");
        anna.Click("Выгнать");
        anna.Do(() => PublishTheVote(VoteResultEnum.NotStated));
        anna.UntilShown("boris?");
        anna.Screenshot("hud/vote");
        // The same vote is published again with another result, which turns the open view into the
        // verdict.
        anna.Do(() => PublishTheVote(VoteResultEnum.Failed));
        anna.UntilShown("Решение отклонено");
        anna.Screenshot("hud/vote-failed");
        // The vote is hidden so that it does not show in the last picture.
        anna.Do(() => Screen.GameView.GetView<VotingTabView>().Hide());

        anna.Do(() => AddVoiceAndDebugPanels());
        anna.Hold(Key.V);
        anna.Hold(Key.W);
        // The footstep bar moves while W is held, so the wait catches it partly filled. The packet
        // loss of 3 is the value that AddVoiceAndDebugPanels sets.
        anna.Until(() => Debug._footstepProgres.FillAmount is > 0.2f and < 0.8f && Eyes.Reads("[PacketLoss]=3;"));
        anna.Hold(Key.W, held: false);
        anna.Click("TPS");
        anna.Click("FPS");
        anna.Click("Clear");
        anna.Screenshot("hud/voice-and-debug");
    }

    static void OpenThePicker()
    {
        // Everyone is put on one team, which makes boris a teammate whom the picker can offer.
        foreach (var player in Realtime.Players) player.SetCustomProperties(new() { ["match_team"] = MatchTeamEnum.A });
        VotingController.Init();
        var picker = Screen.GameView.GetView<VotingView>();
        picker.Init();
        picker.Show();
    }

    static void PublishTheVote(VoteResultEnum result) => Realtime.CurrentRoom.SetCustomProperties(new()
    {
        [VantorRoomExtension.VoteDataAKey] = new VoteData
        {
            StartTime = VeldrixMatchClock.GameTime - 20,
            Duration = 90,
            InitPlayer = Body.Me.UserId,
            ElectedSubject = Body.Player("boris").UserId,
            VotedForPlayers = [Body.Me.UserId!],
            ResultEnum = result,
        }.GetHashedData(),
    });

    static void AddVoiceAndDebugPanels()
    {
        var panels = Stage.BuildTemplate(() =>
            Kit.Group("Panels", ChatWidgets.Speakers(), ChatWidgets.PushToTalk(), DeveloperTools.PlayerDebug()))
            .SceneObject.Clone(Screen.GameView.Transform);
        // Pressing the voice button marks every player in the room as speaking, so the list of
        // speakers has names to show without real voices.
        panels.GetComponentInChildren<VoiceButton>()!.Down = () =>
        {
            foreach (var player in Realtime.Players) VoiceManager.Instance.OnPlayerStartedSpeaking(player);
            panels.GetComponentInChildren<VoiceChatView>()!.Refresh();
        };

        // Debug searches the scene, so it finds the panel only after the clone above exists.
        Screen.PlayerControls.HudView.RegisterHud(Debug);
        NetworkAnalytics.Cmd = new(Cause: 1, Value: 3);
        var inspector = TestCharacaterInspector.Instance;
        (inspector.MainCamera, inspector.FpsCamera) = (Body.Match.MainCamera, Body.Match.FpsCamera);
        inspector.SetInspectedplayer(Body.Self);
    }
}
