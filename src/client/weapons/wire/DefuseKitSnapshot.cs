/*
 * Carries a defuse kit's state and progress, without animation events.
 */
namespace Quorlane.Brackmoor.Weapons;

public enum DefuseKitState : byte { None, Defusing }

/// <summary>The state of a defuse kit.</summary>
public sealed class DefuseKitSnapshot : WeaponSnapshot
{
    public DefuseKitState State { get; set; }
    public float Progress { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        // Written as a four-byte int although the enum is a byte, so the reader must use
        // ReadInt32.
        writer.Write((int)State);
        writer.Write(Progress);
    }

    public override void Deserialize(NetworkReader reader)
    {
        State = (DefuseKitState)reader.ReadInt32();
        Progress = reader.ReadSingle();
    }
}
