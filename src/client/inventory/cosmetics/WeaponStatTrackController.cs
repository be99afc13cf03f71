namespace Quorlane.Brackmoor.Inventory;

/// <summary>Knows whose weapon this is and whether it is in hand. The counter itself is one of the model's cosmetics.</summary>
public sealed class WeaponStatTrackController : Controller
{
    public int OwnerPlayer => OwnerId;
    public bool IsPrimary { get; private set; }

    public override void SetAsPrimary() => IsPrimary = true;

    public override void SetAsSecondary() => IsPrimary = false;

    public override void OnReturnToPool()
    {
        base.OnReturnToPool();
        IsPrimary = false;
    }
}
