namespace Korvena.Engine;

/// <summary>The frame clock, in seconds since start-up.</summary>
public static class Time
{
    /// <summary>The length of a physics step.</summary>
    public const float Step = 0.02f;

    const float ShortestFrame = 1e-5f;

    // After a stall the game slows down for a moment instead of jumping.
    const float LongestFrame = 0.25f;

    static double _now, _frameStart, _unsimulated;
    static float _frameDelta = Step;

    public static IClock Clock { get; private set; } = new SystemClock();
    public static float Scale { get; set; } = 1f;
    public static int FrameCount { get; private set; }
    public static float Now => (float)_now;

    /// <summary>The frame's length; inside a physics step, the step's.</summary>
    public static float Delta => InPhysicsStep ? Step : _frameDelta;
    public static float UnscaledNow => (float)_frameStart;
    public static float UnscaledDelta { get; private set; } = Step;

    /// <summary>Read from the clock now, not at the start of the frame.</summary>
    public static float RealNow => (float)Clock.Seconds;
    public static bool InPhysicsStep { get; private set; }

    /// <summary>How far the frame lies between the last physics step and the next, 0..1.</summary>
    public static float StepFraction => (float)(_unsimulated / Step);

    internal static void BeginFrame()
    {
        var now = Clock.Seconds;
        UnscaledDelta = MathF.Max((float)(now - _frameStart), ShortestFrame);
        _frameStart = now;
        _frameDelta = MathF.Max(MathF.Min(UnscaledDelta, LongestFrame) * Scale, ShortestFrame);
        _now += _frameDelta;
        _unsimulated += _frameDelta;
        FrameCount++;
    }

    internal static bool TakePhysicsStep()
    {
        InPhysicsStep = _unsimulated >= Step - 1e-6;
        if (InPhysicsStep) _unsimulated -= Step;
        return InPhysicsStep;
    }

    internal static void Reset(IClock clock)
    {
        Clock = clock;
        (_now, _unsimulated, _frameStart) = (0, 0, clock.Seconds);
        (Scale, _frameDelta, UnscaledDelta, FrameCount) = (1f, Step, Step, 0);
    }
}
