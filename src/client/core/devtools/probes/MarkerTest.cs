namespace Quorlane.Brackmoor.Core;

/// <summary>Gives a plain object a player's marker, to watch it come and go with the line of sight.</summary>
public sealed class MarkerTest : Component, IPlayerBody
{
    public RoomPlayer? Player => Realtime.LocalPlayer;
    public Team Team => Realtime.LocalPlayer.GetTeam();
    public BipedMap? Bones => null;
    public SkinnedMeshRenderer? Skin => null;
    public bool IsCrouching => false;

    protected override void OnCreate()
    {
        var occludee = this.GetRequireComponent<MarkerTestOccludee>();
        occludee.PreInitialize();
        occludee.Initialize(true);

        var trigger = this.GetRequireComponent<PlayerMarkerTrigger>();
        trigger.OnPreInitialize();
        MarkerControls.Instance?.RegisterObjectTrigger(trigger);
    }
}
