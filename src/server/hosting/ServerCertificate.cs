/*
 * Keeps the server's self-signed TLS certificate on disk and hands it out with its fingerprint.
 * LoadOrCreate makes the file if the folder has none, loads it, and replaces it if it cannot be
 * used. Publish writes a draft and renames it into place, so processes that share the folder
 * settle on one file. ReadFingerprint only reads and never creates.
 */
using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Korvena.Server;

/// <summary>The self-made certificate that clients pin by its fingerprint. It lives with its key in one owner-only file.</summary>
static class ServerCertificate
{
    const string FileName = "certificate.pfx";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static X509Certificate2 LoadOrCreate(string folder)
    {
        // The execute bit lets the owner enter the folder. The mode applies just to folders made
        // here; an existing one keeps its own.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, OwnerOnly | UnixFileMode.UserExecute);

        var path = Path.Combine(folder, FileName);
        // A directory under this name also counts as present: loading it fails, and it is then set
        // aside like a damaged file.
        if (!File.Exists(path) && !Directory.Exists(path)) Publish(path, Create());
        if (TryLoad(path, out var certificate, out var reason)) return certificate;

        // Clients pin whatever is in the folder, so a new certificate there is all they need.
        var aside = AtomicFile.SetAside(path);
        EngineLog.Warning($"The certificate {path} could not be read ({reason}); it has been set aside as {aside} and a new one made.");
        Publish(path, Create());
        // Read back from disk rather than from the bytes just made, since another process may have
        // published first.
        return X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
    }

    public static string FingerprintOf(X509Certificate certificate) => certificate.GetCertHashString(HashAlgorithmName.SHA256);

    public static string? ReadFingerprint(string folder)
    {
        // A missing or unreadable file gives null.
        if (!TryLoad(Path.Combine(folder, FileName), out var certificate, out _)) return null;
        using (certificate) return FingerprintOf(certificate);
    }

    /// <summary>
    /// On true the caller owns the certificate and must dispose it; on false it is null and reason
    /// says why.
    /// </summary>
    static bool TryLoad(string path, [NotNullWhen(true)] out X509Certificate2? certificate, out string reason)
    {
        (certificate, reason) = (null, "");
        try
        {
            certificate = X509CertificateLoader.LoadPkcs12FromFile(path, password: null);
            if (certificate.HasPrivateKey) return true;
            certificate.Dispose();
            (certificate, reason) = (null, "it holds no key");
        }
        catch (Exception failure) when (failure is CryptographicException or IOException or UnauthorizedAccessException)
        {
            reason = failure.Message;
        }

        return false;
    }


    static byte[] Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        names.AddIpAddress(IPAddress.IPv6Loopback);

        var request = new CertificateRequest($"CN={VeldrixServer.ServiceName}", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        // Starting a day early lets a client whose clock runs up to a day behind accept it.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddYears(20));
        return certificate.Export(X509ContentType.Pkcs12);
    }

    // Two games launched together both get here, and both must end up with the same whole file.
    static void Publish(string path, byte[] bytes)
    {
        var draft = $"{path}.{Guid.NewGuid():N}";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        // Set at creation, so that the key is at no moment readable by other users.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        try
        {
            using var file = new FileStream(draft, options);
            file.Write(bytes);
            // Reaches the disk before the rename, so that the final name does not point at a
            // half-written file after a crash.
            file.Flush(flushToDisk: true);
        }
        catch (IOException failure) when (DiskFull.Caused(failure))
        {
            File.Delete(draft);
            throw UnusableDatabaseException.NoRoom(Path.GetDirectoryName(path)!, failure);
        }

        try
        {
            File.Move(draft, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another process won the race: its file stays, and the caller loads that one.
            File.Delete(draft);
        }
    }
}
