namespace Quorlane.Brackmoor.Weapons;

/// <summary>Names the display and the lamp of the bomb model.</summary>
public sealed class BombMap : Component
{
    [Authored] public List<MeshRenderer> Displays { get; internal set; } = [];
    [Authored] public MeshRenderer Indicator { get; internal set; } = null!;
    [Authored] public MeshRenderer IndicatorLighted { get; internal set; } = null!;

    IEnumerable<MeshRenderer> Parts => [.. Displays, Indicator, IndicatorLighted];

    public void SetLayer(int layer)
    {
        foreach (var part in Parts) part.SceneObject.Layer = layer;
    }

    public void DisableParts()
    {
        foreach (var part in Parts) part.Enabled = false;
    }

    /// <summary>Shows this share of the code; the last digit comes a little before the end.</summary>
    public void ShowTyped(float share)
    {
        var last = Math.Min((int)(share * (Displays.Count + 1)), Displays.Count) - 1;
        for (var i = 0; i < Displays.Count; i++) Displays[i].Enabled = i == last;
    }

    /// <summary>Shows the complete code and the lit lamp.</summary>
    public void SetActivated()
    {
        DisableParts();
        Displays[^1].Enabled = true;
        IndicatorLighted.Enabled = true;
    }
}
