namespace Korvena.Engine;

/// <summary>An advertising service that pays for a watched video. Its events arrive on the main thread.</summary>
public interface IRewardedVideoService
{
    bool IsAvailable { get; }

    /// <param name="displayListener">Gets each display event's state and tag.</param>
    void Start(bool consent, Action<string, string> displayListener);

    void Fetch();

    void Show();
}

public static class RewardedVideo
{
    /// <summary>A mobile host supplies it, set up with its publisher id. A desktop has none, and so never a video.</summary>
    public static IRewardedVideoService? Service { get; set; }
}
