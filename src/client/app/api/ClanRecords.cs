namespace Quorlane.Brackmoor.App;

/// <summary>The player's clan, absent when they are in none.</summary>
public sealed class ApiClanState
{
    public ApiClan? clan;
}

/// <summary><c>requested</c> is set when a request was filed in place of joining at once.</summary>
public sealed class ApiClanJoinResult
{
    public ApiClan? clan;
    public bool requested;
}

public sealed class ApiClan
{
    public string id = "";
    public string name = "";
    public string tag = "";
    public string description = "";
    public string type = "";
    public string ownerId = "";
    public ApiClanMember[]? members;
    public int membersCount;
}

public sealed class ApiClanMember
{
    public string id = "";
    public string userName = "";
    public string role = "";
}

public sealed class ApiClanRequest
{
    public string id = "";
    public string playerId = "";
    public string userName = "";
    public string createdAt = "";
}

public sealed class CreateClanPayload
{
    public string name = "";
    public string tag = "";
    public string description = "";
    public string type = "";
}
