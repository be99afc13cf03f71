using System.Security.Cryptography;

namespace Korvena.Server;

/// <summary>
/// Draws room codes. A code is taken only while its lobby is kept, and may come round again after: of some nine hundred million
/// codes, a client that counts each room's result once would miss a result only if its next room drew its last room's code.
/// </summary>
static class RoomCodes
{
    // No 0, O, 1, I or L: codes are read out and typed.
    const string Letters = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    const int Length = 6;

    public static string Unused(Func<string, bool> isTaken)
    {
        while (true)
        {
            var code = RandomNumberGenerator.GetString(Letters, Length);
            if (!isTaken(code)) return code;
        }
    }
}
