/*
 * Takes pictures of the menu at two window sizes, from the sign-in form to the profile, while bob
 * and carol act as other players so that the friends and clan pages have something to show. The
 * four tab methods run in a fixed order and share _player and _size, from which Shot builds the
 * path of a picture. Each continues from the screens and accounts that earlier steps left behind,
 * so moving a step can break later ones.
 */
namespace Korvena.Playtests;

[Trait("Category", "Shots")]
public sealed class MenuShots : Playtest
{
    /// <summary>
    /// Set at the start of the test, before the first Shot. xUnit creates a new instance for each
    /// case, so the two sizes do not share it.
    /// </summary>
    GameClient _player = null!;
    string _size = "";

    [Theory]
    [InlineData("1280x720")]
    [InlineData("1024x600")]
    public void Every_menu_screen_is_drawn(string size)
    {
        (_player, _size) = (Launch("alice", window: size), size);
        var (bob, carol) = (Launch("bob"), Launch("carol"));
        // The form is pictured before Register, which leads away from it.
        _player.FillSignInForm();
        Shot("sign-in");
        Together([_player, bob, carol], client => client.Register());
        Shot("home-new");

        FriendsTab(bob, carol);
        ClanTab(bob, carol);
        PlayTab();
        ProfileTab();
    }

    void Shot(string name) => _player.Screenshot($"menu/{_size}/{name}");

    void ShotAfter(string control, string name)
    {
        _player.Click(control);
        Shot(name);
    }

    void FriendsTab(GameClient bob, GameClient carol)
    {
        ShotAfter("Sidebar/Friends", "friends-empty");
        bob.Befriend(_player);
        bob.Invite(_player);
        // Carol's request is left unanswered so that the requests page has an entry, while bob is
        // already a friend.
        carol.AskToBeFriends(_player);
        _player.SearchPlayer("c");
        Shot("friends-search");
        ShotAfter("RequestItem", "friends-requests");
        _player.Click("FriendsItem");
        _player.Invite(bob);
        Shot("friends-card");
        _player.SearchPlayer(carol.Name);
        // Carol is blocked only after her request has been pictured, and gives the blocked list
        // its entry.
        _player.Click("БЛОКИРОВАТЬ");
        ShotAfter("BlockedItem", "friends-blocked");
    }

    void ClanTab(GameClient bob, GameClient carol)
    {
        // Bob's clan gives the search a result and takes the tag NS. The player's first attempt
        // below uses the same tag, so the form stays open for its picture until LEAF is entered.
        bob.FillClanForm("Ночная смена", "NS");
        bob.Click("ActionButton");
        ShotAfter("Sidebar/Clan", "clan-none");
        _player.SearchClan("");
        Shot("clan-search");
        ShotAfter("ViewProfile", "clan-card");
        _player.Click("ЗАКРЫТЬ");
        _player.Click("ClanTab");
        _player.FillClanForm("Золотая листва", "NS");
        ShotAfter("ActionButton", "clan-create");
        _player.Type("TagField", "LEAF");
        ShotAfter("ActionButton", "clan-home");

        // The block from FriendsTab does not keep carol from asking to join.
        carol.SearchClan("LEAF");
        carol.Click("ЗАПРОС");
        ShotAfter("TabBar/Requests", "clan-requests");
        _player.Click("ПРИНЯТЬ");
        ShotAfter("Information", "clan-members");
        ShotAfter("TabBar/Activity", "clan-activity");
        ShotAfter("TabBar/Settings", "clan-settings");
    }

    void PlayTab()
    {
        // Saved before the Play page is opened, so that ranks and pass are drawn with progress on
        // them.
        _player.Do(() => VeldrixProgression.Save(new() { competitiveRating = 1414, alliesRating = 730, groupPassPoints = 2750 }));
        ShotAfter("Sidebar/Play", "home");
        ShotAfter("CompetitiveRankCard", "ranks");
        _player.Tap(Key.Escape);
        _player.Click("BattlePassPromo");
        // Only a late texture that is still unpainted holds this up; any other kind passes at
        // once.
        _player.Until(() => Assets.Load<Texture>(PassRewardIcons.AtlasPath) is not LateTexture { IsPainted: false });
        Shot("pass");
        ShotAfter("ClaimStickerCase", "pass-sticker");
        ShotAfter("TasksTab", "pass-tasks");
        _player.Click("ClosePass");
        ShotAfter("CodeButton", "room-code");
        _player.Click("Panel/Row/Close");
        ShotAfter("PlayButton/Button", "picker-empty");
        _player.Click("GameModeLayout/Defuse");
        // Waits in the same way for all the map previews, with a longer limit of 120.
        _player.Until(() => LevelUtility.GetLevels().All(map => map.PreviewImage.Texture is not LateTexture { IsPainted: false }), 120);
        Shot("picker");
        _player.Tap(Key.Escape);
        // Shown directly with a made-up award, so no ranked match has to be played.
        _player.Do(() => RankViews.ShowPromotion(new VeldrixMatchAward(true, true, true, false, 150, 19, "Gold IV", "Phoenix")));
        Shot("promotion");
        _player.Click("ПРОДОЛЖИТЬ");
    }

    void ProfileTab()
    {
        ShotAfter("Sidebar/Profile", "profile");
        ShotAfter("Column/Name", "profile-name");
        // The name panel must be closed before the avatar beneath it can be clicked.
        _player.Click("Panel/Row/Close");
        ShotAfter("Row/Avatar", "profile-avatar");
        ShotAfter("Из коллекции", "profile-portraits");
    }
}
