namespace Quorlane.Brackmoor.Core;

/// <summary>A position and a rotation in Euler degrees.</summary>
public sealed class TransformTR : MessageBase
{
    public Vector3 pos;
    public Vector3 rot;

    public TransformTR Clone() => new() { pos = pos, rot = rot };

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(pos);
        writer.Write(rot);
    }

    public override void Deserialize(NetworkReader reader)
    {
        pos = reader.ReadVector3();
        rot = reader.ReadVector3();
    }
}
