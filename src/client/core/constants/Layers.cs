/*
 * Holds the layer numbers that physics and rendering share, the bit masks built from some of them
 * and the names of a few. A number picks out a single layer, while a mask has one bit set for each
 * layer it includes, so the two kinds of constant cannot stand in for each other.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Physics and rendering layers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Fps = 8;
    public const int CharacterControllerTrigger = 9;
    public const int Weapon = 10;
    public const int Character = 11;
    public const int Player = 12;
    public const int PlayerHitbox = 13;
    public const int BulletLayer = 14;
    public const int DynamicOcclusion = 15;
    public const int InventoryInspect = 17;
    public const int BulletTraceCameraTrigger = 19;
    public const int AmbientSoundZoneLayer = 20;
    public const int AmbientSoundTriggerLayer = 21;
    public const int Grenade = 22;
    public const int DecalsLayer = 23;
    public const int IgnoreMarkers = 24;
    public const int GrenadeDynamicCollision = 25;
    public const int FpsCharm = 30;

    public const int DefaultLayerMask = 1 << Default;
    public const int FpsLayerMask = 1 << Fps;
    /// <summary>
    /// The shift binds tighter than the bitwise or, so this joins bit 8 and bit 30: 0x100 |
    /// 0x40000000 = 0x40000100.
    /// </summary>
    public const int FirstPersonMask = FpsLayerMask | 1 << FpsCharm;
    public const int BulletLayerMask = 1 << BulletLayer;
    public const int DynamicOcclusionMask = 1 << DynamicOcclusion;
    public const int BulletTraceCameraTriggerMask = 1 << BulletTraceCameraTrigger;
    public const int DecalsLayerMask = 1 << DecalsLayer;

    public const string PlayerHitboxName = "PlayerHitbox";
    public const string BulletLayerName = "BulletLayer";
    public const string DynamicOcclusionLayerName = "DynamicOcclusion";
    public const string IgnoreMarkersName = "IgnoreMarkers";
}
