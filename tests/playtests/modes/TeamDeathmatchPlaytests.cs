/*
 * Plays one team deathmatch on three clients, with Anna and Boris from the start and Vera joining
 * once the fight is on, and checks after each step that all of them show the same figures, music
 * and team score. Every kill and wound is counted in the final result, so adding or moving one
 * changes the expected strings below it. The helpers drive a client through purchases, a measured
 * wound, a clock comparison and a chat, and all of them run inside the one script that both tests
 * share.
 */
namespace Korvena.Playtests;

public sealed class TeamDeathmatchPlaytests : ModePlaytest
{
    [Fact]
    public void A_match_with_a_late_joiner_ends_with_the_same_result_for_all() => PlayMatch(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_screens_are_drawn() => PlayMatch(Window);

    void PlayMatch(string? window)
    {
        var (anna, boris, vera) =
            (Launch("anna", setUp: UnhurriedAndPaid), Launch("boris", setUp: UnhurriedAndPaid), Launch("vera", window, UnhurriedAndPaid));
        GameClient[] all = [anna, boris, vera];
        Together(all, client => client.Register());

        JoinMatch(GameModeIds.DeathMatch, Map, anna);
        // With one player in the room the match cannot leave this state, so it has to be seen
        // before Boris joins.
        anna.Until(() => Body.State == GameStateIds.WaitingPlayers && Eyes.Reads(LocalizedTerms.GameState.WaitingPlayers));
        JoinMatch(GameModeIds.DeathMatch, Map, boris);
        UntilAllIn(GameStateIds.WarmUp, anna, boris);
        AllAgree("Warmup", Music, anna, boris);
        // Played in the warm-up, where deaths are cleared again when the fight begins.
        BuyAndComeBackWithTheGuns(buyer: boris, killer: anna);
        // The figures read kills/assists/deaths and then score. The warm-up kill is counted as a
        // kill but brings no score.
        AllAgree("anna 1/0/0 0; boris 0/0/1 0", LiveFigures, anna, boris);

        BeginFight(anna, boris);
        AllAgree("RoundStarting", Music, anna, boris);
        AllAgree("anna 0/0/0 0; boris 0/0/0 0", LiveFigures, anna, boris);
        Kill(boris, anna);

        JoinMatch(GameModeIds.DeathMatch, Map, vera);
        // Vera was not there when Boris killed Anna, yet her client has to show that kill as well.
        AllAgree("anna 0/0/1 0; boris 1/0/0 1; vera 0/0/0 0", LiveFigures, all);
        AllAgree("CT 0 TR 1", TeamScore, all);
        AllAgree("RoundStarting", Music, vera);
        SeesTheSameClock(vera, anna);
        Chat(vera, teammate: anna, enemy: boris);

        FaceOff(anna, boris);
        Wound(anna, boris);
        anna.StandAt(Arena(anna) + Vector3.Forward * 1.5f);
        Kill(vera, boris);
        // The wound of the last life earns no assist in this one.
        Kill(vera, boris);
        // Anna was killed once and wounded Boris before Vera's first kill, hence 0/1/1. Boris
        // killed once and died twice, and Vera killed twice. Had the old wound counted again for
        // the second kill, Anna would have two assists.
        const string Result = "anna 0/1/1 0; boris 1/0/2 1; vera 2/0/0 2";
        AllAgree(Result, LiveFigures, all);
        // Anna's kill was in the warm-up, which is no fight.
        Earned("anna 120; boris 220; vera 320", all);
        AllAgree("CT 2 TR 1", TeamScore, all);

        MoveOnTo(GameStateIds.Winners, all);
        Together(all, client => client.Until(() => Eyes.Reads(string.Format(LocalizedTerms.Deathmatch.Mvp, "vera"))));
        AllAgree("Ct", () => Realtime.CurrentRoom.GetFinalWinTeam().Team.ToString(), all);
        AllAgree("Rewarding won", Music, anna, vera);
        AllAgree("Rewarding lost", Music, boris);
        Photograph("deathmatch/winners", all);
        MoveOnTo(GameStateIds.FinalStatistics, all);
        AllAgree(Result, FinalFigures, all);
        VoteAndLeave("deathmatch", "Победа спецназа / Лучший игрок матча — vera / Спецназ 2 : 1 Террористы", all);
    }

    /// <summary>
    /// Leaves the buyer alive again with one warm-up death and the killer with one kill, which the
    /// caller's next check counts on. The guns are compared after sorting by WeaponId, so the
    /// expected list has to be in that order too.
    /// </summary>
    static void BuyAndComeBackWithTheGuns(GameClient buyer, GameClient killer)
    {
        Buy(buyer, WeaponCategory.Pistols, WeaponId.Deagle);
        Buy(buyer, WeaponCategory.Smg, WeaponId.P90);
        Buy(killer, WeaponCategory.Smg, WeaponId.UMP45);
        Kill(killer, buyer);
        buyer.UntilAlive();
        Assert.Equal([WeaponId.Deagle, WeaponId.P90, WeaponId.Knife], WeaponsOf(buyer).Order());
    }

    /// <summary>
    /// Brings the victim down by at least AssistMinDamage without killing him. Each pass remembers
    /// the health it started from, which is how the wait at its end recognizes a hit.
    /// </summary>
    static void Wound(GameClient shooter, GameClient victim)
    {
        var name = victim.Name;
        // Each hit is awaited before the next is fired, so that a slow answer never turns the wound into a kill.
        while (shooter.Ask(() => Body.Player(name).GetHealth()) is var health and > 100 - GameController.AssistMinDamage)
        {
            var rounds = shooter.Ask(() => ((GunController)Body.InHand!).MagazineCapacity);
            // Enough is reached as soon as the magazine count differs from the one noted before,
            // so a pass fires about one shot.
            shooter.Play(() => Body.Shoot(name, Body.ChestHeight, () => ((GunController)Body.InHand!).MagazineCapacity != rounds));
            // A miss never lowers the health, so after three seconds the wait gives up and the
            // loop fires again.
            var patience = shooter.Ask(() => Time.Now + 3);
            shooter.Until(() => Body.Player(name).GetHealth() < health || Time.Now > patience);
        }
    }

    // Each clock is read against the machine's own, so that the time between the two questions does not count.
    static void SeesTheSameClock(GameClient lateJoiner, GameClient host)
    {
        // Adds the time left to the current time, which gives the same moment whenever it is
        // asked: 50 seconds left at 100 and 47.5 left at 102.5 both end at 150.
        static double EndOfFight() =>
            DateTime.UtcNow.Ticks / (double)TimeSpan.TicksPerSecond + ((RunningState)Body.Match.CurrentGameState!).TimeLeft;

        var end = host.Ask(EndOfFight);
        // The two ends may differ by less than a tenth of a second. It is awaited because a late
        // joiner's clock may need a moment to settle.
        lateJoiner.Until(() => Math.Abs(EndOfFight() - end) < 0.1);
        lateJoiner.Until(() => Eyes.Reads(HudText.Clock(((RunningState)Body.Match.CurrentGameState!).TimeLeft)));
    }

    static void Chat(GameClient author, GameClient teammate, GameClient enemy)
    {
        // Team channel first, then the common one, with " / " between them. A client that heard
        // nothing in the first gives a string that starts with the separator, which is what the
        // enemy is expected to have.
        static string Heard() => string.Join(" / ", new[] { ChatManager.Instance.TeammatesMessages, ChatManager.Instance.AllMessages }
            .Select(channel => string.Concat(channel.Select(line => $"{line.Author}: {line.Message}"))));

        author.Tap(Key.M);
        foreach (var (channel, text) in new[] { ("Teammates", "иду на А"), ("All", "всем привет") })
        {
            author.Click(channel);
            author.Type("Field", text);
            author.Tap(Key.Enter);
        }

        // The server keeps the order, so the team's line would have come before the other.
        AllAgree("vera: иду на А / vera: всем привет", Heard, author, teammate);
        AllAgree(" / vera: всем привет", Heard, enemy);
        author.Click("Close");
        author.Until(() => !Body.Match.Screen.ChatView.IsVisible);
    }
}
