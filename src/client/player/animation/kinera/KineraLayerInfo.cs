/*
 * Holds one layer's state and transition, and reads and writes itself in one of two forms chosen
 * by KineraSync.IsBuffered. The simple form sends the state with its enter time and speed, from
 * which a receiver can place a state change; the time-point form sends one tick's position and
 * parameters. Each reader must take the fields in the order and width of its writer, with both
 * ends set to the same IsBuffered and PlayerSyncConfig.Compress.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Where one animator layer stands. Its times are on the clock of the player's owner.</summary>
public sealed class KineraLayerInfo : MessageBase
{
    /// <summary>
    /// Sent in the time-point form; in the simple form KineraSyncData sets it, and layerInd, before
    /// reading.
    /// </summary>
    public float time;
    public int layerInd;
    public bool isInTransition;
    public int stateNameHash;
    public float stateNormalizedTime;
    public float stateLength;
    public float stateEnterTime;

    /// <summary>Normalised time per second.</summary>
    public float stateSpeed;
    public float transitionDuration;
    public int nextStateNameHash;
    public int transitionNameHash;
    public float transitionNormalizedTime;
    public float transtitionOffset;

    /// <summary>The record came from a received snapshot.</summary>
    public bool IsSynchronized;
    public IReadOnlyList<ParameterPair> BufferedParametersList = [];

    public readonly record struct ParameterPair(int Hash, float Value);

    /// <summary>
    /// Shallow: the copy shares BufferedParametersList, which is replaced whole and not edited in
    /// place.
    /// </summary>
    public KineraLayerInfo Clone() => (KineraLayerInfo)MemberwiseClone();

    /// <summary>
    /// Seconds since the transition began: 0.25 of a 0.4 s transition is 0.1 s.
    /// </summary>
    public float GetPastTransTime() => transitionNormalizedTime * transitionDuration;

    public override void Serialize(NetworkWriter writer)
    {
        if (KineraSync.IsBuffered)
        {
            SerializeTimePoint(writer);
            return;
        }

        writer.Write(stateNameHash);
        // Whole cycles are dropped, so 3.25 goes out as 0.25.
        if (PlayerSyncConfig.Compress) writer.Write(TypeCompressor.FloatToByte_n1_1(stateNormalizedTime % 1));
        else writer.Write(DataCompressor.CompressFloat(stateNormalizedTime % 1));
        writer.Write(stateEnterTime);
        if (PlayerSyncConfig.Compress) writer.Write(KineraSyncData.ToByte(stateSpeed));
        else writer.Write(stateSpeed);
        writer.Write(isInTransition);
        // The reader tests the same flag, so the two timing fields must be left out here.
        if (!isInTransition) return;

        writer.Write(transitionDuration);
        writer.Write(transtitionOffset);
    }

    public override void Deserialize(NetworkReader reader)
    {
        if (KineraSync.IsBuffered)
        {
            DeserializeTimePoint(reader);
            return;
        }

        stateNameHash = reader.ReadInt32();
        stateNormalizedTime =
            PlayerSyncConfig.Compress ? TypeCompressor.ByteToFloat_n1_1(reader.ReadSByte()) : ReadThousandths(reader);
        stateEnterTime = reader.ReadSingle();
        stateSpeed = PlayerSyncConfig.Compress ? TypeCompressor.ByteToFloat_n5_5(reader.ReadSByte()) : reader.ReadSingle();
        isInTransition = reader.ReadBoolean();
        if (isInTransition) (transitionDuration, transtitionOffset) = (reader.ReadSingle(), reader.ReadSingle());
    }

    static float ReadThousandths(NetworkReader reader) => DataCompressor.DecompresssFloat(reader.ReadInt16());

    void SerializeTimePoint(NetworkWriter writer)
    {
        writer.Write(time);
        writer.Write((byte)layerInd);
        writer.Write((byte)BufferedParametersList.Count);
        foreach (var (hash, value) in BufferedParametersList)
        {
            writer.Write(hash);
            writer.Write(value);
        }

        writer.Write(isInTransition);
        // One set of slots serves both cases: the flag just written tells the reader whether hash,
        // time and length belong to the transition or to the state.
        writer.Write(isInTransition ? transitionNameHash : stateNameHash);
        writer.Write(DataCompressor.CompressFloat((isInTransition ? transitionNormalizedTime : stateNormalizedTime) % 1));
        writer.Write(DataCompressor.CompressFloat(isInTransition ? transitionDuration : stateLength));
        if (isInTransition) writer.Write(nextStateNameHash);
    }

    void DeserializeTimePoint(NetworkReader reader)
    {
        time = reader.ReadSingle();
        layerInd = reader.ReadByte();
        BufferedParametersList =
            [.. Enumerable.Range(0, reader.ReadByte()).Select(_ => new ParameterPair(reader.ReadInt32(), reader.ReadSingle()))];
        isInTransition = reader.ReadBoolean();
        (stateNameHash, stateNormalizedTime, stateLength) = (reader.ReadInt32(), ReadThousandths(reader), ReadThousandths(reader));
        // In a transition the shared slots were the transition's, so they are copied across.
        // stateNameHash is left holding the transition's hash, and the state being entered is in
        // nextStateNameHash.
        if (!isInTransition) return;

        (transitionNameHash, transitionNormalizedTime, transitionDuration) = (stateNameHash, stateNormalizedTime, stateLength);
        nextStateNameHash = reader.ReadInt32();
    }
}
