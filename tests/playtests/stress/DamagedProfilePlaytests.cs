/*
 * Damages copies of a signed-in player's profile and checks that each copy still reaches the menu.
 * Both tests first let anna register and quit, so that her files are complete, then copy them
 * under new profile names, spoil something and launch the copies in small batches. One test spoils
 * values inside the settings file, the other replaces whole files or folders with something
 * unusable.
 */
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
        // Fills the store first, because only keys present in the saved file get damaged.
        owner.Play(() => StoreEverything());
        owner.Quit();
        var stored = JsonNode.Parse(File.ReadAllText(SettingsOf("anna")))!.AsObject();

        // Each key alone, cut off in mid-text; then all at once, with values that parse but are of the wrong shape.
        JsonNode?[] wrongShapes = ["null",
            "{\"items\":[null,{\"Name\":null,\"Stickers\":[]}],\"EffectDetail\":77,\"Sensitivity\":-1e30}", -7];
        // The session and server address keys stay intact, since each copy has to sign in without
        // help and reach the test server.
        var keys = stored.Select(entry => entry.Key).Where(key => !key.StartsWith("veldrix.session") && key != "veldrix.api_url").ToArray();
        // Fails when the store holds too few keys, which would make the test pass while covering
        // little.
        Assert.True(keys.Length >= 12, string.Join(", ", keys));
        // One damage per key plus three that hit all keys together. Twelve keys give 15 damages,
        // run in batches of 4, 4, 4 and 3.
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

    [Fact]
    public void A_profile_file_that_cannot_be_used_costs_one_warning_and_at_most_a_new_sign_in()
    {
        var owner = Launch("anna");
        owner.Register();
        owner.Quit();

        // Where the damage loses the sign-in token, the player signs in again.
        (string Profile, string Entry, Action<string> Damage, bool KeepsToken)[] damages =
        [
            ("fulldisk", PlayerProfile.LogFile, path => File.CreateSymbolicLink(path, "/dev/full"), true),
            ("logfolder", PlayerProfile.LogFile, path => Directory.CreateDirectory(path), true),
            ("lockfolder", "lock", path => Directory.CreateDirectory(path), true),
            ("idfolder", "device-id", path => Directory.CreateDirectory(path), true),
            ("secretsfile", "secrets", path => File.WriteAllText(path, "not a folder"), false),
            ("tokenfolder", "secrets/veldrix.session.token.secret", path => Directory.CreateDirectory(path), false),
        ];
        foreach (var batch in damages.Chunk(3))
        {
            Together([.. batch.Select(damage => LaunchDamaged(damage.Profile, damage.Entry, damage.Damage))], client =>
            {
                // Clients run side by side and not in table order, so the case is found by profile
                // name, which must be unique.
                var damage = damages.Single(damage => damage.Profile == client.Name);
                if (!damage.KeepsToken)
                {
                    client.Type("Field1", "anna");
                    client.Type("Field2", MenuSteps.Password);
                    client.Click("Войти");
                }

                client.UntilInMenu();
                Assert.Equal("anna", client.Ask(() => PrefsPlayerStats.Name));
                client.Quit();
                var path = Path.Combine(Data.Profile(client.Name), damage.Entry);
                // Single demands exactly one warning line with this path, so both silence and a
                // repeated warning fail.
                Assert.Single(client.Log.Split('\n'), line => line.StartsWith("[Warning]") && line.Contains(path));
            });
        }
    }

    /// <summary>
    /// Copies anna's files, clears the entry and lets the damage put something else in its place.
    /// File.Copy does not overwrite, so each profile name can be used only once per test.
    /// </summary>
    GameClient LaunchDamaged(string profile, string entry, Action<string> damage)
    {
        foreach (var file in Directory.GetFiles(Data.Profile("anna"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(Data.Profile(profile), Path.GetRelativePath(Data.Profile("anna"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        var path = Path.Combine(Data.Profile(profile), entry);
        // Creating a link or folder fails where a file already stands, so the entry is removed
        // first. File.Delete accepts a missing file, which covers entries the profile never had.
        if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        else File.Delete(path);
        damage(path);
        return Launch(profile);
    }

    /// <summary>
    /// Saves each settings model as it stands, only to get its key into the store.
    /// </summary>
    static System.Collections.IEnumerator StoreEverything()
    {
        yield return VideoSettingsManager.Instance.Save(VideoSettingsManager.Instance.Get());
        yield return GameSettingsManager.Instance.Save(GameSettingsManager.Instance.Model);
        yield return ControlsSettingsManager.Instance.Save(ControlsSettingsManager.Instance.Model);
        yield return AudioSettingsManager.Instance.Save(AudioSettingsManager.Instance.Model);
        string[] writtenLater = [$"veldrix.progress.{VeldrixApiClient.SessionProfile!.id}",
            "PlayerAvatar_count", "AKR", "KnifeEquipped", "GlovesSelected"];
        // Adds just the keys that are absent, so values the game has already written are kept.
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

        // The parsed settings are shared by all copies, which are prepared side by side, so each
        // one damages its own clone.
        var damaged = stored.DeepClone();
        // A JsonNode can have only one parent, so putting the same value under several keys needs
        // a clone for each.
        foreach (var key in keys) damaged[key] = value?.DeepClone();
        File.WriteAllText(SettingsOf(profile), damaged.ToJsonString());
        return Launch(profile);
    }
}
