using System.Security.Cryptography;
using Dapper;

namespace Korvena.Server;

/// <summary>Hands out room codes. They are never reused, even after a restart: a client records each room's result only once.</summary>
sealed class RoomCodes(Database database)
{
    // No 0, O, 1, I or L: codes are read out and typed.
    const string Letters = "23456789ABCDEFGHJKMNPQRSTUVWXYZ";
    const int Length = 6;

    public string Next() => database.Write(store =>
    {
        while (true)
        {
            var code = RandomNumberGenerator.GetString(Letters, Length);
            if (store.Execute("INSERT OR IGNORE INTO room_codes (code) VALUES (@code)", new { code }) == 1) return code;
        }
    });
}
