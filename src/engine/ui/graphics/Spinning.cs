namespace Korvena.Engine.UI;

/// <summary>Turns its object clockwise in real time, to show that something is being waited for.</summary>
public sealed class Spinning : Component
{
    [Authored] public float DegreesPerSecond { get; set; } = 360;

    protected override void OnFrame() => Transform.Rotate(new(0, 0, -DegreesPerSecond * Time.UnscaledDelta));
}
