using Korvena.Content;
using Korvena.Tests;

namespace Korvena.Playtests;

/// <summary>A player who presses start as soon as the menu shows, on a first evening when nothing is baked yet.</summary>
public sealed class HurriedStartPlaytests : Playtest
{
    const string Map = "Depot";

    [Fact]
    public void The_vote_after_a_hurried_first_match_shows_every_candidate_in_its_picture()
    {
        var cache = Path.Combine(Data.Folder, "bakes");
        GameClient[] both = [Launch("anna", "1280x720", () => InAHurry(cache)), Launch("boris", setUp: MatchSteps.Brisk)];
        var (anna, boris) = (both[0], both[1]);
        Gather("DeathMatch", Map, both);
        BeginFight(both);

        anna.RunOutClock();
        Together(both, client => client.UntilState(GameStateIds.NextLevelVoting, 90f));
        anna.Until(() => SceneObject.FindComponents<NextLevelView>() is { Length: > 1 } entries
            && entries.All(entry => entry._previewImage.Sprite?.Texture is LateTexture { IsPainted: true }), 120f,
            "every candidate's picture");
        anna.Screenshot("match/hurried-vote");
    }

    /// <summary>As the game itself starts, with the vote kept up long enough to look at it.</summary>
    static void InAHurry(string cache)
    {
        MatchSteps.Brisk();
        ModeTable.Amend(mode => mode with { Durations = mode.Durations with { NextLevelVoting = 300 } });
        Application.CacheFolder = cache;
        FirstMatch.Prepare();
    }
}
