namespace Korvena.Engine;

/// <summary>A state machine that starts in its first state. It overrides the layers below only in what its clips animate.</summary>
public sealed class AnimatorLayer(IReadOnlyList<AnimatorState> states)
{
    readonly Dictionary<int, AnimatorState> _byHash = states.ToDictionary(state => state.NameHash);

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions that apply in every state, ahead of the state's own.</summary>
    public AnimatorTransition[] AnyState { get; init; } = [];

    /// <summary>The bones that the layer may move, with all below them; empty for the whole rig.</summary>
    public string[] Mask { get; init; } = [];

    public AnimatorState? Find(int nameHash) => _byHash.GetValueOrDefault(nameHash);
}
