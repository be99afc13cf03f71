namespace Quorlane.Brackmoor.Game.UI;

/// <summary>A first place that several players share, so that the match names no winner.</summary>
public sealed class WinDrawView : View
{
    const int MaxPlayers = 3;

    [Authored] internal Text _titleText = null!;
    [Authored] internal Text _scoreText = null!;
    [Authored] internal PlayerView _playerBlueform = null!;

    ViewPool<PlayerView> Pool => field ??= new(_playerBlueform, MaxPlayers);

    /// <param name="leaders">Those who share the first place; those beyond the third are left out.</param>
    public void Show(IReadOnlyCollection<RoomPlayer> leaders)
    {
        ArgumentOutOfRangeException.ThrowIfZero(leaders.Count);
        Show();
        _titleText.Value = LocalizedTerms.Statistics.Draw;
        foreach (var (view, player) in Pool.Pair(leaders)) view.Show(player);
        _scoreText.Value = $"{LocalizedTerms.Statistics.Score}: {leaders.First().GetScore()}";
    }
}
