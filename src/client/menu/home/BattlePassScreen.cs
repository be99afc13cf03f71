/*
 * Builds and drives the season pass page that lies over the home screen. A click on the home pass
 * panel calls OpenBattlePass, which builds the overlay on first use, shows the progress page and
 * refills its numbers from VeldrixProgression. Stickers come by two routes: ClaimGroupPassCase
 * spends local pass points, while BuyBattlePassStickerCase buys a case through the server; both
 * end in ShowSticker. The label, picture and page fields stay null until the overlay is built, so
 * code that uses them must run after that.
 */
using static Quorlane.Brackmoor.Menu.MenuUi;
using static Quorlane.Brackmoor.Menu.Placement;

namespace Quorlane.Brackmoor.Menu;

/// <summary>The season's page over the home screen: pass progress, rewards, tasks and the sticker case.</summary>
public sealed class BattlePassScreen
{
    public const string BackgroundPath = "KORVENA/Seasonal/korvena_autumn_pass";
    public const string FeaturedPath = "KORVENA/Seasonal/korvena_autumn_reward";

    /// <summary>
    /// Tiles start at 0.623 and step by 0.07, so the fifth ends at 0.623 + 0.28 + 0.064 = 0.967,
    /// inside the panel's edge at 0.98. A sixth would cross it.
    /// </summary>
    const int FeaturedItems = 5;

    /// <summary>
    /// These texts also choose the pictures, because PassRewardIcons.Of looks for known words in
    /// them. "XP" holds none of those words and so gets the experience picture. Rewording an entry
    /// can change its icon.
    /// </summary>
    static readonly string[] FreeRewards = ["100 G", "КЕЙС", "50 COINS", "СТИКЕР", "XP"];
    static readonly string[] GoldRewards = ["КЕЙС", "СТИКЕР", "ВИНТОВКА", "100 G", "ЯНТАРЬ"];

    static readonly string[] Tasks =
    [
        "Сыграйте один матч  ·  +100 BP", "Нанесите 500 урона  ·  +150 BP",
        "Выиграйте 2 раунда  ·  +200 BP", "Сыграйте с другом  ·  +150 BP",
    ];

    readonly Transform _tab;
    readonly HomePanels _home;
    Transform? _battlePassOverlay;
    /// <summary>
    /// BuildBattlePassOverlay fills these fields. Reach them through Overlay, or check that
    /// _battlePassOverlay is not null first.
    /// </summary>
    Transform _battlePassProgressPage = null!, _battlePassTasksPage = null!;
    Button _battlePassProgressTab = null!, _battlePassTasksTab = null!;
    Text _battlePassLevelLabel = null!, _battlePassPointsLabel = null!, _battlePassItemTitle = null!, _battlePassItemDetails = null!;
    Image _battlePassFill = null!, _featuredPicture = null!;

    public BattlePassScreen(Transform tab, HomePanels home)
    {
        (_tab, _home) = (tab, home);
        if (home.PassPanel is { } panel) MakeClickable(panel, OpenBattlePass);
    }

    // Built on the first opening: its pictures would hold up the start of the menu.
    Transform Overlay => _battlePassOverlay ??= BuildBattlePassOverlay();

    public void OpenBattlePass()
    {
        // The first read of Overlay builds the page, so it has to come before the two calls below,
        // which use the fields it fills.
        Overlay.SceneObject.SetActive(true);
        Overlay.SetAsLastSibling();
        SetBattlePassTab(tasks: false);
        RefreshBattlePassOverlay();
    }

    /// <summary>
    /// Closing only hides the page. It is kept for the next opening, and nothing happens if it was
    /// never built.
    /// </summary>
    public void CloseBattlePass() => _battlePassOverlay?.SceneObject.SetActive(false);

    /// <summary>Spends pass points on a sticker, which stays in the local progression.</summary>
    public void ClaimGroupPassCase()
    {
        if (!VeldrixProgression.ClaimGroupCase(out var sticker, out var rarity))
        {
            // Shows the points still missing: with a cost of 300 and 120 points in hand it would
            // say 180.
            _home.PassStatus = $"ЕЩЁ {VeldrixProgression.GroupCaseCost - VeldrixProgression.Current.groupPassPoints} BP ДО СТИКЕР-КЕЙСА";
            return;
        }

        // The order matters: the refresh writes its own default into PassStatus, so the sticker's
        // name must be set after it or it would be overwritten.
        _home.RefreshGroupPassPanel();
        _home.PassStatus = $"ВЫПАЛ СТИКЕР «{sticker}» · {rarity}";
        // The case can be claimed while the overlay has never been opened. Its labels are then
        // null, and the status line on the home panel is all there is to update.
        if (_battlePassOverlay is null) return;

        RefreshBattlePassOverlay();
        ShowSticker(sticker, $"СОДЕРЖИМОЕ КЕЙСА · {rarity}");
    }

    /// <summary>
    /// Started by a button inside the overlay, so the labels exist. As an async void method it must
    /// catch its own failures, which go to the details label.
    /// </summary>
    async void BuyBattlePassStickerCase()
    {
        if (!VeldrixApiClient.HasSession)
        {
            _battlePassItemDetails.Value = "ВОЙДИТЕ В АККАУНТ KORVENA ДЛЯ ПОКУПКИ";
            return;
        }

        try
        {
            var purchase = await VeldrixApiClient.CreateDefault().BuyStickerCase();
            // The tab may be gone by the time the purchase is answered, and the labels with it.
            if (!_tab.IsAlive()) return;

            // An empty id or rarity in the answer is replaced by a fixed text, so that neither
            // line is left with a gap.
            ShowSticker(purchase.stickerId is "" ? "?" : purchase.stickerId,
                $"ВЫПАЛ ИЗ КЕЙСА · {(purchase.rarity is "" ? "ОБЫЧНЫЙ" : purchase.rarity)}");
            _home.RefreshProfile();
            CurrencyController.Instance?.Refresh();
            if (InventoryTabController.Instance is { } inventory) await inventory.LoadInventory();
        }
        catch (Exception failure)
        {
            _battlePassItemDetails.OrNull()?.Value = failure.Message;
        }
    }

    /// <summary>
    /// Needs a built overlay. ClaimGroupPassCase checks for one, and the purchase starts from a
    /// button on it.
    /// </summary>
    void ShowSticker(string stickerId, string details)
    {
        _battlePassItemTitle.Value = $"СТИКЕР «{stickerId.ToUpperInvariant()}»";
        _battlePassItemDetails.Value = details.ToUpperInvariant();
        _featuredPicture.Sprite = PassRewardIcons.OfSticker(stickerId);
    }

    void RefreshBattlePassOverlay()
    {
        var progress = VeldrixProgression.Current;
        _battlePassLevelLabel.Value = $"{progress.PassLevel}";
        _battlePassPointsLabel.Value = progress.PassPointsText;
        // The right anchor is the progress: a share of 0.25 stretches the fill over a quarter of
        // its track.
        _battlePassFill.RectTransform.AnchorMax = new Vector2(progress.PassLevelShare, 1);
    }

    /// <summary>
    /// One flag drives both pages and both tab buttons, so exactly one page is visible and its tab
    /// is the one highlighted.
    /// </summary>
    void SetBattlePassTab(bool tasks)
    {
        _battlePassProgressPage.SceneObject.SetActive(!tasks);
        _battlePassTasksPage.SceneObject.SetActive(tasks);
        Highlight(_battlePassProgressTab, !tasks);
        Highlight(_battlePassTasksTab, tasks);
    }

    Transform BuildBattlePassOverlay()
    {
        // The background doubles as the root of the page, so showing or hiding this one object
        // does the same to all that is built below.
        var background = CreateBox("KORVENA Battle Pass Screen", _tab, Whole, Color.White, radius: 0);
        background.Sprite = PassRewardIcons.Whole(BackgroundPath);
        var root = background.Transform;

        var contrast = CreateBox("Pass Contrast", root, Whole, Palette.Veil, radius: 0);
        (contrast.GradientEnd, contrast.GradientAxis) = (Palette.Veil.WithAlpha(0.2f), Axis.Horizontal);
        CreateBox("Pass Header", root, Span(0, 0.91f, 1, 1), Palette.Surface, radius: 0);
        CreateText(root, "ОСЕННИЙ РУБЕЖ", 28, Span(0.02f, 0.91f, 0.245f, 1), Palette.Accent, Alignment.Left, FontWeight.Bold);
        _battlePassProgressTab =
            CreateButton("ProgressTab", root, "ПРОГРЕСС", Span(0.25f, 0.927f, 0.38f, 0.983f), () => SetBattlePassTab(false));
        _battlePassTasksTab =
            CreateButton("TasksTab", root, "★  ЗАДАНИЯ", Span(0.387f, 0.927f, 0.517f, 0.983f), () => SetBattlePassTab(true));
        CreateCloseButton("ClosePass", root, Pin((1, 0.955f), -44, 0, 40, 40), CloseBattlePass);

        // The assignment inside the call stores the page in its field for SetBattlePassTab and
        // passes it to the builder at once.
        BuildProgressPage(_battlePassProgressPage = CreateRect("Progress Page", root, Whole));
        BuildTasksPage(_battlePassTasksPage = CreateRect("Tasks Page", root, Whole));
        return root;
    }

    void BuildProgressPage(Transform page)
    {
        CreatePanel("Progress Summary", page, Span(0.02f, 0.74f, 0.57f, 0.88f), Palette.Surface);
        CreateText(page, "FREE PASS", 24, Span(0.035f, 0.74f, 0.16f, 0.88f), alignment: Alignment.Left, weight: FontWeight.Bold);
        _battlePassLevelLabel = CreateText(page, "1", 42, Span(0.16f, 0.74f, 0.23f, 0.88f), Palette.Accent, weight: FontWeight.Bold);
        _battlePassPointsLabel = CreateText(page, "", 18, Span(0.25f, 0.805f, 0.555f, 0.86f), alignment: Alignment.Left);
        var track = CreateBox("Progress Track", page, Span(0.25f, 0.778f, 0.555f, 0.794f), Palette.Control);
        // Both horizontal anchors start at 0, so the bar is empty until RefreshBattlePassOverlay
        // moves the right one. As a child of the track, it measures its share against the track's
        // width.
        _battlePassFill = CreateBox("Progress Fill", track.Transform, Span(0, 0, 0, 1), Palette.Accent);

        // Each row is 0.26 high: the free one spans 0.458 to 0.718 and the gold one 0.176 to
        // 0.436, which leaves room for the button that ends at 0.13.
        CreatePassRewardRow(page, "FREE PASS", FreeRewards, top: 0.718f, premium: false);
        CreatePassRewardRow(page, "GOLD PASS", GoldRewards, top: 0.436f, premium: true);
        // This button buys on the server and needs a session. It does not touch the pass points
        // that ClaimGroupPassCase spends.
        CreateButton("ClaimStickerCase", page, "ОТКРЫТЬ КЕЙС · 100 G", Span(0.15f, 0.05f, 0.44f, 0.13f), BuyBattlePassStickerCase,
            highlighted: true);
        BuildFeaturedReward(page);
    }

    void BuildFeaturedReward(Transform page)
    {
        CreatePanel("Featured Reward Panel", page, Span(0.61f, 0.035f, 0.98f, 0.88f), Palette.Plate);
        CreateText(page, "СЕЗОН I · ОСЕННЯЯ КОЛЛЕКЦИЯ", 18, Span(0.62f, 0.8f, 0.97f, 0.87f), Palette.Accent, weight: FontWeight.Medium);
        // The picture, title and details describe the season's reward until ShowSticker overwrites
        // them. Reopening the page does not bring the first texts back.
        _featuredPicture = CreatePicture("Featured Reward", page, Span(0.65f, 0.39f, 0.94f, 0.8f), PassRewardIcons.Whole(FeaturedPath));
        _battlePassItemTitle = CreateText(page, "НОЖ «ЯНТАРЬ»\nЛЕГЕНДАРНАЯ НАГРАДА", 24, Span(0.62f, 0.285f, 0.97f, 0.385f),
            weight: FontWeight.Bold);
        _battlePassItemDetails = CreateText(page, "Предмет сезона и содержимое коллекции", 16, Span(0.625f, 0.215f, 0.965f, 0.285f),
            Palette.Muted);
        CreateText(page, "В НАБОР ВХОДЯТ", 13, Span(0.623f, 0.165f, 0.97f, 0.205f), Palette.Accent, Alignment.Left, FontWeight.Medium);
        for (var index = 0; index < FeaturedItems; index++)
            CreatePassFeaturedIcon(page, index, left: 0.623f + index * 0.07f, bottom: 0.057f);
    }

    static void BuildTasksPage(Transform page)
    {
        CreatePanel("Task List Background", page, Span(0.02f, 0.176f, 0.57f, 0.88f), Palette.Surface);
        CreateText(page, "ЗАДАНИЯ СЕЗОНА", 26, Span(0.04f, 0.78f, 0.55f, 0.86f), alignment: Alignment.Left, weight: FontWeight.Bold);
        for (var i = 0; i < Tasks.Length; i++)
        {
            // Lines are 0.11 high and 0.125 apart. The first spans 0.65 to 0.76 and the fourth
            // 0.275 to 0.385; a fifth would reach down to 0.15 and cover the note below, which
            // spans 0.19 to 0.26.
            var top = 0.76f - 0.125f * i;
            var line = CreateBox($"Task {i}", page, Span(0.04f, top - 0.11f, 0.55f, top), Palette.Raised).Transform;
            CreateText(line, "★", 24, Pin((0, 0.5f), 36, 0, 40, 40), Palette.Accent);
            CreateText(line, Tasks[i], 20, Band(0.5f, 0, 40, 72, 16), alignment: Alignment.Left);
        }

        CreateText(page, "Прогресс сохраняется в KORVENA", 14, Span(0.04f, 0.19f, 0.55f, 0.26f), Palette.Muted, Alignment.Left);
    }

    static void CreatePassRewardRow(Transform page, string title, string[] rewards, float top, bool premium)
    {
        // The premium flag changes colours only; both rows share one layout.
        var (ink, ground) = premium ? (Palette.Accent, Palette.Warm) : (Palette.Text, Palette.Raised);
        var row = CreatePanel($"{title} Row", page, Span(0.02f, top - 0.26f, 0.57f, top), Palette.Surface);
        CreateText(row, title, 15, Band(1, -22, 24, 16, 16), ink, Alignment.Left, FontWeight.Bold);
        for (var i = 0; i < rewards.Length; i++)
        {
            // Tiles are 0.18 wide with a gap of 0.013. The fifth runs from 0.796 to 0.976, so a
            // row holds five; a sixth would start at 0.989 and leave the panel.
            var left = 0.024f + i * 0.193f;
            var tile = CreateBox($"Reward {i}", row, Span(left, 0.08f, left + 0.18f, 0.78f), ground).Transform;
            CreatePicture("Reward Icon", tile, Span(0.12f, 0.26f, 0.88f, 0.9f), PassRewardIcons.Of(rewards[i]));
            CreateText(tile, $"{i + 1}", 14, Pin((0, 1), 13, -14, 24, 24), Palette.Muted, weight: FontWeight.Bold);
            CreateText(tile, rewards[i], 14, Span(0, 0.03f, 1, 0.25f), ink, weight: FontWeight.Medium);
        }
    }

    static void CreatePassFeaturedIcon(Transform page, int index, float left, float bottom)
    {
        var tile = CreateBox($"Featured Item {index}", page, Span(left, bottom, left + 0.064f, bottom + 0.1f), Palette.Raised);
        // The two pictures alternate: positions 0, 2 and 4 show the amber item, 1 and 3 the case.
        var art = PassRewardIcons.Of(index % 2 == 1 ? PassRewardIcons.Case : PassRewardIcons.Amber);
        CreatePicture("Featured Item Art", tile.Transform, Span(0.05f, 0.06f, 0.95f, 0.94f), art);
    }
}
