using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Quorlane.Brackmoor.Net;

/// <summary>The transport of one match session: a WebSocket, the join handshake, and a bounded queue toward the main thread.</summary>
public sealed class VeldrixRealtimeClient : IDisposable
{
    public const int MaxMessageBytes = 12288;
    const int MaxPendingMessages = 512;
    const int MaxKeptRays = 16;

    static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(20);

    readonly ConcurrentQueue<ReceivedMessage> _pendingMessages = new();

    // Filled in afresh for each message, which is written out before the call returns.
    readonly RealtimeStateMessage _state = new();
    readonly RealtimeFireMessage _shot = new();
    readonly RealtimeGameEventMessage _gameEvent = new();
    readonly RealtimeRay[]?[] _keptRays = new RealtimeRay[]?[MaxKeptRays + 1];

    // One byte over the limit, so that an oversized message shows itself without being read whole.
    readonly byte[] _receiveBuffer = new byte[MaxMessageBytes + 1];
    readonly byte[] _payloadBuffer = new byte[MaxMessageBytes + 1];

    ClientWebSocket? _socket;
    RealtimeSender? _sender;
    CancellationTokenSource? _lifetime;
    CancellationToken _token;
    Task? _receiveTask;
    long _shotSequence;

    /// <summary>Raised only from <see cref="DispatchPendingMessages"/>.</summary>
    public event Action<ReceivedMessage>? MessageReceived;

    public string? JoinedData { get; private set; }
    public bool IsConnected => _socket is { State: WebSocketState.Open };

    /// <summary>Nothing more will arrive, and all that did has been dispatched.</summary>
    public bool HasEnded => _receiveTask is { IsCompleted: true } && _pendingMessages.IsEmpty;

    public async Task<VeldrixRealtimeMessage> ConnectAndJoinAsync(
        string endpoint, string? bearerToken, string modeId, string mapId, int maxPlayers, string roomId, int teamId,
        CancellationToken cancellation = default)
    {
        if (string.IsNullOrWhiteSpace(endpoint)) throw new ArgumentException("Realtime endpoint is missing.", nameof(endpoint));
        if (string.IsNullOrWhiteSpace(bearerToken)) throw new InvalidOperationException("Войдите в аккаунт перед подключением к матчу.");

        var address = new Uri(endpoint, UriKind.Absolute);
        _socket = new ClientWebSocket();
        _socket.Options.SetRequestHeader("Authorization", $"Bearer {bearerToken}");
        _socket.Options.KeepAliveInterval = KeepAlive;

        // Without this a server that vanishes silently would count as connected for good.
        _socket.Options.KeepAliveTimeout = KeepAlive;

        _lifetime = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        _lifetime.CancelAfter(JoinTimeout);
        _token = _lifetime.Token;

        // On a connection that the menu's calls have left open and trusted, if there is one: no handshake while the match loads.
        await _socket.ConnectAsync(address, WebAccess.Http, _token).ConfigureAwait(false);
        var join = new RealtimeJoinMessage { modeId = modeId, mapId = mapId, roomId = roomId, maxPlayers = maxPlayers, teamId = teamId };

        // Nothing can be sent before the join, which the server must hear first.
        var sender = new RealtimeSender(_socket, _token);
        var joining = sender.Send(join);
        Interlocked.Exchange(ref _sender, sender);

        // Disposed meanwhile, it may not have seen the sender.
        if (Volatile.Read(ref _lifetime) is null) sender.Dispose();
        await joining.ConfigureAwait(false);

        var answer = await ReceiveOneAsync().ConfigureAwait(false);
        if (answer?.type is "error") throw new InvalidOperationException($"Сервер матча отказал в подключении: {answer.data}");
        if (answer?.type is not "joined") throw new InvalidOperationException("Сервер не подтвердил вход в комнату.");

        JoinedData = answer.data;
        _lifetime.CancelAfter(Timeout.InfiniteTimeSpan);
        _pendingMessages.Enqueue(ReceivedMessage.Read(answer));
        _receiveTask = Task.Run(ReceiveLoopAsync, CancellationToken.None);
        return answer;
    }

    public void DispatchPendingMessages()
    {
        // Bounded, so that a server which never pauses cannot hold up the frame.
        for (var left = 2 * MaxPendingMessages; left > 0 && _pendingMessages.TryDequeue(out var message); left--)
            MessageReceived?.Invoke(message);
    }

    // Each send below returns at once, its message queued behind those sent before it. Its task ends once the message has been
    // handed to the socket; whoever awaits it hands the message's buffer back for the next one.

    public ValueTask SendStateAsync(
        Vector3 position, float yaw, int health, int armor, bool hasHelmet, int teamId, int movementState, int weaponId)
    {
        if (OpenSender is not { } sender) return default;

        (_state.x, _state.y, _state.z) = (position.X, position.Y, position.Z);
        (_state.yaw, _state.health, _state.armor, _state.hasHelmet) = (yaw, health, armor, hasHelmet);
        (_state.teamId, _state.movementState, _state.weaponId) = (teamId, movementState, weaponId);
        return sender.Send(_state);
    }

    /// <summary>Yields the shot's id, or 0 when nothing was sent.</summary>
    public ValueTask<long> SendFireAsync(int weaponId, Vector3 origin, Vector3 direction, long serverTimeMs)
    {
        if (OpenSender is not { } sender) return new(0L);

        var shot = NextShot(weaponId, serverTimeMs, rays: []);
        var unit = direction.Normalized;
        (shot.originX, shot.originY, shot.originZ) = (origin.X, origin.Y, origin.Z);
        (shot.directionX, shot.directionY, shot.directionZ) = (unit.X, unit.Y, unit.Z);
        return sender.SendShot(shot, shot.shotId);
    }

    /// <summary>Yields the shot's id, or 0 when nothing was sent.</summary>
    public ValueTask<long> SendFireAsync(int weaponId, IReadOnlyList<Vector3>? origins, IReadOnlyList<Vector3>? directions, long serverTimeMs)
    {
        if (origins is not { Count: > 0 } || directions?.Count != origins.Count || OpenSender is not { } sender) return new(0L);

        var rays = RaysFor(origins.Count);
        for (var i = 0; i < rays.Length; i++)
        {
            var (ray, origin, unit) = (rays[i], origins[i], directions[i].Normalized);
            (ray.originX, ray.originY, ray.originZ) = (origin.X, origin.Y, origin.Z);
            (ray.directionX, ray.directionY, ray.directionZ) = (unit.X, unit.Y, unit.Z);
        }

        var shot = NextShot(weaponId, serverTimeMs, rays);
        return sender.SendShot(shot, shot.shotId);
    }

    public ValueTask SendChatAsync(string text, bool teamOnly) =>
        OpenSender?.Send(new RealtimeChatMessage { text = text, teamOnly = teamOnly }) ?? default;

    public ValueTask SendRespawnAsync(Vector3 position, float yaw, int armor, bool hasHelmet) => OpenSender?.Send(
        new RealtimeRespawnMessage { x = position.X, y = position.Y, z = position.Z, yaw = yaw, armor = armor, hasHelmet = hasHelmet })
        ?? default;

    public ValueTask SendGameEventAsync(int targetViewId, string method, string[]? argTypes, string[]? args)
    {
        if (OpenSender is not { } sender) return default;

        (_gameEvent.targetViewId, _gameEvent.method) = (targetViewId, method);
        (_gameEvent.argTypes, _gameEvent.args) = (argTypes ?? [], args ?? []);
        return sender.Send(_gameEvent);
    }

    public ValueTask SendRoomPropertiesAsync(byte[]? roomState) =>
        roomState is { Length: > 0 } ? OpenSender?.Send(roomState, WriteRoomProperties) ?? default : default;

    public void Dispose()
    {
        var lifetime = Interlocked.Exchange(ref _lifetime, null);
        lifetime?.Cancel();
        _socket?.Abort();
        Volatile.Read(ref _sender)?.Dispose();
        _socket?.Dispose();
        lifetime?.Dispose();
    }

    RealtimeSender? OpenSender => IsConnected ? _sender : null;

    // The record's own form, with the state's bytes written as Base64 in place rather than through a string of their own.
    static void WriteRoomProperties(Utf8JsonWriter writer, byte[] roomState)
    {
        writer.WriteStartObject();
        writer.WriteString(nameof(RealtimeRoomPropertiesMessage.type), "roomProperties");
        writer.WriteBase64String(nameof(RealtimeRoomPropertiesMessage.payload), roomState);
        writer.WriteEndObject();
    }

    RealtimeFireMessage NextShot(int weaponId, long serverTimeMs, RealtimeRay[] rays)
    {
        var shot = _shot;
        shot.shotId = Interlocked.Increment(ref _shotSequence);
        (shot.serverTimeMs, shot.weaponId, shot.rays) = (serverTimeMs, weaponId, rays);
        (shot.originX, shot.originY, shot.originZ) = (0, 0, 0);
        (shot.directionX, shot.directionY, shot.directionZ) = (0, 0, 0);
        return shot;
    }

    RealtimeRay[] RaysFor(int count) => count > MaxKeptRays ? NewRays(count) : _keptRays[count] ??= NewRays(count);

    static RealtimeRay[] NewRays(int count) => [.. Enumerable.Range(0, count).Select(_ => new RealtimeRay())];

    async Task ReceiveLoopAsync()
    {
        try
        {
            // An empty text says no more than a close: nothing is to come.
            while (await ReceiveBytesAsync().ConfigureAwait(false) is var length and > 0)
            {
                // Read here rather than in the frame, which then only applies what arrived.
                _pendingMessages.Enqueue(ReceivedMessage.Read(_receiveBuffer.AsSpan(0, length), _payloadBuffer));
                if (_pendingMessages.Count > MaxPendingMessages) _pendingMessages.TryDequeue(out _);
            }
        }
        catch (Exception failure)
        {
            if (!_token.IsCancellationRequested) EngineLog.Warning($"KORVENA realtime disconnected: {failure.Message}");
        }
        finally
        {
            _socket?.Abort();
        }
    }

    async ValueTask<VeldrixRealtimeMessage?> ReceiveOneAsync() =>
        await ReceiveBytesAsync().ConfigureAwait(false) is var length and >= 0
            ? Json.ReadUtf8<VeldrixRealtimeMessage>(_receiveBuffer.AsSpan(0, length))
            : null;

    /// <returns>How many bytes of the receive buffer the next message fills, or -1 once the server has closed.</returns>
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    async ValueTask<int> ReceiveBytesAsync()
    {
        var length = 0;
        while (true)
        {
            var frame = await _socket!.ReceiveAsync(_receiveBuffer.AsMemory(length), _token).ConfigureAwait(false);
            if (frame.MessageType is WebSocketMessageType.Close) return -1;

            length += frame.Count;
            if (frame.MessageType is not WebSocketMessageType.Text || length > MaxMessageBytes)
                throw new WebSocketException("Realtime message was too large or not text.");
            if (frame.EndOfMessage) return length;
        }
    }
}
