/*
 * Carries the recoil state as one vector and three floats, nested in SingleShotData. The floats
 * look alike on the wire, so a changed order in one method would not fail but would mix up
 * progress, time and distance.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>The recoil state after a shot, so that a spectator sees the same kick.</summary>
public sealed class RecoilSyncData : MessageBase
{
    public Vector2 PrevActualPoint { get; set; }
    public float PrevShotProgress { get; set; }
    public float LastShotTime { get; set; }
    public float ApproachDeltaDist { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(PrevActualPoint);
        writer.Write(PrevShotProgress);
        writer.Write(LastShotTime);
        writer.Write(ApproachDeltaDist);
    }

    public override void Deserialize(NetworkReader reader)
    {
        PrevActualPoint = reader.ReadVector2();
        PrevShotProgress = reader.ReadSingle();
        LastShotTime = reader.ReadSingle();
        ApproachDeltaDist = reader.ReadSingle();
    }
}
