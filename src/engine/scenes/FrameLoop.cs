using Korvena.Engine.UI;

namespace Korvena.Engine;

/// <summary>The order of one frame.</summary>
public static class FrameLoop
{
    /// <param name="draw">Presents the frame; none when the game runs with no window.</param>
    public static void Step(Action? draw = null)
    {
        MainThread.Claim();
        Time.BeginFrame();
        Input.BeginFrame();

        MainThread.RunPosted();
        Stage.ApplyRequests();
        ComponentScheduler.StartAdmitted();
        EventSystem.Update();

        while (Time.TakePhysicsStep())
        {
            ComponentScheduler.PhysicsStep.Run();
            Physics.World.Step(Time.Step);
            Routines.ResumeAt(Wait.PhysicsStep);
        }

        Physics.World.Bodies.Interpolate(Time.StepFraction);
        ComponentScheduler.Frame.Run();
        Routines.ResumeAt(null);
        Animator.EvaluateAll(Time.Delta);

        ComponentScheduler.LateFrame.Run();
        Canvases.Settle();

        Sound.Update();
        draw?.Invoke();
        Routines.ResumeAt(Wait.EndOfFrame);
        Graveyard.DestroyDue();
    }

    /// <summary>Tells the game that the program is ending.</summary>
    public static void Shutdown()
    {
        Application.NotifyQuit();
        MainThread.Guard(SettingsStore.Save);
    }

    /// <summary>Destroys everything and leaves an empty engine on the given clock.</summary>
    public static void Reset(IClock clock)
    {
        Stage.DestroyEverything();
        Stage.Reset();
        Assets.Reset();
        Rooms.Realtime.Reset();
        Physics.Reset();
        ComponentScheduler.Reset();
        Routines.Reset();
        Graveyard.Reset();
        Application.Reset();
        RenderQuality.Reset();
        Input.Reset();
        EventSystem.Reset();
        Layout.Reset();
        Sound.Reset();
        SettingsStore.Reset();
        SecretStore.Reset();
        MainThread.Reset();
        Time.Reset(clock);
    }
}
