namespace Korvena.Engine;

/// <summary>Authored data that objects share: cloning an object never copies the assets it points to.</summary>
public abstract class Asset
{
    /// <summary>The last name of its path, unless it was given another.</summary>
    public string Name { get; set; } = "";

    public override string ToString() => $"{Name} ({GetType().Name})";
}
