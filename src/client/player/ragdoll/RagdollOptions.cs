namespace Quorlane.Brackmoor.Player;

/// <summary>When corpses vanish: after <see cref="Time"/> seconds, and on leaving the view.</summary>
public sealed record RagdollOptions
{
    public bool AutoDestroy { get; init; }
    public float Time { get; init; }
    public bool HideByOcclusion { get; init; }
}
