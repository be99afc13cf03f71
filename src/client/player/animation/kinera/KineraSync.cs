/*
 * Copies animator state in both directions. On the owner, EvaluateTimePoints runs each tick to set
 * the clock and trace state entries, then GetAnimatorSnapshot turns the live animator and that
 * trace into a KineraSyncData. On a remote player, SetAnimatorSnapshot remaps the record's states,
 * sets parameters, and plays or crossfades the layers. IsBuffered selects, on both sides, between
 * one timed record per layer and a list of ticks. PreInitialize and Initialize must come first, as
 * they supply the config and the animator that the rest read.
 */
namespace Quorlane.Brackmoor.Player;

/// <summary>Captures the owner's animator into a record, and forces a remote animator into the states of one.</summary>
public sealed class KineraSync
{
    const int MaxTimePoints = 10;
    /// <summary>
    /// In seconds. The trace keeps its transition flag until the next state change, so this limit
    /// is what ends it.
    /// </summary>
    const float LongestReportedTransition = 0.7f;

    // Brings half a turn within the range that the wire holds.
    const float RotAngleScale = 36;

    static readonly int RotAngHash = Animator.Hash("RotAngle");

    readonly List<List<KineraLayerInfo>> layerDataBuffer = [];
    /// <summary>
    /// Indexed by layer, so the animator may have at most two layers.
    /// </summary>
    readonly StateTraceInfo[] _layerStateTraceInfo = new StateTraceInfo[2];
    PlayerKineraConfig _config = null!;
    AnimatorParameter[] _animatorParameters = [];
    HashSet<int> _excludedStates = [];
    Animator _animator = null!;
    KineraSyncData? _lastReceivedSnapshot;
    float _localTime;

    /// <summary>Sends the layers of every tick, not only the latest. Both ends must agree.</summary>
    public static bool IsBuffered { get; set; }

    public bool RemapStateSyncEnabledEnabled { get; set; } = true;

    readonly record struct StateTraceInfo(
        int CurrentStateNameHash, float StateEnterTime, bool IsInTransition, float TransitionDuration, float TransitionOffset);

    public void PreInitialize(PlayerKineraConfig config)
    {
        _config = config;
        // Values travel without names and are matched by position, so both ends need the same
        // parameters in the same order.
        _animatorParameters = [.. config.animatorController.Parameters.Where(each => !config.nonSyncParatetres.Contains(each.Name))];
        _excludedStates = [.. config.ExcludedStates.Select(state => state.NameHash)];
    }

    public void Initialize(Animator animator)
    {
        _animator = animator;
        RemapStateSyncEnabledEnabled = true;
        // Unless a state hashes to -1, the first evaluation sees a change in each layer and
        // records its enter time.
        Array.Fill(_layerStateTraceInfo, new StateTraceInfo { CurrentStateNameHash = -1 });
    }

    /// <summary>Notes when each layer entered its state; called once a tick.</summary>
    public void EvaluateTimePoints(float time, bool isNetworkSync)
    {
        _localTime = time;
        if (IsBuffered && isNetworkSync) AddTimePoint();

        for (var layer = 0; layer < _animator.LayerCount; layer++)
        {
            // During a transition the incoming state counts, so the enter time is the tick at
            // which the fade was first seen, not its end.
            if (ComingState(layer).NameHash == _layerStateTraceInfo[layer].CurrentStateNameHash) continue;

            var info = GetLayerInfoSimple(layer);
            _layerStateTraceInfo[layer] =
                new(info.stateNameHash, time, info.isInTransition, info.transitionDuration, info.transtitionOffset);
        }
    }

    public KineraSyncData GetAnimatorSnapshot(bool isNetworkSync)
    {
        var data = new KineraSyncData
        {
            dTime = Time.Delta,
            layerCount = _animator.LayerCount,
            floatParams = [.. HashesOf(AnimatorParameterType.Float).Select(hash => _animator.GetFloat(hash) / ScaleOf(hash))],
        };
        if (!isNetworkSync)
        {
            data.boolParams = [.. HashesOf(AnimatorParameterType.Bool).Select(_animator.GetBool)];
            data.intParams = [.. HashesOf(AnimatorParameterType.Int).Select(_animator.GetInteger)];
        }

        // A buffered network snapshot carries its layers in layerBuffer and leaves layers empty; a
        // local one in the same mode holds a single current record per layer.
        if (IsBuffered && isNetworkSync) data.layerBuffer = TakeTimePoints();
        else data.layers = [.. AllLayers(layer => IsBuffered ? GetLayerInfo(layer) : GetLayerStateTiming(GetLayerInfoSimple(layer)))];
        return data;
    }

    public void SetAnimatorSnapshot(KineraSyncData snapshot, bool isNetworkSync, bool evaluateAnimator)
    {
        // A buffered snapshot fresh from the wire has no layers until KineraInterpolator picks
        // them from its buffer.
        if (snapshot.layers.Length == 0) return;

        // Kept by reference, and remapped even without evaluation, so GetSynchronizedLayerInfo
        // returns the remapped states.
        _lastReceivedSnapshot = snapshot;
        if (RemapStateSyncEnabledEnabled && isNetworkSync) RemapStateSync(snapshot);
        if (!evaluateAnimator) return;

        foreach (var (hash, value) in HashesOf(AnimatorParameterType.Float).Zip(snapshot.floatParams))
            _animator.SetFloat(hash, value * ScaleOf(hash));
        if (!isNetworkSync)
        {
            foreach (var (hash, value) in HashesOf(AnimatorParameterType.Bool).Zip(snapshot.boolParams))
                _animator.SetBool(hash, value);
            foreach (var (hash, value) in HashesOf(AnimatorParameterType.Int).Zip(snapshot.intParams))
                _animator.SetInteger(hash, value);
        }

        if (IsBuffered) ApplyTimePoint(snapshot.layers);
        else foreach (var layer in snapshot.layers) ApplyLayer(layer);
    }

    /// <summary>
    /// Returns the stored record itself, marked as synchronised, or null before the first snapshot
    /// or for an index out of range.
    /// </summary>
    public KineraLayerInfo? GetSynchronizedLayerInfo(int layerInd)
    {
        var info = _lastReceivedSnapshot?.layers.ElementAtOrDefault(layerInd);
        info?.IsSynchronized = true;
        return info;
    }

    /// <summary>
    /// Divided out on capture and multiplied back on apply: a RotAngle of 180 travels as 5.
    /// </summary>
    static float ScaleOf(int parameterHash) => parameterHash == RotAngHash ? RotAngleScale : 1;

    IEnumerable<int> HashesOf(AnimatorParameterType type) =>
        _animatorParameters.Where(parameter => parameter.Type == type).Select(parameter => parameter.NameHash);

    IEnumerable<KineraLayerInfo> AllLayers(Func<int, KineraLayerInfo> describe) =>
        Enumerable.Range(0, _animator.LayerCount).Select(describe);

    AnimatorStateInfo ComingState(int layer) =>
        _animator.IsInTransition(layer) ? _animator.GetNextState(layer) : _animator.GetCurrentState(layer);

    KineraTransitionInfo? GetTransitionInfo(int nameHash) =>
        _config.transitionList.Find(transition => transition.GetNameHash() == nameHash);

    PlayerKineraConfig.StatePair? GetTargetState(int sourceNameHash) =>
        _config.StateRemaper.Find(pair => pair.SourceStateHash == sourceNameHash);

    KineraLayerInfo GetLayerInfoSimple(int layer)
    {
        var state = ComingState(layer);
        var info = Describe(layer, state);
        // Cycles per second: a 2 s state at speed 1 gives 0.5.
        info.stateSpeed = state.Speed / state.Length;
        info.isInTransition = DescribeListedTransition(info);
        return info;
    }

    KineraLayerInfo GetLayerStateTiming(KineraLayerInfo info)
    {
        var trace = _layerStateTraceInfo[info.layerInd];
        info.stateEnterTime = trace.StateEnterTime;
        // For a state entered by a transition at 10.0, a snapshot at 10.5 still reports the
        // transition and one at 10.8 does not.
        info.isInTransition = trace.IsInTransition && _localTime - trace.StateEnterTime < LongestReportedTransition;
        if (info.isInTransition)
            (info.transitionDuration, info.transtitionOffset) = (trace.TransitionDuration, trace.TransitionOffset);
        return info;
    }

    KineraLayerInfo Describe(int layer, AnimatorStateInfo state) =>
        new() { layerInd = layer, time = _localTime, stateNameHash = state.NameHash, stateNormalizedTime = state.NormalizedTime };

    /// <summary>
    /// Takes hash and progress from the animator but duration and offset from the config's list;
    /// returns false and changes nothing when no transition runs or the running one is unlisted.
    /// </summary>
    bool DescribeListedTransition(KineraLayerInfo info)
    {
        var running = _animator.GetTransition(info.layerInd);
        if (!_animator.IsInTransition(info.layerInd) || GetTransitionInfo(running.NameHash) is not { } listed) return false;

        (info.transitionNameHash, info.transitionNormalizedTime) = running;
        (info.transitionDuration, info.transtitionOffset) = (listed.duration, listed.offset);
        return true;
    }

    void RemapStateSync(KineraSyncData snapshot)
    {
        foreach (var layer in snapshot.layers)
        {
            // A time point in transition carries the transition's hash in stateNameHash, so the
            // state being entered is tried second.
            var pair = GetTargetState(layer.stateNameHash) ?? (layer.isInTransition ? GetTargetState(layer.nextStateNameHash) : null);
            // Clearing the flag makes the target play at once instead of fading with the received
            // transition's timing.
            if (pair is not null) (layer.stateNameHash, layer.isInTransition) = (pair.TargetStateHash, false);
        }
    }

    void ApplyLayer(KineraLayerInfo layer)
    {
        if (_excludedStates.Contains(layer.stateNameHash)) return;

        // A settled layer is set to the received time at each call, but a fade starts once: while
        // the animator is already heading for that state, it is left to run.
        if (!layer.isInTransition) _animator.Play(layer.stateNameHash, layer.layerInd, layer.stateNormalizedTime);
        else if (ComingState(layer.layerInd).NameHash != layer.stateNameHash)
            _animator.CrossFade(layer.stateNameHash, layer.transitionDuration, layer.layerInd, layer.transtitionOffset);
    }

    KineraLayerInfo GetLayerInfo(int layer)
    {
        var state = _animator.GetCurrentState(layer);
        var info = Describe(layer, state);
        // Seconds that a cycle takes: a 2 s state at speed 2 gives 1.
        info.stateLength = state.Length / state.Speed;
        info.isInTransition = _animator.IsInTransition(layer);
        info.nextStateNameHash = _animator.GetNextState(layer).NameHash;
        DescribeListedTransition(info);
        info.BufferedParametersList =
        [
            .. from parameter in _config.BufferedFloatParams
               where parameter.LayerId == layer
               select new KineraLayerInfo.ParameterPair(parameter.Hash, _animator.GetFloat(parameter.Hash)),
        ];
        return info;
    }

    void AddTimePoint()
    {
        layerDataBuffer.Add([.. AllLayers(GetLayerInfo)]);
        if (layerDataBuffer.Count > MaxTimePoints) layerDataBuffer.RemoveAt(0);
    }

    // The last point stays, so that the next snapshot starts where this one ended.
    KineraLayerDataBuffer TakeTimePoints()
    {
        // Guarantees one point, without which the RemoveRange below would get a negative count.
        if (layerDataBuffer.Count == 0) AddTimePoint();
        // Copied before the trim, as the temporary buffer shares this list. Of four points, four
        // are sent and the last is also kept.
        var taken = new KineraLayerDataBuffer { layerDataBuffer = layerDataBuffer }.Clone();
        layerDataBuffer.RemoveRange(0, layerDataBuffer.Count - 1);
        return taken;
    }

    void ApplyTimePoint(KineraLayerInfo[] layers)
    {
        // Replays when any layer is out of step; if a transition can't be looked up, nothing below
        // is applied.
        if (!layers.All(IsTransitionNTMatch) && !ReplayTransitions(layers)) return;

        foreach (var layer in layers)
        {
            // Follows the replay, whose Evaluate calls name no layer, so that settled layers end
            // at their received time.
            if (!layer.isInTransition) _animator.Play(layer.stateNameHash, layer.layerInd, layer.stateNormalizedTime);
            foreach (var (hash, value) in layer.BufferedParametersList) _animator.SetFloat(hash, value);
        }
    }

    /// <summary>
    /// Both sides must be in a transition or both out of one; within one, the progress may differ
    /// by the configured deviation at most.
    /// </summary>
    bool IsTransitionNTMatch(KineraLayerInfo layer)
    {
        var deviation = MathF.Abs(_animator.GetTransition(layer.layerInd).NormalizedTime - layer.transitionNormalizedTime);
        return _animator.IsInTransition(layer.layerInd) == layer.isInTransition
            && (!layer.isInTransition || deviation <= _config.maxTransitionNormalizedTimeDeviation);
    }

    /// <summary>Starts the running transitions again, oldest first, and winds each forward to where the sender had it.</summary>
    bool ReplayTransitions(KineraLayerInfo[] layers)
    {
        var running = layers.Where(layer => layer.isInTransition).OrderByDescending(layer => layer.GetPastTransTime()).ToArray();
        for (var i = 0; i < running.Length; i++)
        {
            if (GetTransitionInfo(running[i].transitionNameHash) is not { } listed) return false;

            _animator.CrossFade(running[i].nextStateNameHash, listed.duration, running[i].layerInd, listed.offset);
            // Each step winds by the gap to the next younger transition: with 0.3 s and 0.1 s
            // elapsed, the first runs 0.2 s alone, then both run 0.1 s.
            _animator.Evaluate(running[i].GetPastTransTime() - (running.ElementAtOrDefault(i + 1)?.GetPastTransTime() ?? 0));
        }

        return true;
    }
}
