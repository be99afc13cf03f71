namespace Korvena.Engine;

/// <summary>A node of a layer. Without a motion it lasts a second and leaves the pose to the layers below.</summary>
public sealed record AnimatorState(string Name, Motion? Motion, params AnimatorTransition[] Transitions)
{
    public int NameHash { get; } = Animator.Hash(Name);
    public float Speed { get; init; } = 1;
}

/// <summary>Where a layer stands in a state. The normalised time counts on past 1, once per cycle.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, float Speed)
{
    public bool IsName(string name) => NameHash == Animator.Hash(name);
}

/// <summary>A running transition: the hash of its name and how far along it is, 0 to 1.</summary>
public readonly record struct AnimatorTransitionInfo(int NameHash, float NormalizedTime);
