using System.Net.WebSockets;
using Korvena.Content;
using Korvena.Server;
using Korvena.Tests;
using static Quorlane.Brackmoor.Game.GameStateIds;

namespace Korvena.Playtests;

/// <summary>A signed-in player with a bare socket in place of the game.</summary>
public sealed class HostilePeerPlaytests : ModePlaytest
{
    // A salvo is within what the server lets a client send at once, and the pause earns the next.
    const int Salvos = 3, SalvoSize = 300;
    const string LastWords = "that is all";

    static readonly TimeSpan Pause = TimeSpan.FromSeconds(1.6);
    static readonly string[] Modes = [GameModeIds.DeathMatch, GameModeIds.Defuse, GameModeIds.ArmsRace, GameModeIds.SantaClause];

    [Fact]
    public async Task A_hostile_guest_leaves_the_match_as_it_was_in_every_mode()
    {
        GameClient[] honest = [Launch("anna", setUp: Unhurried), Launch("boris", setUp: Unhurried)];
        Together(honest, client => client.Register());
        using var rogue = await SignUp();
        foreach (var (seed, mode) in Modes.Index())
        {
            JoinMatch(mode, Map, honest);
            SetTheScene(mode, honest);
            var before = honest[0].Ask(Standing);
            AllAgree(before, Standing, honest);

            var socket = await Enter(rogue, mode);
            var hangUp = socket.WaitForHangUp();
            var profileIds = honest[0].Ask(() => Realtime.Players.Select(player => player.UserId).ToArray());
            var messages = new HostileMessages(seed, socket.Self.actorId, profileIds);
            await Bombard(socket, messages, Salvos);
            await socket.SendRoomState(messages.RoomState(GameFinished));
            await Until(honest, heard: socket);
            Assert.All(honest, client => Assert.Equal($"{mode}: {before}", $"{mode}: {client.Ask(Standing)}"));

            await Offend(socket, seed % 2 == 0
                ? ["""{"type":"state","x":"NaN"}"""]
                : Enumerable.Range(0, 5000).Select(_ => messages.Next()));
            await hangUp;
            Together(honest, client => client.Until(() => Realtime.Players.Count == 2));
            AllAgree(before, Standing, honest);
            TheFightGoesOn(honest);
            honest[0].Do(() => GameManager.Instance.ExitGame(gameFinished: false));
            Together(honest, UntilBackInMenu);
            honest[1].UntilShown(LocalizedTerms.GameExitMessages.HostLeft);
            honest[1].ClickOk();
        }
    }

    [Fact]
    public async Task A_hostile_host_can_do_no_worse_than_end_the_match()
    {
        var guest = Launch("anna", setUp: Unhurried);
        guest.Register();
        using var rogue = await SignUp();
        foreach (var (seed, mode) in Modes.Index())
        {
            var socket = await Enter(rogue, mode);
            var hangUp = socket.WaitForHangUp();
            var messages = new HostileMessages(seed, actorId: 1, [rogue.Id]);
            var state = new RoomState(new RoomStateRules(ModeTable.Get(mode), Map));
            var tables = Enumerable.Range(0, 300);
            bool IsTaken(PropertyTable update) => state.Merge(Convert.ToBase64String(RoomStateCodec.Encode(update)), now: 0) is not null;

            await socket.SendRoomState(new() { ["C2"] = WarmUp });
            JoinMatch(mode, Map, guest);
            await Bombard(socket, messages, salvos: 1);

            // The worst of what the server lets through, in every state that the mode has and in an order that it has not.
            byte[] phases =
            [
                RoundEnding, Running, BombPlanted, Starting, RoundStarting, WaitingPlayers, RoundRunning, RoundEnding, Running, Winners,
                FinalStatistics, LevelUp, Reward, NextLevelVoting, WaitForNextGame,
            ];
            foreach (var phase in phases)
            {
                foreach (var update in tables.Select(_ => messages.RoomState(phase)).Where(IsTaken).Take(2))
                {
                    await socket.SendRoomState(update);
                    guest.UntilState(phase);
                }
            }
            Assert.Equal(WaitForNextGame, guest.Ask(() => Body.State));

            await socket.SendRoomState(new() { ["C2"] = "over", ["Time"] = double.NaN });
            await hangUp;
            UntilBackInMenu(guest);
        }
    }

    /// <summary>All that the honest players have at stake, but for the Santa's score, which grows by itself.</summary>
    static string Standing() =>
        $"state {Body.State}, {TeamScore()}, " + string.Join("; ", new[] { Body.Player("anna"), Body.Player("boris") }.Select(player =>
            $"{player.GetTeam()} {player.GetHealth()} hp {player.GetKills()}/{player.GetDeath()} ${player.GetMoney()}"
            + (SantaClauseManager.IsInitialized ? $" hat {SantaClauseManager.Instance.IsSantaClause(player)}"
                : $" score {player.GetScore()}")))
        + (BombManager.IsInitialized ? $", bomb at {BombManager.Instance.GetBombPosition():F1} done {BombManager.Instance.IsDone()}" : "");

    /// <summary>Starts the fight, and puts into play whatever the mode has to steal.</summary>
    static void SetTheScene(string mode, GameClient[] honest)
    {
        var boris = honest[1];
        if (mode != GameModeIds.Defuse) BeginFight(honest);
        else PlantBomb(boris, honest);
        if (mode != GameModeIds.SantaClause) return;

        boris.Until(() => SantaClauseManager.Instance.IsSantaClausExists
            || SceneObject.FindComponent<DroppedSantaClauseHat>() is { Enabled: false });
        if (boris.Ask(() => SceneObject.FindComponent<DroppedSantaClauseHat>()?.Transform.Position) is { } hat) boris.StandAt(hat);
        Together(honest, client => client.Until(() => Realtime.Players.Any(player => player.GetHealth() == Body.Match.Rules.TrHealth)));
    }

    static void PlantBomb(GameClient bomber, GameClient[] all)
    {
        UntilAllIn(WarmUp, all);
        MoveOnTo(RoundStarting, all);
        bomber.Until(() => Body.InHand?.WeaponId == WeaponId.Bomb);
        MoveOnTo(RoundRunning, all);
        Together(all, client => client.Do(() => ((BombParameters)WeaponUtility.LoadWeapon(WeaponId.Bomb)).DetonationDuration = 300));
        bomber.StandAt(Arena(bomber));
        bomber.Hold(Key.MouseLeft);
        bomber.Until(() => Body.InHand?.WeaponId != WeaponId.Bomb);
        bomber.Hold(Key.MouseLeft, held: false);
        UntilAllIn(BombPlanted, all);
        all[0].Until(() => Body.Player("boris").GetScore() > 0);
    }

    static void TheFightGoesOn(GameClient[] honest)
    {
        var (shooter, victim) = honest[0].Ask(() => Body.Me.GetTeam()) == Team.Ct ? (honest[0], honest[1]) : (honest[1], honest[0]);
        var (name, health) = (victim.Name, victim.Ask(() => Body.Me.GetHealth()));
        FaceOff(shooter, victim);
        shooter.Play(() => Body.Shoot(name, Body.ChestHeight, () => Body.Player(name).GetHealth() < health));
        victim.Until(() => Body.Me.GetHealth() < health || Body.Me.GetDeath() > 0);
    }

    static async Task Bombard(MatchSocket socket, HostileMessages messages, int salvos)
    {
        await socket.Send(HostileMessages.Spawn);
        for (var salvo = 0; salvo < salvos; salvo++)
        {
            for (var i = 0; i < SalvoSize; i++) await socket.Send(messages.Next());
            await Task.Delay(Pause);
        }
    }

    /// <summary>Waits until the clients have applied all that the socket sent, which also shows that it was not dropped.</summary>
    static async Task Until(GameClient[] clients, MatchSocket heard)
    {
        await heard.Send(new RealtimeChatMessage { text = LastWords });
        Together(clients, client => client.Until(() => ChatManager.Instance.AllMessages.LastOrDefault()?.Message == LastWords));
    }

    static async Task Offend(MatchSocket socket, IEnumerable<object> messages)
    {
        var cutOff = await Record.ExceptionAsync(async () =>
        {
            foreach (var message in messages) await socket.Send(message);
        });
        Assert.True(cutOff is null or WebSocketException or OperationCanceledException or ObjectDisposedException, $"{cutOff}");
    }

    /// <summary>Under the worst name that the server accepts.</summary>
    async Task<RestPlayer> SignUp()
    {
        var rogue = new RestPlayer(ServerUrl, VeldrixServer.ReadFingerprint(Data.Server)!);
        foreach (var name in (string[])[new('W', 5000), "<size=999>big", "two\nlines", "anna\u200b", "{0}{9}%s\"\\😀"])
            await Assert.ThrowsAsync<HttpRequestException>(() => rogue.Register(name));
        return await rogue.Register("Щ_Ш-Ж.Щ Ш" + new string('Щ', 15));
    }

    static async Task<MatchSocket> Enter(RestPlayer player, string mode)
    {
        var socket = new MatchSocket(player, await player.Connect(await player.Matchmake(mode, Map)))
        {
            Patience = TimeSpan.FromMinutes(3),
        };
        socket.Self = Json.Read<VeldrixMatchSnapshot>((await socket.Receive())!.data)!.self!;
        return socket;
    }
}
