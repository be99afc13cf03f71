namespace Korvena.Server;

/// <summary>Everything the authority has written so far, kept for those who join later.</summary>
sealed class RoomState
{
    const string PhaseKey = "C2";
    const string ClockKey = "SWC";
    const string NextLevelKey = "next_level";
    const int MaxKeys = 256;

    readonly PropertyTable _merged = [];
    double _clockWrittenAt;

    /// <summary>The id of the match's current state.</summary>
    public int Phase => _merged[PhaseKey] switch
    {
        byte id => id,
        int id => id,
        _ => GameStateIds.None,
    };

    public static byte[] Finale(string map) =>
        RoomStateCodec.Encode(new PropertyTable { [PhaseKey] = GameStateIds.GameFinished, [NextLevelKey] = map });

    /// <summary>Takes in an update and gives back its bytes, or null when it is malformed.</summary>
    public byte[]? Merge(string payload, double now)
    {
        try
        {
            var bytes = Convert.FromBase64String(payload);
            if (bytes.Length > RoomStateCodec.MaxBytes) return null;

            foreach (var (key, value) in RoomStateCodec.Decode(bytes))
            {
                if (value is null) _merged.Remove(key);
                else _merged[key] = value;
                if (key is ClockKey) _clockWrittenAt = now;
            }

            return _merged.Count <= MaxKeys ? bytes : null;
        }
        catch (Exception failure) when (failure is FormatException or InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>The state as one table, or as several when it has outgrown one. The clock is read as of now.</summary>
    public IEnumerable<byte[]> Snapshot(double now)
    {
        var current = _merged.Copy();
        if (current[ClockKey] is double clock) current[ClockKey] = clock + (now - _clockWrittenAt);

        // These two go last: a client starts as soon as it has the phase, and any other table may set its clock to a stale stamp.
        return current.Count == 0 ? [] : Encode([.. current.OrderBy(entry => entry.Key is PhaseKey or ClockKey)]);
    }

    static IEnumerable<byte[]> Encode(KeyValuePair<object, object?>[] entries)
    {
        var table = new PropertyTable();
        foreach (var (key, value) in entries) table[key] = value;
        try
        {
            return [RoomStateCodec.Encode(table)];
        }
        catch (Exception tooLarge) when (tooLarge is InvalidOperationException or InvalidDataException)
        {
            var half = entries.Length / 2;
            return half == 0 ? [] : Encode(entries[..half]).Concat(Encode(entries[half..]));
        }
    }
}
