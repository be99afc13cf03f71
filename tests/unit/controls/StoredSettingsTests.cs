/*
 * Saves control, audio and video settings through their managers and checks the stored text, the
 * live sound and render values, and the change events. A restart is imitated by calling
 * SettingsManager.Init again in the same process. Two tests hold a mesh by weak reference alone,
 * to see whether saving a new detail level lets its memory go.
 */
using System.Runtime.CompilerServices;

namespace Korvena.Tests;

public sealed class StoredSettingsTests : ControlsTest
{
    [Fact]
    public void Saved_records_are_in_force_after_a_restart()
    {
        Saved.CustomSettings = new() { Joystick = new() { SizeX = 300 } };
        Run(ControlsSettingsManager.Instance.Save(Saved));
        Run(AudioSettingsManager.Instance.Save(new() { MasterVolume = 0.25f, GameMusicVolume = 0.5f }));
        Run(VideoSettingsManager.Instance.Save(new() { ModelDetail = QualityLvl.Low, TargetFps = 144 }));
        // The live values are overwritten first, so the checks below pass only if Init puts the
        // stored ones back in force. Low model detail shows up as a MaxLodLevel of 2.
        Sound.SetVolume(Sound.MasterBus, 1);
        Sound.SetVolume(AudioSettingsManager.GameMusicVca, 1);
        (RenderQuality.MaxLodLevel, Application.TargetFrameRate) = (0, 0);

        SettingsManager.Init();
        Assert.Contains("\"CustomSettingsNull\":false", SettingsStore.GetString($"ControlSettings_{Application.DeviceId}"));
        Assert.Equal(300, Saved.CustomSettings!.Joystick!.SizeX);
        Assert.Equal((0.25f, 0.5f, 2, 144), (Sound.GetVolume(Sound.MasterBus), Sound.GetVolume(AudioSettingsManager.GameMusicVca),
            RenderQuality.MaxLodLevel, Application.TargetFrameRate));
    }

    [Fact]
    public void A_stored_level_out_of_range_gives_way_to_the_default()
    {
        // Model detail 9 is no valid level, while texture detail 1 is Low. Just the bad field
        // falls back to its default; its neighbour keeps the stored value.
        SettingsStore.SetString($"VideoSettings_{Application.DeviceId}", """{"ModelDetail":9,"TextureDetail":1}""");
        SettingsManager.Init();

        var video = VideoSettingsManager.Instance;
        Assert.Equal((VideoSettingsManager.DefaultConfiguration().ModelDetail, QualityLvl.Low), (video.ModelDetail, video.TextureDetail));
        Assert.Contains(Warnings, warning => warning.Contains("out of range"));
    }

    [Fact]
    public void A_saved_detail_level_lets_go_of_what_the_old_one_used()
    {
        Graphics.Device = new CameraTests.RecordingDevice();
        try
        {
            var leftOver = LeftOver();
            Run(VideoSettingsManager.Instance.Save(new() { ModelDetail = QualityLvl.VeryHigh }));
            // The test never collects garbage itself, so it depends on the save to bring a
            // collection about.
            Assert.False(leftOver.IsAlive);
        }
        finally
        {
            // The device is static and would carry over into later tests if an assertion failed
            // before this reset.
            Graphics.Device = null;
        }

        // Inlining could leave the mesh referenced from the caller's frame, and it would then
        // survive a collection. The same holds for BuildAndDrop below.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference LeftOver() => new(new Mesh());
    }

    [Fact]
    public void A_saved_detail_level_releases_the_assets_that_nothing_uses_any_more()
    {
        Assets.Add("Models/Coarse", () => new Mesh());
        var coarse = BuildAndDrop();
        Run(VideoSettingsManager.Instance.Save(new() { ModelDetail = QualityLvl.VeryHigh }));
        // The test keeps no strong reference, so the mesh would still be alive here if the asset
        // store held on to it.
        Assert.False(coarse.IsAlive);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference BuildAndDrop() => new(Assets.Require<Mesh>("Models/Coarse"));
    }

    [Fact]
    public void Early_listeners_outlive_start_up_and_hear_only_what_changed()
    {
        var heard = new List<string>();
        VideoSettingsManager.Instance.OnEffectDetailChangedEvent += () => heard.Add("effects");
        VideoSettingsManager.Instance.OnModelDetailChangedEvent += () => heard.Add("models");
        // The list is not cleared after start-up, so an event raised by initialisation would also
        // fail the test.
        SettingsManager.InitIfNeed();

        // Starting from the defaults leaves effect detail as the one difference, so a "models"
        // entry would be a false report.
        var settings = VideoSettingsManager.DefaultConfiguration();
        settings.EffectDetail = QualityLvl.High;
        Run(VideoSettingsManager.Instance.Save(settings));
        Assert.Equal(["effects"], heard);
    }
}
