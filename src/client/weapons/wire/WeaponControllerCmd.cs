/*
 * Carries the player's requests to his weapon as separate booleans. They can be told apart only by
 * their position, so reading them in another order would raise no error but could, for example,
 * turn a wish to aim into a shot.
 */
namespace Quorlane.Brackmoor.Weapons;

/// <summary>What the player asks of his weapon in one tick.</summary>
public sealed class WeaponControllerCmd : MessageBase
{
    public bool ToFire { get; set; }
    public bool ToAim { get; set; }
    public bool ToReload { get; set; }
    public bool ToAction { get; set; }
    public bool ToInspect { get; set; }

    public override void Serialize(NetworkWriter writer)
    {
        writer.Write(ToFire);
        writer.Write(ToAim);
        writer.Write(ToReload);
        writer.Write(ToAction);
        writer.Write(ToInspect);
    }

    public override void Deserialize(NetworkReader reader)
    {
        ToFire = reader.ReadBoolean();
        ToAim = reader.ReadBoolean();
        ToReload = reader.ReadBoolean();
        ToAction = reader.ReadBoolean();
        ToInspect = reader.ReadBoolean();
    }
}
