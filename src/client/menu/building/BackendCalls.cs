namespace Quorlane.Brackmoor.Menu;

/// <summary>Backend calls that nobody awaits.</summary>
public static class BackendCalls
{
    /// <summary>Makes a call on a screen's behalf. If the screen is gone by the time of the answer, nothing follows.</summary>
    public static async void CallBackend<T>(this Component screen, Func<VeldrixApiClient, Task<T>> call, Action<T> then,
        Action<string> failed)
    {
        T answer;
        try
        {
            answer = await call(VeldrixApiClient.CreateDefault());
        }
        catch (Exception failure)
        {
            if (screen.IsAlive()) failed(failure.Message);
            return;
        }

        if (screen.IsAlive()) then(answer);
    }

    public static void CallBackend(this Component screen, Func<VeldrixApiClient, Task> call, Action then, Action<string> failed) =>
        screen.CallBackend(async api =>
        {
            await call(api);
            return true;
        }, _ => then(), failed);

    /// <summary>For a call that the player did not ask for, whose failure stays in the log.</summary>
    public static async Task WarnOnFailure(Log log, Func<VeldrixApiClient, Task> call, string warning)
    {
        try
        {
            await call(VeldrixApiClient.CreateDefault());
        }
        catch (Exception failure)
        {
            log.Warning(warning, failure.Message);
        }
    }
}
