/*
 * Carries a ray's end points, the surfaces it struck and the recoil state that goes with it.
 * ShootData holds an array of these, so a read that stops short or runs over would also garble the
 * rays after it.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>One ray of a shot as remote copies replay it.</summary>
public sealed class SingleShotData : MessageBase
{
    public Vector3 StartPoint { get; set; }
    public Vector3 EndPoint { get; set; }
    public SurfaceHit[] SurfaceHits { get; set; } = [];
    public RecoilSyncData RecoilData { get; set; } = new();

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(StartPoint);
        writer.Write(EndPoint);
        writer.WriteRecords(SurfaceHits);
        writer.Write(RecoilData);
    }

    public override void Deserialize(NetworkReader reader)
    {
        StartPoint = reader.ReadVector3();
        EndPoint = reader.ReadVector3();
        SurfaceHits = reader.ReadRecords<SurfaceHit>();
        RecoilData = reader.ReadMessage<RecoilSyncData>();
    }
}
