/*
 * Starts a match through GameManager.InitGame in an offline room and checks how the map's loading
 * ends, whether well, in failure or with the host gone. The constructor fills in the room's
 * properties and points the Harbour level at a scene named Yard, which each test that needs one
 * defines on Stage. Start launches the match and runs one step, after which StepUntil advances
 * frames until the map is there or an exit is recorded. Messages passed to the exit callback
 * gather in _exits.
 */
using System.Runtime.CompilerServices;
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>A match of the local room started as the menu starts it, on a stand-in for the map.</summary>
public sealed class MatchLoadingTests : EngineTest
{
    const string Map = "Harbour", StandIn = "Yard";

    readonly List<string?> _exits = [];

    public MatchLoadingTests()
    {
        GameContent.Register();
        Realtime.OfflineMode = true;
        var properties = new PropertyTable { ["C0"] = GameModeIds.DeathMatch, ["C1"] = Map, ["C2"] = (byte)1, ["game_type"] = (byte)0 };
        Assert.True(Realtime.CreateRoom("korvena-test", new RoomOptions { CustomProperties = properties, MaxPlayers = 2 }));
        // The level keeps its name and content, but loading it opens the scene defined by the
        // test.
        LevelUtility.GetLevel(Map)._sceneName = StandIn;
    }

    static Scene? MapScene => Stage.FindScene(StandIn);

    [Fact]
    public void A_map_that_has_loaded_goes_with_the_match_that_ends()
    {
        DefineMap();
        Start();
        StepUntil(() => MapScene is not null);

        // Destroying the GameManager ends the match, and the map's scene is expected to go with
        // it.
        SceneObject.FindComponent<GameManager>()!.SceneObject.Destroy();
        StepUntil(() => MapScene is null, realSeconds: 2);
    }

    [Fact]
    public void A_map_that_fails_to_load_lets_go_of_what_it_had_prepared_and_the_player_is_told()
    {
        var released = false;
        // The failure comes during preparation, before the scene is built, and release must run
        // all the same.
        Stage.Define(StandIn, () => { }, prepare: () => throw new IOException("The package is damaged"), release: () => released = true);
        Start();
        StepUntil(() => _exits.Count > 0);

        Assert.True(released);
        // The player gets a general message, while the cause is kept for the log.
        Assert.Equal(["Не удалось скачать выбранную карту с сервера."], _exits);
        Assert.Contains(Warnings, warning => warning.Contains("The package is damaged"));
        TakeErrors();
    }

    [Fact]
    public void The_screen_is_kept_awake_from_the_start_of_a_match()
    {
        // Cleared first, so that a true value afterwards can only come from starting the match.
        Display.NeverSleeps = false;
        DefineMap();
        Start();

        Assert.True(Display.NeverSleeps);
    }

    [Theory]
    [InlineData("C1", null, "LevelName is null")]
    [InlineData("C0", null, "GameMode is null")]
    [InlineData("C1", "Nowhere", "Resource Levels/Nowhere not found")]
    public void A_match_that_cannot_start_logs_why_and_leaves_the_room_on_its_way_to_the_menu(string key, string? value, string message)
    {
        // Overwrites one valid property from the constructor before the start: no map, no mode, or
        // a map that has no level.
        Realtime.CurrentRoom.SetCustomProperties(new() { [key] = value });
        Start();
        StepUntil(() => _exits.Count > 0);

        Assert.Equal([message], _exits);
        Assert.False(Realtime.InRoom);
        Assert.Contains(TakeErrors(), error => error.Contains(message));
    }

    /// <summary>
    /// 8192 megabytes is the first amount at which unused assets are kept; one less and they are
    /// let go.
    /// </summary>
    [Theory]
    [InlineData(8191, false)]
    [InlineData(8192, true)]
    public void Before_the_map_loads_the_menus_icons_go_and_a_desktop_short_of_memory_lets_go_of_all_it_does_not_use(
        int megabytes, bool keepsUnused)
    {
        Application.SystemMemoryMegabytes = megabytes;
        Assets.Add("Menu/Banner", () => new Mesh());
        var iconPath = ItemPaths.Icon(ItemKind.Sticker, "king");
        var icon = Assets.Require<Sprite>(iconPath);
        var banner = BuildAndDrop();
        DefineMap();
        Start();
        StepUntil(() => MapScene is not null);

        // The old icon is still referenced here, so a different object means that the cache had
        // dropped it and loaded it anew.
        Assert.NotSame(icon, Assets.Require<Sprite>(iconPath));
        Assert.Equal(keepsUnused, banner.IsAlive);

        // Creating the mesh in a method that is not inlined leaves no reference to it in the
        // test's own frame, which could otherwise keep it alive and spoil the check of IsAlive.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference BuildAndDrop() => new(Assets.Require<Mesh>("Menu/Banner"));
    }

    [Fact]
    public void A_guest_whose_host_has_left_during_the_load_is_told_so_on_the_way_back()
    {
        DefineMap();
        // The room already says that the match is finished when loading starts, so the guest is
        // sent back with a reason instead of entering.
        Realtime.CurrentRoom.SetCustomProperties(new() { ["C2"] = GameStateIds.GameFinished });
        Start();
        StepUntil(() => _exits.Count > 0);

        Assert.Equal([LocalizedTerms.GameExitMessages.HostLeft], _exits);
    }

    /// <summary>
    /// At FinalStatistics the answer depends on whether the room is public; the earlier states give
    /// true in either kind of room, and WaitForNextGame gives false.
    /// </summary>
    [Theory]
    [InlineData(GameStateIds.None, true, true)]
    [InlineData(GameStateIds.Running, true, true)]
    [InlineData(GameStateIds.BombPlanted, false, true)]
    [InlineData(GameStateIds.Winners, false, true)]
    [InlineData(GameStateIds.FinalStatistics, true, true)]
    [InlineData(GameStateIds.FinalStatistics, false, false)]
    [InlineData(GameStateIds.WaitForNextGame, true, false)]
    public void Only_the_server_ends_a_match_before_its_final_scoreboard(byte stateBeforeEnd, bool isPublic, bool withoutHost) =>
        Assert.Equal(withoutHost, GameManager.IsEndedWithoutItsHost(stateBeforeEnd, isPublic));

    /// <summary>
    /// The scene holds one spawn zone for each team, since SpawnPointManager throws when a team has
    /// none.
    /// </summary>
    static void DefineMap() => Stage.Define(StandIn, () =>
    {
        foreach (var team in (Team[])[Team.Ct, Team.Tr]) new SceneObject($"{team}Spawn").AddComponent<SpawnZone>()._team = team;
    });

    /// <summary>
    /// Room properties and the scene must be set before this call, because the match reads them as
    /// it starts.
    /// </summary>
    void Start()
    {
        GameManager.InitGame(new PlayerAttr("anna", "Анна"), (_, error) => _exits.Add(error), false, false);
        Step();
    }
}
