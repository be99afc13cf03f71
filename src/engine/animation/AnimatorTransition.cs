namespace Korvena.Engine;

/// <summary>A way into the state named <paramref name="To"/>, taken when all its conditions hold.</summary>
public sealed record AnimatorTransition(string To, float Seconds, params AnimatorCondition[] Conditions)
{
    /// <summary>The normalised time that the source state must have reached, if any.</summary>
    public float? ExitTime { get; init; }

    /// <summary>The normalised time at which the destination starts.</summary>
    public float Offset { get; init; }

    public string Name { get; init; } = "";
}

/// <summary>A test of one parameter. A bare name asks for a set trigger or a true flag.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorCondition.Test Kind, float Value)
{
    public enum Test { Equal, NotEqual, Greater, Less }

    internal int Hash { get; } = Animator.Hash(Parameter);

    public static implicit operator AnimatorCondition(string parameter) => new(parameter, Test.NotEqual, 0);

    internal bool Holds(float actual) => Kind switch
    {
        Test.Equal => actual == Value,
        Test.NotEqual => actual != Value,
        Test.Greater => actual > Value,
        _ => actual < Value,
    };
}
