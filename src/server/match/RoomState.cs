namespace Korvena.Server;

/// <summary>Everything the authority has written so far, kept for those who join later.</summary>
sealed class RoomState(RoomStateRules rules)
{
    const string PhaseKey = VantorRoomExtension.GameStateKey;
    const string ClockKey = RoomStateRules.ClockKey;
    const int MaxKeys = 256;

    // Each change has every client sweep the map or spawn anew.
    readonly Allowance _phaseChanges = new(burst: 30, perSecond: 2);

    PropertyTable _merged = [];
    double _clockWrittenAt;

    /// <summary>The id of the match's current state.</summary>
    public int Phase => _merged[PhaseKey] as byte? ?? GameStateIds.None;

    /// <summary>The actor who is to start the round with the bomb.</summary>
    public int? ChosenBomber => _merged[BombVantorExtension.BombProp] as int?;

    public static byte[] Finale(string map) =>
        RoomStateCodec.Encode(new PropertyTable { [PhaseKey] = GameStateIds.GameFinished, [RoomStateRules.NextLevelKey] = map });

    /// <summary>Takes in an update and gives back its bytes, or null when it is malformed or breaks the rules.</summary>
    public byte[]? Merge(string payload, double now)
    {
        try
        {
            var bytes = Convert.FromBase64String(payload);
            if (bytes.Length > RoomStateCodec.MaxBytes) return null;

            var (update, merged) = (RoomStateCodec.Decode(bytes), _merged.Copy());
            merged.Merge(update);
            if (merged.Count > MaxKeys || !rules.Allow(update, Phase, merged)) return null;
            if (!Equals(merged[PhaseKey], _merged[PhaseKey]) && !_phaseChanges.TryUse(now)) return null;

            _merged = merged;
            if (update.ContainsKey(ClockKey)) _clockWrittenAt = now;
            return bytes;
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
