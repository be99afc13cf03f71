namespace Quorlane.Brackmoor.App;

public sealed class ApiFriendPlayer
{
    public string id = "";
    public string userName = "";
}

/// <summary>A friend request; the player it names is the other party, whoever sent it.</summary>
public sealed class ApiFriendRequest
{
    public string id = "";
    public string playerId = "";
    public string userName = "";
}

public sealed class ApiFriends
{
    public ApiFriendPlayer[]? friends;
    public ApiFriendRequest[]? incoming;
    public ApiFriendRequest[]? outgoing;
    public ApiFriendRequest[]? declined;
}

public sealed class FriendRequestPayload
{
    public string playerId = "";
}
