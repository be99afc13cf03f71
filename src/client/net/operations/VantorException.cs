/*
 * Carries the failures of connection and room operations as exceptions under one base type, so a
 * caller can catch them all or pick one by its class. The derived types hold the details as
 * properties, and only the join failure also puts them in its message. The others pass no text, so
 * their Message is the runtime's default.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>A connection or room operation failed.</summary>
public class VantorException(string? message = null) : Exception(message);

public sealed class VantorConnectionFailedException(DisconnectCause cause) : VantorException
{
    /// <summary>
    /// Address and server are read from HostedService when the exception is created, so create it
    /// before either changes.
    /// </summary>
    public string ServerAddress { get; } = HostedService.ServerAddress;
    public ServerConnection ServerConnection { get; } = HostedService.Server;
    public DisconnectCause DisconnectCause { get; } = cause;
}

public sealed class VantorCreateRoomException(short code, string description) : VantorException
{
    public short Code { get; } = code;
    public string Description { get; } = description;
}

/// <summary>
/// Code 5 with "full" and no parameters reads "5 (full) (parameters null : True)".
/// </summary>
public sealed class VantorJoinRoomException(short code, string description, IReadOnlyDictionary<byte, object?>? parameters = null)
    : VantorException($"{code} ({description}) (parameters null : {parameters is null})")
{
    public short Code { get; } = code;
    public string Description { get; } = description;
    public IReadOnlyDictionary<byte, object?>? Parameters { get; } = parameters;
}

/// <summary>The operation cannot start in the connection's present state.</summary>
public sealed class VantorStateException(string operation, PeerState connectionState) : VantorException
{
    public string Operation { get; } = operation;
    public PeerState ConnectionState { get; } = connectionState;
}

/// <summary>The room is private and does not expect this player.</summary>
public sealed class PrivateGameException : VantorException;
