using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Korvena.Engine;

/// <summary>HTTP and WebSocket connections that trust the system's roots and, for one server, one pinned certificate.</summary>
public static class WebAccess
{
    static Pin? _pin;

    /// <summary>Has no time-out of its own: pass a cancellation token. WebSockets connect through it too.</summary>
    public static HttpClient Http { get; } = new(new HttpClientHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        ServerCertificateCustomValidationCallback = (request, certificate, _, errors) =>
            IsTrusted(request.RequestUri!, certificate, errors),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <param name="fingerprint">SHA-256 in hexadecimal. It is asked for at each handshake, since a local server may start later.</param>
    public static void Trust(Uri server, Func<string?> fingerprint) => _pin = new Pin(server, fingerprint);

    public static string Fingerprint(X509Certificate certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    static bool IsTrusted(Uri address, X509Certificate? certificate, SslPolicyErrors errors) =>
        errors == SslPolicyErrors.None
        || (certificate is not null && _pin is { } pin && pin.Server.Host == address.Host && pin.Server.Port == address.Port
            && Fingerprint(certificate).Equals(pin.Fingerprint()?.Replace(":", "").Trim(), StringComparison.OrdinalIgnoreCase));

    sealed record Pin(Uri Server, Func<string?> Fingerprint);
}
