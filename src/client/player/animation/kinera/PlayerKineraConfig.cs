namespace Quorlane.Brackmoor.Player;

/// <summary>The state graph of both player rigs, and the rules for copying its state to other clients.</summary>
public sealed class PlayerKineraConfig : Asset
{
    [Authored] public AnimatorGraph animatorController = null!;

    /// <summary>The named transitions whose timing travels; any other arrives as a cut.</summary>
    public List<KineraTransitionInfo> transitionList = [];
    public float maxTransitionNormalizedTimeDeviation;

    /// <summary>Parameters that stay local. A float that can leave -5..5 belongs here, since it would not fit the wire.</summary>
    public List<string> nonSyncParatetres = [];

    /// <summary>States that a third-person rig plays in place of the ones received.</summary>
    public List<StatePair> StateRemaper = [];
    public List<BufferedFloatParameters> BufferedFloatParams = [];

    /// <summary>States that are never forced on a remote animator.</summary>
    public List<StateHashToStringPair> ExcludedStates = [];

    public sealed record StatePair(string SourceStateName, string TargetStateName)
    {
        public int SourceStateHash { get; } = Animator.Hash(SourceStateName);
        public int TargetStateHash { get; } = Animator.Hash(TargetStateName);
    }

    public sealed record BufferedFloatParameters(int LayerId, string Name)
    {
        public int Hash { get; } = Animator.Hash(Name);
    }

    public sealed record StateHashToStringPair(string Name)
    {
        public int NameHash { get; } = Animator.Hash(Name);
    }
}
