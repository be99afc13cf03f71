namespace Quorlane.Brackmoor.Player;

/// <summary>A living player as others see them, whether a <see cref="PlayerController"/> or an avatar.</summary>
public interface IPlayerBody
{
    RoomPlayer? Player { get; }
    Team Team { get; }

    /// <summary>At the feet, turned to the heading.</summary>
    Transform Transform { get; }
    BipedMap? Bones { get; }
    SkinnedMeshRenderer? Skin { get; }
    bool IsCrouching { get; }
}

public static class PlayerBodies
{
    /// <summary>None for a player who is dead or has left.</summary>
    public static IPlayerBody? FindBody(this RoomPlayer? player)
    {
        if (player is null || player.IsDead()) return null;
        if (PlayerManager.IsInitialized && PlayerManager.Instance.GetController(player.ActorId) is { } controller) return controller;
        return VeldrixRealtimeRuntime.FindAvatar(player)?.Presence is { IsPresent: true } avatar ? avatar : null;
    }
}
