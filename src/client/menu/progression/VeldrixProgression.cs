/*
 * Turns finished offline matches into rating, experience and pass points, and spends pass points
 * on stickers. Each operation starts at Load, which keeps one record in memory for the current
 * account, changes that shared object in place, and ends in Save, which writes it as JSON to the
 * settings store. Save takes its key from the account that Load remembered, so Load must come
 * first. A stored text that fails to parse is moved aside and a new record takes its place.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Quorlane.Brackmoor.Menu;

/// <summary>Ratings, experience and pass points. They are kept on the device, one record for each account.</summary>
public static class VeldrixProgression
{
    public const int GroupCaseCost = 500;
    public const int WinPassPoints = 100;
    public const int LowestRating = 250;
    public const string ProgressKeyPrefix = "veldrix.progress.";

    /// <summary>Added to the key under which a text that could not be read is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    const int WinRating = 19, LossRating = -10, LeastWinXp = 100, MostWinXp = 200;

    static readonly Log Log = Log.Create(nameof(VeldrixProgression));

    static string loadedAccount = "";
    static VeldrixProgressData? cached;

    public static IReadOnlyList<string> RankNames { get; } =
    [
        "Bronze I", "Bronze II", "Bronze III", "Bronze IV", "Silver I", "Silver II", "Silver III", "Silver IV",
        "Gold I", "Gold II", "Gold III", "Gold IV", "Phoenix", "Ranger", "Champion", "Master", "Elite", "The Legend",
    ];

    /// <summary>
    /// Runs parallel to RankNames, 18 entries each, and must stay ascending, because GetRankIndex
    /// counts the minimums reached and uses that as a position in both lists.
    /// </summary>
    public static IReadOnlyList<int> RankMinimums { get; } =
        [LowestRating, 300, 400, 500, 600, 700, 800, 900, 1000, 1100, 1200, 1300, 1400, 1500, 1600, 1700, 1800, 2100];

    public static IReadOnlyList<string> StickerIds { get; } =
    [
        "anticamper", "awpmaster", "batrider", "biohazard", "bloodyclown", "danger", "dangerzone", "deadskull", "devilish", "dracula",
        "dragon", "dropthebomb", "entrykill", "evilpumpkin", "feed", "gasmask", "ghosty", "ghoul", "goldskull", "grenadewithlove",
        "headshotzone", "hurryghost", "infernalskull", "king", "luckystar", "madbat", "minus28", "mummy", "murder", "niceskill", "pro",
        "punisher", "radiateheat", "radiation", "rush", "samurai", "smokegrenade", "snot", "sparegold", "strikecolor", "toxic", "v2",
        "v2pro", "yinyang", "zonemask", "zoneproject", "zombie",
    ];

    public static VeldrixProgressData Current => Load();
    public static int LastRank => RankNames.Count - 1;

    /// <summary>
    /// The stats id is used only when the session profile or its id is null. A session id that is
    /// blank goes straight to "local".
    /// </summary>
    static string AccountId =>
        (VeldrixApiClient.SessionProfile?.id ?? PrefsPlayerStats.Id) is var id && !string.IsNullOrWhiteSpace(id) ? id : "local";

    public static VeldrixProgressData Load()
    {
        var account = AccountId;
        // Comparing the account makes a change of account read its own record instead of returning
        // the previous one's.
        if (cached is not null && loadedAccount == account) return cached;

        var data = Read(ProgressKeyPrefix + account) ?? new VeldrixProgressData();
        // Raises stored ratings below 250 to the floor. This changes the record in memory only,
        // until the next Save.
        data.competitiveRating = Math.Max(LowestRating, data.competitiveRating);
        data.alliesRating = Math.Max(LowestRating, data.alliesRating);
        (loadedAccount, cached) = (account, data);
        return data;
    }

    /// <summary>Stores it for the account that was loaded last.</summary>
    public static void Save(VeldrixProgressData data)
    {
        cached = data;
        SettingsStore.SetString(ProgressKeyPrefix + loadedAccount, Json.Write(data));
        SettingsStore.Save();
    }

    /// <summary>
    /// A rating of 650 reaches five minimums (250 to 600), so its index is 4, Silver I. Below 250
    /// none is reached and the index is held at 0.
    /// </summary>
    public static int GetRankIndex(int rating) => Math.Max(0, RankMinimums.Count(minimum => rating >= minimum) - 1);

    public static string GetRankName(int rating) => RankNames[GetRankIndex(rating)];

    public static int GetRankMinimum(int index) => RankMinimums[Math.Clamp(index, 0, LastRank)];

    /// <summary>Counts the match of the local room, once. None if it has no result or was counted already.</summary>
    public static VeldrixMatchAward? RecordCurrentLocalMatch()
    {
        if (!Realtime.OfflineMode || Realtime.Room is not { Name.Length: > 0 } room) return null;

        var data = Load();
        // The room must carry its final result as a table before anything is counted. Only the
        // name of the latest counted room is compared.
        if (room.Name == data.lastMatchId || room.CustomProperties[VantorRoomExtension.FinalWinTeamKey] is not PropertyTable) return null;

        var result = room.GetFinalWinTeam();
        var award = Apply(data, room.GetGameModeName(), won: result.IsWonBy(Realtime.LocalPlayer.GetTeam()));
        // Set before Save, so that the award and the mark that it was given are stored together.
        data.lastMatchId = room.Name;
        Save(data);
        return award;
    }

    public static bool TryClaimStickerCase([NotNullWhen(true)] out string? stickerId, [NotNullWhen(true)] out string? rarity)
    {
        var data = Load();
        (stickerId, rarity) = (null, null);
        // With too few points nothing is changed or saved, and both results stay null.
        if (data.groupPassPoints < GroupCaseCost) return false;

        data.groupPassPoints -= GroupCaseCost;
        data.groupPassCasesClaimed++;
        // Out of 10,000 equally likely draws, 7000, 2000, 900 and 100 fall to the four rarities,
        // so a draw of 9500 gives the third.
        rarity = Rng.Range(0, 10_000) switch { < 7000 => "Обычная", < 9000 => "Редкая", < 9900 => "Эпическая", _ => "Легендарная" };
        // Drawn separately from the rarity, which is returned but not stored. A sticker already
        // owned can come again and is added as a duplicate.
        stickerId = StickerIds[Rng.Range(0, StickerIds.Count)];
        data.stickers.Add(stickerId);
        Save(data);
        return true;
    }

    public static bool ClaimGroupCase([NotNullWhen(true)] out string? stickerId, [NotNullWhen(true)] out string? rarity) =>
        TryClaimStickerCase(out stickerId, out rarity);

    /// <summary>Forgets the cached record.</summary>
    internal static void Reset() => cached = null;

    /// <summary>
    /// Changes the record in place and leaves saving to the caller.
    /// </summary>
    static VeldrixMatchAward Apply(VeldrixProgressData data, string mode, bool won)
    {
        var allies = Mentions("Allies");
        // The mode's name decides by substring, ignoring case. "Allies" is tested first, so a name
        // with both "Allies" and "Defuse" moves the allies rating.
        var rated = allies || Mentions("Defuse") || Mentions("Ranked");
        var delta = !rated ? 0 : won ? WinRating : LossRating;
        var xp = won ? Rng.Range(LeastWinXp, MostWinXp + 1) : 0;

        var before = GetRankName(data.Rating(allies));
        // The floor applies after the change: a loss at 255 ends at 250, not 245. An unrated match
        // adds 0, so the rank stays.
        data.Rating(allies) = Math.Max(LowestRating, data.Rating(allies) + delta);
        var after = GetRankName(data.Rating(allies));

        data.totalXp += xp;
        if (won) data.groupPassPoints += WinPassPoints;
        // The conditional picks a field by reference, so the increment lands in the record.
        if (won && rated) (allies ? ref data.alliesWins : ref data.competitiveWins)++;
        return new VeldrixMatchAward(won, rated, RankChanged: before != after, allies, xp, delta, before, after);

        bool Mentions(string word) => mode.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    static VeldrixProgressData? Read(string key)
    {
        var text = SettingsStore.GetString(key);
        try
        {
            return Json.Read<VeldrixProgressData>(text);
        }
        catch (JsonException failure)
        {
            Log.Warning("Saved progress could not be read and was set aside: {0}", failure.Message);
            // The text is copied before its key is deleted, so the later Save of a new record
            // cannot overwrite the only copy. A later damaged text for the same account replaces
            // this copy.
            SettingsStore.SetString(key + DamagedSuffix, text);
            SettingsStore.DeleteKey(key);
            SettingsStore.Save();
            return null;
        }
    }
}
