namespace Quorlane.Brackmoor.Core;

/// <summary>A position, a rotation in Euler degrees and a scale.</summary>
public sealed class TransformTRS : MessageBase
{
    public Vector3 pos;
    public Vector3 rot;
    public Vector3 scale;

    public static TransformTRS FromTransform(Transform transform) =>
        new() { pos = transform.Position, rot = transform.EulerAngles, scale = transform.LocalScale };

    public TransformTRS Clone() => new() { pos = pos, rot = rot, scale = scale };

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(pos);
        writer.Write(rot);
        writer.Write(scale);
    }

    public override void Deserialize(NetworkReader reader)
    {
        pos = reader.ReadVector3();
        rot = reader.ReadVector3();
        scale = reader.ReadVector3();
    }
}
