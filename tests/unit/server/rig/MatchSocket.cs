/*
 * Plays one player's side of a match over a raw web socket. The sending methods turn plain values
 * into the server's JSON messages, and Receive joins incoming parts into one envelope. Drain sends
 * a marker event and reads until it comes back, which collects what the room sent before it. The
 * extension members at the end then pick envelopes of one type out of such a list and parse their
 * data. Self has to be filled from the join answer before anything uses the player's actor id or
 * default team.
 */
using System.Net.WebSockets;
using System.Text;
using Korvena.Server;

namespace Korvena.Tests;

/// <summary>One end of a match connection, read message by message.</summary>
sealed class MatchSocket(RestPlayer player, ClientWebSocket socket)
{
    const string Marker = "MarkerViaServer";
    /// <summary>
    /// Shared by all sockets in the process, so that no two drains wait for the same marker, even
    /// in tests running side by side.
    /// </summary>
    static int _lastMarker;

    /// <summary>
    /// Reused by every Receive, so reads on one socket must follow one another. A message of
    /// exactly 12288 bytes still fits; a longer one makes Receive throw.
    /// </summary>
    readonly byte[] _buffer = new byte[12288];

    public RestPlayer Player => player;

    /// <summary>How the server introduced this player to themselves.</summary>
    public VeldrixRealtimePlayer Self { get; set; } = null!;

    public TimeSpan Patience { get; init; } = TimeSpan.FromSeconds(20);

    public int ViewId => Self.actorId * Realtime.MaxViewIds + 1;

    /// <summary>
    /// A string goes out as it stands, so a test can send text that is not valid JSON; anything
    /// else is serialized first.
    /// </summary>
    public Task Send(object message) => socket.SendAsync(
        Encoding.UTF8.GetBytes(message as string ?? Json.Write(message)), WebSocketMessageType.Text, true, default);

    /// <summary>
    /// Each character of the tags becomes one argument type, so "B" declares a single argument.
    /// Nothing here checks that tags and arguments match in number.
    /// </summary>
    public Task SendEvent(string method, string tags = "", params string[] args) =>
        Send(new RealtimeGameEventMessage
        {
            method = method,
            targetViewId = EventJudge.ViewIdOf(method),
            argTypes = [.. tags.Select(tag => $"{tag}")],
            args = args
        });

    public Task SendRecord(string method, MessageBase record) =>
        SendEvent(method, "B", Convert.ToBase64String(WeaponWire.ToPayload(record)));

    public Task SendRoomState(PropertyTable table) =>
        Send(new RealtimeRoomPropertiesMessage { payload = Convert.ToBase64String(RoomStateCodec.Encode(table)) });

    public Task Respawn(Vector3 at, float yaw = 0, int armor = 0, bool helmet = false) =>
        Send(new RealtimeRespawnMessage { x = at.X, y = at.Y, z = at.Z, yaw = yaw, armor = armor, hasHelmet = helmet });

    /// <summary>
    /// Without a team, the message claims the one in Self, which must be set by then.
    /// </summary>
    public Task SendState(Vector3 at, int health = 100, int? team = null, int movement = 3, int armor = 0) =>
        Send(new RealtimeStateMessage
        {
            x = at.X,
            y = at.Y,
            z = at.Z,
            health = health,
            armor = armor,
            teamId = team ?? Self.teamId,
            movementState = movement,
        });

    /// <summary>One shot of as many rays as given, all alike, sent at the given time by the shooter's clock.</summary>
    public Task Fire(WeaponId weapon, Vector3 origin, Vector3 at, DateTimeOffset sentAt, int rays = 1, long shotId = 7)
    {
        var direction = (at - origin).Normalized;
        var ray = new RealtimeRay
        {
            originX = origin.X,
            originY = origin.Y,
            originZ = origin.Z,
            directionX = direction.X,
            directionY = direction.Y,
            directionZ = direction.Z,
        };
        return Send(new RealtimeFireMessage
        {
            shotId = shotId,
            serverTimeMs = sentAt.ToUnixTimeMilliseconds(),
            weaponId = (int)weapon,
            rays = [.. Enumerable.Repeat(ray, rays)],
        });
    }

    /// <summary>The next envelope, or null once the server has hung up.</summary>
    public async Task<VeldrixRealtimeMessage?> Receive()
    {
        // One timer covers the whole message, however many parts it has. When it runs out, the
        // cancellation reaches the caller as an exception, so silence is not mistaken for a
        // hang-up.
        using var patience = new CancellationTokenSource(Patience);
        try
        {
            for (var length = 0; length < _buffer.Length;)
            {
                var part = await socket.ReceiveAsync(_buffer.AsMemory(length), patience.Token);
                length += part.Count;
                // Decoded only once whole, since a part may end in the middle of a UTF-8
                // character.
                if (part.EndOfMessage) return Json.Read<VeldrixRealtimeMessage>(Encoding.UTF8.GetString(_buffer, 0, length));
            }
        }
        catch (WebSocketException)
        {
            return null;
        }

        throw new InvalidDataException("The envelope is over the size limit.");
    }

    /// <summary>Everything that the room has sent so far. A marker event makes the round trip, so nothing waits on time.</summary>
    public async Task<List<VeldrixRealtimeMessage>> Drain()
    {
        // The closing quote that follows the name in JSON is part of the search: without it,
        // marker 1 would also be found in marker 12. It is cut off again for sending.
        var marker = $"{Marker}{Interlocked.Increment(ref _lastMarker)}\"";
        await SendEvent(marker[..^1]);
        var messages = await ReceiveThrough(message => message.data!.Contains(marker));
        // Matches the bare prefix, so markers from other players' drains are dropped as well.
        return messages.FindAll(message => !message.data!.Contains(Marker));
    }

    /// <summary>
    /// The list ends with the message that matched. Patience starts anew for each message, so a
    /// steady stream can keep this waiting for longer.
    /// </summary>
    public async Task<List<VeldrixRealtimeMessage>> ReceiveThrough(Func<VeldrixRealtimeMessage, bool> isLast)
    {
        var messages = new List<VeldrixRealtimeMessage>();
        do messages.Add(await Receive() ?? throw new IOException("The server hung up."));
        while (!isLast(messages[^1]));
        return messages;
    }

    public async Task WaitForHangUp()
    {
        while (await Receive() is not null)
        {
        }
    }

    public void HangUp() => socket.Abort();
}

static class Envelopes
{
    extension(IEnumerable<VeldrixRealtimeMessage> messages)
    {
        public string[] Types => [.. messages.Select(message => message.type!)];

        public VeldrixRealtimePlayer[] States => messages.Payloads<VeldrixRealtimePlayer>("state");

        // Null entries in a batch are left out by OfType.
        public VeldrixShotResult[] Results =>
            [.. messages.Payloads<VeldrixShotResultBatch>("shotResults").SelectMany(batch => batch.results!)
                .OfType<VeldrixShotResult>()];

        public PropertyTable[] RoomStates => [.. messages.Payloads<VeldrixRoomProperties>("roomProperties")
            .Where(update => update.senderActorId == 1)
            .Select(update => RoomStateCodec.Decode(Convert.FromBase64String(update.payload!)))];

        // Keeps the order of arrival, and parses the data again on each call.
        public T[] Payloads<T>(string type) =>
            [.. messages.Where(message => message.type == type).Select(message => Json.Read<T>(message.data)!)];
    }
}
