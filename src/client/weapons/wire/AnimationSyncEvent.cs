namespace Quorlane.Brackmoor.Weapons;

/// <summary>The payload of a timed weapon animation event; the event's type travels in the envelope.</summary>
public sealed class AnimationSyncEvent : MessageBase
{
    public byte Event { get; set; }

    public override void Serialize(NetworkWriter writer) => writer.WritePacked(Event);

    public override void Deserialize(NetworkReader reader) => Event = (byte)reader.ReadPacked();
}
