/*
 * Offers short factory methods for parameters, states, transitions, conditions and blend trees, so
 * that an animator graph reads like a list. OnTriggers and Playlist put these together into two
 * complete one-layer graphs. Both start their list with an empty rest state, and they differ in
 * who changes state: triggers or calling code.
 */
namespace Korvena.Content;

/// <summary>The words that state graphs are written in; import them with <c>using static</c>.</summary>
public static class Graphs
{
    /// <summary>
    /// Has no motion and comes first in the list, so the states given by the caller start at index
    /// 1. None of them should use this name.
    /// </summary>
    const string RestState = "Rest";

    /// <summary>
    /// These lists are lazy and are only produced when a graph spreads or enumerates them.
    /// </summary>
    public static IEnumerable<AnimatorParameter> Floats(params string[] names) => Declare(names, AnimatorParameterType.Float);
    public static IEnumerable<AnimatorParameter> Ints(params string[] names) => Declare(names, AnimatorParameterType.Int);
    public static IEnumerable<AnimatorParameter> Bools(params string[] names) => Declare(names, AnimatorParameterType.Bool);
    public static IEnumerable<AnimatorParameter> Triggers(params string[] names) => Declare(names, AnimatorParameterType.Trigger);

    public static AnimatorState State(string name, Motion? motion, params AnimatorTransition[] transitions) =>
        new(name, motion, transitions);

    /// <summary>
    /// With several conditions given, they go to the transition together, in the order written.
    /// </summary>
    public static AnimatorTransition To(string state, float seconds, params AnimatorCondition[] conditions) =>
        new(state, seconds, conditions);

    /// <summary>Leaves for a state once the current one has played through.</summary>
    public static AnimatorTransition Then(string state, float seconds = 0) => new(state, seconds) { ExitTime = 1 };

    public static AnimatorCondition Is(string parameter, int value) => new(parameter, AnimatorCondition.Test.Equal, value);
    public static AnimatorCondition IsNot(string parameter, int value) => new(parameter, AnimatorCondition.Test.NotEqual, value);
    /// <summary>
    /// Flags are compared as numbers, with 0 for false.
    /// </summary>
    public static AnimatorCondition Not(string flag) => Is(flag, 0);
    public static AnimatorCondition Above(string parameter, float value) => new(parameter, AnimatorCondition.Test.Greater, value);
    public static AnimatorCondition Below(string parameter, float value) => new(parameter, AnimatorCondition.Test.Less, value);

    /// <summary>
    /// A blend over one parameter is laid out on the X axis: children at 0 and 1 become the points
    /// (0, 0) and (1, 0), and there is no second parameter.
    /// </summary>
    public static BlendTree Blend(string parameter, params (float At, Motion Motion)[] children) =>
        new(parameter, null, [.. children.Select(child => (new Vector2(child.At, 0), child.Motion))]);

    public static BlendTree Blend(string x, string y, params (float X, float Y, Motion Motion)[] children) =>
        new(x, y, [.. children.Select(child => (new Vector2(child.X, child.Y), child.Motion))]);

    /// <summary>Rests until a trigger restarts the clip of its name; a clip that has ended holds its last frame.</summary>
    public static AnimatorGraph OnTriggers(params (string Trigger, Motion Motion)[] moves) => new(
        [.. Triggers([.. moves.Select(move => move.Trigger)])],
        [
            new AnimatorLayer([State(RestState, null), .. moves.Select(move => State(move.Trigger, move.Motion))])
            {
                // The trigger's name is also the state's name, so names must differ between moves.
                // The transitions start from any state and take 0 seconds, which lets a trigger
                // cut into a running move, its own included.
                AnyState = [.. moves.Select(move => To(move.Trigger, 0, move.Trigger))],
            },
        ]);

    /// <summary>States with no transitions, for an animator that code drives with <see cref="Animator.Play(int, int, float)"/>.</summary>
    public static AnimatorGraph Playlist(params (string State, Motion Motion)[] states) =>
        new([], [new AnimatorLayer([State(RestState, null), .. states.Select(state => State(state.State, state.Motion))])]);

    static IEnumerable<AnimatorParameter> Declare(string[] names, AnimatorParameterType type) =>
        names.Select(name => new AnimatorParameter(name, type));
}
