using System.Collections;

namespace Quorlane.Brackmoor.Core;

/// <summary>The base of probes that drive tasks from a routine.</summary>
public class BaseTest
{
    public IEnumerator Async(Task task)
    {
        while (!task.IsCompleted) yield return null;
        if (task.Exception is { } failure) EngineLog.Exception(failure);
    }
}
