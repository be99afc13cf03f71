namespace Quorlane.Brackmoor.Inventory;

/// <summary>One thing that a promo code grants: "gold" with an amount, or an item's name.</summary>
public sealed class RewardItem
{
    public string type = "";
    public int count;
}

/// <summary>The promo service. Redemption is switched off, so every code gets the same answer.</summary>
public sealed class RubelinPromo : Component
{
    const string IdleNotice = "Промокоды временно отключены. Бесплатный бонус начисляется при регистрации.";
    const string RefusalNotice = "Промокоды временно отключены. Новый аккаунт получает 120 золота.";

    public string Status { get; private set; } = IdleNotice;

    public List<RewardItem> Rewards { get; } = [];

    public void InitializeCindral() => Status = IdleNotice;

    public void Activate(string promo)
    {
        Status = RefusalNotice;
        EngineLog.Info(Status);
    }

    public void RedeemPromoCode(string promoCode) => Activate(promoCode);

    protected override void OnStart() => InitializeCindral();
}
