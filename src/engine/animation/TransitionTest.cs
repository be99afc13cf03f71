namespace Korvena.Engine;

/// <summary>What a transition waits for, worked out once per graph: a layer tests it on every frame.</summary>
/// <param name="ExitTime">The normalised time that the source state must have reached; minus infinity when any will do.</param>
/// <param name="Conditions">Each condition with the index of the parameter that it tests.</param>
readonly record struct TransitionTest(float ExitTime, (int Parameter, AnimatorCondition Condition)[] Conditions);
