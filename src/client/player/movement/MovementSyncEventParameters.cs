namespace Quorlane.Brackmoor.Player;

/// <summary>What a movement event carries besides its number and time.</summary>
public sealed class MovementSyncEventParameters : MessageBase
{
    public float FallDuration;

    public override void Serialize(NetworkWriter writer) => writer.Write(FallDuration);

    public override void Deserialize(NetworkReader reader) => FallDuration = reader.ReadSingle();
}
