namespace Quorlane.Brackmoor.Game.UI;

/// <summary>What the radar shows in one frame. The manager refills the same record each time it is asked.</summary>
public sealed class RadarState
{
    public List<RoomPlayer> Temmates { get; } = [];
    public HashSet<RoomPlayer> Enemies { get; } = [];

    /// <summary>Timed by the match clock.</summary>
    public Dictionary<RoomPlayer, PlayerMetadata> DiedPlayers { get; } = [];

    /// <summary>Where the team last saw the enemies that it has lost, timed by the local clock.</summary>
    public Dictionary<RoomPlayer, PlayerMetadata> LastPositions { get; } = [];
    public List<WeaponMetadata> Weapons { get; } = [];
    public List<ObjectMetadata> Objects { get; } = [];

    public readonly record struct PlayerMetadata(Team Team, float Time, Vector3 LastPosition);
    public readonly record struct WeaponMetadata(WeaponId WeaponId, Vector3 Position, bool IsVisible);
    public readonly record struct ObjectMetadata(string Name, Vector3 Position, bool IsVisible);
}
