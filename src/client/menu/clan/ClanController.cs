/*
 * Loads the player's clan when the tab opens and shows what fits: founding or finding a clan
 * without one, members and settings with one, and join requests for the owner. Answers that change
 * the player's own clan pass through SetClan, which stores it and has RefreshView redraw tabs,
 * texts and member lists. ShowPage switches pages and clears the search and request rows. Init
 * must run first, since it builds the lists and the create form that the rest uses.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The clan tab: the player's own clan, the search for one, and the owner's join requests.</summary>
public sealed class ClanController : TabController<ClanController>
{
    /// <summary>
    /// MembersPath joins up to "MembersScrollView/Viewport/Content", the member list's own scroll
    /// view.
    /// </summary>
    const string ListPath = "ScrollView/Viewport/Content", MembersPath = $"Members{ListPath}";
    const string HomeRoot = "ClanTabController", FindRoot = "ClanFindClanTabController";
    const string InfoRoot = "ClanInformationTabController", RequestsRoot = "ClanRequestsTabController";

    /// <summary>
    /// Init binds the tab buttons from this table and ShowPage switches the roots by it, so a new
    /// page needs an entry here.
    /// </summary>
    static readonly (Page Page, string Root, string TabButton)[] Pages =
    [
        (Page.Home, HomeRoot, "TabBar/ClanTab"),
        (Page.Find, FindRoot, "TabBar/FindClan"),
        (Page.Info, InfoRoot, "TabBar/Information"),
        (Page.Requests, RequestsRoot, "TabBar/Requests"),
    ];

    /// <summary>
    /// These paths are looked up under the information page, not under the tab's root as those in
    /// Pages are.
    /// </summary>
    static readonly (InfoPage Page, string Root, string Button)[] InfoPages =
    [
        (InfoPage.Members, "MembersTabController", "TabBar/Members"),
        (InfoPage.Activity, "ActivityTabController", "TabBar/Activity"),
        (InfoPage.Settings, "SettingTabController", "TabBar/Settings"),
    ];

    // Nobody can found or join a closed clan, so whatever a layout says about them is hidden.
    static readonly string[] ClosedClanParts = ["ClosedClanMessage", "ClosedType", "ClosedTypeButton"];
    // Wider than "Closed clan" and "закрыто на учёт" alone: a layout may also offer the closed kind as «Закрытый».
    static readonly string[] ClosedClanWords = ["закрыт", "closed clan"];

    Transform? homePage, infoPage, clanProfileOverlay;
    RowList findContent = null!, requestsContent = null!, homeMembersContent = null!, infoMembersContent = null!;
    InputField? searchField;
    ClanCreateForm createPage = null!;
    ApiClan? currentClan;
    /// <summary>
    /// Raised on opening and on closing; a clan load whose number no longer matches is dropped.
    /// </summary>
    int openGeneration;
    /// <summary>
    /// Tells "not known yet" from "has no clan", since currentClan is null in both cases until a
    /// clan arrives.
    /// </summary>
    bool clanLoaded;

    public enum Page { Home, Find, Info, Requests }

    enum InfoPage { Members, Activity, Settings }

    bool IsOwner => currentClan is not null && currentClan.ownerId == VeldrixApiClient.SessionProfile?.id;

    public override void Init()
    {
        base.Init();
        Transform.SetActive("MarketplaceNotAvailable", false);
        Transform.SetActive($"{RequestsRoot}/InboundButton", true);
        Transform.SetActive($"{RequestsRoot}/OutboundButton", false);
        HideClosedClanParts();
        (homePage, infoPage) = (Transform.Find(HomeRoot), Transform.Find(InfoRoot));
        findContent = new RowList(Transform.Find($"{FindRoot}/{ListPath}"), "ClanRowView");
        requestsContent = new RowList(Transform.Find($"{RequestsRoot}/{ListPath}"), "RequestRowView");
        homeMembersContent = new RowList(homePage?.Find($"InClan/{MembersPath}"), "ClanMemberRow");
        infoMembersContent = new RowList(infoPage?.Find($"MembersTabController/{MembersPath}"), "ClanMemberRow");
        searchField = Transform.Find<InputField>($"{FindRoot}/SearchField");
        createPage = new ClanCreateForm(homePage?.Find("ClanCreateController"), CreateClan);

        // The loop variable is new in each round, so each handler keeps its own page.
        foreach (var (page, _, button) in Pages) Transform.Bind(button, () => ShowPage(page));
        foreach (var (page, _, button) in InfoPages) infoPage.Bind(button, () => ShowInfoSubPage(page));
        homePage.Bind("NotInClan/FindClanButton", () => ShowPage(Page.Find));
        homePage.Bind("NotInClan/CreateClanButton", ShowCreateForm);
        infoPage.Bind("SettingTabController/ExitButton", LeaveClan);
        Transform.Bind($"{FindRoot}/SearchField/SearchButton", SearchClans);
        searchField?.Submitted += _ => SearchClans();
    }

    public void ShowPage(Page name)
    {
        foreach (var (page, root, button) in Pages)
        {
            // Home and Find open for anyone; Info and Requests stay hidden while there is no clan.
            Transform.SetActive(root, page == name && (page is Page.Home or Page.Find || currentClan is not null));
            Transform.Find<TabButton>(button)?.Selected = page == name;
        }

        createPage.Hide();
        // Must come before the lines below, which put a prompt or freshly loaded requests into the
        // same lists. Member rows are left alone, because RefreshView replaces them whenever the
        // clan is set.
        ClearRows();
        if (name == Page.Info) ShowInfoSubPage(InfoPage.Members);
        if (name == Page.Find) findContent.ShowStatus("Найдите клан по названию или тегу.");
        if (name == Page.Requests) LoadRequests();
    }

    public void ClearRows()
    {
        findContent.Clear();
        requestsContent.Clear();
    }

    protected override void OnOpen()
    {
        var generation = ++openGeneration;
        clanLoaded = false;
        ShowPage(Page.Home);
        // With clanLoaded false, this hides both the "in clan" and "not in clan" views, so a clan
        // from an earlier opening does not show on the home page while the new answer is awaited.
        RefreshView();

        if (!VeldrixApiClient.HasSession)
        {
            // Without a session no call is made; the home page shows its "not in clan" view with
            // this message.
            Loaded(null, "Войдите в аккаунт KORVENA, чтобы открыть кланы.");
            return;
        }

        homePage.ShowStatus("Загружаем данные клана…");
        this.CallBackend(api => api.GetMyClan(), state => Loaded(state?.clan, null),
            failure => Loaded(null, $"Не удалось загрузить клан: {failure}"));

        void Loaded(ApiClan? clan, string? status)
        {
            // Opening, closing and reopening moves the number from 1 to 3, so a late answer to the
            // first opening finds 1 against 3 and changes nothing.
            if (generation != openGeneration) return;

            SetClan(clan);
            homePage.ShowStatus(status);
        }
    }

    protected override void OnClose()
    {
        // Makes an answer still on its way stale, so it cannot redraw a closed tab.
        openGeneration++;
        ClearRows();
        CloseClanProfile();
    }

    static bool TakesMembers(ApiClan clan) => !clan.type.Equals("closed", StringComparison.OrdinalIgnoreCase);

    static bool SpeaksOfClosedClans(string text) =>
        ClosedClanWords.Any(word => text.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Only the exact role "LEADER" is shown as leader; any other value reads as a plain member.
    /// </summary>
    static void FillMember(Transform row, ApiClanMember member) =>
        row.ShowPlayer(member.userName, member.id).SetText("RoleText", member.role == "LEADER" ? "ЛИДЕР" : "УЧАСТНИК");

    /// <summary>Only before any clan is shown: a player's own words must not be taken for the layout's.</summary>
    void HideClosedClanParts()
    {
        foreach (var part in GetComponentsInChildren<Transform>(includeInactive: true))
        {
            // A part goes by its name, or else by its text. When the text lies inside a button the
            // whole button is hidden, so that no empty button is left behind.
            if (ClosedClanParts.Contains(part.Name, StringComparer.OrdinalIgnoreCase)) part.SceneObject.SetActive(false);
            else if (part.GetComponent<Text>() is { } text && SpeaksOfClosedClans(text.Value))
                (part.GetComponentInParent<Button>()?.Transform ?? part).SceneObject.SetActive(false);
        }
    }

    void ShowInfoSubPage(InfoPage name)
    {
        // Clears a message left on the page, such as a failed attempt to leave the clan.
        infoPage.ShowStatus(null);
        foreach (var (page, root, path) in InfoPages)
        {
            infoPage.SetActive(root, page == name);
            if (infoPage.Find<Button>(path) is { } button) MenuUi.Highlight(button, page == name);
        }
    }

    /// <summary>
    /// Null is a valid answer here: it means the player has no clan, and still counts as loaded.
    /// </summary>
    void SetClan(ApiClan? clan)
    {
        (currentClan, clanLoaded) = (clan, true);
        RefreshView();
    }

    /// <summary>
    /// Used after founding, joining or leaving. ShowPage also hides the create form and drops the
    /// found clans, which no longer matter.
    /// </summary>
    void GoHomeWith(ApiClan? clan)
    {
        SetClan(clan);
        homePage.ShowStatus(null);
        ShowPage(Page.Home);
    }

    void RefreshView()
    {
        // Three states: not loaded hides both views, loaded without a clan shows the first, loaded
        // with one shows the second.
        homePage.SetActive("NotInClan", clanLoaded && currentClan is null);
        homePage.SetActive("InClan", clanLoaded && currentClan is not null);
        Transform.SetActive("TabBar/Information", currentClan is not null);
        Transform.SetActive("TabBar/Requests", IsOwner);
        // Without a clan the old texts and rows are left as they are; the "in clan" view that
        // holds the home ones is already hidden.
        if (currentClan is not { } clan) return;

        // A missing member list counts as empty: the title reads "0/20" and both lists show their
        // empty text.
        var members = clan.members ?? [];
        homePage.SetText("InClan/ClanProfileView/ClanNameText", clan.name);
        homePage.SetText("InClan/ClanProfileView/ClanTagText", $"[{clan.tag}]");
        homePage.SetText("InClan/ClanProfileView/DescriptionText", clan.description);
        homePage.SetText("InClan/MembersScrollView/Title/MembersCountText", $"{members.Length}/{ClanCard.MaxMembers}");
        homePage.SetText("InClan/MembersScrollView/Title/TitleText", "УЧАСТНИКИ КЛАНА");
        infoPage.SetText("SettingTabController/ClanDescription/ClanDescriptionField",
            clan.description is "" ? "Описания нет" : clan.description);
        ClanCreateForm.MarkType(infoPage?.Find("SettingTabController"), clan.type);
        homeMembersContent.Show(members, "Участников пока нет", FillMember);
        infoMembersContent.Show(members, "Участников пока нет", FillMember);
        // Runs whichever page is open, because the answer also sets the number on the requests
        // tab. For anyone but the owner it returns at once.
        LoadRequests();
    }

    /// <summary>
    /// Opens the form only once it is known that the player has no clan; otherwise the home page
    /// says why it stays shut.
    /// </summary>
    void ShowCreateForm()
    {
        if (!clanLoaded) homePage.ShowStatus("Загружаем данные клана…");
        else if (currentClan is not null) homePage.ShowStatus("Сначала выйдите из текущего клана.");
        else createPage.Show();
    }

    /// <summary>
    /// A failure goes to the form, which stays open with what was typed; success leads home and so
    /// hides it.
    /// </summary>
    void CreateClan(CreateClanPayload form) => this.CallBackend(
        api => api.CreateClan(form.name, form.tag, form.description, form.type), state => GoHomeWith(state?.clan), createPage.ShowError);

    /// <summary>
    /// Closed clans are dropped after the answer arrives, so a search that finds nothing else
    /// reports that no clans were found.
    /// </summary>
    void SearchClans() => this.CallBackend(
        api => api.SearchClans(searchField?.Text.Trim()),
        clans => findContent.Show(Array.FindAll(clans, TakesMembers), "Кланы не найдены", FillClan),
        failure => findContent.ShowStatus($"Поиск недоступен: {failure}"));

    void FillClan(Transform row, ApiClan clan)
    {
        row.SetText("NameText", clan.name);
        row.SetText("TagText", $"[{clan.tag}]");
        row.SetText("MembersCount", $"{clan.membersCount}/{ClanCard.MaxMembers}");
        row.SetText("PrimaryAction/ActionText", clan.type == ClanCreateForm.ByRequest ? "ЗАПРОС" : "ВСТУПИТЬ");
        row.Bind("PrimaryAction", () => JoinClan(clan));
        row.Bind("ViewProfile", () => ShowClanProfile(clan));
    }

    /// <summary>
    /// Two kinds of success: a request that now waits for the owner leaves the player on the search
    /// list with a notice, while any other answer is taken as the new membership and leads home.
    /// </summary>
    void JoinClan(ApiClan clan) => this.CallBackend(api => api.RequestClanJoin(clan.id), result =>
    {
        if (result is { requested: true }) findContent.ShowStatus($"Заявка отправлена в клан [{clan.tag}].");
        else GoHomeWith(result?.clan);
    }, findContent.ShowStatus);

    void LoadRequests()
    {
        // The pattern also rejects a null or empty id. The id is captured here, so later decisions
        // go to the clan whose requests were loaded, even if currentClan has changed by then.
        if (!IsOwner || currentClan?.id is not { Length: > 0 } clanId) return;

        this.CallBackend(api => api.GetClanRequests(clanId), requests =>
        {
            requestsContent.Show(requests, "Заявок пока нет", (row, request) => FillRequest(row, clanId, request));
            Transform.Find<TabButton>("TabBar/Requests")?.NotificationCount = requests.Length;
        }, failure => requestsContent.ShowStatus($"Не удалось загрузить заявки: {failure}"));
    }

    void FillRequest(Transform row, string clanId, ApiClanRequest request)
    {
        row.Find("PlayerRowView").ShowPlayer(request.userName, request.playerId);
        row.WithPrimary("ПРИНЯТЬ", () => DecideRequest(clanId, request.id, accept: true));
        row.Bind("Buttons/Decline", () => DecideRequest(clanId, request.id, accept: false));
    }

    /// <summary>
    /// An empty answer keeps the clan already held, while an answer that carries a null clan clears
    /// it. Either way SetClan redraws, and for the owner that reloads the requests, so the decided
    /// one can leave the list.
    /// </summary>
    void DecideRequest(string clanId, string requestId, bool accept) => this.CallBackend(
        api => api.DecideClanRequest(clanId, requestId, accept),
        state => SetClan(state is null ? currentClan : state.clan),
        requestsContent.ShowStatus);

    void LeaveClan() => this.CallBackend(api => api.LeaveClan(), _ => GoHomeWith(null), failure => infoPage.ShowStatus(failure));

    void ShowClanProfile(ApiClan clan)
    {
        // Keeps one profile open at a time; the field can hold only one, and an earlier overlay
        // would otherwise be lost to later removal.
        CloseClanProfile();
        if (Transform.GetCanvas() is not { } canvas) return;

        // The overlay hangs from the canvas and not from this tab, which is why OnClose has to
        // remove it explicitly. Joining closes it first, so the result is visible on the list
        // beneath.
        clanProfileOverlay = ClanCard.Build(canvas.Transform, clan, CloseClanProfile, join: () =>
        {
            CloseClanProfile();
            JoinClan(clan);
        });
    }

    /// <summary>
    /// May be called with nothing open; clearing the field keeps a later call from touching the
    /// removed overlay.
    /// </summary>
    void CloseClanProfile()
    {
        MenuUi.Remove(clanProfileOverlay);
        clanProfileOverlay = null;
    }
}
