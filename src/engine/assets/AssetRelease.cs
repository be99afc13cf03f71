namespace Korvena.Engine;

/// <summary>A release of the assets that nothing uses, in progress. A routine can yield it.</summary>
public sealed class AssetRelease : Wait
{
    public bool IsDone { get; private set; }

    /// <summary>0 while the collection runs, 1 once the table holds only what is used.</summary>
    public float Progress => IsDone ? 1 : 0;

    /// <summary>How many assets the table no longer holds, once done.</summary>
    public int Released { get; private set; }

    protected internal override bool IsOver => IsDone;

    internal void Finish(int released) => (IsDone, Released) = (true, released);
}
