/*
 * Lets the player invite a friend to a private lobby and answer invites from others, with the
 * results shown on the owning FriendsController. CreateFriendMatch creates the lobby, sends the
 * invite and keeps the lobby's id. A polling routine calls RefreshInvites, which replaces the
 * invite list and then reads that lobby to tell the host whether the friend has come. Both
 * directions hand the lobby's id to the Lobbies of PlayController, so the play menu must exist
 * first. Requests can outlast the tab, so its life is checked again after each wait before it is
 * touched.
 */
using System.Collections;

namespace Quorlane.Brackmoor.Menu;

/// <summary>Both ends of inviting a friend to a match. The play tab takes over once they share a lobby.</summary>
public sealed class PartyInvites(FriendsController tab)
{
    const float PollSeconds = 4;

    static readonly Log Log = Log.Create(typeof(FriendsController));

    ApiMatchInvite[] matchInvites = [];
    string? hostedPartyLobbyId;
    Routine? pollInvites;

    public IReadOnlyList<ApiMatchInvite> MatchInvites => matchInvites;

    static LobbyFlows Lobbies => PlayController.Instance?.Lobbies ?? throw new InvalidOperationException("Главное меню игры не готово.");

    /// <summary>
    /// Only one loop runs at a time: a second call finds the field set and does nothing, until
    /// StopInvitePolling clears it.
    /// </summary>
    public void StartInvitePolling() => pollInvites ??= tab.StartRoutine(PollMatchInvites());

    public void StopInvitePolling()
    {
        if (pollInvites is not null) tab.StopRoutine(pollInvites);
        pollInvites = null;
    }

    /// <summary>
    /// Nobody can await an async void method, so its failures, a null friend included, have to be
    /// caught and shown here.
    /// </summary>
    public async void CreateFriendMatch(ApiFriendPlayer? friend)
    {
        try
        {
            var lobby = await Invite(friend ?? throw new InvalidOperationException("Не выбран друг для приглашения."));
            if (!tab.IsAlive()) return;

            // The id goes to two places: the lobby flow, and the field that
            // RefreshPartyLobbyStatus reads at each poll.
            Lobbies.SetHostedInviteLobby(hostedPartyLobbyId = lobby.id);
            tab.ShowPartyStatus("Приглашение отправлено. Когда друг войдёт в лобби, нажмите «Играть» и выберите режим и карту.");
        }
        catch (Exception failure)
        {
            Log.Error($"Could not create or send KORVENA match invite: {failure}");
            tab.OrNull()?.ShowPartyStatus($"Не удалось создать комнату: {failure.Message}");
        }
    }

    public async void AcceptMatchInvite(ApiMatchInvite invite)
    {
        try
        {
            // Read before the request, so that a missing PlayController throws while the room is
            // still unjoined.
            var lobbies = Lobbies;
            var lobby = await VeldrixApiClient.CreateDefault().JoinLobby(invite.roomId);
            // The invite's own room id is used when the answer carries no lobby or no id.
            lobbies.WatchVeldrixInviteLobby(lobby?.id ?? invite.roomId);
        }
        catch (Exception failure)
        {
            Log.Error($"Could not join invited KORVENA room: {failure}");
            tab.OrNull()?.ShowInviteFailure($"Не удалось войти в матч: {failure.Message}");
            return;
        }

        // Reached only after a successful join, since the catch returns. The row is then dropped
        // locally, without waiting for the next poll.
        await WarnOnFailure(api => api.DismissMatchInvite(invite.id), "Joined the room but could not dismiss the invite: {0}");
        matchInvites = [.. matchInvites.Where(other => other.id != invite.id)];
        tab.OrNull()?.OnInvitesChanged();
    }

    public Task RefreshInvites() => !VeldrixApiClient.HasSession ? Task.CompletedTask : WarnOnFailure(async api =>
    {
        var invites = await api.GetMatchInvites();

        // Rows that are rebuilt at every poll would lose a click, and wipe a failure before it is read.
        var changed = !invites.Select(invite => invite.id).SequenceEqual(matchInvites.Select(invite => invite.id));
        // The list is replaced even when the ids match, but the tab is told only when the ids or
        // their order differ: going from a, b to b, a counts as a change.
        matchInvites = invites;
        if (changed) tab.OrNull()?.OnInvitesChanged();
        await RefreshPartyLobbyStatus();
    }, "Match invites are unavailable: {0}");

    static async Task<ApiLobby> Invite(ApiFriendPlayer friend)
    {
        // The leader picks the real mode and map later; a lobby only cannot be made without some.
        var mode = MatchCatalog.Playable(GameModeIds.Defuse) ?? MatchCatalog.Playable(GameModeIds.DeathMatch)
            ?? throw new InvalidOperationException("Нет доступного режима для приватного матча.");
        var map = MatchCatalog.ChooseMap(mode) ?? throw new InvalidOperationException("Для этого режима нет доступных карт.");

        var api = VeldrixApiClient.CreateDefault();
        // The server wants its own entry ids for mode and map. If either is missing here, the
        // method throws before a lobby has been created.
        var catalog = await api.GetCatalog();
        if (catalog.EntryOf(mode) is not { } modeEntry || catalog.EntryOf(map) is not { } mapEntry)
            throw new InvalidOperationException("Режим или карта отсутствуют в каталоге KORVENA.");

        var lobby = await api.CreateLobby(modeEntry.id, mapEntry.id, MatchCatalog.LobbySize)
            ?? throw new InvalidOperationException("KORVENA не создал комнату для выбранного режима и карты.");
        // Comes last because the invite carries the id of the new lobby.
        await api.SendMatchInvite(new ApiMatchInviteRequest(friend.id, lobby.id, modeEntry.id, mapEntry.id, MatchCatalog.Region));
        return lobby;
    }

    static Task WarnOnFailure(Func<VeldrixApiClient, Task> call, string warning) => BackendCalls.WarnOnFailure(Log, call, warning);

    IEnumerator PollMatchInvites()
    {
        while (true)
        {
            yield return RefreshInvites();
            yield return Wait.RealSeconds(PollSeconds);
        }
    }

    /// <summary>
    /// Sends no request unless a lobby was made here and PlayController reports that it is hosting.
    /// </summary>
    Task RefreshPartyLobbyStatus() => hostedPartyLobbyId is not { } lobbyId || PlayController.Instance is not { Lobbies.IsHosting: true }
        ? Task.CompletedTask
        : WarnOnFailure(async api =>
        {
            if (await api.GetLobby(lobbyId) is not { } lobby) return;
            // A count of 1 keeps the waiting text; from 2 on the host is told to start.
            tab.OrNull()?.ShowPartyStatus(lobby.currentPlayers > 1
                ? "Друг в лобби. Нажмите «Играть», выберите режим и карту, чтобы начать."
                : $"Ожидаем друга в лобби: {lobby.currentPlayers}/{lobby.maxPlayers}");
        }, "Could not refresh party lobby: {0}");
}
