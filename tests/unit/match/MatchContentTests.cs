/*
 * Builds levels, spawn zones and joining players by hand and checks what the match code makes of
 * them. Levels go into Assets and are read back through LevelUtility, zones are scene components
 * that SpawnPointManager gathers when constructed, and players join the local room so that
 * AvatarSupport gives them atlas cells.
 */
using Korvena.Content;

namespace Korvena.Tests;

/// <summary>The catalogue of maps, the spawn zones and the avatar atlas.</summary>
public sealed class MatchContentTests : EngineTest
{
    [Fact]
    public void An_invalid_map_never_leaves_the_catalogue()
    {
        AddLevel("Dam", "Defuse");
        AddLevel("Broken", "Defuse", trSkins: []);
        AddLevel("Camp", "DeathMatch");

        Assert.Equal(["Dam"], LevelUtility.GetLevels("Defuse").Select(level => level.Name));
        // The answer follows the catalogue's order, not the request's, and names Camp once
        // although it was asked for twice.
        Assert.Equal(["Dam", "Camp"], LevelUtility.GetLevels(["Camp", "Broken", "Dam", "Camp"]).Select(level => level.Name));
        // Mode names are matched by case, so "defuse" has no levels to draw from.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelUtility.GetRandomLevel("defuse"));
        Assert.Equal("Broken is not valid", Assert.Throws<ArgumentException>(() => LevelUtility.GetLevel("Broken")).Message);
        Assert.All(TakeErrors(), error => Assert.Contains("Invalid Broken, TrCharacters is empty", error));
    }

    [Fact]
    public void A_team_spawns_in_each_of_its_zones_and_a_map_needs_both_teams()
    {
        AddZone(Team.Tr, x: 10, size: 1);
        AddZone(Team.Tr, x: 100, size: 20);
        Assert.Throws<InvalidOperationException>(() => new SpawnPointManager());

        AddZone(Team.Ct, x: -50, size: 1);
        var spawns = new SpawnPointManager();
        var places = Enumerable.Range(0, 200).Select(_ => spawns.GetSpawnPoint(Team.Tr).Position.X).ToArray();

        // Zones are drawn evenly whatever their size, so about 100 of 200 places fall in the small
        // one; a draw weighted by size would put nearly all in the other. The bounds lie over four
        // standard deviations out.
        Assert.InRange(places.Count(x => x < 50), 70, 130);
        Assert.DoesNotContain(places, x => x < 0);
    }

    [Fact]
    public void A_leavers_avatar_cell_is_reused_and_everybody_else_gets_the_empty_picture()
    {
        ModeContent.Register();
        Realtime.OfflineMode = true;
        Realtime.CreateRoom("room");
        AvatarSupport.Instance.Init(maxPlayers: 1);

        // An atlas set up for one player still has room for two joiners, and the third is the one
        // turned away.
        var (first, _) = (Join(11, Color.Red), Join(12, Color.Green));
        var crowdedOut = Join(13, Color.Green);
        Assert.Contains("Avatar atlas limit exceeded", Assert.Single(TakeErrors()));
        Assert.Same(AvatarSupport.GetAvatar(Realtime.LocalPlayer), AvatarSupport.GetAvatar(crowdedOut));

        var cell = AvatarSupport.GetAvatar(first);
        Realtime.RemovePlayer(first.ActorId);
        Assert.Same(cell, AvatarSupport.GetAvatar(Join(14, Color.Blue)));
        // The blue pixel shows that the new picture was drawn into the reused cell, not just that
        // the cell was handed on.
        Assert.Equal(Color.Blue, cell.Texture.GetPixel((int)cell.Rect.X + 95, 95));
    }

    static RoomPlayer Join(int actorId, Color picture)
    {
        var player = MatchPlayers.Make(actorId, Team.Ct, ("avatar", Texture.Solid(picture).EncodePng()));
        Realtime.AddPlayer(player);
        return player;
    }

    /// <summary>
    /// Without trSkins the level is valid; an empty array is kept as it is and makes the level
    /// invalid.
    /// </summary>
    static void AddLevel(string name, string mode, string[]? trSkins = null) => Assets.Add($"Levels/{name}", () => new LevelDefinition
    {
        _sceneName = name,
        _gameModes = [mode],
        _ctCharacters = new() { skins = ["Guard"] },
        _trCharacters = new() { skins = trSkins ?? ["Raider"] },
    });

    static void AddZone(Team team, float x, float size)
    {
        var zone = new SceneObject("Zone");
        (zone.Transform.Position, zone.Transform.LocalScale) = (new(x, 0, 0), new(size));
        zone.AddComponent<SpawnZone>(spawn => spawn._team = team);
    }
}
