namespace Korvena.Content;

/// <summary>Which layers touch. People walk on the default layer; thrown things hit what bullets hit, which tells its material.</summary>
public static class PhysicsContent
{
    public static void Register() => Physics.SetLayerMatrix(
        (Layers.Player, Layers.Default),
        (Layers.CharacterControllerTrigger, Layers.Default),
        (Layers.Character, Layers.Default),
        (Layers.Weapon, Layers.BulletLayer),
        (Layers.Grenade, Layers.BulletLayer),
        (Layers.Grenade, Layers.GrenadeDynamicCollision),
        (Layers.AmbientSoundZoneLayer, Layers.AmbientSoundTriggerLayer));
}
