namespace Quorlane.Brackmoor.Player;

/// <summary>The whole state of a player at one moment. The time travels once, for all four parts.</summary>
public sealed class PlayerSnapshot : ObjectSnapshot
{
    public MovementSnapshot MovementSnapshot = new();
    public KineraSnapshot KineraSnapshot = new();
    public AimSnapshot AimingSnapshot = new();
    public WeaponrySnapshot WeaponrySnapshot = new();

    ObjectSnapshot[] Parts => [MovementSnapshot, KineraSnapshot, AimingSnapshot, WeaponrySnapshot];

    public override void Serialize(NetworkWriter writer)
    {
        base.Serialize(writer);
        foreach (var part in Parts) part.Serialize(writer);
    }

    public override void Deserialize(NetworkReader reader)
    {
        base.Deserialize(reader);
        foreach (var part in Parts)
        {
            part.time = time;
            part.Deserialize(reader);
        }
    }
}
