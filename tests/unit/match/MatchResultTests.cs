/*
 * Publishes the end of a match as custom properties of an offline room and checks the texts that
 * MatchResult.Read makes of them. The constructor registers the game's content and creates the
 * room, so both are in place before a test body starts. A test fills a PropertyTable, hands it to
 * SetCustomProperties and then reads. The award is a separate argument, and null stands for a
 * match without one.
 */
using Korvena.Content;
using static Korvena.Tests.MatchPlayers;

namespace Korvena.Tests;

/// <summary>What the result tab says about a match, from the room alone.</summary>
public sealed class MatchResultTests : EngineTest
{
    public MatchResultTests()
    {
        GameContent.Register();
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
    }

    /// <summary>
    /// Asks for the current room on every use, so it follows a later CreateRoom instead of keeping
    /// the constructor's room.
    /// </summary>
    static Room Room => Realtime.CurrentRoom;

    [Fact]
    public void A_team_win_names_its_best_player_even_after_they_left_and_a_draw_names_nobody()
    {
        // This player is never put into the room; the table alone carries him, as a final player
        // and as the best one.
        var gone = Make(7, Team.Tr);
        gone.NickName = "gleb";
        var table = new PropertyTable();
        table.SetFinalPlayers([Realtime.LocalPlayer, gone]);
        table.SetFinalWinTeam(FinalWinTeam.Winner(Team.Tr));
        table.SetMvpPlayer(gone);
        table.AddScore(Team.Tr);
        Room.SetCustomProperties(table);

        var win = MatchResult.Read(Room, award: null);
        Assert.Equal(("Победа террористов", Team.Tr, 7, "Лучший игрок матча — gleb", "Спецназ 0 : 1 Террористы", ""),
            (win.Title, win.Team, win.Featured?.ActorId, win.FeaturedLine, win.Score, win.Reward));

        // The room still holds the first result, so the draw has to overwrite the best player with
        // null as well as the winning team.
        var drawn = new PropertyTable { [VantorRoomExtension.MvpPlayerKey] = null };
        drawn.SetFinalWinTeam(FinalWinTeam.Draw());
        Room.SetCustomProperties(drawn);
        var draw = MatchResult.Read(Room, award: null);
        Assert.Equal(("Ничья", Team.None, null), (draw.Title, draw.Team, draw.Featured));
    }

    [Fact]
    public void A_podium_of_players_who_tied_names_no_winner_and_keeps_the_reward_line()
    {
        var other = Make(7, Team.Ct);
        var table = new PropertyTable();
        table.SetFinalPlayers([Realtime.LocalPlayer, other]);
        // Both finalists share the first place, so neither may be featured, though the list of
        // winners is not empty.
        table.SetWinPlayers(new WinPlayers([Realtime.LocalPlayer, other]));
        table.SetFinalWinTeam(FinalWinTeam.Draw());
        Room.SetCustomProperties(table);
        var award = new VeldrixMatchAward(false, false, RankChanged: false, Allies: false, 0, 0, "Bronze I", "Bronze I");

        var tie = MatchResult.Read(Room, award);
        Assert.Equal(("Ничья", null, "", "Опыт и очки пропуска даются за победу"), (tie.Title, tie.Featured, tie.FeaturedLine, tie.Reward));
    }

    /// <summary>
    /// The 100 pass points are not an argument: they appear in the rows that won and in no other. A
    /// lost ranked match gives −10 written with a true minus sign, not the hyphen that formatting
    /// an int would normally give.
    /// </summary>
    [Theory]
    [InlineData(true, false, 150, 0, "Награда: +150 опыта, +100 очков пропуска")]
    [InlineData(true, true, 120, 19, "Награда: +120 опыта, +100 очков пропуска, рейтинг +19")]
    [InlineData(false, true, 0, -10, "Итог: рейтинг −10")]
    [InlineData(false, false, 0, 0, "Опыт и очки пропуска даются за победу")]
    public void The_reward_line_says_what_the_progression_gave(bool won, bool ranked, int xp, int rating, string line)
    {
        var table = new PropertyTable();
        table.SetFinalPlayers([Realtime.LocalPlayer]);
        table.SetFinalWinTeam(FinalWinTeam.Winner(Team.Ct));
        Room.SetCustomProperties(table);
        var award = new VeldrixMatchAward(won, ranked, RankChanged: false, Allies: false, xp, rating, "Bronze I", "Bronze I");

        Assert.Equal(line, MatchResult.Read(Room, award).Reward);
    }

    [Fact]
    public void A_result_that_the_host_left_unwritten_or_gave_to_a_stranger_says_only_that_the_match_is_over()
    {
        // Actor 42 is missing from the final players and no winning team is written, so the winner
        // cannot be resolved to anybody.
        var stranger = new PropertyTable { [VantorRoomExtension.WinPlayersKey] = new[] { 42 } };
        stranger.SetFinalPlayers([Realtime.LocalPlayer]);
        Room.SetCustomProperties(stranger);
        Assert.Equal(("Матч окончен", null), (MatchResult.Read(Room, award: null).Title, MatchResult.Read(Room, award: null).Featured));

        Realtime.CreateRoom("unwritten");
        Assert.Equal("Матч окончен", MatchResult.Read(Room, award: null).Title);
    }
}
