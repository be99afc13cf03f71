using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>What the menus put around a task: a progress view while it runs, a message when it fails.</summary>
public static class AsyncUtility
{
    static readonly Log Log = Log.Create(typeof(AsyncUtility));

    public static async Task Async(View progressView, Task task)
    {
        progressView.Show();
        try
        {
            await task;
        }
        finally
        {
            progressView.OrNull()?.Hide();
        }
    }

    public static async Task<T> Async<T>(Task<T> task)
    {
        var dialog = Dialogs.Create(LocalizedTerms.Dialogs.Processing, LocalizedTerms.Common.PleaseWait);
        dialog.Background = false;
        await Async(dialog, task);
        return await task;
    }

    /// <summary>Never fails: a failure is logged and shown to the player.</summary>
    public static async Task AsyncComplete(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the player sees the one "request failed" message, and the caller goes on.
            Log.Error(failure);
            Dialogs.Message(LocalizedTerms.Common.Error, LocalizedTerms.Dialogs.RequestFailed);
        }
    }

    /// <summary>The task's result, or the default once its failure has been shown.</summary>
    public static async Task<T?> AsyncComplete<T>(Task<T> task)
    {
        await AsyncComplete((Task)task);
        return task.IsCompletedSuccessfully ? task.Result : default;
    }

    public static Task AsyncComplete(IEnumerator routine) => AsyncComplete(ToTask(routine));

    public static IEnumerator WaitFrame()
    {
        yield return null;
    }

    /// <summary>Nobody waits for the routine, so its failure surfaces as an unhandled error on the main thread.</summary>
    public static async void StartFrameRoutine(IEnumerator routine) => await routine;

    static async Task ToTask(IEnumerator routine) => await routine;
}
