/*
 * Connects a player to a scripted match server and checks the order of the messages it receives.
 * Join plays the server's half of the handshake, and StepUntil keeps the engine running while
 * replies are on their way.
 */
namespace Korvena.Tests;

/// <summary>What the match server hears of a life that ends without a shot.</summary>
public sealed class DeathReportTests : PlayerSceneTest
{
    readonly ScriptedMatchServer _server = new();

    public override void Dispose()
    {
        // The session, clock and profile are static, so they are cleared for the next test, with
        // the session closed before its server.
        VeldrixRealtimeRuntime.DisconnectSession();
        VeldrixMatchClock.Reset();
        VeldrixApiClient.SessionProfile = null;
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_life_given_up_is_reported_as_a_death_before_the_next_one_begins()
    {
        Join();
        Prepare();
        SpawnLocal();
        Play(new() { Vertical = 1 }, 0.5f);

        Local.Die();
        SpawnLocal();
        StepUntil(() => _server.Received.Count(message => $"{message["type"]}" == "respawn") == 2);

        var sent = _server.Received.Select(message => $"{message["type"]}{message["health"]}").ToArray();
        var secondLife = Array.LastIndexOf(sent, "respawn");
        // Type and health are joined, so a state at zero health reads "state0"; it has to be the
        // last state before the second respawn.
        Assert.Equal("state0", sent[..secondLife].Last(message => message.StartsWith("state", StringComparison.Ordinal)));
    }

    void Join()
    {
        VeldrixApiClient.SessionProfile = new ApiProfile { id = "me", userName = "Me" };
        var joining = VeldrixRealtimeRuntime.ConnectAndJoinAsync(_server.Endpoint, "token", "mode", "map", 10, "room", 2);
        // Taking the join request out of the queue leaves only later messages to be examined.
        StepUntil(() => _server.Received.TryDequeue(out _));
        _server.Send("joined", new VeldrixMatchSnapshot { self = new() { actorId = Me.ActorId, teamId = 2 } });
        StepUntil(() => joining.IsCompleted);
    }
}
