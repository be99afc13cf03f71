namespace Quorlane.Brackmoor.Core;

/// <summary>Logs the hash of each of a weapon's animation states, to tell them apart in a trace.</summary>
public sealed class SimpleFilter : Component
{
    [Authored] internal WeaponAnimationParameters? _parameters;

    protected override void OnStart()
    {
        foreach (var clip in _parameters?.AnimationClipList ?? [])
            EngineLog.Info($"{clip.TargetStateName} hash code =  {clip.TargetStateHash}");
    }
}
