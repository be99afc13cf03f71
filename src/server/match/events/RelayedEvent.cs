using System.Globalization;

namespace Korvena.Server;

/// <summary>A game event with its sender filled in. An argument that is missing or malformed reads as null.</summary>
sealed class RelayedEvent(MatchPlayer sender, RealtimeGameEventMessage call)
{
    public MatchPlayer Sender => sender;

    public string Method => call.method;

    public byte[] Bytes { get; } = Envelope.Of("gameEvent", new VeldrixGameEvent
    {
        targetViewId = call.targetViewId,
        senderActorId = sender.ActorId,
        senderTeamId = (int)sender.Team,
        method = call.method,
        senderId = sender.Account.Id,
        senderName = sender.Account.Name,
        argTypes = call.argTypes,
        args = call.args,
    });

    /// <summary>Whether the first argument is a view of the sender's own.</summary>
    public bool NamesOwnView => Integer(0) is { } viewId && IsOwnView(viewId);

    public bool IsOwnView(int viewId) => VantorBehavior.ToOwnerId(viewId) == sender.ActorId;

    /// <summary>An event of the server's own making, from the same sender to one of the match's services.</summary>
    public RelayedEvent Companion<TService>(string method, int argument) => new(sender, new RealtimeGameEventMessage
    {
        targetViewId = Realtime.SceneViewIdOf(typeof(TService).Name),
        method = method,
        argTypes = ["i"],
        args = [argument.ToString(CultureInfo.InvariantCulture)],
    });

    /// <summary>Whether it is for this view and has exactly these arguments, one tag each, all of which a client can read.</summary>
    public bool Fits(int viewId, string tags) =>
        call.targetViewId == viewId && call.args.Length == tags.Length && tags.Index().All(argument => argument.Item switch
        {
            'i' => Integer(argument.Index) is not null,
            'v' => Point(argument.Index) is not null,
            'f' => Text(argument.Index, "f") is { } number && IsModest(number),
            'q' => Text(argument.Index, "q")?.Split(',') is { Length: 4 } parts && parts.All(IsModest),
            var tag => Text(argument.Index, $"{tag}") is not null,
        });

    public bool? Flag(int index) => Text(index, "b") is { } text ? text == "1" : null;

    public int? Integer(int index) => int.TryParse(Text(index, "i"), CultureInfo.InvariantCulture, out var value) ? value : null;

    public Vector3? Point(int index)
    {
        if (Text(index, "v")?.Split(',') is not [var x, var y, var z]) return null;
        var point = new Vector3(Number(x), Number(y), Number(z));
        return ClientMessage.IsInWorld(point) ? point : null;
    }

    public T? Record<T>(int index) where T : MessageBase, new()
    {
        try
        {
            if (Text(index, "B") is not { } text) return null;
            using var reader = new NetworkReader(Convert.FromBase64String(text));
            return reader.ReadMessage<T>();
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    static bool IsModest(string number) => ClientMessage.IsInWorld(new Vector3(Number(number), 0, 0));

    string? Text(int index, string tag) => index < call.args.Length && call.argTypes[index] == tag ? call.args[index] : null;
}
