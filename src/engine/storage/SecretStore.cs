/*
 * Serves secrets from a memory cache backed by one encrypted file per key. Open chooses the folder
 * and drops all earlier state; until then only the cache is used. Get fills the cache from disk on
 * first use, Set writes to both, and Delete removes from both. Encryption comes from ASP.NET Core
 * Data Protection, with its key ring in a subfolder.
 */
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.DataProtection;

namespace Korvena.Engine;

/// <summary>Secrets by key, each encrypted in a file of a folder that only its owner can enter.</summary>
public static class SecretStore
{
    /// <summary>
    /// Also holds an empty text for a secret that could not be used, so its warning appears once
    /// and not on each read.
    /// </summary>
    static readonly Dictionary<string, string> Known = [];
    static string? _folder;
    /// <summary>
    /// Created on first use and bound to the current folder, so Reset has to clear it together with
    /// the folder.
    /// </summary>
    static IDataProtectionProvider? _protection;

    /// <summary>Without this call secrets live in memory only.</summary>
    public static void Open(string folder)
    {
        Reset();
        _folder = folder;
        // The overload that takes a Unix mode is not supported on Windows.
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>Empty when there is none, or when it can no longer be decrypted.</summary>
    public static string Get(string key)
    {
        if (Known.TryGetValue(key, out var secret)) return secret;
        // File.Exists is false for a folder, so without this check it would pass for a missing
        // secret and keep blocking the path that Set writes to.
        if (_folder is not null && Directory.Exists(PathOf(key)))
        {
            EngineLog.Warning($"The stored secret \"{key}\" is a folder; it has been set aside as {AtomicFile.SetAside(PathOf(key))}");
            return Known[key] = "";
        }

        if (_folder is null || !File.Exists(PathOf(key))) return "";
        try
        {
            return Known[key] = Encoding.UTF8.GetString(Protector(key).Unprotect(File.ReadAllBytes(PathOf(key))));
        }
        catch (CryptographicException)
        {
            EngineLog.Warning($"The stored secret \"{key}\" is unreadable and is ignored");
            // The file itself stays where it is until Set replaces it or Delete removes it.
            return Known[key] = "";
        }
    }

    public static void Set(string key, string secret)
    {
        // Memory comes first, so the new secret is in use for this run even if the write throws.
        Known[key] = secret;
        if (_folder is not null) AtomicFile.Write(PathOf(key), Protector(key).Protect(Encoding.UTF8.GetBytes(secret)));
    }

    public static void Delete(string key)
    {
        Known.Remove(key);
        if (_folder is not null) File.Delete(PathOf(key));
    }

    internal static void Reset()
    {
        Known.Clear();
        (_folder, _protection) = (null, null);
    }

    /// <summary>
    /// Escaping keeps a key with separators a single file name: a/b becomes a%2Fb.secret. The
    /// folder must be set.
    /// </summary>
    static string PathOf(string key) => Path.Combine(_folder!, Uri.EscapeDataString(key) + ".secret");

    /// <summary>
    /// The key serves as the purpose of the protector, so a file renamed to another key's name does
    /// not decrypt.
    /// </summary>
    static IDataProtector Protector(string key) =>
        (_protection ??= DataProtectionProvider.Create(new DirectoryInfo(Path.Combine(_folder!, "keys")))).CreateProtector(key);
}
