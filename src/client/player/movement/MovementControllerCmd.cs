/*
 * Carries one tick's input as a network message. Deserialize has to read the two floats and then
 * the two flags in exactly the order Serialize writes them, since nothing in either method marks
 * which field comes next.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>The movement input of one tick; right and forward are positive.</summary>
public sealed class MovementControllerCmd : MessageBase
{
    public float Horizontal;
    public float Vertical;
    public bool IsCrouching;
    public bool IsToJump;

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(Horizontal);
        writer.Write(Vertical);
        writer.Write(IsCrouching);
        writer.Write(IsToJump);
    }

    public override void Deserialize(NetworkReader reader)
    {
        Horizontal = reader.ReadSingle();
        Vertical = reader.ReadSingle();
        IsCrouching = reader.ReadBoolean();
        IsToJump = reader.ReadBoolean();
    }
}
