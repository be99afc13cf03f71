using System.Diagnostics;
using Dapper;
using Korvena.Content;
using Microsoft.Data.Sqlite;

namespace Korvena.Playtests;

/// <summary>What the playtests of whole matches share: a place to fight, the figures on every client, and the way to the menu.</summary>
public abstract class ModePlaytest : Playtest
{
    protected const string Map = "Harbour", Window = "1280x720";

    /// <summary>Set in a client as its match ends, since the room is gone by the time it is asked.</summary>
    static string? _announcedMap;

    /// <summary>A client's set-up in which every state that a test looks at lasts until its clock is run out.</summary>
    protected static void Unhurried()
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with
        {
            WeaponBuyDuration = 300,
            Durations =
                mode.Durations with
                {
                    RoundStarting = 300,
                    RoundEnding = 300,
                    Winners = 300,
                    Statistics = 300,
                    LevelUp = 300,
                    NextLevelVoting = 300,
                },
        });
    }

    /// <summary>As <see cref="Unhurried"/>, but the dead come back no sooner than the server expects, so their killers are paid.</summary>
    protected static void UnhurriedAndPaid()
    {
        var delays = ModeTable.All.ToDictionary(mode => mode.Name, mode => mode.RespawnTime);
        Unhurried();
        ModeTable.Amend(mode => mode with { RespawnTime = delays[mode.Name] });
    }

    /// <summary>The ground in the middle of bomb site A, which is open on every map and far from where anybody spawns.</summary>
    protected static Vector3 Arena(GameClient client) => client.Ask(() =>
    {
        var site = SceneObject.FindComponents<BombSite>().Single(zone => zone.Type == BombSiteType.A);
        Assert.True(Physics.Raycast(new Ray(site.Bounds.Center, Vector3.Down), out var ground, 10, Layers.DefaultLayerMask));
        return ground.Point;
    });

    /// <summary>Stands the two face to face in the arena, the victim past its spawn protection.</summary>
    protected static void FaceOff(GameClient attacker, GameClient victim, float distance = 2.4f)
    {
        var arena = Arena(attacker);
        var half = Vector3.Right * distance / 2;
        Together([attacker, victim], client => client.UntilAlive());
        attacker.StandAt(arena - half);
        victim.StandAt(arena + half, attacker);
        victim.UntilVulnerable();
    }

    protected static void Kill(GameClient killer, GameClient victim)
    {
        FaceOff(killer, victim);
        killer.Shoot(victim, Body.HeadHeight);
        victim.Until(() => !Body.IsAlive);
    }

    protected static void Buy(GameClient client, WeaponCategory category, WeaponId weapon)
    {
        client.Until(() => Body.Match.Screen.WeaponBuyButton.IsVisible);
        client.Tap(Key.B);
        client.Click($"Categories/{category}");
        client.Click($"Items/{weapon}");
        // It may be the very gun that the player was dealt, and then it is not taken in hand.
        client.Until(() => Body.Match.GetPlayerWeapons().Any(owned => owned.Id == weapon));
        client.Tap(Key.Escape);
        client.Until(() => !Body.Match.Screen.WeaponBuyView.IsVisible);
    }

    protected static WeaponId[] WeaponsOf(GameClient client) =>
        client.Ask(() => Body.Match.GetPlayerWeapons().Select(weapon => weapon.Id).ToArray());

    protected static void UntilAllIn(byte state, params GameClient[] clients) => Together(clients, client => client.UntilState(state));

    /// <summary>Ends the running state and waits until everybody is in the next.</summary>
    protected static void MoveOnTo(byte state, params GameClient[] clients)
    {
        clients[0].RunOutClock();
        UntilAllIn(state, clients);
    }

    /// <summary>Figures travel a moment behind the deed, so each client is given time to catch up.</summary>
    protected static void AllAgree(string expected, Func<string> view, params GameClient[] clients) => Together(clients, client =>
    {
        var patience = Stopwatch.StartNew();
        while (client.Ask(view) != expected && patience.Elapsed.TotalSeconds < Hands.Patience) client.Play(() => Hands.Wait(0.1f));
        Assert.Equal($"{client.Name}: {expected}", $"{client.Name}: {client.Ask(view)}");
    });

    /// <summary>Waits until the server has paid each player what it should, by name.</summary>
    protected void Earned(string expected, params GameClient[] clients)
    {
        var accounts = Array.ConvertAll(clients, client => (client.Name, Id: client.Ask(() => VeldrixApiClient.SessionProfile!.id)));
        string Gold()
        {
            using var store = new SqliteConnection($"Data Source={Path.Combine(Data.Server, "veldrix.db")};Pooling=false");
            return string.Join("; ", accounts.Select(account =>
                $"{account.Name} {store.ExecuteScalar<int>("SELECT currency FROM accounts WHERE id = @id", new { id = account.Id })}"));
        }

        var patience = Stopwatch.StartNew();
        while (Gold() != expected && patience.Elapsed.TotalSeconds < Hands.Patience) Thread.Sleep(100);
        Assert.Equal(expected, Gold());
    }

    /// <summary>Name, kills, assists, deaths and score of each player.</summary>
    protected static string Figures(IEnumerable<RoomPlayer> players) =>
        ByName(players, player => $"{player.GetKills()}/{player.GetAssists()}/{player.GetDeath()} {player.GetScore()}");

    protected static string ByName(IEnumerable<RoomPlayer> players, Func<RoomPlayer, object> figure) =>
        string.Join("; ", players.OrderBy(player => player.NickName).Select(player => $"{player.NickName} {figure(player)}"));

    protected static string LiveFigures() => Figures(Realtime.Players);

    protected static string FinalFigures() => Figures(Realtime.CurrentRoom.GetFinalPlayers());

    /// <summary>The section of the match music, and for an ending whether it is the winners'.</summary>
    protected static string Music()
    {
        var state = GameAudioManager.Instance.CurrentState;
        if (state != GameAudioManager.State.Rewarding) return state.ToString();

        var music = Sound.Find(GameManager.GetGameMode().SoundEvent);
        var won = Sound.Playing.Last(instance => instance.Description == music).GetParameter(GameAudioManager.WinLoseParameter);
        return $"{state} {(won == 1 ? "won" : "lost")}";
    }

    protected static string TeamScore() => $"CT {Realtime.CurrentRoom.GetScore(Team.Ct)} TR {Realtime.CurrentRoom.GetScore(Team.Tr)}";

    /// <summary>The reward line of those who won, whose experience is drawn at random, and of those who did not.</summary>
    protected const string WonReward = @"Награда: \+\d+ опыта, \+100 очков пропуска", LostReward = "Опыт и очки пропуска даются за победу";

    /// <summary>From the final scoreboard on: everybody reads the winner on the result tab, everybody but the host votes for one
    /// map, which wins, and all return to the menu.</summary>
    /// <param name="rewards">The pattern of each client's reward line, in the order of the clients; unchecked when empty.</param>
    protected static void VoteAndLeave(string pictures, string winner, GameClient[] clients, params string[] rewards)
    {
        Together(clients, client => client.Until(() => Body.Match.Screen.StatisticsView.IsVisible));
        Photograph($"{pictures}/statistics", clients);
        MoveOnTo(GameStateIds.LevelUp, clients);
        AllAgree(winner, ResultHeading, clients);
        foreach (var (client, reward) in clients.Zip(rewards))
            Assert.Matches($"^{client.Name}: {reward}$", $"{client.Name}: {client.Ask(RewardLine)}");
        Photograph($"{pictures}/result", clients);
        MoveOnTo(GameStateIds.NextLevelVoting, clients);

        var map = clients[0].Ask(() => Realtime.CurrentRoom.GetVotingLevels()[^1]);
        var title = clients[0].Ask(() => LevelUtility.GetLevel(map).DisplayName);
        var votes = clients.Length - 1;
        Together(clients[1..], client => client.Click(title));
        Together(clients, client => client.Until(() => NextLevelVoteRpcHelper.Instance.GetVotesCount(map) == votes));
        Assert.All(clients, client => Assert.False(client.Ask(() => PopupMenu.IsAnyOpen), $"{client.Name} has a menu over the vote"));
        Array.Find(clients, client => client.HasWindow)
            ?.Until(() => LevelUtility.GetLevels().All(level => level.PreviewImage.Texture is LateTexture { IsPainted: true }), 200f);
        Photograph($"{pictures}/vote", clients);

        Together(clients, client => client.Do(() =>
            Body.Match.GameFinishedEvent.AddListener(_ => _announcedMap = Realtime.CurrentRoom.GetNextLevel())));
        clients[0].RunOutClock();
        Together(clients, UntilBackInMenu);
        Assert.All(clients, client => Assert.Equal(map, client.Ask(() => _announcedMap)));
    }

    /// <summary>The lines of the result tab's heading that are shown, from the winner down.</summary>
    static string ResultHeading()
    {
        var heading = Body.Match.Screen.FinalView.GetView<LevelUpView>();
        Text[] lines = [heading._titleText, heading._featuredText, heading._scoreText];
        return string.Join(" / ", lines.Where(line => line.SceneObject.ActiveInHierarchy).Select(line => line.Value));
    }

    static string RewardLine()
    {
        var line = Body.Match.Screen.FinalView.GetView<LevelUpView>()._rewardText;
        return line.SceneObject.ActiveInHierarchy ? line.Value : "";
    }

    protected static void UntilBackInMenu(GameClient client)
    {
        client.Until(() => !GameManager.InGame && VeldrixRealtimeRuntime.Instance is null, 60f);
        client.UntilInMenu();
    }

    protected static void Photograph(string name, params GameClient[] clients) =>
        Array.Find(clients, client => client.HasWindow)?.Screenshot($"modes/{name}");
}
