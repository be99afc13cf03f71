/*
 * Sorts matchmaking failures by exception type and passes each kind to its own sink, with room
 * error codes turned into names on the way.
 */
namespace Quorlane.Brackmoor.Core;

/// <summary>Where the game's events would be reported. No reporting service is attached, so the sinks are empty.</summary>
public static class AnalyticsManager
{
    public static void VantorMatchmakingError(Exception? exception)
    {
        // Null, or an exception of another type, matches no case and is passed over without an
        // error.
        switch (exception)
        {
            case VantorCreateRoomException failure:
                OnCreateRoomError(ErrorName(failure.Code));
                break;
            case VantorJoinRoomException failure:
                OnJoinRoomError(ErrorName(failure.Code));
                break;
            case VantorConnectionFailedException failure:
                OnConnectionFailed(failure.ServerConnection, failure.DisconnectCause);
                break;
            case VantorStateException failure:
                OnStateError(failure);
                break;
        }
    }

    public static void OnDropOnBonus(object result) { }

    public static void OnDropInGame(object result) { }

    public static void OnDropOnLevelUp(object result) { }

    public static void OnDropGoodGame(object result) { }

    /// <summary>
    /// GetName gives null for a value the enum does not define, so an undefined code 999 becomes
    /// "Unknown999" and the number is not lost.
    /// </summary>
    static string ErrorName(short code) => Enum.GetName((RoomErrorCode)code) ?? $"Unknown{code}";

    static void OnCreateRoomError(string error) { }

    static void OnJoinRoomError(string error) { }

    static void OnConnectionFailed(ServerConnection server, DisconnectCause cause) { }

    static void OnStateError(VantorStateException failure) { }
}
