/*
 * Drives the friends and clan tabs by clicking and typing as a player would. The steps build on
 * each other: Befriend uses AskToBeFriends, which uses SearchPlayer, and the steps that send
 * something wait for the text that confirms it, so the next client can act on it.
 */
namespace Korvena.Playtests;

/// <summary>The ways through the friends and clan tabs.</summary>
public static class SocialSteps
{
    public static void SearchPlayer(this GameClient client, string name)
    {
        client.Click("Sidebar/Friends");
        client.Click("FindFriendsItem");
        client.Type("SearchField", name);
        client.Click("SearchButton");
    }

    public static void AskToBeFriends(this GameClient client, GameClient other)
    {
        client.SearchPlayer(other.Name);
        client.Click("ДОБАВИТЬ В ДРУЗЬЯ");
        client.UntilShown("ОТОЗВАТЬ ЗАЯВКУ");
    }

    public static void OpenRequests(this GameClient client)
    {
        client.Click("Sidebar/Friends");
        client.Click("RequestItem");
    }

    /// <summary>
    /// Drives both clients in turn: the request must be sent before the other one opens the list.
    /// It ends when that list is empty, so no third player's request may be waiting there.
    /// </summary>
    public static void Befriend(this GameClient client, GameClient other)
    {
        client.AskToBeFriends(other);
        other.OpenRequests();
        other.Click("ПРИНЯТЬ");
        other.UntilShown("Входящих заявок нет");
    }

    /// <summary>
    /// Does not open the friends tab itself, so that must already be showing, as AskToBeFriends
    /// leaves it.
    /// </summary>
    public static void Invite(this GameClient leader, GameClient friend)
    {
        leader.Click("FriendsItem");
        leader.Click(friend.Name);
        leader.Click("ПРИГЛАСИТЬ");
        leader.UntilShown("Приглашение отправлено");
    }

    public static void JoinByCode(this GameClient client, string code)
    {
        client.Click("CodeButton");
        client.Type("CodeField", code);
        client.Click("Войти в комнату");
    }

    /// <summary>
    /// Fills in the form without submitting it, which is left to the caller.
    /// </summary>
    public static void FillClanForm(this GameClient client, string name, string tag)
    {
        client.Click("Sidebar/Clan");
        client.Click("CreateClanButton");
        client.Type("NameField", name);
        client.Type("TagField", tag);
        client.Type("ClanDescriptionField", "Играем по вечерам, закладка бомбы и гонка вооружений.");
        client.Click("ByRequestButton");
    }

    public static void SearchClan(this GameClient client, string query)
    {
        client.Click("Sidebar/Clan");
        client.Click("TabBar/FindClan");
        client.Type("SearchField", query);
        client.Click("SearchButton");
    }

    /// <summary>
    /// The label is asked of the client, since its wording depends on the language there.
    /// </summary>
    public static void ClickOk(this GameClient client) => client.Click(client.Ask(() => LocalizedTerms.Common.Ok));
}
