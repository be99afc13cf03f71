/*
 * Checks ranks, match awards and pass points as they are computed and as they are stored. The
 * progress lives in SettingsStore as JSON, under a key that ends in the id of the signed-in
 * profile, so the tests write that text directly and read it back after the call. The constructor
 * forgets the loaded progress and signs anna in before each test. For a match, EnterRoom has to
 * come first and a final winning team must be in the room before there is anything to record.
 */
using Korvena.Content;

namespace Korvena.Tests;

public sealed class ProgressionTests : EngineTest
{
    const string Key = VeldrixProgression.ProgressKeyPrefix + "anna";

    public ProgressionTests()
    {
        VeldrixProgression.Reset();
        SignIn("anna");
    }

    public override void Dispose()
    {
        // The profile is static and would otherwise stay signed in for the tests that follow.
        VeldrixApiClient.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, "Bronze I", "ДО Bronze II · 300 MMR")]
    [InlineData(299, "Bronze I", "ДО Bronze II · 1 MMR")]
    [InlineData(300, "Bronze II", "ДО Bronze III · 100 MMR")]
    [InlineData(1850, "Elite", "ДО The Legend · 250 MMR")]
    [InlineData(2100, "The Legend", "МАКСИМАЛЬНЫЙ РАНГ")]
    public void A_rank_begins_at_its_minimum(int rating, string rank, string next) =>
        Assert.Equal((rank, next), (VeldrixProgression.GetRankName(rating), RankViews.NextRankLine(rating)));

    /// <summary>
    /// The local player is on Ct, so a win for Ct is his. A draw costs 10 like a defeat. At 250 the
    /// rating stays where it is, though the award still says -10. Defuse and RankedDefuse move the
    /// competitive rating, ranked_allies the other one, and DeathMatch neither.
    /// </summary>
    [Theory]
    [InlineData("Defuse", Team.Ct, 1395, 1414, 1395, 19, true)]
    [InlineData("RankedDefuse", Team.Tr, 300, 290, 300, -10, false)]
    [InlineData("Defuse", Team.Tr, 250, 250, 250, -10, false)]
    [InlineData("Defuse", Team.None, 520, 510, 520, -10, false)]
    [InlineData("ranked_allies", Team.Ct, 520, 520, 539, 19, false)]
    [InlineData("DeathMatch", Team.Ct, 299, 299, 299, 0, false)]
    public void A_match_counts_once_for_its_track(string mode, Team winner, int before, int competitive, int allies, int delta,
        bool promoted)
    {
        MenuScreens.Register();
        Stage.Define("Match", () => Kit.Canvas("Canvas"));
        Stage.Load("Match");
        Step(2);
        // Both ratings start from the same number, so any difference afterwards shows which track
        // the match counted for.
        SettingsStore.SetString(Key, $$"""{"competitiveRating":{{before}},"alliesRating":{{before}}}""");
        EnterRoom(mode);
        // The room has no final winner yet, so there is nothing to record.
        Assert.Null(VeldrixProgression.RecordCurrentLocalMatch());

        var result = new PropertyTable();
        result.SetFinalWinTeam(winner == Team.None ? FinalWinTeam.Draw() : FinalWinTeam.Winner(winner));
        Realtime.CurrentRoom.SetCustomProperties(result);
        var award = VeldrixProgression.RecordCurrentLocalMatch()!;
        RankViews.ShowPromotion(award);
        // The second call finds the same match already counted and must not pay again.
        Assert.Null(VeldrixProgression.RecordCurrentLocalMatch());

        var won = winner == Team.Ct;
        var stored = Json.Read<VeldrixProgressData>(SettingsStore.GetString(Key))!;
        Assert.Equal((competitive, allies, delta, won ? 100 : 0),
            (stored.competitiveRating, stored.alliesRating, award.RatingDelta, stored.groupPassPoints));
        // The exact experience is left open: a win gives between 100 and 200, anything else
        // nothing.
        Assert.InRange(stored.totalXp, won ? 100 : 0, won ? 200 : 0);
        Assert.Equal(promoted, SceneObject.Find("RankPromotion") is not null);
    }

    [Fact]
    public void Each_account_has_its_own_record_in_the_stored_format()
    {
        // Exercises an incomplete record: fields are missing, the list is null and the rating of 7
        // lies below the floor, so it is stored as 250. One case takes 999 points to 499, one
        // short of the next.
        SettingsStore.SetString(Key, """{"competitiveRating":7,"groupPassPoints":999,"stickers":null}""");
        Assert.True(VeldrixProgression.TryClaimStickerCase(out var sticker, out _));
        Assert.False(VeldrixProgression.TryClaimStickerCase(out _, out _));
        // Compares the whole text, so renaming, adding or reordering a stored field fails here.
        Assert.Equal(
            """{"competitiveRating":250,"alliesRating":250,"totalXp":0,"groupPassPoints":499,"competitiveWins":0,"alliesWins":0,"""
            + $$"""
                "groupPassCasesClaimed":1,"lastMatchId":"","stickers":["{{sticker}}"]}
                """,
            SettingsStore.GetString(Key));

        SignIn("boris");
        Assert.Equal(0, VeldrixProgression.Current.groupPassPoints);
        SignIn("anna");
        Assert.Equal(499, VeldrixProgression.Current.groupPassPoints);
    }

    [Fact]
    public void Unreadable_progress_is_set_aside_with_a_warning()
    {
        SettingsStore.SetString(Key, "{\"totalXp\":");
        // Saving straight after a failed load overwrites the record, which is why the unreadable
        // text must already have been copied to the key with the suffix.
        VeldrixProgression.Save(VeldrixProgression.Load());

        Assert.Equal(250, VeldrixProgression.Current.competitiveRating);
        Assert.Equal("{\"totalXp\":", SettingsStore.GetString(Key + VeldrixProgression.DamagedSuffix));
        Assert.Single(Warnings);
    }

    static void SignIn(string id) => VeldrixApiClient.SessionProfile = new ApiProfile { id = id };

    /// <summary>
    /// The mode reaches the progression through the room property C0, and the player's team has to
    /// be set for a win to be told from a defeat.
    /// </summary>
    static void EnterRoom(string mode)
    {
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("korvena-1", new RoomOptions { CustomProperties = new PropertyTable { ["C0"] = mode } });
        Realtime.LocalPlayer.SetTeam(Team.Ct);
    }
}
