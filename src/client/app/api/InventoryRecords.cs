/*
 * Carries the bodies of the inventory, market and case calls that VeldrixApiClient makes: the
 * Payload classes are sent, the others are read from answers. Where an answer has a profile field,
 * the client passes it to ApplyProfile, which throws if it is missing, so callers receive these
 * answers with the session already brought up to date.
 */
namespace Quorlane.Brackmoor.App;

public sealed class ApiSellResponse
{
    public ApiProfile? profile;
    public int saleAmount;
}

/// <summary>One copy of an item on offer; the seller no longer holds it.</summary>
public sealed class ApiMarketListing
{
    public string id = "";
    public string sellerId = "";
    public string sellerName = "";
    public string skinId = "";
    public string createdAt = "";
    public int price;
}

public sealed class ApiMarketPurchase
{
    public ApiProfile? profile;
    public ApiMarketListing? listing;
}

public sealed class ApiCaseOpening
{
    public ApiProfile? profile;
    public string skinId = "";
}

public sealed class ApiCasePurchase
{
    public ApiProfile? profile;
}

public sealed class ApiStickerCasePurchase
{
    public ApiProfile? profile;
    public string stickerId = "";
    public string rarity = "";
}

public sealed class SellSkinPayload
{
    public string skinId = "";
}

public sealed class CreateMarketListingPayload
{
    public string skinId = "";
    public int price;
}

public sealed class OpenCasePayload
{
    public string caseId = "";
}

public sealed class BuyCasesPayload
{
    public string caseId = "";
    public int quantity;
}

/// <summary>
/// ImportLegacyInventory replaces a null list with an empty one before it fills this in.
/// </summary>
public sealed class LegacyInventoryImportPayload
{
    public string[]? skinIds;
}

public sealed class EquippedSkinPayload
{
    public string skinId = "";
}
