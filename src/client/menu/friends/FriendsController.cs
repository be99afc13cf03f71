/*
 * Shows friends, player search, requests and blocked players as four pages of one tab. Friend
 * calls answer with the whole ApiFriends state, which replaces data, and Render then redraws the
 * current page from the stored fields. Match invites are held by PartyInvites, which polls while
 * the tab is open and reports back through the internal methods. Ask carries the backend calls
 * made here and puts a failure on the page where the call began. Init must run before any page is
 * shown.
 */
namespace Quorlane.Brackmoor.Menu;

/// <summary>The friends tab: friends, player search, requests with match invites, and blocked players.</summary>
public sealed class FriendsController : TabController<FriendsController>
{
    const string RowName = "FriendRowView", ListPath = "ScrollView/Viewport/Content";
    const string Block = "БЛОКИРОВАТЬ", SearchPrompt = "Введите ник игрока";

    static readonly string[] RetiredParts =
        ["MarketplaceNotAvailable", "FriendsTabController/LobbyController", "RequestsTabController/Blackout"];

    static readonly (Page Page, string Root, string TabButton)[] Pages =
    [
        (Page.Friends, "FriendsTabController", "TabBar/FriendsItem"),
        (Page.Search, "FindFriendsTabController", "TabBar/FindFriendsItem"),
        (Page.Requests, "RequestsTabController", "TabBar/RequestItem"),
        (Page.Blocked, "BlockedTabController", "TabBar/BlockedItem"),
    ];

    /// <summary>
    /// Three views of the one requests page; they share a list and differ in which part of data
    /// fills it.
    /// </summary>
    static readonly (RequestKind Kind, string Button)[] RequestTabs =
    [
        (RequestKind.Incoming, "RequestsTabController/NewRequests"),
        (RequestKind.Declined, "RequestsTabController/IgnoredRequests"),
        (RequestKind.Outgoing, "RequestsTabController/OutgoingRequests"),
    ];

    RowList friendsContent = null!, searchContent = null!, requestsContent = null!, blockedContent = null!;
    InputField? searchField;
    Text? requestCountBadge;
    PartyInvites party = null!;
    FriendCard? friendCard;

    /// <summary>
    /// The latest answer to any friends call. Null until the first one arrives, and then the lists
    /// read as empty.
    /// </summary>
    ApiFriends? data;
    ApiFriendPlayer[] blockedPlayers = [], results = [];
    Page tab;
    RequestKind requestKind;
    /// <summary>
    /// Decides what an empty result list says: the prompt before any search, "not found" after one.
    /// </summary>
    bool hasSearched;

    public enum Page { Friends, Search, Requests, Blocked }

    enum RequestKind { Incoming, Declined, Outgoing }

    /// <summary>
    /// Ask reads this to learn where a failure should appear.
    /// </summary>
    RowList CurrentList => tab switch
    {
        Page.Friends => friendsContent,
        Page.Search => searchContent,
        Page.Requests => requestsContent,
        _ => blockedContent,
    };

    public override void Init()
    {
        base.Init();
        foreach (var path in RetiredParts) Transform.SetActive(path, false);

        friendsContent = new RowList(Transform.Find($"FriendsTabController/LeftLayout/{ListPath}"), RowName);
        searchContent = new RowList(Transform.Find($"FindFriendsTabController/{ListPath}"), RowName);
        requestsContent = new RowList(Transform.Find($"RequestsTabController/{ListPath}"), RowName);
        // Borrows the row template of the requests list, so that list must be built first; the
        // copies still go into this list's own content.
        blockedContent = new RowList(Transform.Find($"BlockedTabController/{ListPath}"), requestsContent.Template);
        searchField = Transform.Find<InputField>("FindFriendsTabController/SearchField");
        requestCountBadge = Transform.Find<Text>("TabBar/RequestItem/TextRequests/TextNoticeFriends");
        party = new PartyInvites(this);

        foreach (var (page, _, button) in Pages) Transform.Bind(button, () => ShowTab(page));
        foreach (var (kind, button) in RequestTabs) Transform.Bind(button, () => ShowRequests(kind));
        Transform.Bind("FindFriendsTabController/SearchField/SearchButton", Search);
        searchField?.Submitted += _ => Search();
    }

    public void ShowTab(Page name)
    {
        // The card hangs from the canvas where there is one, so hiding the page would not take it
        // away.
        CloseFriendCard();
        (tab, requestKind) = (name, RequestKind.Incoming);
        foreach (var (page, root, button) in Pages)
        {
            Transform.SetActive(root, page == name);
            Transform.Find<TabButton>(button)?.Selected = page == name;
        }

        // Draws what is already known at once; the calls below redraw when their answers come.
        // Search starts no call and shows its last results again.
        Render();
        if (name is Page.Friends or Page.Requests) Refresh();
        if (name == Page.Requests) _ = party.RefreshInvites();
        if (name == Page.Blocked) RefreshBlockedPlayers();
    }

    internal void OnInvitesChanged()
    {
        // On other pages nothing needs redrawing, because opening the requests page reads the
        // invites afresh.
        if (tab == Page.Requests) Render();
    }

    internal void ShowInviteFailure(string message)
    {
        if (tab == Page.Requests) requestsContent.ShowStatus(message);
    }

    /// <summary>
    /// The card may have been closed while the party call was running; the message is then dropped.
    /// </summary>
    internal void ShowPartyStatus(string status) => friendCard?.Status = status;

    protected override void OnOpen()
    {
        ShowTab(Page.Friends);
        party.StartInvitePolling();
    }

    protected override void OnClose()
    {
        party.StopInvitePolling();
        CloseFriendCard();
    }

    void ShowRequests(RequestKind kind)
    {
        // No call is needed: incoming, declined and outgoing requests all arrive together in data.
        requestKind = kind;
        Render();
    }

    void Render()
    {
        switch (tab)
        {
            case Page.Friends:
                friendsContent.Show(data?.friends ?? [], "Друзей пока нет", FillFriend);
                break;
            case Page.Search:
                searchContent.Show(results, hasSearched ? "Игроки не найдены" : SearchPrompt, FillResult);
                break;
            case Page.Requests:
                RenderRequests();
                break;
            default:
                RenderBlockedPlayers();
                break;
        }

        // Runs for every page, since the badge sits on the tab bar and stays visible.
        UpdateRequestCount();
    }

    void FillFriend(Transform row, ApiFriendPlayer friend)
    {
        row.ShowPlayer(friend.userName, friend.id).WithSecondary(Block, () => BlockPlayerFromList(friend.id));
        // The row itself opens the card, which is placed beside the name, or beside the row when
        // it has no name text.
        row.GetComponent<Button>()?.Clicked += () => OpenFriendCard(friend, row.Find("NameText") ?? row);
    }

    void FillResult(Transform row, ApiFriendPlayer player)
    {
        row.ShowPlayer(player.userName, player.id);
        // A friend gets a label and no buttons. The return matters, as the lines below would offer
        // a new request and a block button.
        if (data?.friends?.Any(friend => friend.id == player.id) == true)
        {
            row.SetText("StatusText", "ВЫ ДРУЗЬЯ");
            return;
        }

        // A request already sent comes first, then one received, then the offer to send.
        // Withdrawing and accepting use the request's id, while sending uses the player's.
        if (RequestWith(data?.outgoing) is { } sent) row.WithPrimary("ОТОЗВАТЬ ЗАЯВКУ", () => Cancel(sent.id));
        else if (RequestWith(data?.incoming) is { } received) row.WithPrimary("ПРИНЯТЬ ЗАЯВКУ", () => Accept(received.id));
        else row.WithPrimary("ДОБАВИТЬ В ДРУЗЬЯ", () => Send(player.id));
        row.WithSecondary(Block, () => BlockPlayerFromList(player.id));

        ApiFriendRequest? RequestWith(ApiFriendRequest[]? requests) => requests?.FirstOrDefault(request => request.playerId == player.id);
    }

    void RenderRequests()
    {
        var (requests, emptyText) = requestKind switch
        {
            RequestKind.Outgoing => (data?.outgoing, "Исходящих заявок нет"),
            RequestKind.Declined => (data?.declined, "Отклонённых заявок нет"),
            _ => (data?.incoming, party.MatchInvites.Count == 0 ? "Входящих заявок нет" : null),
        };
        requestsContent.Show(requests ?? [], emptyText, FillRequest);
        // Has to follow Show, which clears the list; invites are then added below the friend
        // requests.
        if (requestKind == RequestKind.Incoming) RenderInvites();
        SetRequestTabs();
    }

    void FillRequest(Transform row, ApiFriendRequest request)
    {
        row.ShowPlayer(request.userName, request.playerId);
        // Declined requests match neither condition, so their rows get no buttons from here.
        if (requestKind == RequestKind.Outgoing) row.WithPrimary("ОТОЗВАТЬ", () => Cancel(request.id));
        if (requestKind == RequestKind.Incoming)
            row.WithPrimary("ПРИНЯТЬ", () => Accept(request.id)).WithSecondary("ОТКЛОНИТЬ", () => Reject(request.id));
    }

    void RenderInvites()
    {
        foreach (var invite in party.MatchInvites)
        {
            requestsContent.Add().ShowPlayer($"МАТЧ: {invite.fromUserName}", $"{invite.modeId} · {invite.mapId} · {invite.region}")
                .WithPrimary("ВОЙТИ", () => party.AcceptMatchInvite(invite));
        }

        // Comes after the rows, so this notice replaces the status that Show has just set.
        if (PlayController.Instance is { Lobbies.IsWatchingInvite: true })
            requestsContent.ShowStatus("Вы в лобби. Ожидаем, пока лидер выберет режим и карту.");
    }

    void RenderBlockedPlayers() => blockedContent.Show(blockedPlayers, "Заблокированных игроков нет",
        (row, player) => row.ShowPlayer(player.userName, player.id).WithPrimary("РАЗБЛОКИРОВАТЬ", () => UnblockPlayer(player.id)));

    void SetRequestTabs()
    {
        foreach (var (kind, path) in RequestTabs)
            if (Transform.Find<Button>(path) is { } button) MenuUi.Highlight(button, kind == requestKind);
    }

    void UpdateRequestCount()
    {
        // Counts friend requests only; match invites do not add to the badge.
        var count = data?.incoming?.Length ?? 0;
        requestCountBadge?.SceneObject.SetActive(count > 0);
        requestCountBadge?.Value = $"{count}";
    }

    void OpenFriendCard(ApiFriendPlayer friend, Transform row)
    {
        // Opening a second friend replaces the first card, since only one is tracked.
        CloseFriendCard();
        friendCard = new FriendCard(Transform, friend, row, invite: () => party.CreateFriendMatch(friend), close: CloseFriendCard);
    }

    void CloseFriendCard()
    {
        friendCard?.Remove();
        friendCard = null;
    }

    void Refresh() => ChangeFriends(api => api.GetFriends(), "Сервер друзей недоступен: ");

    void Send(string id) => ChangeFriends(api => api.SendFriendRequest(id));

    void Accept(string id) => ChangeFriends(api => api.AcceptFriendRequest(id));

    void Reject(string id) => ChangeFriends(api => api.RejectFriendRequest(id));

    void Cancel(string id) => ChangeFriends(api => api.CancelFriendRequest(id));

    /// <summary>
    /// Stores the answer before Render runs, so the rows and the badge show the new state without a
    /// second fetch. On failure data keeps its old value.
    /// </summary>
    void ChangeFriends(Func<VeldrixApiClient, Task<ApiFriends?>> call, string failurePrefix = "") =>
        Ask(async api => data = await call(api), Render, failurePrefix);

    void Search()
    {
        var name = searchField?.Text.Trim() ?? "";
        // An empty name asks the backend nothing: it drops the old results and brings the prompt
        // back.
        if (name == "")
        {
            (results, hasSearched) = ([], false);
            Render();
            return;
        }

        // Both fields are set only after the answer, so the earlier results stay on screen while
        // it is awaited, and also if it fails.
        Ask(async api => (results, hasSearched) = (await api.SearchPlayers(name), true), Render);
    }

    // Blocking also ends a friendship and any request between the two, and the search rows are drawn from those too.
    void BlockPlayerFromList(string playerId) => Ask(api => api.BlockPlayer(playerId), () =>
    {
        // The open card may belong to the player just blocked.
        CloseFriendCard();
        Refresh();
        if (tab == Page.Search) Search();
    }, "Не удалось заблокировать игрока: ");

    void UnblockPlayer(string playerId) => Ask(api => api.UnblockPlayer(playerId), () =>
    {
        // The row is taken out of the local list, which saves loading the list again.
        blockedPlayers = [.. blockedPlayers.Where(player => player.id != playerId)];
        Render();
    }, "Не удалось разблокировать игрока: ");

    void RefreshBlockedPlayers()
    {
        // Emptied before loading, so old names do not reappear if the load fails and the page is
        // drawn again.
        blockedPlayers = [];
        blockedContent.Clear();
        blockedContent.ShowStatus(VeldrixApiClient.HasSession
            ? "Загрузка списка..."
            : "Войдите в аккаунт, чтобы открыть список блокировки.");
        if (VeldrixApiClient.HasSession)
            Ask(async api => blockedPlayers = await api.GetBlockedPlayers(), Render, "Не удалось загрузить список: ");
    }

    /// <summary>A failure shows on the page that the call was made from.</summary>
    void Ask(Func<VeldrixApiClient, Task> call, Action then, string failurePrefix = "")
    {
        // Taken before the call, as the player may change pages meanwhile. A search that fails
        // after a move to the friends page still reports on the search list.
        var origin = CurrentList;
        this.CallBackend(call, then, failure => origin.ShowStatus(failurePrefix + failure));
    }
}
