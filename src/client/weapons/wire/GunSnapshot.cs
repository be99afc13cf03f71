/*
 * Carries a gun's ammunition, its current and aiming states with their enter times, and the shots
 * fired. The shots come first, with their count ahead of them, and the animation events close the
 * message. Deserialize has to follow the same order.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>A gun's ammunition and state, and the shots fired since its previous snapshot.</summary>
public sealed class GunSnapshot : WeaponSnapshot
{
    public List<ShootData> Shots { get; set; } = [];
    public short MagazineAmmo { get; set; }
    public short RestAmmo { get; set; }
    public byte CurrentStateNo { get; set; }
    public float StateEnterTime { get; set; }
    public byte AimingState { get; set; }
    public float AimingStateEnterTime { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        // The count travels as a short, so a snapshot can hold at most 32767 shots.
        writer.Write((short)Shots.Count);
        foreach (var shot in Shots) writer.Write(shot);
        writer.Write(MagazineAmmo);
        writer.Write(RestAmmo);
        writer.Write(CurrentStateNo);
        writer.Write(StateEnterTime);
        writer.Write(AimingState);
        writer.Write(AimingStateEnterTime);
        SerializeAnimationBuffer(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        // The list is reused, so shots from an earlier read must go first.
        Shots.Clear();
        // A count of 3 reads three shots; zero or a negative count reads none.
        for (int left = reader.ReadInt16(); left > 0; left--) Shots.Add(reader.ReadMessage<ShootData>());
        MagazineAmmo = reader.ReadInt16();
        RestAmmo = reader.ReadInt16();
        CurrentStateNo = reader.ReadByte();
        StateEnterTime = reader.ReadSingle();
        AimingState = reader.ReadByte();
        AimingStateEnterTime = reader.ReadSingle();
        DeserializeAnimationBuffer(reader);
    }
}
