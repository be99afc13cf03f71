using System.Buffers.Binary;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Korvena.Engine;
using Microsoft.AspNetCore.DataProtection;

namespace Korvena.Server;

/// <summary>
/// Signed marks that a game keeps with its profile after a sign-in, so that the account knows its owner's machine wherever that
/// connects from. These are device cookies as the usual guidance for slowing password guessing has them: the server signs a mark
/// naming the account on each successful sign-in, a sign-in that carries it skips the account's turns while untrusted ones wait,
/// and a mark that keeps failing is trusted no more. A mark opens nothing by itself: its sign-in still needs the password.
/// </summary>
sealed class DeviceMarks(string folder, TimeProvider clock)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    // The signing keys live in the server's data folder, so that marks outlive a restart and no two servers' marks pass for each
    // other.
    readonly IDataProtector _signer = DataProtectionProvider.Create(new DirectoryInfo(Path.Combine(folder, "keys")))
        .CreateProtector("Korvena.Server.DeviceMarks");

    /// <summary>A new mark of this account for the device that signed in.</summary>
    public string Issue(string account)
    {
        var id = Encoding.UTF8.GetBytes(account);
        var mark = new byte[16 + 8 + id.Length];
        RandomNumberGenerator.Fill(mark.AsSpan(0, 16));
        BinaryPrimitives.WriteInt64LittleEndian(mark.AsSpan(16), clock.GetUtcNow().UtcTicks);
        id.CopyTo(mark, 24);
        return Base64Url.EncodeToString(_signer.Protect(mark));
    }

    /// <summary>The device that a mark names, if it is a mark of this account that is still good; null for anything else.</summary>
    public string? DeviceOf(string? mark, string account)
    {
        if (string.IsNullOrEmpty(mark) || mark.Length > 1024 || !Base64Url.IsValid(mark)) return null;
        byte[] opened;
        try
        {
            opened = _signer.Unprotect(Base64Url.DecodeFromChars(mark));
        }
        // A key that could not be written, the first or a renewed one, says nothing of the mark: that failure goes on to be
        // worded as the disk's.
        catch (CryptographicException failure) when (!DiskFull.Caused(failure))
        {
            return null;
        }

        if (opened.Length < 24 || !opened.AsSpan(24).SequenceEqual(Encoding.UTF8.GetBytes(account))) return null;
        var issued = new DateTimeOffset(BinaryPrimitives.ReadInt64LittleEndian(opened.AsSpan(16)), TimeSpan.Zero);
        return clock.GetUtcNow() - issued > Lifetime ? null : Convert.ToHexString(opened, 0, 16);
    }
}
