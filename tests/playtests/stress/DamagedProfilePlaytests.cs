using System.Text.Json.Nodes;
using Korvena.Desktop;

namespace Korvena.Playtests;

public sealed class DamagedProfilePlaytests : Playtest
{
    [Fact]
    public void Whichever_stored_value_is_damaged_the_game_starts_and_the_servers_holdings_come_back()
    {
        var owner = Launch("anna");
        owner.Register();
        owner.SyncInventory();
        owner.Play(() => StoreEverything());
        owner.Quit();
        var stored = JsonNode.Parse(File.ReadAllText(SettingsOf("anna")))!.AsObject();

        // Each key alone, cut off in mid-text; then all at once, with values that parse but are of the wrong shape.
        JsonNode?[] wrongShapes = ["null",
            "{\"items\":[null,{\"Name\":null,\"Stickers\":[]}],\"EffectDetail\":77,\"Sensitivity\":-1e30}", -7];
        var keys = stored.Select(entry => entry.Key).Where(key => !key.StartsWith("veldrix.session") && key != "veldrix.api_url").ToArray();
        Assert.True(keys.Length >= 12, string.Join(", ", keys));
        var damages = keys.Select(key => (Keys: (string[])[key], Value: (JsonNode?)"{\"items\":[{\"Na"))
            .Concat(wrongShapes.Select(value => (keys, value)));

        foreach (var batch in damages.Index().Chunk(4))
        {
            Together([.. batch.Select(damage => LaunchCopy($"copy{damage.Index}", stored, damage.Item.Item1, damage.Item.Item2))], client =>
            {
                client.UntilInMenu();
                client.Until(() => PrefsPlayerStats.Gold == 120 && PrefsPlayerStats.Name == "anna");
                client.SyncInventory();
                Assert.Equal(["Origin_Case"], client.Owned());
                client.Quit();
            });
        }
    }

    static System.Collections.IEnumerator StoreEverything()
    {
        yield return VideoSettingsManager.Instance.Save(VideoSettingsManager.Instance.Get());
        yield return GameSettingsManager.Instance.Save(GameSettingsManager.Instance.Model);
        yield return ControlsSettingsManager.Instance.Save(ControlsSettingsManager.Instance.Model);
        yield return AudioSettingsManager.Instance.Save(AudioSettingsManager.Instance.Model);
        string[] writtenLater = [$"veldrix.progress.{VeldrixApiClient.SessionProfile!.id}",
            "PlayerAvatar_count", "AKR", "KnifeEquipped", "GlovesSelected"];
        foreach (var key in writtenLater.Where(key => !SettingsStore.HasKey(key))) SettingsStore.SetString(key, "");
    }

    string SettingsOf(string profile) => Path.Combine(Data.Profile(profile), PlayerProfile.SettingsFile);

    GameClient LaunchCopy(string profile, JsonObject stored, string[] keys, JsonNode? value)
    {
        foreach (var file in Directory.GetFiles(Data.Profile("anna"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Data.Profile(profile), Path.GetRelativePath(Data.Profile("anna"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var damaged = stored.DeepClone();
        foreach (var key in keys) damaged[key] = value?.DeepClone();
        File.WriteAllText(SettingsOf(profile), damaged.ToJsonString());
        return Launch(profile);
    }
}
