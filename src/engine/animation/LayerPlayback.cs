/*
 * Plays one layer in two steps per frame. Advance takes at most one transition, gathers the
 * weighted clips of the current and next states and moves their clocks; Sample then adds those
 * same clips into one pose. A fade keeps both states running until its time is up, when the next
 * state becomes the current one. A fade that cuts into another starts from a copy of the last
 * sampled pose, so that copy must be made before Sample overwrites it.
 */
namespace Korvena.Engine;

/// <summary>One layer of one animator: the state it is in and the state it is fading into.</summary>
sealed class LayerPlayback(Animator animator, AnimatorLayer layer, int index, int channelCount)
{
    const float MinLength = 1e-3f;

    /// <summary>
    /// Scratch for length queries, shared by all layers and overwritten by each one, so that asking
    /// for a state's info leaves the clips gathered for the pose alone.
    /// </summary>
    static readonly List<(AnimationClip Clip, float Weight)> Clips = [];

    readonly LayerPose _pose = new(channelCount);
    readonly LayerPose _interruptedPose = new(channelCount);
    // What the current and the next state play this frame, gathered once for both the clock and the pose.
    List<(AnimationClip Clip, float Weight)> _currentClips = [], _nextClips = [];
    AnimatorState _current = layer.States[0];
    AnimatorState? _next;
    float _currentTime;
    float _nextTime;
    float _fadeSeconds;
    float _fadeElapsed;
    int _transitionHash;
    bool _fadesFromInterruptedPose;
    TransitionTest[]? _anyStateTests;
    (AnimatorTransition[]? Transitions, TransitionTest[] Tests) _stateTests = (null, []);

    public bool IsInTransition => _next is not null;
    public AnimatorStateInfo Current => Describe(_current, _currentTime);
    public AnimatorStateInfo Next => _next is null ? default : Describe(_next, _nextTime);
    public AnimatorTransitionInfo Transition => _next is null ? default : new(_transitionHash, _fadeElapsed / _fadeSeconds);

    public void Restart() => Play(layer.States[0], 0);

    public void Play(AnimatorState state, float normalizedTime) => (_current, _currentTime, _next) = (state, normalizedTime, null);

    public void FadeTo(AnimatorState state, float seconds, float offset, int transitionHash)
    {
        // Transition divides by the fade's length, so a fade without one becomes a plain jump.
        if (seconds <= 0)
        {
            Play(state, offset);
            return;
        }

        // A fade that cuts into another starts from the pose on screen, so nothing pops.
        _fadesFromInterruptedPose = _next is not null;
        if (_next is not null)
        {
            // The pose still holds the last sampled frame here. The state that was fading in
            // becomes the current one and its clock runs on, but the copy stands in for its clips.
            _interruptedPose.CopyFrom(_pose, 1);
            (_current, _currentTime) = (_next, _nextTime);
        }

        (_next, _nextTime, _fadeSeconds, _fadeElapsed, _transitionHash) = (state, offset, seconds, 0, transitionHash);
    }

    public void ForgetInterruptedPose() => _fadesFromInterruptedPose = false;

    public void Advance(float seconds)
    {
        var anyStateTests = _anyStateTests ??= animator.Graph!.TestsOf(layer.AnyState);
        // Transitions from any state go first. During a fade, the destination's own transitions
        // are tested instead of the source's.
        if ((FirstOpen(layer.AnyState, anyStateTests, fromAnyState: true) ?? FirstOpen((_next ?? _current).Transitions)) is { } transition)
        {
            animator.ConsumeTriggers(transition);
            FadeTo(layer.Find(Animator.Hash(transition.To))!, transition.Seconds, transition.Offset, Animator.Hash(transition.Name));
        }

        // Gathered after the transition, so that the lists match the states that Sample will pose.
        Collect(_current, _currentClips);
        _currentTime += seconds * Rate(_current, _currentClips);
        if (_next is null) return;

        Collect(_next, _nextClips);
        _nextTime += seconds * Rate(_next, _nextClips);
        _fadeElapsed += seconds;
        if (_fadeElapsed < _fadeSeconds) return;

        // Sample reads the current list, so the arrived state's clips must move there along with
        // the state.
        Play(_next, _nextTime);
        (_currentClips, _nextClips) = (_nextClips, _currentClips);
    }

    public LayerPose Sample(AnimatedRig rig)
    {
        // Without a next state this is 0 and the current state gets full weight; a quarter into a
        // fade the weights are 0.75 and 0.25.
        var fade = Transition.NormalizedTime;
        if (_next is not null && _fadesFromInterruptedPose)
        {
            _pose.CopyFrom(_interruptedPose, 1 - fade);
        }
        else
        {
            _pose.Clear();
            Sample(rig, _currentClips, _currentTime, 1 - fade);
        }

        if (_next is not null) Sample(rig, _nextClips, _nextTime, fade);
        return _pose;
    }

    /// <summary>Only right after <see cref="Advance"/>, which gathers the clips.</summary>
    void Sample(AnimatedRig rig, List<(AnimationClip Clip, float Weight)> clips, float time, float stateWeight)
    {
        foreach (var (clip, weight) in clips) rig.Sample(clip, time, weight * stateWeight, index, _pose);
    }

    AnimatorTransition? FirstOpen(AnimatorTransition[] transitions)
    {
        if (_stateTests.Transitions != transitions) _stateTests = (transitions, animator.Graph!.TestsOf(transitions));
        return FirstOpen(transitions, _stateTests.Tests, fromAnyState: false);
    }

    AnimatorTransition? FirstOpen(AnimatorTransition[] transitions, TransitionTest[] tests, bool fromAnyState)
    {
        // Mid-fade, exit times are measured on the destination's clock.
        var (state, time) = _next is null ? (_current, _currentTime) : (_next, _nextTime);
        for (var i = 0; i < transitions.Length; i++)
        {
            if (time < tests[i].ExitTime || !animator.Allows(tests[i])) continue;

            var transition = transitions[i];

            // Only a trigger may restart a state from anywhere: a lasting condition would do so on every frame.
            if (!fromAnyState || transition.To != state.Name || animator.NeedsTrigger(transition)) return transition;
        }

        return null;
    }

    AnimatorStateInfo Describe(AnimatorState state, float time) => new(state.NameHash, time, Length(state), state.Speed);

    static float Rate(AnimatorState state, List<(AnimationClip Clip, float Weight)> clips) => state.Speed / Length(state, clips);

    float Length(AnimatorState state) => Length(state, Collect(state, Clips));

    static float Length(AnimatorState state, List<(AnimationClip Clip, float Weight)> clips)
    {
        if (state.Motion is null) return 1;

        var length = 0f;
        // Weighted by share: clips of 1 s at 0.25 and 2 s at 0.75 give a cycle of 1.75 s.
        foreach (var (clip, weight) in clips) length += clip.Length * weight;
        // The floor keeps Rate from dividing by zero when no clip contributes.
        return MathF.Max(length, MinLength);
    }

    List<(AnimationClip Clip, float Weight)> Collect(AnimatorState state, List<(AnimationClip Clip, float Weight)> into)
    {
        into.Clear();
        state.Motion?.Collect(animator, 1, into);
        return into;
    }
}
