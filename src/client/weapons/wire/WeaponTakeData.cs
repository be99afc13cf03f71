/*
 * Sends two numbers in the packed form of WeaponWire, DropId first, and reads them back in the
 * same order, which both methods must keep.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A player's claim to a dropped weapon.</summary>
public sealed class WeaponTakeData : MessageBase
{
    public int DropId { get; set; }
    public int ViewId { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.WritePacked(DropId);
        writer.WritePacked(ViewId);
    }

    public override void Deserialize(NetworkReader reader)
    {
        DropId = reader.ReadPacked();
        ViewId = reader.ReadPacked();
    }
}
