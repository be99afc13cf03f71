/*
 * Records the engine's log while a player is spawned and then destroyed along with the grenade
 * manager, and checks the pool's messages. The constructor switches on static debug state that
 * Dispose must switch off again for later tests.
 */
namespace Korvena.Tests;

/// <summary>The match's pool of network objects, which takes its players from the player pools.</summary>
public sealed class MatchPoolTests : PlayerSceneTest
{
    const string DebugLoggingKey = "veldrix.debug_logging";

    readonly List<string> _lines = [];
    readonly bool _wasDebugBuild = Application.IsDebugBuild;

    public MatchPoolTests()
    {
        Application.IsDebugBuild = true;
        // Both the build flag and the stored setting must be in place before
        // InitializeDebugLogging runs; Dispose keeps the same order when it turns logging off.
        SettingsStore.SetInt(DebugLoggingKey, 1);
        Log.InitializeDebugLogging();
        EngineLog.Written += Record;
    }

    public override void Dispose()
    {
        EngineLog.Written -= Record;
        Application.IsDebugBuild = _wasDebugBuild;
        SettingsStore.SetInt(DebugLoggingKey, 0);
        Log.InitializeDebugLogging();
        base.Dispose();
    }

    [Fact]
    public void The_debug_log_names_each_player_template_and_each_object_taken_back_once()
    {
        Prepare();
        SpawnLocal();
        var player = Local.SceneObject;
        Realtime.Destroy(player);
        Realtime.Destroy(GrenadeManager.Instance.SceneObject);

        // The whole filtered list is compared in order, so a message that is repeated, missing or
        // out of turn fails the test.
        Assert.Equal(
            [.. PlayerManager.Instance.GetIds().Select(id => $"GameBlueformPool: Player {id} registered in VantorCache"),
                $"GameBlueformPool: Return to pool {player.Name}", "VantorBlueformPool: Return to pool GrenadeManager"],
            _lines.Where(line => line.Contains("registered in") || line.Contains("Return to pool")));
        Assert.False(player.ActiveSelf);
    }

    void Record(LogLine line) => _lines.Add(line.Text);
}
