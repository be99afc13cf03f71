/*
 * Wraps the animator's record for the wire and for interpolation, leaving the snapshot's own time
 * out of the bytes.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The animator's share of a player snapshot.</summary>
public sealed class KineraSnapshot : ObjectSnapshot
{
    public KineraSyncData kineraSyncData = new();

    public KineraSnapshot Clone() => new() { time = time, kineraSyncData = kineraSyncData.Clone() };

    public override void Serialize(NetworkWriter writer) => kineraSyncData.Serialize(writer);

    public override void Deserialize(NetworkReader reader)
    {
        // The snapshot's time must already be set, since layers in the simple form are stamped
        // with it as they are read.
        kineraSyncData.time = time;
        kineraSyncData.Deserialize(reader);
    }
}
