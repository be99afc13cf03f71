using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Korvena.Server;

/// <summary>One REST request, as its handler sees it.</summary>
sealed class ApiCall(HttpContext context, Account? caller)
{
    /// <summary>The signed-in player; only the public routes have none.</summary>
    public Account Caller => caller ?? throw new InvalidOperationException("A public route asked for its caller.");

    public string Authorization => context.Request.Headers.Authorization.ToString();

    public string RemoteAddress => Machine(context.Connection.RemoteIpAddress);

    /// <summary>Set when the client has gone and no longer waits for the answer.</summary>
    public CancellationToken Aborted => context.RequestAborted;

    public string Id => Route("id");

    public string Route(string name) => (string)context.Request.RouteValues[name]!;

    public string Query(string name) => context.Request.Query[name].ToString().Trim();

    /// <summary>
    /// The caller's address as the limits count it: an IPv6 address by its /64 network, since one machine is given a whole one and
    /// may send from any address in it.
    /// </summary>
    public static string Machine(IPAddress? address)
    {
        if (address is null) return "";
        if (address.IsIPv4MappedToIPv6) return address.MapToIPv4().ToString();
        if (address.AddressFamily != AddressFamily.InterNetworkV6) return address.ToString();
        var network = address.GetAddressBytes();
        network.AsSpan(8).Clear();
        return $"{new IPAddress(network)}/64";
    }

    /// <summary>The request's body as this record; a body that is not one, or is not sent as JSON, is refused.</summary>
    public static async Task<T> Body<T>(HttpContext context)
    {
        if (!BrowserPages.SendsJson(context.Request)) throw Refusal.NotJson();
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        try
        {
            return Wire.Read<T>(body.GetBuffer().AsSpan(0, (int)body.Length));
        }
        catch (JsonException)
        {
            throw Refusal.Unreadable();
        }
    }
}
