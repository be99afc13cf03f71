namespace Korvena.Engine;

/// <summary>
/// Runs an <see cref="AnimatorGraph"/> on the objects under it, between the updates and the late updates. Everything the
/// graph animates is written on every frame: what no playing clip drives returns to the value it was first found with.
/// </summary>
public sealed class Animator : Component
{
    // Parents come first, so an animator on a hand bone has the last word over the body's.
    static readonly List<Animator> Running = [];

    [Authored] internal AnimatorGraph? _graph;
    LayerPlayback[]? _layers;
    float[]? _values;
    AnimatedRig? _rig;

    /// <summary>Setting the graph, even to the same one, restarts its states and resets its parameters.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            if (value != _graph) ReleaseRig();
            (_graph, _layers, _values) = (value, null, null);
        }
    }

    /// <summary>
    /// While false, the graph runs on and its curves still write parameters and other properties, but the objects keep their
    /// poses: for a body that nobody sees. The next evaluation that poses again poses in full.
    /// </summary>
    public bool PosesBones { get; set; } = true;

    public IReadOnlyList<AnimatorParameter> Parameters => _graph?.Parameters ?? [];
    public int LayerCount => _graph?.Layers.Count ?? 0;

    float[] Values => _values ??= [.. Parameters.Select(parameter => parameter.Default)];

    LayerPlayback[] Layers => _layers ??= _graph is null
        ? []
        : [.. _graph.Layers.Select((layer, index) => new LayerPlayback(this, layer, index, _graph.Channels.Length))];

    /// <summary>The 32-bit FNV-1a hash of a name: the same in every process, since state hashes travel between players.</summary>
    public static int Hash(string name) => Hash("", name);

    /// <summary>The hash of two texts joined, without joining them.</summary>
    public static int Hash(string prefix, string name)
    {
        var hash = 2166136261;
        foreach (var character in prefix) hash = (hash ^ character) * 16777619;
        foreach (var character in name) hash = (hash ^ character) * 16777619;
        return (int)hash;
    }

    public float GetFloat(string name) => Get(IndexOf(Hash(name), name));
    public float GetFloat(int hash) => Get(IndexOf(hash));
    public int GetInteger(string name) => (int)GetFloat(name);
    public int GetInteger(int hash) => (int)GetFloat(hash);
    public bool GetBool(string name) => GetFloat(name) != 0;
    public bool GetBool(int hash) => GetFloat(hash) != 0;

    public void SetFloat(string name, float value) => Set(IndexOf(Hash(name), name), value);
    public void SetFloat(int hash, float value) => Set(IndexOf(hash), value);
    public void SetInteger(string name, int value) => SetFloat(name, value);
    public void SetInteger(int hash, int value) => SetFloat(hash, value);
    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);
    public void SetBool(int hash, bool value) => SetFloat(hash, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => SetFloat(name, 1);
    public void ResetTrigger(string name) => SetFloat(name, 0);
    public void ResetTrigger(int hash) => SetFloat(hash, 0);

    /// <summary>Moves a parameter one step of <paramref name="deltaTime"/> toward a value, with that time constant.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) =>
        SetFloat(name, dampTime > 0 ? float.Lerp(value, GetFloat(name), MathF.Exp(-deltaTime / dampTime)) : value);

    public bool IsInTransition(int layer) => layer < LayerCount && Layers[layer].IsInTransition;
    public AnimatorStateInfo GetCurrentState(int layer) => layer < LayerCount ? Layers[layer].Current : default;
    public AnimatorStateInfo GetNextState(int layer) => layer < LayerCount ? Layers[layer].Next : default;
    public AnimatorTransitionInfo GetTransition(int layer) => layer < LayerCount ? Layers[layer].Transition : default;

    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        if (FindState(layer, Hash(state), state) is { } found) Layers[layer].Play(found, normalizedTime);
    }

    public void Play(int stateHash, int layer = 0, float normalizedTime = 0)
    {
        if (FindState(layer, stateHash) is { } found) Layers[layer].Play(found, normalizedTime);
    }

    /// <summary>Fades into a state over a fraction of the current state's length.</summary>
    public void CrossFade(int stateHash, float normalizedDuration, int layer = 0, float normalizedOffset = 0)
    {
        if (FindState(layer, stateHash) is { } found)
            Layers[layer].FadeTo(found, normalizedDuration * Layers[layer].Current.Length, normalizedOffset, 0);
    }

    /// <summary>Advances and poses at once; a zero step only takes due transitions and poses.</summary>
    public void Evaluate(float deltaTime = 0)
    {
        if (_graph is null) return;

        _rig ??= new AnimatedRig(_graph, Transform);
        // A fade cut short while the bones were left alone has no pose on screen to go on from.
        if (PosesBones && !_rig.PosesBones)
            foreach (var layer in Layers) layer.ForgetInterruptedPose();
        _rig.PosesBones = PosesBones;
        if (!PosesBones && !_rig.DrivesBesideBones)
        {
            foreach (var layer in Layers) layer.Advance(deltaTime);
            return;
        }

        _rig.ResetPose();
        foreach (var layer in Layers)
        {
            layer.Advance(deltaTime);
            _rig.Overlay(layer.Sample(_rig));
        }

        _rig.Write();
    }

    /// <summary>Restarts the graph and looks for its objects again, after the hierarchy has changed.</summary>
    public void Rebind()
    {
        ReleaseRig();
        Graph = _graph;
    }

    protected override void OnEnable()
    {
        var depth = Transform.Depth;
        Running.Insert(Running.FindLastIndex(other => other.Transform.Depth <= depth) + 1, this);
    }

    protected override void OnDisable()
    {
        Running.Remove(this);
        if (SceneObject.ActiveInHierarchy) return;

        // An object that comes back starts afresh; an animator that was only switched off goes on where it paused.
        foreach (var layer in _layers ?? []) layer.Restart();
        for (var i = 0; i < Parameters.Count; i++)
            if (IsTrigger(i)) Values[i] = 0;
    }

    internal static void EvaluateAll(float deltaTime)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            var animator = Running[i];
            try
            {
                animator.Evaluate(deltaTime);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, animator.SceneObject);
            }
        }
    }

    internal bool Allows(in TransitionTest test)
    {
        foreach (var (parameter, condition) in test.Conditions)
            if (!condition.Holds(Get(parameter))) return false;
        return true;
    }

    internal bool NeedsTrigger(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (IsTrigger(IndexOf(condition.Hash))) return true;
        return false;
    }

    internal void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
            if (IsTrigger(IndexOf(condition.Hash))) ResetTrigger(condition.Hash);
    }

    void ReleaseRig()
    {
        _rig?.PosesBones = true;
        _rig?.ResetPose();
        _rig?.Write();
        _rig = null;
    }

    bool IsTrigger(int index) => Parameters[index].Type == AnimatorParameterType.Trigger;

    float Get(int index) => index < 0 ? 0 : Values[index];

    void Set(int index, float value)
    {
        if (index >= 0 && float.IsFinite(value)) Values[index] = value;
    }

    int IndexOf(int hash, string? name = null)
    {
        var index = _graph?.IndexOfParameter(hash) ?? -1;
        if (index < 0) ReportMissing("parameter", hash, name);
        return index;
    }

    AnimatorState? FindState(int layer, int hash, string? name = null)
    {
        var state = layer < LayerCount ? _graph!.Layers[layer].Find(hash) : null;
        if (state is null) ReportMissing("state", hash, name);
        return state;
    }

    void ReportMissing(string kind, int hash, string? name)
    {
        if (_graph?.ShouldReportMissing(hash) == true)
            EngineLog.Warning($"The animator of {Name} has no {kind} {name ?? $"#{hash}"}");
    }
}
