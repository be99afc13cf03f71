/*
 * Says who may enter a room; Public is the zero value.
 */
namespace Quorlane.Brackmoor.Net;

public enum GameType
{
    Public,
    FriendsOnly,
    Private,
}
