/*
 * Drives VeldrixRealtimeClient against a scripted server, without frames, so waits spin or block
 * under a time limit. Each test calls Join first, which takes the join request out of the server's
 * queue; what is then left in Received was sent by the test. Outcome waits for a single send and
 * passes on its result or its exception.
 */
using System.Text.Json.Nodes;

namespace Korvena.Tests;

public sealed class RealtimeClientTests : EngineTest
{
    readonly ScriptedMatchServer _server = new();
    readonly VeldrixRealtimeClient _client = new();

    public override void Dispose()
    {
        _client.Dispose();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_message_of_the_largest_size_goes_and_one_byte_more_fails_alone()
    {
        Join();
        // The length of a message with no text is the fixed cost. Filler of one byte per letter
        // then brings the whole message, mark included, to exactly the wanted size.
        var overhead = Json.WriteUtf8(new RealtimeChatMessage()).Length;
        ValueTask Chat(int bytes, string mark) =>
            _client.SendChatAsync(mark + new string('x', bytes - overhead - mark.Length), teamOnly: false);

        var largest = Chat(VeldrixRealtimeClient.MaxMessageBytes, "largest");
        var oversized = Chat(VeldrixRealtimeClient.MaxMessageBytes + 1, "oversized");
        // Queued before any outcome is looked at, so it shows that the refused message between the
        // two doesn't hold up the sender.
        var next = _client.SendStateAsync(Vector3.One, 0, 100, 0, false, 2, 0, 0);

        Assert.Equal("Realtime message exceeds the size limit.", Assert.Throws<InvalidOperationException>(() => Outcome(oversized)).Message);
        Outcome(largest);
        Outcome(next);
        var received = ReceivedAfterJoin(2);
        Assert.StartsWith("largest", $"{received[0]["text"]}");
        Assert.Equal("state", $"{received[1]["type"]}");
    }

    [Fact]
    public void Shots_take_their_ids_when_sent_and_yield_them_once_they_have_left()
    {
        Join();
        // The directions are deliberately not of unit length: three times Forward has to arrive as
        // 0,0,1, and a zero direction has to stay zero rather than become NaN.
        Vector3[] origins = [Vector3.One, Vector3.Up], directions = [Vector3.Forward * 3, Vector3.Zero];

        var single = _client.SendFireAsync(1, Vector3.Up, Vector3.Right * 2, serverTimeMs: 5);
        // Two origins with one direction, and a volley without rays, yield 0 and use up no id,
        // which is why the three real shots still get 1, 2 and 3.
        Assert.Equal(0, Outcome(_client.SendFireAsync(2, origins, directions[..1], serverTimeMs: 6)));
        Assert.Equal(0, Outcome(_client.SendFireAsync(2, [], [], serverTimeMs: 6)));
        var batch = _client.SendFireAsync(2, origins, directions, serverTimeMs: 7);
        var again = _client.SendFireAsync(3, Vector3.Zero, Vector3.Forward, serverTimeMs: 8);

        Assert.Equal([1L, 2, 3], [Outcome(single), Outcome(batch), Outcome(again)]);
        var shots = ReceivedAfterJoin(3);
        // Each line reads id, origin, direction, rays. A volley leaves its own origin and
        // direction at zero and puts both into each ray.
        Assert.Equal(
            ["1 0 1 0 1 0 0 []", "2 0 0 0 0 0 0 [[1,1,1,0,0,1],[0,1,0,0,0,0]]", "3 0 0 0 0 0 1 []"],
            shots.Select(shot => string.Join(' ',
                shot["shotId"], shot["originX"], shot["originY"], shot["originZ"], shot["directionX"], shot["directionY"],
                shot["directionZ"], Rays(shot))));
    }

    [Fact]
    public void Disposing_ends_the_queued_sends_and_the_sender_and_later_sends_do_nothing()
    {
        Join();
        var senders = SenderThreads();
        var big = new string('x', 12000);
        // 200 messages of 12,000 letters are meant to keep the queue busy, so that disposal meets
        // sends still waiting.
        var sends = Enumerable.Range(0, 200).Select(_ => _client.SendChatAsync(big, teamOnly: true).AsTask()).ToArray();

        _client.Dispose();

        AllEnd(sends);
        // How many got out before disposal depends on timing, so a send may succeed, be cancelled
        // or fail, but it has to end.
        Assert.All(sends.Where(send => !send.IsCompletedSuccessfully), send => Assert.True(send.IsCanceled || send.IsFaulted));
        Assert.Equal(senders - 1, SenderThreads());
        Assert.True(_client.SendStateAsync(Vector3.Zero, 0, 100, 0, false, 2, 0, 0).IsCompletedSuccessfully);
        Assert.Equal(0, Outcome(_client.SendFireAsync(1, Vector3.Zero, Vector3.Forward, 0)));
        // Disposing twice must be harmless; Dispose of the test calls it once more.
        _client.Dispose();
    }

    [Fact]
    public void A_session_that_the_server_closed_sends_nothing_and_disposes_quietly()
    {
        Join();
        _server.Close();
        Assert.True(SpinWait.SpinUntil(() => !_client.IsConnected, TimeSpan.FromSeconds(20)));

        Assert.True(_client.SendGameEventAsync(5, "Ping", null, null).IsCompletedSuccessfully);
        _client.Dispose();
        Assert.Empty(Warnings);
    }

    void Join()
    {
        var joining = _client.ConnectAndJoinAsync(_server.Endpoint, "token", "mode", "map", 10, "room", 2);
        Assert.True(SpinWait.SpinUntil(() => _server.Received.TryDequeue(out _), TimeSpan.FromSeconds(20)));
        _server.Send("joined", new VeldrixMatchSnapshot());
        Assert.True(joining.Wait(TimeSpan.FromSeconds(20)));
    }

    JsonNode[] ReceivedAfterJoin(int count)
    {
        Assert.True(SpinWait.SpinUntil(() => _server.Received.Count >= count, TimeSpan.FromSeconds(20)));
        return [.. _server.Received];
    }

    /// <summary>
    /// The empty continuation ends normally even when its send failed or was cancelled, so WaitAll
    /// reports only whether all ended in time and doesn't throw.
    /// </summary>
    static void AllEnd(Task[] sends) =>
        Assert.True(Task.WaitAll([.. sends.Select(send => send.ContinueWith(_ => { }))], TimeSpan.FromSeconds(10)));

    /// <summary>
    /// GetResult throws the send's own exception, not an AggregateException, which lets
    /// Assert.Throws name the exact type.
    /// </summary>
    static void Outcome(ValueTask send) => send.AsTask().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();

    static long Outcome(ValueTask<long> send) => send.AsTask().WaitAsync(TimeSpan.FromSeconds(20)).GetAwaiter().GetResult();

    static string Rays(JsonNode shot) =>
        $"[{string.Join(',', shot["rays"]!.AsArray().Select(ray => $"[{string.Join(',', ray!.AsObject().Select(field => field.Value))}]"))}]";

    // The system's own names for this process's threads.
    static int SenderThreads() =>
        Directory.GetDirectories("/proc/self/task").Count(task => File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Realtime sender");
}
