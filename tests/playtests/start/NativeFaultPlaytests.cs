/*
 * Provokes faults below managed code and checks what is left to read afterwards. One test kills a
 * client with a native crash, then looks for the runtime's crash report on disk and for its path
 * in the game log. The other keeps its client alive and compares the messages of two refused
 * graphics calls.
 */
using System.Runtime.InteropServices;

namespace Korvena.Playtests;

/// <summary>What the game does about faults that no managed exception would report.</summary>
public sealed class NativeFaultPlaytests : Playtest
{
    [Fact]
    public void A_crash_in_native_code_leaves_a_crash_report_that_the_log_names()
    {
        // As ./play starts the game.
        var dump = Path.Combine(Data.Folder, "crash-%p.dmp");
        Dictionary<string, string> crashDumps = new()
        {
            ["DOTNET_DbgEnableMiniDump"] = "1",
            ["DOTNET_DbgMiniDumpType"] = "1",
            ["DOTNET_EnableCrashReport"] = "1",
            ["DOTNET_DbgMiniDumpName"] = dump,
        };
        using var client = new GameClient("anna", hasWindow: false, ["--data", Data.Folder, "--server", ServerUrl.AbsoluteUri], () => { },
            crashDumps);
        // Asked before the crash, since the dead process can no longer answer and the report's
        // name contains its id.
        var id = client.Ask(() => Environment.ProcessId);

        Assert.ThrowsAny<Exception>(() => client.Do(JumpToNowhere));

        // The runtime puts the process id in place of %p, so process 4321 leaves
        // crash-4321.dmp.crashreport.json.
        var report = dump.Replace("%p", $"{id}") + ".crashreport.json";
        var log = File.ReadAllText(Path.Combine(Data.Profile("anna"), "game.log"));
        Assert.Contains($"its crash report will be {report}", log);
        Assert.True(File.Exists(report), $"No crash report at {report}");
        Assert.Contains("\"crashed\": \"true\"", File.ReadAllText(report));
    }

    [Fact]
    public void The_window_refuses_a_call_from_another_thread_and_a_picture_short_of_its_pixels()
    {
        var client = Launch("anna", "640x360");
        var (fromWorker, shortPicture) = client.Ask(() =>
        {
            var worker = Task.Run(() => Graphics.Prepare(new Texture(4, 4)));
            // A 64x64 picture needs 4096 pixels and this painter returns 16.
            var painted = new Texture(64, 64, () => new Color32[16]) { Name = "short" };
            // Wait wraps the worker's failure in an AggregateException, and GetBaseException digs
            // out the message to compare.
            return (Record.Exception(worker.Wait)?.GetBaseException().Message, Record.Exception(() => Graphics.Prepare(painted))?.Message);
        });

        Assert.Equal("The graphics device takes calls only on the thread that opened the window.", fromWorker);
        Assert.Equal("The picture short holds 16 pixels for its 64x64.", shortPicture);
    }

    /// <summary>
    /// No code lies at address 8, so the call faults in the process itself.
    /// </summary>
    static void JumpToNowhere() => Marshal.GetDelegateForFunctionPointer<Action>(8)();
}
