/*
 * Drives the play tab and its mode picker with real clicks while no account is signed in. The
 * constructor resets the static account and progress, registers the content, adds the made-up maps
 * and then loads a scene holding the home screen; the maps must exist before the picker lists
 * them. Map10 and Map11 support Defuse and DeathMatch, and Map12 to Map20 just DeathMatch, which
 * gives the counts of 2 and 11 tiles that the tests expect. The small helpers at the end click a
 * mode, a dialog button or any button and step a few frames.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The play tab with nobody signed in, on a catalogue of made-up maps.</summary>
public sealed class PlayTabTests : ScreenTest
{
    readonly PlayController _play;

    public PlayTabTests()
    {
        VeldrixApiClient.Reset();
        VeldrixProgression.Reset();
        ToolkitContent.Register();
        ModeContent.Register();
        MenuScreens.Register();
        // The second argument of Range is a count, so the numbers run from 10 to 20.
        foreach (var number in Enumerable.Range(10, 11)) AddMap($"Map{number}", number < 12 ? ["Defuse", "DeathMatch"] : ["DeathMatch"]);

        Stage.Define("Menu", () => Kit.Canvas("Canvas", 0, HomeScreen.Build()));
        Stage.Load("Menu");
        Step(2);
        _play = SceneObject.FindComponent<PlayController>()!;
        _play.Init();
        _play.Open();
    }

    GameModeDialog Picker => _play._gameModeDialog;
    string Ticked => string.Join(' ', Picker.levels.Select(map => map.Name));

    [Fact]
    public void The_picker_starts_only_with_a_mode_and_a_ticked_map_and_forgets_both()
    {
        Click(_play._playButton);
        Assert.False(Picker._playButton.Interactable);

        ClickMode("Defuse");
        // Choosing the mode has already ticked its first map, Map10, so this click adds Map11.
        // Choosing the same mode again must keep both ticks.
        Click(Tiles()[1].Button);
        ClickMode("Defuse");
        Assert.Equal((2, "Map10 Map11", true), (Tiles().Length, Ticked, Picker._playButton.Interactable));

        ClickMode("DeathMatch");
        // Another mode starts afresh with its first map: the tick on Map11 is dropped although
        // that map has DeathMatch too.
        Assert.Equal((11, "Map10"), (Tiles().Length, Ticked));
        Click(Tiles()[0].Button);
        Assert.False(Picker._playButton.Interactable);

        // No map here supports ArmsRace, so the picker has a current mode but no tiles. BunnyHop
        // then has to be refused with a warning and must not bring any in.
        ClickMode("ArmsRace");
        Picker.SelectMode(Picker.CurrentItem!, "BunnyHop");
        Assert.Equal((0, false), (Tiles().Length, Picker._playButton.Interactable));
        Assert.Contains(Warnings, warning => warning.Contains("Mode is unavailable in this client: BunnyHop"));

        ClickMode("Defuse");
        // Closing drops the choice, so the picker opens again with neither a mode nor tiles.
        Picker.Close();
        Click(_play._playButton);
        Assert.Equal((0, null), (Tiles().Length, Picker.CurrentItem));
    }

    [Fact]
    public void A_map_whose_list_names_the_mode_twice_has_one_tile()
    {
        AddMap("Map30", ["ArmsRace", "DeathMatch", "ArmsRace"]);
        Click(_play._playButton);
        ClickMode("ArmsRace");
        Assert.Equal(["Map30"], Tiles().Select(tile => tile.Level!.Name));
    }

    /// <summary>
    /// The checks run in order: the mode, then the map, then the account, so Map20, which lacks
    /// Defuse, is reported before the missing sign-in. For the host of a party the first two
    /// failures have their own wording.
    /// </summary>
    [Theory]
    [InlineData("BunnyHop", "Map10", false, "Режим BunnyHop пока не готов к запуску в этом клиенте.")]
    [InlineData("Defuse", "Map20", false, "Выберите хотя бы одну доступную карту для этого режима.")]
    [InlineData("Defuse", "Map10", false, "Войдите в аккаунт KORVENA перед поиском матча.")]
    [InlineData("BunnyHop", "Map10", true, "Выбранный игровой режим недоступен.")]
    [InlineData("Defuse", "Map20", true, "Для выбранного режима нет доступной карты.")]
    public void A_failed_search_is_repeated_by_OK_and_given_up_by_cancel(string mode, string map, bool party, string reason)
    {
        if (party) _play.Lobbies.SetHostedInviteLobby("party");
        _play.FindGame(mode, [LevelUtility.GetLevel(map)]);
        // OK runs the same search again, which fails for the same reason and keeps the party. With
        // the first attempt that makes the two errors counted at the end.
        Answer(0);
        Assert.Equal((reason, party), (ShownDialog!._contentText.Value, _play.Lobbies.IsHosting));

        // Cancel gives the party up as well and frees the play button.
        Answer(1);
        Assert.Equal((null, false, true), (ShownDialog, _play.Lobbies.IsHosting, _play._playButton.Interactable));
        Assert.Equal(2, TakeErrors().Length);
    }

    [Fact]
    public void Catalogue_entries_match_however_they_are_spelt()
    {
        var (mode, map) = (GameModeUtility.GetByName("DeathMatch"), LevelUtility.GetLevel("Map11"));
        // Spelling differs on purpose: DeathMatch must be found by the id death_match, since the
        // name beside it does not match, and Map11 by SCENE-map-11, which resembles its scene name
        // Scene_Map11. Case and separators must not count.
        var catalog = new ApiCatalog
        {
            modes = [new() { id = "defuse", name = "Defuse" }, new() { id = "death_match", name = "Бой" }],
            maps = [new() { id = "m0", name = "Map 10" }, new() { id = "m1", name = "SCENE-map-11" }],
        };

        Assert.Equal(("death_match", "m1"), (catalog.EntryOf(mode)?.id, catalog.EntryOf(map)?.id));
        Assert.Same(map, catalog.MapOf(new ApiLobby { mapId = "M1" }, mode));
        // An empty map id must give null, not the first map of the mode.
        Assert.Null(catalog.MapOf(new ApiLobby { mapId = "" }, mode));
    }

    [Fact]
    public void A_tile_may_stand_for_a_mode_of_another_name_and_a_mode_may_have_no_tile()
    {
        // The asset is called RankedDefuse but yields the mode named Defuse, so asset name and
        // mode name differ.
        Assets.Add("GameModes/RankedDefuse", () => GameModeUtility.GetByName("Defuse"));
        var tile = Picker.Transform.FindNamed<GameModeItem>("Defuse")!;
        // From here the Defuse tile stands for RankedGames, which is what makes it the current
        // item for RankedDefuse below.
        tile.ConfigureRuntime("RankedGames");
        Picker.ShowClose();

        Picker.SelectAdditionalMode("RankedDefuse");
        Step();
        Assert.Equal((tile, 0.55f, true), (Picker.CurrentItem, tile._panel!.Color.A, Picker._playButton.Interactable));

        // Plain Defuse has lost its tile. Its first map is still ticked, but without a current
        // item the picker must not start.
        Picker.SelectAdditionalMode("Defuse");
        Step();
        Assert.Equal((null, "Map10", false), (Picker.CurrentItem, Ticked, Picker._playButton.Interactable));
    }

    [Fact]
    public void A_lost_connection_is_reported_with_its_region_and_cause()
    {
        // Any cause will do, as the message is only expected to end with its name.
        var cause = Enum.GetValues<DisconnectCause>()[0];

        _play.ConnectionFailed(new VantorConnectionFailedException(cause));

        // The details stand on a last line of their own, in brackets: the region's location first
        // and the cause at the end.
        Assert.Matches($@"\n\({Regions.GetCurrentRegion().Location} .*{cause}\)$", ShownDialog!._contentText.Value);
    }

    [Fact]
    public void Pass_points_buy_a_sticker_case_until_too_few_are_left()
    {
        // A case costs 500: 1300 falls to 800 and then to 300. The third claim is refused for want
        // of 200, so two stickers remain.
        VeldrixProgression.Current.groupPassPoints = 1300;

        _play.ClaimGroupPassCase();
        Assert.NotNull(Shown("800 / 1000 BP"));
        Assert.Contains($"«{VeldrixProgression.Current.stickers.Single()}»", _play.Transform.FindNamed<Text>("DaysLeft")!.Value);

        _play.ClaimGroupPassCase();
        _play.ClaimGroupPassCase();
        Assert.NotNull(Shown("ЕЩЁ 200 BP ДО СТИКЕР-КЕЙСА"));
        Assert.Equal(2, VeldrixProgression.Current.stickers.Count);
    }

    /// <summary>
    /// The scene name differs from the asset name, so a test notices when one is used for the
    /// other.
    /// </summary>
    static void AddMap(string name, string[] modes) => Assets.Add($"Levels/{name}", () => new LevelDefinition
    {
        _sceneName = $"Scene_{name}",
        _gameModes = modes,
        _ctCharacters = new() { skins = ["a"] },
        _trCharacters = new() { skins = ["a"] },
    });

    /// <summary>
    /// Searches anew at every call, because choosing a mode changes the tiles.
    /// </summary>
    static LevelView[] Tiles() => [.. SceneObject.FindComponents<LevelView>()];

    void ClickMode(string mode) => Click(Picker.Transform.FindNamed<Button>(mode)!);

    /// <summary>
    /// Picks by position among the dialog's buttons: 0 is OK and 1 is cancel.
    /// </summary>
    void Answer(int button) => Click(ShownDialog!.GetComponentsInChildren<Button>()[button]);

    void Click(Button button)
    {
        button.Click();
        Step(4);
    }
}
