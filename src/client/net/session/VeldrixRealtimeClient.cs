using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Runtime.CompilerServices;

namespace Quorlane.Brackmoor.Net;

/// <summary>The transport of one match session: a WebSocket, the join handshake, and a bounded queue toward the main thread.</summary>
public sealed class VeldrixRealtimeClient : IDisposable
{
    public const int MaxMessageBytes = 12288;
    const int MaxPendingMessages = 512;

    static readonly TimeSpan JoinTimeout = TimeSpan.FromSeconds(20);
    static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(20);

    readonly SemaphoreSlim _sendGate = new(1, 1);
    readonly ConcurrentQueue<ReceivedMessage> _pendingMessages = new();

    // One byte over the limit, so that an oversized message shows itself without being read whole.
    readonly byte[] _receiveBuffer = new byte[MaxMessageBytes + 1];

    ClientWebSocket? _socket;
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
        _socket = WebAccess.CreateSocket(address);
        _socket.Options.SetRequestHeader("Authorization", $"Bearer {bearerToken}");
        _socket.Options.KeepAliveInterval = KeepAlive;

        // Without this a server that vanishes silently would count as connected for good.
        _socket.Options.KeepAliveTimeout = KeepAlive;

        _lifetime = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        _lifetime.CancelAfter(JoinTimeout);
        _token = _lifetime.Token;

        await _socket.ConnectAsync(address, _token).ConfigureAwait(false);
        var join = new RealtimeJoinMessage { modeId = modeId, mapId = mapId, roomId = roomId, maxPlayers = maxPlayers, teamId = teamId };
        await SendAsync(join).ConfigureAwait(false);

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

    public Task SendStateAsync(Vector3 position, float yaw, int health, int armor, bool hasHelmet, int teamId, int movementState) =>
        SendIfOpen(new RealtimeStateMessage
        {
            x = position.X,
            y = position.Y,
            z = position.Z,
            yaw = yaw,
            health = health,
            armor = armor,
            hasHelmet = hasHelmet,
            teamId = teamId,
            movementState = movementState,
        });

    /// <summary>Yields the shot's id, or 0 when nothing was sent.</summary>
    public Task<long> SendFireAsync(int weaponId, Vector3 origin, Vector3 direction, long serverTimeMs)
    {
        var ray = ToRay(origin, direction);
        return SendFireCoreAsync(new RealtimeFireMessage
        {
            weaponId = weaponId,
            serverTimeMs = serverTimeMs,
            originX = ray.originX,
            originY = ray.originY,
            originZ = ray.originZ,
            directionX = ray.directionX,
            directionY = ray.directionY,
            directionZ = ray.directionZ,
        });
    }

    /// <summary>Yields the shot's id, or 0 when nothing was sent.</summary>
    public Task<long> SendFireAsync(int weaponId, IReadOnlyList<Vector3>? origins, IReadOnlyList<Vector3>? directions, long serverTimeMs) =>
        origins is { Count: > 0 } && directions?.Count == origins.Count
            ? SendFireCoreAsync(new() { weaponId = weaponId, serverTimeMs = serverTimeMs, rays = [.. origins.Zip(directions, ToRay)] })
            : Task.FromResult(0L);

    public Task SendChatAsync(string text, bool teamOnly) => SendIfOpen(new RealtimeChatMessage { text = text, teamOnly = teamOnly });

    public Task SendRespawnAsync(Vector3 position, float yaw, int armor, bool hasHelmet) => SendIfOpen(
        new RealtimeRespawnMessage { x = position.X, y = position.Y, z = position.Z, yaw = yaw, armor = armor, hasHelmet = hasHelmet });

    public Task SendGameEventAsync(int targetViewId, string method, string[]? argTypes, string[]? args) => SendIfOpen(
        new RealtimeGameEventMessage { targetViewId = targetViewId, method = method, argTypes = argTypes ?? [], args = args ?? [] });

    public Task SendRoomPropertiesAsync(byte[]? roomState) => roomState is { Length: > 0 }
        ? SendIfOpen(new RealtimeRoomPropertiesMessage { payload = Convert.ToBase64String(roomState) })
        : Task.CompletedTask;

    public void Dispose()
    {
        var lifetime = Interlocked.Exchange(ref _lifetime, null);
        lifetime?.Cancel();
        _socket?.Abort();
        _socket?.Dispose();
        lifetime?.Dispose();
    }

    static RealtimeRay ToRay(Vector3 origin, Vector3 direction)
    {
        var unit = direction.Normalized;
        return new RealtimeRay
        {
            originX = origin.X,
            originY = origin.Y,
            originZ = origin.Z,
            directionX = unit.X,
            directionY = unit.Y,
            directionZ = unit.Z,
        };
    }

    async Task<long> SendFireCoreAsync(RealtimeFireMessage shot)
    {
        if (!IsConnected) return 0;

        shot.shotId = Interlocked.Increment(ref _shotSequence);
        await SendAsync(shot).ConfigureAwait(false);
        return shot.shotId;
    }

    Task SendIfOpen<T>(T message) where T : class => IsConnected ? SendAsync(message) : Task.CompletedTask;

    async Task SendAsync<T>(T message) where T : class
    {
        var bytes = Json.WriteUtf8(message);
        if (bytes.Length > MaxMessageBytes) throw new InvalidOperationException("Realtime message exceeds the size limit.");

        // The gate serves its waiters first come, first served, so messages leave in the order they were submitted.
        await _sendGate.WaitAsync(_token).ConfigureAwait(false);
        try
        {
            await _socket!.SendAsync(bytes.AsMemory(), WebSocketMessageType.Text, endOfMessage: true, _token).ConfigureAwait(false);
        }
        finally
        {
            _sendGate.Release();
        }
    }

    async Task ReceiveLoopAsync()
    {
        try
        {
            while (await ReceiveOneAsync().ConfigureAwait(false) is { } message)
            {
                // Read here rather than in the frame, which then only applies what arrived.
                _pendingMessages.Enqueue(ReceivedMessage.Read(message));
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

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    async ValueTask<VeldrixRealtimeMessage?> ReceiveOneAsync()
    {
        var length = 0;
        while (true)
        {
            var frame = await _socket!.ReceiveAsync(_receiveBuffer.AsMemory(length), _token).ConfigureAwait(false);
            if (frame.MessageType is WebSocketMessageType.Close) return null;

            length += frame.Count;
            if (frame.MessageType is not WebSocketMessageType.Text || length > MaxMessageBytes)
                throw new WebSocketException("Realtime message was too large or not text.");
            if (frame.EndOfMessage) return Json.ReadUtf8<VeldrixRealtimeMessage>(_receiveBuffer.AsSpan(0, length));
        }
    }
}
