/*
 * Covers region lookup, joins that can't succeed and the text of the lobby filter. The two failing
 * joins differ in where they stop, at an unknown region or at a known one.
 */
namespace Korvena.Tests;

public sealed class MatchmakingTests : EngineTest
{
    [Theory]
    [InlineData("AUTO", "auto")]
    [InlineData("EU", "eu")]
    [InlineData("none", null)]
    [InlineData("3", null)]
    [InlineData(null, null)]
    public void Regions_are_found_by_location_or_cloud_code(string? text, string? location) =>
        Assert.Equal(location, Regions.TryGetRegion(text)?.Location);

    [Theory]
    [InlineData("korvena", "Server with location korvena not found, available (auto)")]
    [InlineData("auto", "Vantor Realtime отключён. Используйте API и WebSocket KORVENA для матчей.")]
    public void A_hosted_join_fails_and_frees_the_layer(string region, string reason)
    {
        var joining = MatchmakingManager.Join(region, new MatchmakingJoinOptions("room"), null, CancellationToken.None);
        StepUntil(() => joining.IsCompleted);

        Assert.Equal(reason, joining.Exception?.InnerException?.Message);
        // A flag left set after a failure would make the manager look busy.
        Assert.False(MatchmakingManager.InProgress);
    }

    /// <summary>
    /// An empty map list leaves out the C1 clause and SandboxFilter.None the C3 clause, so neither
    /// narrows the search.
    /// </summary>
    [Fact]
    public void The_lobby_filter_names_only_what_is_asked_for()
    {
        Assert.Equal("C0=\"Defuse\" AND C2<=19", MatchmakingSession.BuildLobbyFilter("Defuse", 19, [], SandboxFilter.None));
        Assert.Equal(
            "C0=\"Defuse\" AND C2<=19 AND C1 IN ('a','b') AND C3=1",
            MatchmakingSession.BuildLobbyFilter("Defuse", 19, ["a", "b"], SandboxFilter.True));
    }
}
