namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The marks that stay on the radar all match, such as bomb sites.</summary>
public sealed class RadarMetadata
{
    public List<ZoneMetadata> Zones { get; } = [];

    public void AddZone(Vector3 position, Sprite sprite, Color color) => Zones.Add(new ZoneMetadata(position, sprite, color));

    public readonly record struct ZoneMetadata(Vector3 Position, Sprite Sprite, Color Color);
}
