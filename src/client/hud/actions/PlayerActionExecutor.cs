/*
 * Keeps the actions that a player menu can offer and finds them by id. The static constructor
 * registers the built-in ones through Add, and PlayerActionPopupMenu builds its entries with
 * GetAction. A chosen entry comes back through ExecuteAction.
 */
namespace Quorlane.Brackmoor.Game.UI;

/// <summary>The registry of actions on a player.</summary>
public static class PlayerActionExecutor
{
    static readonly Log Log = Log.Create(typeof(PlayerActionExecutor));
    static readonly List<IPlayerAction> Registered = [];

    static PlayerActionExecutor()
    {
        Add(new MutePlayerAction());
        Add(new UnmutePlayerAction());
        Add(new AddFriendAction());
        Add(new SendMessageAction());
    }

    public static IReadOnlyList<IPlayerAction> Actions => Registered;
    public static PlayerActionId[] Ids => Enum.GetValues<PlayerActionId>();

    public static void Add(IPlayerAction action)
    {
        if (string.IsNullOrEmpty(action.LocalizedText)) Log.Error($"Action {action.Id} is invalid (LocalizedText is null or empty)");
        else Registered.Add(action);
    }

    /// <summary>
    /// Throws when the id is not registered, as after Add has refused an action without text. Of
    /// two with the same id, the first wins.
    /// </summary>
    public static IPlayerAction GetAction(PlayerActionId id) => Registered.First(action => action.Id == id);

    /// <summary>Does not wait; a failure ends up in the log.</summary>
    public static async void ExecuteAction(PlayerActionId id, RoomPlayer player) => await GetAction(id).Execute(player);
}
