namespace Korvena.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named value through which game code steers a state graph.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0)
{
    public int NameHash { get; } = Animator.Hash(Name);
}
