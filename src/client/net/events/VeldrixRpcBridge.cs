/*
 * Turns a method call on a scene view into two parallel string arrays, one of type tags and one of
 * texts, and turns such arrays back into a call by reflection. Send encodes the arguments and
 * submits them to the connected session. Dispatch takes the arrays of an arriving event, finds the
 * view and the sender, and lets RunHandler call the first component with a fitting handler.
 * EncodeOne and Decode share the tags, so a new argument type has to be added to both. Reflection
 * results are kept in two static dictionaries without a lock, so dispatching has to stay on one
 * thread.
 */
using System.Globalization;
using System.Reflection;

namespace Quorlane.Brackmoor.Net;

/// <summary>
/// Runs a <see cref="RemoteCallAttribute"/> method on every client, by way of the match server. The sender's own copy
/// runs when the event comes back, so all clients see events in one order.
/// </summary>
public static class VeldrixRpcBridge
{
    /// <summary>
    /// Applied at both ends: Encode throws above this count, while Dispatch drops the event without
    /// a log line.
    /// </summary>
    const int MaxArguments = 8;
    const int MaxLoggedReason = 200;
    const string InvalidVector = "Invalid vector in KORVENA event.";

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    static readonly Dictionary<Type, ILookup<string, MethodInfo>> HandlersByType = [];

    // Only handlers that exist are kept, so that names made up by another player take no room.
    static readonly Dictionary<(Type Type, string Method, int Arguments), (MethodInfo Method, ParameterInfo[] Parameters)> Handlers = [];

    /// <summary>
    /// Entry i of Types says how to read entry i of Values, so both arrays must have the same
    /// length.
    /// </summary>
    public readonly record struct EncodedArguments(string[] Types, string[] Values);

    public static void Send(SceneView? target, string method, params object?[]? args)
    {
        if (target.OrNull() is not { ViewId: > 0 and var viewId })
        {
            EngineLog.Warning("KORVENA could not route a game event: scene view is not registered.");
            return;
        }
        if (VeldrixRealtimeRuntime.Connected is not { } session)
        {
            EngineLog.Warning($"KORVENA rejected gameplay event because the authoritative match connection is unavailable: {method}");
            return;
        }

        try
        {
            // A bare null passed for the params array arrives here as null and counts as no
            // arguments. A null inside the array is different: EncodeOne rejects it, and the catch
            // below logs it.
            var (types, values) = Encode(args ?? []);
            session.SubmitGameEvent(viewId, method, types, values);
        }
        catch (InvalidOperationException failure)
        {
            EngineLog.Error($"KORVENA could not encode gameplay event {method}: {failure.Message}");
        }
    }

    public static void Dispatch(
        int targetViewId, string? method, int senderActorId, string? senderName, int senderTeamId, string[]? types, string[]? values) =>
        Dispatch(targetViewId, method, VeldrixApiClient.SessionProfile?.id ?? "", senderActorId, senderName, senderTeamId, types, values);

    public static void Dispatch(
        int targetViewId, string? method, string? senderId, int senderActorId, string? senderName, int senderTeamId,
        string[]? types, string[]? values)
    {
        // Decoding indexes both arrays by the same number, so null arrays, unequal lengths and
        // more than eight entries are turned away before anything is looked up.
        if (types is not { Length: <= MaxArguments } || values is null || values.Length != types.Length) return;

        if (FindTarget(targetViewId, method) is not { } view)
        {
            EngineLog.Warning($"KORVENA scene event target is not loaded yet: {targetViewId}");
            return;
        }

        var sender = VeldrixRealtimeRuntime.ResolveVantorPlayer(senderId, senderName, senderActorId, senderTeamId);
        RunHandler(method ?? "", new EncodedArguments(types, values), new MessageInfo(sender, Realtime.ServerTimestamp, view));
    }

    /// <summary>
    /// Builds the two arrays side by side: the arguments 5 and true become the tags "i", "b" and
    /// the texts "5", "1". The first unsupported argument throws, so a partly encoded event is
    /// never returned.
    /// </summary>
    public static EncodedArguments Encode(object?[] args)
    {
        if (args.Length > MaxArguments) throw new InvalidOperationException("KORVENA game events support at most eight arguments.");

        var encoded = new EncodedArguments(new string[args.Length], new string[args.Length]);
        for (var i = 0; i < args.Length; i++) (encoded.Types[i], encoded.Values[i]) = EncodeOne(args[i]);
        return encoded;
    }

    /// <summary>
    /// Reverses EncodeOne. Only "e" needs the parameter type, because an enum travels as its number
    /// and the tag doesn't say which enum it was. Malformed text throws, which Invoke catches and
    /// logs.
    /// </summary>
    public static object? Decode(string tag, string text, Type parameterType) => tag switch
    {
        "B" => Convert.FromBase64String(text),
        "s" => text,
        "v" => new Vector3(Unpack(text, 3)),
        "q" => new Vector4(Unpack(text, 4)).AsQuaternion(),
        "p" => VeldrixRealtimeRuntime.FindVantorPlayer(text),
        "b" => text == "1",
        "f" => float.Parse(text, NumberStyles.Float, Invariant),
        "y" => byte.Parse(text, Invariant),
        "i" => int.Parse(text, Invariant),
        "e" => Enum.ToObject(parameterType, int.Parse(text, Invariant)),
        _ => throw new InvalidOperationException($"Unknown KORVENA event argument type {tag}"),
    };

    /// <summary>
    /// The comma separates the numbers, so each must be written with the invariant culture; a
    /// decimal comma would add parts and make Unpack fail. For example, 1, 0.5 and -2 give
    /// "1,0.5,-2", and a third is written as 0.333333343 because seven digits don't restore it.
    /// </summary>
    public static string Pack(params float[] numbers) => string.Join(',', numbers.Select(ExactText));

    /// <summary>
    /// Demands exactly the given count: "1,2" with a count of 3 throws. The parser also accepts NaN
    /// and infinities, so a result still has to pass RequireUsable before a handler sees it.
    /// </summary>
    public static float[] Unpack(string text, int count) => text.Split(',') is var parts && parts.Length == count
        ? Array.ConvertAll(parts, part => float.Parse(part, NumberStyles.Float, Invariant))
        : throw new FormatException(InvalidVector);

    /// <summary>
    /// A boxed enum matches neither the byte nor the int pattern, whatever its underlying type, so
    /// it reaches the Enum case and keeps its own tag.
    /// </summary>
    static (string Tag, string Text) EncodeOne(object? argument) => argument switch
    {
        byte[] bytes => ("B", Convert.ToBase64String(bytes)),
        string text => ("s", text),
        Vector3 vector => ("v", Pack(vector.X, vector.Y, vector.Z)),
        Quaternion rotation => ("q", Pack(rotation.X, rotation.Y, rotation.Z, rotation.W)),
        RoomPlayer player => ("p", player.UserId),
        bool flag => ("b", flag ? "1" : "0"),
        float number => ("f", ExactText(number)),
        byte number => ("y", number.ToString(Invariant)),
        int number => ("i", number.ToString(Invariant)),
        Enum member => ("e", Convert.ToInt32(member).ToString(Invariant)),
        _ => throw new InvalidOperationException($"Unsupported KORVENA event argument: {argument?.GetType().Name ?? "null"}"),
    };

    /// <summary>Seven digits where they give the same number back, else nine, which always do.</summary>
    static string ExactText(float number) =>
        number.ToString("G7", Invariant) is var text && float.Parse(text, Invariant).Equals(number)
            ? text
            : number.ToString("G9", Invariant);

    // The bomb manager is made anew each round, so its events go to the present one whatever id they carry.
    static SceneView? FindTarget(int viewId, string? method) =>
        IsBombEvent(method) && BombManager.IsInitialized ? BombManager.Instance.VantorView : SceneView.Find(viewId);

    /// <summary>
    /// A null name is no bomb event, and FindTarget then looks the view up by its id.
    /// </summary>
    static bool IsBombEvent(string? method) => method is "SetInitBomberIsMeViaServer" or "FixInactiveBomberViaServer"
        or "PlantBombViaServer" or "StartDefuseViaServer" or "BreakDefuseViaServer" or "DoneViaServer";

    /// <summary>
    /// The first component with a fitting handler gets the event and the search ends there, even if
    /// the handler fails, since Invoke logs the failure instead of throwing.
    /// </summary>
    static void RunHandler(string method, EncodedArguments arguments, MessageInfo info)
    {
        foreach (var component in info.View.SceneObject.Components)
        {
            if (HandlerOf(component.GetType(), method, arguments.Types.Length) is not { } handler) continue;

            Invoke(handler, component, arguments, info);
            return;
        }
        EngineLog.Warning($"KORVENA scene event handler was not found: {method}");
    }

    /// <summary>
    /// Looks in the cache first, then among the type's handlers of that name. The argument count is
    /// part of the key, so overloads of different length are kept apart; if several fit, the first
    /// one found wins.
    /// </summary>
    static (MethodInfo Method, ParameterInfo[] Parameters)? HandlerOf(Type type, string method, int argumentCount)
    {
        if (Handlers.TryGetValue((type, method, argumentCount), out var known)) return known;

        // A lookup gives an empty sequence for an unknown name, so a name without handlers falls
        // through to null.
        foreach (var candidate in HandlersOf(type)[method])
            if (Accepts(candidate, argumentCount)) return Handlers[(type, method, argumentCount)] = (candidate, candidate.GetParameters());
        return null;
    }

    static ILookup<string, MethodInfo> HandlersOf(Type type)
    {
        if (HandlersByType.TryGetValue(type, out var handlers)) return handlers;

        // Reflection leaves out private methods of base classes, so an inherited handler must be
        // at least protected to be found through a derived component.
        return HandlersByType[type] = type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.IsDefined(typeof(RemoteCallAttribute)))
            .ToLookup(method => method.Name);
    }

    /// <summary>
    /// With two arguments, both (int, float) and (int, float, MessageInfo) fit. Only the count and
    /// the trailing type are compared; an argument of the wrong type shows up later, as an
    /// exception inside Invoke.
    /// </summary>
    static bool Accepts(MethodInfo handler, int argumentCount) => handler.GetParameters() is var parameters
        && (parameters.Length == argumentCount
            || parameters.Length == argumentCount + 1 && parameters[^1].ParameterType == typeof(MessageInfo));

    static void Invoke((MethodInfo Method, ParameterInfo[] Parameters) handler, Component component, EncodedArguments arguments, MessageInfo info)
    {
        try
        {
            // Sized by the handler, not by the event: when the handler has one parameter more than
            // was sent, the last slot is filled with the message info.
            var values = new object?[handler.Parameters.Length];
            for (var i = 0; i < values.Length; i++)
            {
                values[i] = i < arguments.Types.Length
                    ? RequireUsable(Decode(arguments.Types[i], arguments.Values[i], handler.Parameters[i].ParameterType))
                    : info;
            }

            // Without DoNotWrapExceptions a handler's exception would arrive inside a
            // TargetInvocationException, and the logs below would name the wrapper instead of the
            // real fault.
            handler.Method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, values, Invariant);
        }
        catch (Exception failure) when (info.Sender is { IsLocal: false })
        {
            // Another player can send anything. A fault of ours still shows as an error, on the sender's own client.
            var reason = string.Concat(failure.Message.Where(letter => !char.IsControl(letter)).Take(MaxLoggedReason));
            EngineLog.Warning($"KORVENA event {handler.Method.Name} could not be applied: {failure.GetType().Name}: {reason}");
        }
        catch (Exception failure)
        {
            // Reached when the sender is this client or couldn't be resolved to a player; the
            // whole exception is logged, stack trace included.
            EngineLog.Error($"KORVENA event {handler.Method.Name} could not be applied: {failure}");
        }
    }

    // Handlers hand these straight to transforms, physics and timers, where one NaN would stay for good.
    static object? RequireUsable(object? argument) => argument switch
    {
        Vector3 vector when !vector.IsInWorld() => throw new FormatException(InvalidVector),
        Quaternion rotation when !float.IsFinite(rotation.LengthSquared()) => throw new FormatException(InvalidVector),
        float number when !float.IsFinite(number) => throw new FormatException("Invalid number in KORVENA event."),
        _ => argument,
    };
}
