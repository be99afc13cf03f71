/*
 * Sets up what the tests of match views share. The order matters: content and settings come first,
 * then the room and the local player, because the views read them while they start. The stage is
 * loaded next, and Init runs as a routine that gets three steps to proceed.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The match's real views in an offline room, with the local player alive among the counter-terrorists.</summary>
public abstract class MatchViewTest : EngineTest
{
    protected MatchViewTest()
    {
        GameContent.Register();
        SettingsManager.Init();
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("Room");
        Me.SetTeam(Team.Ct);
        Me.SetHealth(100);

        GameView views = null!;
        Stage.Define("Views", () => Kit.Canvas("Canvas", 0, MatchPieces.Views().Ref(out views)));
        Stage.LoadNow("Views");
        AvatarSupport.Instance.Init(Constants.MaxPlayers);
        Views = views;
        Views.StartRoutine(Views.Init());
        Step(3);
    }

    protected static RoomPlayer Me => Realtime.LocalPlayer;

    protected GameView Views { get; }

    protected static RoomPlayer Join(string name, Team team)
    {
        // One above the highest id in the room, so ids stay unique however many players join.
        var player = new RoomPlayer(Realtime.Players.Max(each => each.ActorId) + 1, name);
        Realtime.AddPlayer(player);
        player.SetTeam(team);
        player.SetHealth(100);
        return player;
    }

    protected static string[] ShownTexts(Component view) => [.. view.GetComponentsInChildren<Text>().Select(text => text.Value)];
}
