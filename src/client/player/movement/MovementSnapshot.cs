/*
 * Holds one player's movement at one moment and turns it into bytes and back. Serialize and
 * Deserialize mirror each other field by field, and both branch on PlayerSyncConfig.Compress, so
 * sender and receiver need the same setting or everything after the position is misread.
 * GetStateData supplies the matching empty message for a state's own data.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Where a player is, how it moves, and what it did since the previous snapshot.</summary>
public sealed class MovementSnapshot : ObjectSnapshot
{
    /// <summary>
    /// The event count is written as one byte, which limits a snapshot to 255 events.
    /// </summary>
    public const int MaxEvents = byte.MaxValue;

    public Vector3 currentPosition;
    public Vector3 velocity;

    /// <summary>The rig's local Euler angles; the compressed form carries only the yaw.</summary>
    public Vector3 characterRotation;
    public byte CurrentStateNo;
    public float StateEnterTime;
    public SyncEvent<MovementSyncEventParameters>[] Events = [];

    /// <summary>
    /// Gives a fresh message on each call. A state without one is logged and gives null, so the
    /// caller has to check before reading into the result.
    /// </summary>
    public static MessageBase? GetStateData(TranslationStatesEnum stateId)
    {
        MessageBase? data = stateId switch
        {
            TranslationStatesEnum.Jump => new JumpState.JumpData(),
            TranslationStatesEnum.Walk => new WalkState.WalkStateData(),
            TranslationStatesEnum.Idle => new IdleState.IdleData(),
            TranslationStatesEnum.Crouch => new CrouchState.CrouchData(),
            _ => null,
        };
        if (data is null) EngineLog.Error("Wrong state Id");
        return data;
    }

    /// <summary>
    /// A shallow copy: the vectors and numbers are separate, but both snapshots share one Events
    /// array until either is given another.
    /// </summary>
    public MovementSnapshot Clone() => (MovementSnapshot)MemberwiseClone();

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(currentPosition);
        if (PlayerSyncConfig.Compress)
        {
            writer.Write(TypeCompressor.FloatToShort_angle(characterRotation.Y));
            for (var axis = 0; axis < 3; axis++) writer.Write(TypeCompressor.FloatToShort_n100_100(velocity[axis]));
        }
        else
        {
            writer.Write(characterRotation);
            writer.Write(velocity);
        }

        writer.Write(CurrentStateNo);
        writer.Write(StateEnterTime);
        // With 256 events this throws an OverflowException. Unchecked, the count would wrap to 0
        // and the reader would take the events' bytes for whatever comes next.
        writer.Write(checked((byte)Events.Length));
        foreach (var each in Events) each.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        currentPosition = reader.ReadVector3();
        if (PlayerSyncConfig.Compress)
        {
            characterRotation = new Vector3(0, TypeCompressor.ShortToFloat_angle(reader.ReadInt16()), 0);
            for (var axis = 0; axis < 3; axis++) velocity[axis] = TypeCompressor.ShortToFloat_n100_100(reader.ReadInt16());
        }
        else
        {
            characterRotation = reader.ReadVector3();
            velocity = reader.ReadVector3();
        }

        CurrentStateNo = reader.ReadByte();
        StateEnterTime = reader.ReadSingle();
        Events = new SyncEvent<MovementSyncEventParameters>[reader.ReadByte()];
        for (var i = 0; i < Events.Length; i++) (Events[i] = new() { Parameters = new() }).Deserialize(reader);
    }
}
