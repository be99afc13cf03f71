/*
 * Fills the parts of the home screen around the play button from local player data, pass progress
 * and the server. The constructor finds the panels and builds the news and pass widgets once;
 * Refresh then updates them and may be called again. Profile, ranks and pass are filled at once,
 * while friends and news arrive later through RefreshHome. Panels and labels may be absent from
 * the layout, so their fields are nullable and updates skip what was not found. BattlePassScreen
 * uses PassPanel as its click target and writes results to PassStatus.
 */
using System.Globalization;
using static Quorlane.Brackmoor.Menu.MenuUi;
using static Quorlane.Brackmoor.Menu.Placement;

namespace Quorlane.Brackmoor.Menu;

/// <summary>What the home screen shows around the play button: the player, their ranks, friends, news and the free pass.</summary>
public sealed class HomePanels
{
    const string NewsHeading = "НОВОСТИ";

    static readonly Log Log = Log.Create(typeof(PlayController));

    readonly Transform _tab;
    readonly RowList _friendList;
    readonly Transform? _newsPanel, _passPanel;
    Text? _newsTitleText, _newsBodyText, _newsDateText;
    Text? _groupPassStatusText, _groupPassLevelText, _groupPassPointsText;
    Image? _groupPassProgress;

    public HomePanels(Transform tab)
    {
        _tab = tab;
        _friendList = new RowList(tab.Find("FriendsView/Viewport/Content"), "FriendRowView");
        (_newsPanel, _passPanel) = (tab.Find("Promo/TelegramChannel"), tab.Find("Promo/BattlePassPromo"));

        if (_newsPanel is not null) BuildNewsPanel(_newsPanel);
        if (_passPanel is not null) BuildGroupPassPanel(_passPanel);
        // Hidden whether or not the other two panels were found.
        tab.SetActive("Promo/CompetitivePromo", false);
    }

    /// <summary>
    /// Reading this can change the scene: a panel without an Image is given one, so that it can
    /// serve as a click target.
    /// </summary>
    public Image? PassPanel => _passPanel?.SceneObject.GetOrAddComponent<Image>();

    /// <summary>
    /// Text set here is dropped when the layout has no status label.
    /// </summary>
    public string PassStatus { set => _groupPassStatusText?.Value = value; }

    public void Refresh()
    {
        RefreshHome();
        RefreshProfile();
        RankViews.BuildHomeRankCards(_tab.Find("ProfileController/RankView"), catalogParent: _tab);
        RefreshGroupPassPanel();
    }

    public void RefreshProfile()
    {
        var profile = _tab.Find("ProfileController");
        // The level shown is never below 1: a missing session profile and a level of 0 both give
        // 1.
        profile.SetText("LevelView/LevelText/LevelId", $"{Math.Max(1, VeldrixApiClient.SessionProfile?.level ?? 1)}");
        profile.FindNamed<Text>("NameText")?.Value = PrefsPlayerStats.Name;
        profile.FindNamed<Text>("GoldText")?.Value = $"{PrefsPlayerStats.Gold}";
        profile.FindNamed<AvatarImage>("Avatar")?.SetPlayer(PrefsPlayerStats.Avatar);
    }

    public void RefreshGroupPassPanel()
    {
        var progress = VeldrixProgression.Current;
        _groupPassPointsText?.Value = progress.PassPointsText;
        _groupPassLevelText?.Value = $"{progress.PassLevel}";
        // Only X moves, so the bar keeps its authored height. The right side is not evaluated when
        // there is no bar.
        _groupPassProgress?.RectTransform.AnchorMax = _groupPassProgress.RectTransform.AnchorMax with { X = progress.PassLevelShare };
        // Overwrites whatever the status line held. A caller with a result to show must set
        // PassStatus after this method, as ClaimGroupPassCase does.
        PassStatus = $"KORVENA FREE PASS · СТИКЕР-КЕЙС ЗА {VeldrixProgression.GroupCaseCost} BP";
        // The two slots preview the levels ahead: at level 3 they read 4 and 5.
        _passPanel.SetText("Progress/FreePassLevel/LevelNum", $"{progress.PassLevel + 1}");
        _passPanel.SetText("Progress/GoldPassLevel/LevelNum", $"{progress.PassLevel + 2}");
    }

    /// <summary>A timestamp becomes a date; any other text stands as it came.</summary>
    static string DateOf(string published) => DateTimeOffset.TryParse(published, CultureInfo.InvariantCulture, out var moment)
        ? moment.ToLocalTime().ToString("dd.MM.yyyy", CultureInfo.InvariantCulture)
        : published;

    void BuildNewsPanel(Transform panel)
    {
        panel.SceneObject.SetActive(true);
        // The authored children must be hidden before the new ones are created, or this loop would
        // hide the news texts too.
        foreach (var child in panel.Children) child.SceneObject.SetActive(false);
        panel.SceneObject.GetOrAddComponent<Image>().Color = Palette.Plate;
        panel.GetComponent<Button>()?.Enabled = false;

        var news = CreateRect("VeldrixNews", panel, Whole with { Size = new(-32, -24) });
        _newsTitleText = CreateText(news, NewsHeading, 18, Span(0, 0.8f, 1, 1), Palette.Accent, Alignment.Left, FontWeight.Bold);
        _newsBodyText = CreateText(news, "Загрузка новостей…", 15, Span(0, 0.14f, 1, 0.77f), alignment: Alignment.TopLeft);
        _newsDateText = CreateText(news, "", 12, Span(0, 0, 1, 0.12f), Palette.Muted, Alignment.Left);
    }

    void BuildGroupPassPanel(Transform panel)
    {
        panel.Restore("Promo");
        panel.SetText("Progress/Title", "СЛЕДУЮЩИЕ НАГРАДЫ");
        // A name that is not found leaves its field null, and RefreshGroupPassPanel passes over
        // it.
        _groupPassStatusText = panel.FindNamed<Text>("DaysLeft");
        _groupPassLevelText = panel.FindNamed<Text>("LevelText");
        _groupPassPointsText = panel.FindNamed<Text>("LevelProgressText");
        _groupPassProgress = panel.FindNamed<Image>("LevelProgressIndicator");
    }

    async void RefreshHome()
    {
        // News are requested only after the friends call has finished, and not at all if the tab
        // died meanwhile. Each has its own warning text, so the log tells which of them failed.
        await BackendCalls.WarnOnFailure(Log, LoadFriends, "Friends are unavailable: {0}");
        if (_tab.IsAlive()) await BackendCalls.WarnOnFailure(Log, LoadNews, "News are unavailable: {0}");
    }

    async Task LoadFriends(VeldrixApiClient api)
    {
        var answer = await api.GetFriends();
        // An answer without friends becomes an empty list, for which the list is given a text of
        // its own.
        if (_tab.IsAlive())
            _friendList.Show(answer?.friends ?? [], "Друзей пока нет", (row, friend) => row.ShowPlayer(friend.userName, friend.id));
    }

    async Task LoadNews(VeldrixApiClient api)
    {
        // Only the first item is shown. With no news, or with the tab gone, the panel keeps the
        // text it had.
        if (await api.GetNews() is not [var latest, ..] || !_tab.IsAlive()) return;

        _newsTitleText?.Value = latest.title is "" ? NewsHeading : latest.title;
        _newsBodyText?.Value = latest.body;
        _newsDateText?.Value = DateOf(latest.publishedAt);
    }
}
