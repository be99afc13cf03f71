namespace Quorlane.Brackmoor.Game;

public sealed class AvatarConfig : Asset
{
    /// <summary>Shown for a player who has no picture.</summary>
    public required Texture EmptyAvatar { get; init; }
}
