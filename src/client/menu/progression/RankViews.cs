/*
 * Draws the player's ranks for the two rating tracks, competitive and allies. BuildHomeRankCards
 * places a card for each track, and a click on one opens ShowRankCatalog, which lays out a tile
 * per rank and lets the player switch tracks. ShowPromotion shows a popup of its own after a won
 * match. Ratings are read from Current while a view is being built, so an open view does not
 * follow later changes. The open catalogue is kept in rankOverlay, so that there is one at a time.
 */
using static Quorlane.Brackmoor.Menu.MenuUi;
using static Quorlane.Brackmoor.Menu.Placement;
using static Quorlane.Brackmoor.Menu.VeldrixProgression;

namespace Quorlane.Brackmoor.Menu;

/// <summary>The ranks on screen: the two cards of the home screen, the catalogue behind them and the promotion popup.</summary>
public static class RankViews
{
    /// <summary>The medals in reading order, the lowest rank at the top left.</summary>
    public const string AtlasPath = "RankMedals/VeldrixRankAtlas";

    /// <summary>
    /// Medals are cut from the atlas by this grid of 18 cells, and the catalogue's tiles wrap at
    /// the same column count.
    /// </summary>
    public const int AtlasColumns = 6, AtlasRows = 3;

    const string CardsName = "VeldrixRankCards";
    const float CardTextLeft = 104;

    static Transform? rankOverlay;

    /// <param name="catalogParent">What the catalogue covers when a card is clicked.</param>
    public static void BuildHomeRankCards(Transform? rankRoot, Transform catalogParent)
    {
        if (rankRoot is null) return;

        // Cards from an earlier call are removed, so building again does not stack them; the
        // layout's own children are just hidden.
        foreach (var child in rankRoot.Children)
        {
            if (child.Name == CardsName) Remove(child);
            else child.SceneObject.SetActive(false);
        }

        var cards = CreateRect(CardsName, rankRoot, Whole);
        // Each card takes half the width, less 8, and is moved 4 away from the middle, which
        // leaves a gap between the two.
        CreateHomeCard(cards, allies: false, Span(0, 0, 0.5f, 1) with { Position = new(-4, 0), Size = new(-8, 0) }, catalogParent);
        CreateHomeCard(cards, allies: true, Span(0.5f, 0, 1, 1) with { Position = new(4, 0), Size = new(-8, 0) }, catalogParent);
    }

    public static void ShowRankCatalog(Transform? parent, bool allies)
    {
        if (parent is null) return;

        // Closing first lets the track buttons call this method again to replace the catalogue.
        CloseRankCatalog();
        rankOverlay = CreateBox("VeldrixRankCatalog", parent, Whole, Palette.Veil, radius: 0).Transform;
        var panel = CreatePanel("Panel", rankOverlay, Pin((0.5f, 0.5f), 0, 0, 980, 590), Palette.Surface);
        var rating = Current.Rating(allies);

        CreateText(panel, "РАНГИ И НАГРАДЫ", 26, Band(1, -44, 40, 24, 80), alignment: Alignment.Left, weight: FontWeight.Bold);
        CreateText(panel, $"{TrackName(allies)}  ·  {GetRankName(rating)}  ·  {rating} MMR", 16, Band(1, -100, 30, 520, 24),
            Palette.Muted, Alignment.Right);
        TrackButton(track: false, x: 139, width: 230);
        TrackButton(track: true, x: 347, width: 170);
        CreateCloseButton("Button_×", panel, Pin((1, 1), -44, -44, 40, 40), CloseRankCatalog);
        // LastRank is itself a rank, hence the inclusive bound.
        for (var rank = 0; rank <= LastRank; rank++) CreateRankTile(panel, rank, isCurrent: rank == GetRankIndex(rating));

        // A click rebuilds the whole catalogue for that track; the button of the track on show is
        // highlighted.
        void TrackButton(bool track, float x, float width) => CreateButton(
            $"Button_{TrackName(track)}", panel, TrackName(track), Pin((0, 1), x, -100, width, 40),
            () => ShowRankCatalog(parent, track), highlighted: track == allies);
    }

    public static void CloseRankCatalog()
    {
        // Also called with nothing open, by ShowRankCatalog and when the play tab closes.
        Remove(rankOverlay);
        rankOverlay = null;
    }

    public static void ShowPromotion(VeldrixMatchAward? award)
    {
        // A rank that changed in a match that was not won shows nothing, nor does a scene without
        // a canvas.
        if (award is not { RankChanged: true, Won: true } || FindCanvas() is not { } canvas) return;

        var popup = CreatePanel("RankPromotion", canvas.Transform, Pin((0.5f, 0.5f), 0, 0, 480, 272), Palette.Surface);
        popup.GetRequireComponent<Image>().BorderColor = Palette.Accent;
        CreateText(popup, "ПОВЫШЕНИЕ РАНГА", 24, Band(1, -40, 44), Palette.Accent, weight: FontWeight.Bold);
        // The medal follows the current rating while the text below uses the award's own names, so
        // the award has to be counted in Current before this call for the two to agree.
        CreateMedal(popup, GetRankIndex(Current.Rating(award.Allies)), Pin((0, 0.5f), 88, 6, 120, 120));
        CreateText(popup, $"{award.PreviousRank}  →  {award.CurrentRank}", 22, Band(0.5f, 22, 36, 152, 24), weight: FontWeight.Medium);
        CreateText(popup, $"+{award.RatingDelta} MMR     ·     +{award.XpAwarded} XP", 16, Band(0.5f, -14, 30, 152, 24), Palette.Muted);
        CreateButton("Button_ПРОДОЛЖИТЬ", popup, "ПРОДОЛЖИТЬ", Pin((0.5f, 0), 0, 44, 200, 40), () => Remove(popup), highlighted: true);
    }

    /// <summary>
    /// The upper end is one below the next rank's minimum: minimums of 100 and 200 give 100–199.
    /// The last rank has no next minimum and is open-ended.
    /// </summary>
    public static string RatingRange(int index) =>
        index < LastRank ? $"{GetRankMinimum(index)}–{GetRankMinimum(index + 1) - 1} MMR" : $"{GetRankMinimum(index)}+ MMR";

    /// <summary>
    /// Gives the points still missing to the next rank: at a rating of 150 with the next minimum at
    /// 200, that is 50. At the last rank, next exceeds LastRank and the closing text is used.
    /// </summary>
    public static string NextRankLine(int rating) => GetRankIndex(rating) + 1 is var next && next <= LastRank
        ? $"ДО {RankNames[next]} · {RankMinimums[next] - rating} MMR"
        : "МАКСИМАЛЬНЫЙ РАНГ";

    static string TrackName(bool allies) => allies ? "СОЮЗНИКИ" : "СОРЕВНОВАТЕЛЬНЫЙ";

    /// <summary>
    /// The search by component runs just when no object is called Canvas.
    /// </summary>
    static Canvas? FindCanvas() => SceneObject.Find("Canvas") is { } named
        ? named.GetComponent<Canvas>()
        : SceneObject.FindComponent<Canvas>();

    static void CreateHomeCard(Transform parent, bool allies, Placement place, Transform catalogParent)
    {
        var rating = Current.Rating(allies);
        var card = CreatePanel(allies ? "AlliesRankCard" : "CompetitiveRankCard", parent, place, Palette.Plate);
        MakeClickable(card.GetRequireComponent<Image>(), () => ShowRankCatalog(catalogParent, allies));

        CreateMedal(card, GetRankIndex(rating), Pin((0, 0.5f), 52, 0, 88, 88));
        Line(TrackName(allies), 12, y: 36, Palette.Muted, FontWeight.Medium);
        Line(GetRankName(rating), 22, y: 12, Palette.Text, FontWeight.Bold);
        Line($"{rating} MMR", 14, y: -13, Palette.Muted, FontWeight.Regular);
        Line(NextRankLine(rating), 12, y: -35, Palette.Accent, FontWeight.Medium);

        // The height of each line follows its font size, so size 22 gets a band of 33.
        void Line(string text, float size, float y, Color color, FontWeight weight) =>
            CreateText(card, text, size, Band(0.5f, y, size * 1.5f, CardTextLeft, 8), color, Alignment.Left, weight);
    }

    static void CreateRankTile(Transform panel, int rank, bool isCurrent)
    {
        // Integer division gives the row and the remainder the column. Rank 7 is in column 1 of
        // row 1, so x is 98 + 156.8 = 254.8 and y is -205 - 146 = -351.
        var place = Pin((0, 1), 98 + rank % AtlasColumns * 156.8f, -205 - rank / AtlasColumns * 146, 148, 138);
        var tile = CreateBox($"Rank_{rank}", panel, place, isCurrent ? Palette.Warm : Palette.Raised);
        if (isCurrent) (tile.BorderColor, tile.BorderWidth) = (Palette.Accent, 2);

        CreateMedal(tile.Transform, rank, Pin((0.5f, 1), 0, -48, 80, 80));
        CreateText(tile.Transform, RankNames[rank], 15, Band(0, 38, 23), weight: FontWeight.Medium);
        CreateText(tile.Transform, RatingRange(rank), 12, Band(0, 18, 18), Palette.Muted);
    }

    /// <summary>
    /// The medal takes no raycasts, so a click on it reaches the card behind, and it is disabled
    /// when the atlas cannot be loaded.
    /// </summary>
    static void CreateMedal(Transform parent, int index, Placement place)
    {
        var medal = CreateRect("RankMedal", parent, place).SceneObject.AddComponent<RawImage>();
        medal.Texture = Assets.Load<Texture>(AtlasPath);
        // Texture coordinates count from the bottom while medals count from the top, hence the 1
        // minus. Index 7 is in column 1 of row 1, which gives x = 1/6 and y = 1 - 2/3 = 1/3. The
        // 1f keeps the row division from being cut to a whole number.
        medal.UvRect = new Rect(index % AtlasColumns / (float)AtlasColumns, 1 - (index / AtlasColumns + 1f) / AtlasRows,
            1f / AtlasColumns, 1f / AtlasRows);
        (medal.RaycastTarget, medal.Enabled) = (false, medal.Texture is not null);
    }
}
