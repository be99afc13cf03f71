/*
 * Holds the time stamp by which playback orders and blends states; derived types add the state
 * itself.
 */
namespace Quorlane.Brackmoor.Player;

public class ObjectSnapshot : MessageBase
{
    /// <summary>Seconds on the sender's own clock.</summary>
    public float time;

    public override void Serialize(NetworkWriter writer) => writer.Write(time);

    public override void Deserialize(NetworkReader reader) => time = reader.ReadSingle();
}
