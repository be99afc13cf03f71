using Korvena.Content;

namespace Korvena.Playtests;

/// <summary>The ways into, through and out of a match that many playtests take.</summary>
public static class MatchSteps
{
    /// <summary>
    /// A client's set-up: no tutorial and brief pauses. The warm-up and the fight keep their length, so that a slow machine
    /// never runs out of them; a test ends them with <see cref="RunOutClock"/>.
    /// </summary>
    public static void Brisk()
    {
        SettingsStore.SetInt("tutorial", 1);
        ModeTable.Amend(mode => mode with
        {
            RespawnTime = 1,
            WeaponBuyDuration = 60,
            Durations = mode.Durations with
            {
                WarmUp = 300,
                Starting = 1,
                RoundStarting = 2,
                Running = 600,
                RoundEnding = 2,
                Winners = 1.5f,
                Statistics = 2,
                LevelUp = 0.3f,
                Reward = 0.3f,
                NextLevelVoting = 2,
                WaitForNextGame = 0.5f,
            },
        });
    }

    /// <summary>A brisk set-up whose warm-up lasts all the test, and in which the fallen come straight back.</summary>
    public static void Range()
    {
        Brisk();
        ModeTable.Amend(mode => mode with { RespawnTime = 0.1f, Durations = mode.Durations with { WarmUp = 1200, RoundEnding = 300 } });
    }

    public static void UntilState(this GameClient client, byte state, float seconds = Hands.Patience) =>
        client.Until(() => Body.State == state, seconds, $"state {state}");

    public static void UntilAlive(this GameClient client) => client.Until(() => Body.IsAlive && Body.InHand is not null, 90f);

    /// <summary>Waits out the spawn protection, during which the server ignores hits.</summary>
    public static void UntilVulnerable(this GameClient client) =>
        client.Until(() => Body.IsAlive && Time.Now > Body.Match.PlayerSpawnedTime + Body.Match.Rules.UntouchableDuration + 0.3f);

    /// <summary>Moves the start of the running timed state an hour back. Only the room's first player can.</summary>
    public static void RunOutClock(this GameClient authority) => authority.Do(() =>
    {
        var batch = new PropertyTable();
        batch.SetTime(VeldrixMatchClock.GameTime - 3600);
        VeldrixRoomStateSync.Set(batch);
    });

    /// <summary>Sets the client's character down, and waits until the others see it there.</summary>
    public static void StandAt(this GameClient client, Vector3 feet, params IEnumerable<GameClient> watchers)
    {
        var name = client.Name;
        client.Play(() => Body.StandAt(feet));
        foreach (var watcher in watchers)
            watcher.Until(() => Body.BodyOf(name) is { } body && Vector2.Distance(body.Transform.Position.XZ, feet.XZ) < 0.3f);
    }

    public static void Shoot(this GameClient shooter, GameClient victim, float height = Body.ChestHeight)
    {
        var name = victim.Name;
        shooter.Play(() => Body.Shoot(name, height));
    }

    /// <summary>Name, kills, assists, deaths and score of everybody, as this client has them.</summary>
    public static string Table(this GameClient client) =>
        client.Ask(() => string.Join("; ", Realtime.Players.OrderBy(player => player.NickName)
        .Select(player => $"{player.NickName} {player.GetKills()}/{player.GetAssists()}/{player.GetDeath()} {player.GetScore()}")));
}
