using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>Shows that a routine advanced by hand does not run the routines it yields: only the scheduler nests them.</summary>
public sealed class FrameRoutintTest : Component
{
    const int Steps = 4;

    IEnumerator _routine = null!;

    protected override void OnStart() => _routine = Count();

    protected override void OnFrame() => _routine.MoveNext();

    static IEnumerator Count()
    {
        for (var i = 0; i < Steps; i++)
        {
            EngineLog.Info($"GEt NUm : {i}");
            yield return CountNested();
        }

        EngineLog.Info("Finish1");
        yield return null;
        EngineLog.Info("Finish2");
    }

    static IEnumerator CountNested()
    {
        for (var i = 0; i < Steps; i++)
        {
            EngineLog.Info($"GEt NUm SUB : {i}");
            yield return null;
        }
    }
}
