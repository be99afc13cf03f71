/*
 * Runs the steps of leaving in a fixed order: the controller is retired, the exit handlers run one
 * after another, the session is disconnected, the map is unloaded and the room is left. Steps that
 * wait share one polling routine with a real-time deadline, and a step that runs late is left
 * behind, not cancelled. Failures end as log warnings, so the caller's await returns normally.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Game;

/// <summary>Takes a match apart on the way to the menu. No step may fail or take long enough to keep the player from it.</summary>
static class MatchTeardown
{
    const float StepTimeout = 2.5f;
    const float UnloadTimeout = 5;

    static readonly Log Log = Log.Create(nameof(GameManager));

    public static async Task Run(GameController? controller, IEnumerator[] exitHandlers, Scene? mapScene)
    {
        Dialog? waitDialog = null;
        try
        {
            waitDialog = Dialogs.Wait("Exit game", LocalizedTerms.Common.PleaseWait);
            if (controller != null) Retire(controller);
            // Handlers run in turn, each with its own limit: three that hang cost 3 x 2.5 = 7.5
            // seconds before the session is disconnected.
            foreach (var handler in exitHandlers) await RunExitHandler(handler);

            VeldrixRealtimeRuntime.DisconnectSession();
            if (mapScene != null) await Unload(mapScene);
            await LeaveRoom();
        }
        catch (Exception failure)
        {
            // Reached when a step did not catch its own failure; the steps after it are skipped,
            // but the dialog is still hidden.
            Log.Warning("KORVENA match exit cleanup failed; forcing menu return: {0}", failure.Message);
        }

        waitDialog.OrNull()?.Hide();
    }

    static void Retire(GameController controller)
    {
        // Caught here so that a failing controller is still deactivated and the later steps still
        // run.
        try
        {
            controller.OnExitGame();
        }
        catch (Exception failure)
        {
            Log.Warning("KORVENA match cleanup warning: {0}", failure.Message);
        }

        controller.SceneObject.SetActive(false);
    }

    static async Task RunExitHandler(IEnumerator handler)
    {
        try
        {
            if (!await EndsInTime(FrameRoutineTask(handler))) Log.Warning("KORVENA match exit handler timed out; continuing to menu.");
        }
        catch (Exception failure)
        {
            Log.Warning("KORVENA match exit handler failed: {0}", failure.Message);
        }
    }

    static async Task Unload(Scene mapScene)
    {
        var unload = Stage.Unload(mapScene);
        await WaitAtMost(UnloadTimeout, () => unload.IsDone);
        if (!unload.IsDone) Log.Warning("KORVENA scene unload timed out; loading menu will replace the match scene.");
    }

    static async Task LeaveRoom()
    {
        Realtime.LocalPlayer.Clear();
        if (!await EndsInTime(VantorAsync.Disconnect()))
            Log.Warning("KORVENA Vantor compatibility disconnect timed out; continuing to menu.");
    }

    /// <summary>
    /// Turns the routine into a task, whose completion can be polled and whose exception is kept
    /// until it is awaited.
    /// </summary>
    static async Task FrameRoutineTask(IEnumerator routine) => await routine;

    static async Task<bool> EndsInTime(Task task)
    {
        await WaitAtMost(StepTimeout, () => task.IsCompleted);
        if (!task.IsCompleted) return false;

        // Already complete, so this does not wait; it only rethrows the task's failure to the
        // caller.
        await task;
        return true;
    }

    static IEnumerator WaitAtMost(float seconds, Func<bool> isDone)
    {
        var deadline = Time.RealNow + seconds;
        while (!isDone() && Time.RealNow < deadline) yield return null;
    }
}
