/*
 * Plays whole defusal matches between anna and boris, with vera joining late, and compares score,
 * money, music and stars on all clients. PlayMatch chains one method per round, and each takes up
 * the money, weapons and score that the round before it left, so their order is fixed. Within a
 * round the path is StartRound, purchases, GoLive, the deed that ends it, then RoundEnds. A
 * second, shorter scenario leaves anna without an opponent. Both run either without a window or
 * with one for the pictures.
 */
using Korvena.Content;

namespace Korvena.Playtests;

public sealed class DefusalPlaytests : ModePlaytest
{
    static BombParameters Bomb => (BombParameters)WeaponUtility.LoadWeapon(WeaponId.Bomb);

    [Fact]
    public void Rounds_are_won_in_all_four_ways_and_paid_for() => PlayMatch(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_screens_are_drawn() => PlayMatch(Window);

    [Fact]
    public void A_round_that_has_lost_its_only_opponent_waits_for_players_on_a_standing_clock() => WaitForPlayers(window: null);

    [Fact]
    [Trait("Category", "Shots")]
    public void Its_wait_for_players_is_drawn() => WaitForPlayers(Window);

    void WaitForPlayers(string? window)
    {
        var (anna, boris) = (Launch("anna", window, FirstToThree), Launch("boris", setUp: FirstToThree));
        Together([anna, boris], client => client.Register());
        JoinMatch(GameModeIds.Defuse, Map, anna, boris);
        StartRound(anna, boris);

        boris.Quit();
        // The starting state is set to last 300 seconds, so a clock at zero here comes from the
        // wait for players and not from time running out. The state itself must not move on.
        anna.Until(() => Eyes.Reads(LocalizedTerms.GameState.WaitingPlayers)
            && Body.Match.Screen.TeamGameStatsView._timeText.Text == HudText.Clock(0));
        Assert.Equal(GameStateIds.RoundStarting, anna.Ask(() => Body.State));
        Photograph("defusal/waiting", anna);
    }

    /// <summary>
    /// Five rounds make three wins a majority. PlayMatch goes the full distance: 0:1, 0:2, 1:2, 2:2
    /// and 2:3, counted as CT to TR.
    /// </summary>
    static void FirstToThree()
    {
        Unhurried();
        ModeTable.Amend(mode => mode with { Defuse = mode.Defuse is { } defuse ? defuse with { RoundsCount = 5 } : null });
    }

    static string Money() => ByName(Realtime.Players, player => player.GetMoney());

    static string Stars() => ByName(Realtime.Players, player => player.GetMvp());

    /// <summary>
    /// Without a best player the name is left empty, which puts two spaces in a row into the text,
    /// as in "Ct  None".
    /// </summary>
    static string RoundResult()
    {
        var (team, mvp, reason) = Realtime.CurrentRoom.GetWinTeam();
        return $"{team} {mvp?.NickName} {(DefuseMvp)reason}, {TeamScore()}";
    }

    /// <summary>
    /// Anna is the first client throughout, so hers is the clock that gets run out and she casts no
    /// vote at the end. Boris carries the window, if there is one.
    /// </summary>
    void PlayMatch(string? window)
    {
        var (anna, boris, vera) =
            (Launch("anna", setUp: FirstToThree), Launch("boris", window, FirstToThree), Launch("vera", setUp: FirstToThree));
        GameClient[] all = [anna, boris, vera];
        Together(all, client => client.Register());
        JoinMatch(GameModeIds.Defuse, Map, anna, boris);
        UntilAllIn(GameStateIds.WarmUp, anna, boris);
        AllAgree("Warmup", Music, anna, boris);
        AllAgree("anna 12000; boris 12000", Money, anna, boris);

        WinByElimination(anna, boris);
        WinByExplosion(anna, boris, lateJoiner: vera);
        WinByDefusing(anna, boris, vera);
        WinByTimeAfterAChangeOfTeam(anna, boris, vera);

        StartRound(all);
        GoLive(all);
        // She may have been handed the bomb.
        vera.Tap(Key.Digit2);
        Kill(vera, anna);
        RoundEnds("Tr vera MostEliminations, CT 2 TR 3", all);
        // Five rounds give only four stars: boris has his for the elimination and the explosion,
        // anna for defusing, vera for the last kill, and the round won on time gives none.
        AllAgree("anna 1; boris 2; vera 1", Stars, all);

        MoveOnTo(GameStateIds.FinalStatistics, all);
        // Anna's two deaths are the kills by boris and vera. Vera's one death has no killer, as
        // nobody shoots her in these rounds.
        AllAgree("anna 0/0/2 3; boris 1/0/0 7; vera 1/0/1 0", FinalFigures, all);
        AllAgree("Tr", () => Realtime.CurrentRoom.GetFinalWinTeam().Team.ToString(), all);
        AllAgree("Rewarding won", Music, boris, vera);
        AllAgree("Rewarding lost", Music, anna);
        VoteAndLeave("defusal", "Победа террористов / Лучший игрок матча — boris / Спецназ 2 : 3 Террористы", all);
    }

    static void WinByElimination(GameClient anna, GameClient boris)
    {
        StartRound(anna, boris);
        AllAgree("RoundStarting", Music, anna, boris);
        // The 12000 of the warm-up does not carry over; the first real round starts at 900. The
        // P350 then takes 350 from anna and the Deagle 750 from boris, which leaves 550 and 150.
        AllAgree("anna 900; boris 900", Money, anna, boris);
        Assert.Equal(5, boris.Ask(() => Body.Match.GetRoundsCount()));
        Assert.False(boris.Ask(() => Body.Match.CanBuyWeapon(WeaponUtility.LoadWeapon(WeaponId.UMP45))));
        boris.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb);
        Photograph("defusal/round-start", boris);
        Buy(anna, WeaponCategory.Pistols, WeaponId.P350);
        Buy(boris, WeaponCategory.Pistols, WeaponId.Deagle);
        AllAgree("anna 550; boris 150", Money, anna, boris);

        GoLive(anna, boris);
        Kill(boris, anna);
        RoundEnds("Tr boris MostEliminations, CT 0 TR 1", anna, boris);
        AllAgree("Rewarding won", Music, boris);
        AllAgree("Rewarding lost", Music, anna);
        // Boris gains 3350 for his win and anna 1600 for her loss, on top of what their purchases
        // left them.
        AllAgree("anna 2150; boris 3500", Money, anna, boris);
        Photograph("defusal/round-won", boris);
    }

    static void WinByExplosion(GameClient anna, GameClient boris, GameClient lateJoiner)
    {
        StartRound(anna, boris);
        // Boris lived through the first round and keeps the Deagle he bought. Anna died, so her
        // P350 is gone and the USP is her only gun.
        Assert.Contains(WeaponId.Deagle, WeaponsOf(boris));
        Assert.Equal([WeaponId.USP], WeaponsOf(anna).Where(weapon => weapon.IsGun()));
        GoLive(anna, boris);

        // Vera comes in while the round is running, so she has to watch anna until it ends. She
        // first plays in the next round.
        lateJoiner.StartMatch(GameModeIds.Defuse, Map);
        lateJoiner.Until(() => Body.State == GameStateIds.RoundRunning && Body.Match.SpectatorController.Watched?.NickName == "anna", 90f);

        GameClient[] all = [anna, boris, lateJoiner];
        // Anna is sheltered before the planting, because a fuse of 6 seconds leaves time to move
        // only boris. If the blast killed either of them, the deaths in the final figures would be
        // off.
        var shelter = Shelter(anna);
        anna.StandAt(shelter);
        Plant(boris, fuse: 6, all);
        boris.StandAt(shelter);
        RoundEnds("Tr boris PlantingBomb, CT 0 TR 2", all);
        // A second loss in a row pays more than the first.
        AllAgree("anna 4200; boris 6850; vera 2050", Money, all);
    }

    static void WinByDefusing(GameClient anna, GameClient boris, GameClient vera)
    {
        GameClient[] all = [anna, boris, vera];
        StartRound(all);
        Buy(vera, WeaponCategory.Grenades, WeaponId.GrenadeSmoke);
        GoLive(all);
        ThrowAndDropInSightOf(vera, all);

        // The long fuse keeps the bomb from going off while anna walks up, waits for the action
        // button and defuses it.
        Plant(boris, fuse: 120, all);
        AllAgree("BombPlanted", Music, all);
        Photograph("defusal/planted", boris);
        anna.StandAt(anna.Ask(() => BombManager.Instance.GetBombPosition()) + Vector3.Right * 0.6f);
        anna.Until(() => Body.Match.Screen.PlayerControls.HudView.ActionButton.IsActive);
        anna.Hold(Key.E);
        // The bar has to be caught on its way, neither empty nor full, which shows that holding
        // the key is what fills it.
        anna.Until(() =>
            Body.Match.Screen.PlayerControls.HudView.ProgressView is { IsVisible: true, _progressIndicator.FillAmount: > 0 and < 1 });
        RoundEnds("Ct anna DefusingBomb, CT 1 TR 2", all);
        anna.Hold(Key.E, held: false);
        // The win brings anna 3350, from 4200 to 7550. Boris loses but had planted, and gets 1950,
        // from 6850 to 8800. Vera's sum is already less the price of her smoke grenade.
        AllAgree("anna 7550; boris 8800; vera 4750", Money, all);
        Photograph("defusal/round-lost", boris);
    }

    static void WinByTimeAfterAChangeOfTeam(GameClient anna, GameClient boris, GameClient vera)
    {
        GameClient[] all = [anna, boris, vera];
        StartRound(all);
        // The change is made before the round goes live, and vera must be alive on the other side
        // at once. Her guns are then those of her new team: the G22 alone.
        vera.Tap(Key.Escape);
        vera.Click(vera.Ask(() => LocalizedTerms.PauseMenu.ChangeTeam));
        vera.Click("Tr/Select");
        AllAgree("Tr True", () => $"{Body.Player("vera").GetTeam()} {!Body.Player("vera").IsDead()}", all);
        Assert.Equal([WeaponId.G22], WeaponsOf(vera).Where(weapon => weapon.IsGun()));

        GoLive(all);
        anna.RunOutClock();
        // Nobody was killed, so nobody is named for the most eliminations.
        RoundEnds("Ct  None, CT 2 TR 2", all);
    }

    /// <summary>
    /// The grenade must already be in the thrower's hand, as it is after buying it. The watchers
    /// look for the name vera, so the thrower has to be that client. Once the throw has brought the
    /// USP back into hand, that gun can be dropped.
    /// </summary>
    static void ThrowAndDropInSightOf(GameClient thrower, GameClient[] watchers)
    {
        thrower.Hold(Key.MouseLeft);
        thrower.Play(() => Hands.Wait(1));
        thrower.Hold(Key.MouseLeft, held: false);
        Together(watchers, client => client.Until(() => SceneObject.FindComponent<DroppedGrenadeController>()?.Player?.NickName == "vera"));

        thrower.Until(() => Body.InHand?.WeaponId == WeaponId.USP);
        thrower.Tap(Key.G);
        Together(watchers, client => client.Until(() =>
            WeaponDropManager.Instance.GetDroppedWeapons().Any(drop => drop.WeaponId == WeaponId.USP)));
    }

    static void Plant(GameClient bomber, float fuse, GameClient[] all)
    {
        // The fuse is set in every client before the bomb goes down. It stays as set, so each
        // planting names its own.
        Together(all, client => client.Do(() => Bomb.DetonationDuration = fuse));
        bomber.StandAt(Arena(bomber));
        bomber.Tap(Key.Digit4);
        bomber.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb);
        // The button is held until the bomb has left the hand; let go sooner, the planting would
        // not be finished.
        bomber.Hold(Key.MouseLeft);
        bomber.Until(() => Body.InHand?.WeaponId != WeaponId.Bomb);
        bomber.Hold(Key.MouseLeft, held: false);
        Together(all, client => client.Until(() => BombManager.Instance.IsBombPlanted()));
    }

    /// <summary>A spawn point as far from the arena as the map has.</summary>
    static Vector3 Shelter(GameClient client)
    {
        var arena = Arena(client);
        return client.Ask(() => SceneObject.FindComponents<SpawnZone>()
            .MaxBy(zone => Vector3.Distance(zone.Bounds.Center, arena))!.RandomPoint().Position);
    }

    /// <summary>
    /// The running state must be one that RoundStarting follows: the warm-up or the end of a round.
    /// Being in the state is not enough, so it also waits until each player is alive and the bomber
    /// is chosen.
    /// </summary>
    internal static void StartRound(params GameClient[] all)
    {
        MoveOnTo(GameStateIds.RoundStarting, all);
        Together(all, client => client.Until(() => Body.IsAlive && BombManager.Instance.IsBomberInitialized()));
    }

    internal static void GoLive(params GameClient[] all) => MoveOnTo(GameStateIds.RoundRunning, all);

    /// <summary>
    /// Does not end the round itself, only waits for what the caller has set off. Since the ending
    /// lasts until its clock is run out, the checks after it have time.
    /// </summary>
    static void RoundEnds(string result, params GameClient[] all)
    {
        UntilAllIn(GameStateIds.RoundEnding, all);
        AllAgree(result, RoundResult, all);
        Assert.All(all, client => Assert.True(client.Ask(() => Body.Match.Screen.WinnersView.IsVisible)));
    }
}
