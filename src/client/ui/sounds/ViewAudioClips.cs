namespace Quorlane.Brackmoor.UI;

/// <summary>Clips for a view that plays its own sounds rather than events.</summary>
public sealed class ViewAudioClips : Asset
{
    public AudioClip? ClickClip { get; init; }
    public AudioClip? RewardClip { get; init; }
}
