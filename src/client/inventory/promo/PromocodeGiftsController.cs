/*
 * Fills a full-screen page with one tile per reward, each cloned beside the authored tile and
 * remembered so that the next Setup can destroy it first.
 */
namespace Quorlane.Brackmoor.Inventory;

/// <summary>Shows what a promo code has brought. Granting it is the service's business.</summary>
public sealed class PromocodeGiftsController : FullScreenTab<PromocodeGiftsController>
{
    [Authored] internal InventoryItemView _view = null!;

    readonly List<InventoryItemView> _gifts = [];

    public void Setup(List<RewardItem> rewards)
    {
        Clear();
        Open();
        foreach (var reward in rewards)
        {
            var tile = _view.Clone(_view.Transform.Parent);
            _gifts.Add(tile);
            // Gold shows its amount; for another type the type itself is the item's name.
            if (reward.type == "gold") tile.InitGold(reward.count);
            else tile.Init(new Item(reward.type));
            tile.Show();
        }
    }

    public void Clear()
    {
        _gifts.ForEach(tile => tile.SceneObject.Destroy());
        _gifts.Clear();
    }
}
