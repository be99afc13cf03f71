namespace Korvena.Engine;

/// <summary>What a state plays: a clip or a blend of motions.</summary>
public abstract class Motion : Asset
{
    public abstract IEnumerable<AnimationClip> Clips { get; }

    /// <summary>Adds the clips that make up the motion under the animator's current parameters.</summary>
    internal abstract void Collect(Animator animator, float weight, List<(AnimationClip Clip, float Weight)> into);
}
