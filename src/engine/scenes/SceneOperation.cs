namespace Korvena.Engine;

/// <summary>A load or unload in progress. A routine can yield it.</summary>
public sealed class SceneOperation : Wait
{
    public bool IsDone { get; private set; }
    public float Progress { get; internal set; }

    /// <summary>The loaded scene, once done without an error.</summary>
    public Scene? Scene { get; internal set; }
    public string? Error { get; private set; }

    protected internal override bool IsOver => IsDone;

    internal Action? ReleasePreparation { get; set; }

    /// <summary>Lets go of what a failed load had prepared. A load that is under way or has succeeded keeps it.</summary>
    public void Release()
    {
        if (!IsDone || Error is null) return;
        ReleasePreparation?.Invoke();
        ReleasePreparation = null;
    }

    internal void Finish(string? error = null) => (IsDone, Progress, Error) = (true, 1f, error);
}
