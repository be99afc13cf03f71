/*
 * Covers what the engine keeps on disk and exchanges with devices: settings, secrets, input and
 * sound. Each test has its own temporary folder, removed in Dispose, and opens a store there,
 * reopening it where the data must come from disk. Input is fed by hand and takes effect with the
 * next Step. Sound is checked by asking the Mixer for samples directly and comparing their levels.
 */
namespace Korvena.Tests;

public sealed class DeviceTests : EngineTest
{
    readonly string _folder = Directory.CreateTempSubdirectory("korvena-").FullName;

    string SettingsPath => Path.Combine(_folder, "settings.json");

    public override void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Settings_survive_a_quit_and_a_save_that_was_cut_short()
    {
        SettingsStore.Open(SettingsPath);
        SettingsStore.SetString("name", "Юля");
        SettingsStore.SetInt("gold", 120);
        FrameLoop.Shutdown();
        // A half-written file beside the real one stands for a save that was interrupted. Opening
        // must ignore it, so gold stays 120 and does not become 9.
        File.WriteAllText(SettingsPath + ".new", "{\"gold\": 9");

        SettingsStore.Open(SettingsPath);

        // Asking for a number where text is stored gives the default, here 7.
        Assert.Equal(("Юля", 120, 7), (SettingsStore.GetString("name"), SettingsStore.GetInt("gold"), SettingsStore.GetInt("name", 7)));
    }

    /// <summary>
    /// Empty text, a root that is not an object, a repeated key and a cut-off file all count as
    /// damage. The store then opens empty with one warning, and the text is kept unchanged under
    /// another name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    [InlineData("{\"gold\": 12")]
    public void A_damaged_settings_file_is_set_aside(string text)
    {
        File.WriteAllText(SettingsPath, text);
        SettingsStore.Open(SettingsPath);

        Assert.Empty(SettingsStore.Keys);
        Assert.Single(Warnings);
        Assert.Equal(text, File.ReadAllText(SettingsPath + ".damaged"));
    }

    [Fact]
    public void A_secret_comes_back_but_stands_in_no_file()
    {
        SecretStore.Open(_folder);
        SecretStore.Set("token", "open-sesame");
        // Opening again makes the next Get depend on what was stored, not on what Set left in
        // memory.
        SecretStore.Open(_folder);

        Assert.Equal("open-sesame", SecretStore.Get("token"));
        Assert.All(Directory.GetFiles(_folder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain("sesame", File.ReadAllText(file)));
    }

    [Fact]
    public void A_tap_within_one_frame_is_held_for_a_frame_and_typing_hides_keys()
    {
        // Press and release arrive in the same frame. The key still counts as held for that frame,
        // and its release is seen in the next, so code that polls once a frame can't miss it.
        Input.Feed.Tap(Key.B);
        Step();
        Assert.True(Input.IsHeld(Key.B));
        Step();
        Assert.True(Input.WasReleased(Key.B));

        Input.IsTyping = true;
        Input.Feed.Tap(Key.B);
        Step();
        // Typing hides the key from Input only, while Input.Raw still reports it.
        Assert.Equal((false, true), (Input.IsHeld(Key.B), Input.Raw.IsHeld(Key.B)));
    }

    [Fact]
    public void Escape_reaches_only_the_topmost_active_listener()
    {
        var heard = new List<string>();
        foreach (var name in (string[])["menu", "dialog", "closed"])
            Input.ListenForEscape(new SceneObject(name).Transform, () => heard.Add(name));
        // The last one added would be on top, but it is inactive, so the tap goes to "dialog".
        // Three frames run to show that it is heard once.
        SceneObject.Find("closed")!.SetActive(false);

        Input.Feed.Tap(Key.Escape);
        Step(3);

        Assert.Equal(["dialog"], heard);
    }

    [Fact]
    public void A_placed_sound_comes_from_its_side_fades_with_distance_and_plays_out_after_release()
    {
        var clip = new AudioClip(0.5f, 8000, samples => Array.Fill(samples, 0.2f));
        _ = clip.Samples;
        Assets.Add("event:/hum", () => new SoundEvent { Takes = [[clip]] });
        Sound.Listener = new SceneObject("ears").Transform;

        Vector2 Hear(Vector3 at)
        {
            Sound.PlayOneShot("event:/hum", at);
            Step();
            // Two floats are one stereo frame, left in X and right in Y.
            var frame = new float[2];
            Mixer.Fill(frame);
            // The clip lasts 0.5 seconds, so after 0.6 nothing may still be playing, and the next
            // call starts in silence.
            StepFor(0.6f);
            Assert.Empty(Sound.Playing);
            return new Vector2(frame);
        }

        var near = Hear(Vector3.Right * 3f);
        Assert.True(near.Y > 2f * near.X);
        Assert.InRange(Hear(Vector3.Right * 20f).Y, 0.001f, near.Y / 2f);
        Sound.SetVolume(Sound.MasterBus, 0f);
        Assert.Equal(Vector2.Zero, Hear(Vector3.Right));
    }

    [Fact]
    public void A_loop_moves_to_the_section_its_parameters_choose_without_losing_its_place()
    {
        // Each clip climbs from its level by a tenth over its length, so a sample tells the clip and the place in it.
        static AudioClip Ramp(float level)
        {
            var clip = new AudioClip(1f, 8000, samples =>
            {
                for (var i = 0; i < samples.Length; i++) samples[i] = level + 0.1f * i / samples.Length;
            });
            _ = clip.Samples;
            return clip;
        }

        // "phase" picks the row and "won" the clip within it. Halfway through, the three levels
        // heard are about 0.15, 0.35 and 0.55, so a clip that restarted would come out 0.05 too
        // low.
        AudioClip[][] sections = [[Ramp(0.1f)], [Ramp(0.3f), Ramp(0.5f)]];
        Assets.Add("event:/music", () => new SoundEvent
        {
            Takes = sections,
            SetParameter = "phase",
            TakeParameter = "won",
            Loops = true,
        });
        var music = Sound.CreateInstance("event:/music");
        music.Start();
        StepFor(0.5f);

        float Heard()
        {
            var frames = new float[2 * 64];
            Mixer.Fill(frames);
            Mixer.Fill(frames);
            // Takes the last left sample of the second block. Atanh undoes the mixer's tanh curve,
            // so the result can be compared with the clip levels.
            return MathF.Atanh(frames[^2]);
        }

        var opening = Heard();
        music.SetParameter("phase", 1);
        var section = Heard();
        music.SetParameter("won", 1);
        var ending = Heard();
        // Setting a parameter to the value it already has must neither restart the loop nor change
        // the clip.
        music.SetParameter("phase", 1);
        Step();

        // Each hearing moves the play head on by a thousandth of the loop, half of which had passed before the first.
        Assert.InRange(opening, 0.14f, 0.16f);
        Assert.Equal(opening + 0.2f, section, 0.002f);
        Assert.Equal(section + 0.2f, ending, 0.002f);
        Assert.Equal(ending, Heard(), 0.002f);
    }
}
