namespace Quorlane.Brackmoor.Weapons;

/// <summary>A knife sends nothing but its animation events.</summary>
public sealed class KnifeSnapshot : WeaponSnapshot
{
    public override void Serialize(NetworkWriter writer) => SerializeAnimationBuffer(writer);

    public override void Deserialize(NetworkReader reader) => DeserializeAnimationBuffer(reader);
}
