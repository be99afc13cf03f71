namespace Korvena.Engine;

/// <summary>What a routine yields to sleep. It may also yield null (a frame), a nested routine or a task.</summary>
public abstract class Wait
{
    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new Condition(() => true);

    /// <summary>Resumes after the next physics step.</summary>
    public static Wait PhysicsStep { get; } = new Condition(() => true);

    protected internal abstract bool IsOver { get; }

    /// <summary>Counted from this call, so one such wait cannot be yielded twice.</summary>
    public static Wait Seconds(float seconds)
    {
        var end = Time.Now + seconds;
        return new Condition(() => Time.Now >= end);
    }

    public static Wait RealSeconds(float seconds)
    {
        var end = Time.UnscaledNow + seconds;
        return new Condition(() => Time.UnscaledNow >= end);
    }

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    sealed class Condition(Func<bool> isOver) : Wait
    {
        protected internal override bool IsOver => isOver();
    }
}
