namespace Quorlane.Brackmoor.App;

/// <summary>The answer of the health check; a working server says "ok".</summary>
public sealed class ApiHealth
{
    public string status = "";
    public string service = "";
    public int protocol;
}

/// <summary>An account as its owner sees it. <c>skins</c> has one item definition name per owned copy.</summary>
public sealed class ApiProfile
{
    public string id = "";
    public string userName = "";
    public int currency;
    public string[]? skins;
    public ApiEquippedSkin[]? equippedSkins;
    public string createdAt = "";
    public int level;
    public bool legacyInventoryImported;
}

/// <summary>The skin worn by one weapon, whose id is written as a decimal number.</summary>
public sealed class ApiEquippedSkin
{
    public string weaponId = "";
    public string skinId = "";
}

public sealed class ApiNewsItem
{
    public string id = "";
    public string title = "";
    public string body = "";
    public string publishedAt = "";
}

public sealed class RegisterPayload
{
    public string userName = "";
    public string password = "";
}

/// <summary><c>deviceMark</c> is the mark of the last sign-in from this profile, or empty.</summary>
public sealed class LoginPayload
{
    public string userName = "";
    public string password = "";
    public string deviceMark = "";
}
