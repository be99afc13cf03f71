/*
 * Carries a bomb's state and progress, followed by its animation events. Nothing written here
 * marks the fields, so Deserialize must read them in the order and widths of Serialize: a byte, a
 * float, then the buffer.
 */
namespace Quorlane.Brackmoor.Weapons;

public enum BombState : byte { None, Planting, Switching, TryToSwitch, Ready }

/// <summary>The state of a carried bomb.</summary>
public sealed class BombSnapshot : WeaponSnapshot
{
    public BombState State { get; set; }
    public float Progress { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write((byte)State);
        writer.Write(Progress);
        SerializeAnimationBuffer(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        State = (BombState)reader.ReadByte();
        Progress = reader.ReadSingle();
        DeserializeAnimationBuffer(reader);
    }
}
