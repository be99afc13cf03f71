namespace Quorlane.Brackmoor.Inventory;

/// <summary>Gold prices by rarity. The server takes listings at the sell price only.</summary>
public static class MarketPrices
{
    public static int Sell(SkinValue rarity) => rarity switch
    {
        SkinValue.Common => 40,
        SkinValue.Uncommon => 80,
        SkinValue.Rare => 160,
        SkinValue.Epic => 200,
        SkinValue.Legendary => 280,
        SkinValue.Arcane => 400,
        _ => 8,
    };

    public static int Buy(SkinValue rarity) => Sell(rarity) * 5 / 4;
}
