/*
 * Checks the menu by clicking and waiting for text: the ranks and gold of a new account, blocking
 * a friend, a clan's life from founding to leaving, and the messages shown while the server is
 * down. Where one player's action must reach another, two clients take turns, and each waits for
 * its own screen to show the result before the next step relies on it.
 */
namespace Korvena.Playtests;

public sealed class MenuPlaytests : Playtest
{
    [Fact]
    public void A_new_account_has_two_ranks_and_gold_for_one_sticker_case()
    {
        var alice = Launch("alice");
        alice.Register();
        // The comparison is exact, so a text such as Bronze II would not count.
        Assert.Equal(2, alice.Ask(() => Eyes.Texts.Count(text => text.Value == "Bronze I")));
        Assert.Equal("120", alice.Ask(() => ShownGold));
        alice.UntilShown("Сезон «Осенний рубеж» открыт");

        alice.Click("AlliesRankCard");
        alice.UntilShown("СОЮЗНИКИ  ·  Bronze I  ·  250 MMR");
        alice.Tap(Key.Escape);

        alice.Click("BattlePassPromo");
        alice.Click("ClaimStickerCase");
        alice.UntilShown("ВЫПАЛ ИЗ КЕЙСА");
        // The first claim takes 100 of the 120 gold, so this one cannot be paid. It must end in an
        // error and leave the remaining 20 untouched.
        alice.Click("ClaimStickerCase");
        alice.UntilShown("золота");
        alice.UntilShown("Veldrix API 4");
        alice.Click("ClosePass");
        Assert.Equal("20", alice.Ask(() => ShownGold));

        alice.Click("Sidebar/Inventory");
        alice.Until(() =>
            InventoryTabController.Instance!.GetItems().Count(item => VeldrixProgression.StickerIds.Contains(item.Name)) == 1);
    }

    [Fact]
    public void Blocking_ends_a_friendship_until_it_is_lifted()
    {
        var (alice, bob) = (Launch("alice"), Launch("bob"));
        Together([alice, bob], client => client.Register());
        alice.Befriend(bob);

        bob.Click("FriendsItem");
        bob.Click("БЛОКИРОВАТЬ");
        bob.UntilShown("Друзей пока нет");
        alice.Click("FriendsItem");
        alice.UntilShown("Друзей пока нет");
        alice.SearchPlayer("bob");
        // Blocking does more than end the friendship: alice can no longer find bob by search
        // either.
        alice.UntilShown("Игроки не найдены");

        bob.Click("BlockedItem");
        bob.Click("РАЗБЛОКИРОВАТЬ");
        bob.UntilShown("Заблокированных игроков нет");
        alice.Befriend(bob);
    }

    [Fact]
    public void A_clan_by_request_is_founded_asked_joined_and_left()
    {
        var (alice, bob) = (Launch("alice"), Launch("bob"));
        Together([alice, bob], client => client.Register());
        // The one-letter tag is refused with status 400. The form stays open, and the next tag is
        // accepted with its outer spaces removed, as the [CLUB] in bob's message shows.
        alice.FillClanForm("Закрытый клуб", "X");
        alice.Click("ActionButton");
        alice.UntilShown("Veldrix API 400");
        alice.Type("TagField", " CLUB ");
        alice.Click("ActionButton");
        alice.UntilShown("ЛИДЕР");

        // The search ignores case, since the tag was entered in capitals.
        bob.SearchClan("club");
        bob.UntilShown("Закрытый клуб");
        bob.Click("ЗАПРОС");
        bob.UntilShown("Заявка отправлена в клан [CLUB].");
        alice.Click("TabBar/Requests");
        alice.Click("ПРИНЯТЬ");
        alice.UntilShown("Заявок пока нет");

        // Leaving the clan page and coming back makes it show the membership that alice has just
        // granted.
        bob.Click("Sidebar/Play");
        bob.Click("Sidebar/Clan");
        bob.UntilShown("2/20");
        // An ordinary member must not be offered the tab for handling requests.
        Assert.False(bob.Ask(() => Eyes.Named("TabBar/Requests").Any()));
        bob.Click("Information");
        bob.Click("TabBar/Settings");
        bob.Click("ExitButton");
        bob.UntilShown("Вы пока не в клане");
    }

    [Fact]
    public void With_the_server_down_every_screen_says_so_and_stays_usable()
    {
        // Status 0 appears when no answer comes at all, unlike the 400 of a refused request.
        const string NoServer = "Veldrix API 0: ";
        ExpectError(NoServer);
        var alice = Launch("alice", setUp: MatchSteps.Brisk);
        alice.Register();
        // Registration needs the server, so it has to come first.
        KillServer();

        alice.StartMatch("DeathMatch", "Harbour");
        alice.UntilShown(NoServer);
        alice.Click("Отмена");
        alice.JoinByCode("123456");
        alice.UntilShown(NoServer);
        alice.ClickOk();
        alice.Click("BattlePassPromo");
        alice.Click("ClaimStickerCase");
        alice.UntilShown(NoServer);

        alice.Click("Sidebar/Friends");
        alice.UntilShown($"Сервер друзей недоступен: {NoServer}");
        alice.Click("BlockedItem");
        alice.UntilShown($"Не удалось загрузить список: {NoServer}");
        alice.Click("Sidebar/Clan");
        alice.UntilShown($"Не удалось загрузить клан: {NoServer}");
        alice.SearchClan("any");
        alice.UntilShown($"Поиск недоступен: {NoServer}");

        alice.StartMatch("ArmsRace", "Harbour");
        alice.UntilShown(NoServer);
        // The server returns while the error is still on screen. StartMatch is not called again,
        // so closing the message must be enough to get the client into the ArmsRace room.
        StartServer();
        alice.ClickOk();
        alice.Until(() => GameManager.InGame && Realtime.CurrentRoom.GetGameModeName() == "ArmsRace");
    }

    /// <summary>
    /// Reads the label on the screen and not the stored balance; First throws if no GoldText is
    /// there.
    /// </summary>
    static string ShownGold => Eyes.Texts.First(text => text.Name == "GoldText").Value;
}
