namespace Quorlane.Brackmoor.Inventory;

/// <summary>A developer's aid for trying a charm's place on a weapon.</summary>
public sealed class TestCharm : Component
{
    [Authored] internal Transform? weaponTransform = null;
    [Authored] internal Transform? charmAnchor = null;

    protected override void OnFrame()
    {
        if (weaponTransform.IsAlive() && charmAnchor.IsAlive()) Transform.SetPose(charmAnchor.Position, charmAnchor.Rotation);
    }
}
