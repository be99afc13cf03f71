/*
 * Puts a search view around the static MatchmakingManager. Find, Create and Join check their
 * options, settle the region and hand Search a lambda that receives the cancellation token. Search
 * ties the view's cancel button to that token, and on failure hides the view, reports the
 * exception and rethrows it.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>Runs a matchmaking operation for a menu: picks the region, shows the search and lets the player cancel it.</summary>
public sealed class MatchmakingHelper : Component
{
    [Authored] internal RegionSelectDialog _regionSelectDialog = null!;
    [Authored] internal SearchGameView _searchGameView = null!;

    public SearchGameView SearchGameView => _searchGameView;

    /// <summary>There is always a current region, since the list's first server stands in for a missing choice.</summary>
    public Task<VantorServer> GetRegion() => Task.FromResult(Regions.GetCurrentRegion());

    public async Task<MatchmakingResult> Find(MatchmakingFilter filter, CancellationTokenSource? cancellation = null)
    {
        ArgumentNullException.ThrowIfNull(filter);
        var region = await GetRegion();
        return await Search(cancellation, token => MatchmakingManager.Find(region.Location, filter, ShowProgress, token));
    }

    public async Task<MatchmakingResult> Create(MatchmakingCreateOptions options, CancellationTokenSource? cancellation = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var region = await GetRegion();
        return await Search(cancellation, token => MatchmakingManager.Create(region.Location, options, ShowProgress, token));
    }

    public async Task<bool> Join(
        MatchmakingJoinOptions options, VantorServer? targetRegion = null, CancellationTokenSource? cancellation = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        // A room exists in one region only, so a caller who knows it can override the player's
        // current choice.
        var region = targetRegion ?? await GetRegion();
        return await Search(cancellation, async token =>
        {
            // Joining passes no progress handler, so the view's online, ping and region texts
            // aren't filled in.
            await MatchmakingManager.Join(region.Location, options, null, token);
            // Search needs a result type. Failure comes out as an exception, so callers never get
            // false.
            return true;
        });
    }

    protected override void OnCreate() => _regionSelectDialog.SaveSelection = true;

    /// <summary>After a success the view stays up for the caller to hide.</summary>
    async Task<T> Search<T>(CancellationTokenSource? cancellation, Func<CancellationToken, Task<T>> operation)
    {
        // A caller's own source lets it cancel from outside as well; without one, the button still
        // needs something to cancel.
        cancellation ??= new CancellationTokenSource();
        _searchGameView.CancelHandler = cancellation.Cancel;
        _searchGameView.Show();
        try
        {
            return await operation(cancellation.Token);
        }
        catch (Exception failure)
        {
            // Detached so that a later click can't cancel a source whose operation has ended. A
            // cancelled search comes this way too, as an exception.
            _searchGameView.CancelHandler = null;
            _searchGameView.Hide();
            AnalyticsManager.VantorMatchmakingError(failure);
            throw;
        }
    }

    /// <summary>
    /// The session calls this between its steps and while it waits for players, but only when
    /// connected.
    /// </summary>
    void ShowProgress(VantorServer server, int online, int ping, string info)
    {
        _searchGameView.Online = online;
        _searchGameView.Ping = ping;
        _searchGameView.Region = Regions.GetDisplayName(server);
    }
}
