namespace Korvena.Engine;

/// <summary>The parameters and layers that an <see cref="Animator"/> runs. One graph serves any number of animators.</summary>
public sealed class AnimatorGraph : Asset
{
    readonly Dictionary<int, int> _parameterIndices = [];
    readonly Dictionary<AnimationClip, ClipBinding> _clipBindings = [];
    readonly HashSet<int> _reportedMissing = [];
    readonly Dictionary<AnimatorTransition[], TransitionTest[]> _transitionTests = new(ReferenceEqualityComparer.Instance);

    public AnimatorGraph(IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorLayer> layers)
    {
        Parameters = parameters;
        Layers = layers;
        foreach (var parameter in parameters) _parameterIndices.Add(parameter.NameHash, _parameterIndices.Count);
        foreach (var layer in layers) Validate(layer);
        foreach (var layer in layers) IndexConditions(layer);
        Channels = IndexChannels();
    }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorLayer> Layers { get; }

    /// <summary>Every property of every object that some clip of the graph animates.</summary>
    internal (string Target, AnimatedProperty Property)[] Channels { get; }

    /// <summary>Where the clip's tracks go in this graph. The clip remembers the last graph that asked, since nearly every clip has one.</summary>
    internal ClipBinding BindingOf(AnimationClip clip)
    {
        if (clip.Binding is { } known && known.Graph == this) return known;
        return clip.Binding = _clipBindings[clip];
    }

    internal int IndexOfParameter(int hash) => _parameterIndices.GetValueOrDefault(hash, -1);

    /// <summary>For each of a layer's transitions, what it waits for.</summary>
    internal TransitionTest[] TestsOf(AnimatorTransition[] transitions) => _transitionTests[transitions];

    /// <summary>True only the first time, so that a name asked for on every frame is logged once.</summary>
    internal bool ShouldReportMissing(int hash) => _reportedMissing.Add(hash);

    void Validate(AnimatorLayer layer)
    {
        foreach (var transition in layer.States.SelectMany(state => state.Transitions).Concat(layer.AnyState))
        {
            if (layer.Find(Animator.Hash(transition.To)) is null)
                throw new ArgumentException($"A transition leads to the unknown state \"{transition.To}\".");
            foreach (var condition in transition.Conditions.Where(condition => IndexOfParameter(condition.Hash) < 0))
                throw new ArgumentException($"A transition tests the unknown parameter \"{condition.Parameter}\".");
        }
    }

    void IndexConditions(AnimatorLayer layer)
    {
        foreach (var transitions in layer.States.Select(state => state.Transitions).Append(layer.AnyState))
        {
            _transitionTests.TryAdd(transitions, Array.ConvertAll(transitions, transition => new TransitionTest(
                transition.ExitTime ?? float.NegativeInfinity,
                Array.ConvertAll(transition.Conditions, condition => (IndexOfParameter(condition.Hash), condition)))));
        }
    }

    (string, AnimatedProperty)[] IndexChannels()
    {
        var channels = new OrderedDictionary<(string, AnimatedProperty), int>();
        foreach (var clip in Layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct())
        {
            var besideBones = Enumerable.Range(0, clip.Tracks.Count).Where(track => !clip.Tracks[track].Property.IsBone);
            _clipBindings[clip] = new ClipBinding(this, [.. clip.Tracks.Select(IndexOf)], [.. besideBones]);
        }

        return [.. channels.Keys];

        int IndexOf(AnimationTrack track)
        {
            channels.TryAdd((track.Target, track.Property), channels.Count, out var index);
            return index;
        }
    }
}
