namespace Quorlane.Brackmoor.Core;

/// <summary>Gives a plain object a player's marker, to watch it come and go with the line of sight.</summary>
public sealed class MarkerTest : Component
{
    protected override void OnCreate()
    {
        var occludee = this.GetRequireComponent<MarkerTestOccludee>();
        occludee.PreInitialize();
        occludee.Initialize(true);

        var trigger = this.GetRequireComponent<PlayerMarkerTrigger>();
        trigger.OnPreInitialize();
        MarkerControls.Instance.RegisterObjectTrigger(trigger);
    }
}
