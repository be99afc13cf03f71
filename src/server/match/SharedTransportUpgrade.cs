using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core.Features;

namespace Korvena.Server;

/// <summary>
/// Hands the WebSocket handshake a <see cref="SharedTransport"/> over the upgraded connection, so that a match socket's
/// connection can write its messages to the same stream as the socket itself.
/// </summary>
/// <param name="encryption">The connection's TLS stream, which the upgraded stream writes to through HTTP's output.</param>
sealed class SharedTransportUpgrade(IHttpUpgradeFeature upgrade, Stream? encryption) : IHttpUpgradeFeature
{
    public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

    /// <summary>The stream once the connection has been upgraded.</summary>
    public SharedTransport? Transport { get; private set; }

    /// <summary>
    /// Reads come through HTTP as ever, since its reader may already hold the socket's first frames. Writes go straight to the
    /// TLS stream: once the 101 has been flushed, nothing but this transport writes to the connection, and HTTP's output would
    /// only copy each message once more, time it and flush it through three more layers, once per recipient of every state.
    /// </summary>
    public async Task<Stream> UpgradeAsync()
    {
        var upgraded = await upgrade.UpgradeAsync();
        return Transport = new SharedTransport(upgraded, encryption ?? upgraded);
    }

    /// <summary>Comes before the WebSocket handshake, which takes the upgrade it finds as the request arrives.</summary>
    public static Task Offer(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
        {
            var encryption = context.Features.Get<ISslStreamFeature>()?.SslStream;
            context.Features.Set<IHttpUpgradeFeature>(new SharedTransportUpgrade(upgrade, encryption));
        }

        return next(context);
    }

    /// <summary>The transport of a socket that came through <see cref="Offer"/>.</summary>
    public static SharedTransport TransportOf(HttpContext context) =>
        (context.Features.Get<IHttpUpgradeFeature>() as SharedTransportUpgrade)?.Transport
        ?? throw new InvalidOperationException("The match socket was not upgraded through its shared transport.");
}
