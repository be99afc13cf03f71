namespace Korvena.Playtests;

/// <summary>What the game does about faults that no managed exception would report.</summary>
public sealed class NativeFaultPlaytests : Playtest
{
    [Fact]
    public void The_window_refuses_a_call_from_another_thread_and_a_picture_short_of_its_pixels()
    {
        var client = Launch("anna", "640x360");
        var (fromWorker, shortPicture) = client.Ask(() =>
        {
            var worker = Task.Run(() => Graphics.Prepare(new Texture(4, 4)));
            var painted = new Texture(64, 64, () => new Color32[16]) { Name = "short" };
            return (Record.Exception(worker.Wait)?.GetBaseException().Message, Record.Exception(() => Graphics.Prepare(painted))?.Message);
        });

        Assert.Equal("The graphics device takes calls only on the thread that opened the window.", fromWorker);
        Assert.Equal("The picture short holds 16 pixels for its 64x64.", shortPicture);
    }
}
