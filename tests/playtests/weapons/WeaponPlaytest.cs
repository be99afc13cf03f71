using System.Collections;
using Korvena.Content;
using Korvena.Tests;

namespace Korvena.Playtests;

/// <summary>A defusal match in the harbour, whose warm-up serves as a range: the fallen come straight back.</summary>
public abstract class WeaponPlaytest : Playtest
{
    protected const string Map = "Harbour";

    // The west street is level and clear for thirty metres to the north of here.
    protected static readonly Vector3 Street = new(-30, 0, -16);

    protected static MapRoutes Harbour => MapRoutes.Of(Map);

    protected GameClient Arrive(string name, string? window = null) => Launch(name, window, MatchSteps.Range);

    protected static WeaponDropController? Lying(WeaponId weapon) =>
        WeaponDropManager.Instance.GetDroppedWeapons().FirstOrDefault(drop => drop.WeaponId == weapon);

    /// <summary>Gives each a new life at full health.</summary>
    protected static void Renew(params GameClient[] clients) => Together(clients, client => client.Play(() => LiveAgain()));

    /// <summary>Stands each on their spot, and waits until all see each other there.</summary>
    protected static void Line(params (GameClient Client, Vector3 Feet)[] places)
    {
        var all = Array.ConvertAll(places, place => place.Client);
        Together(all, client => client.StandAt(Array.Find(places, place => place.Client == client).Feet, watchers: []));
        foreach (var (client, feet) in places)
        {
            Assert.Equal(feet.XZ, client.Ask(() => Body.Feet).XZ, (one, other) => Vector2.Distance(one, other) < 0.3f);
            foreach (var watcher in all.Where(other => other != client)) UntilSeenAt(client.Name, client.Ask(() => Body.Feet), watcher);
        }
    }

    /// <summary>Returns once the server has dealt with all that the sender did so far, and the others have heard of it.</summary>
    protected static void Flush(GameClient sender, params GameClient[] others)
    {
        var feet = sender.Ask(() => Body.Feet);
        var freeSide = Harbour.Between(feet + Vector3.Up, feet + Vector3.Up + Vector3.Left * 1.2f) is [] ? Vector3.Left : Vector3.Right;
        sender.StandAt(feet + Vector3.Up * 0.05f + freeSide * 0.7f, others);
    }

    static void UntilSeenAt(string name, Vector3 feet, GameClient watcher) =>
        watcher.Until(() => Body.BodyOf(name) is { } body && Vector2.Distance(body.Transform.Position.XZ, feet.XZ) < 0.05f, 15);

    static IEnumerator LiveAgain()
    {
        yield return Hands.Until(() => Body.IsAlive, Hands.Patience, "being alive");
        if (Body.Me.GetHealth() < 100) Body.Match.KillPlayer();
        yield return Hands.Until(() => Body.IsAlive && Body.InHand is not null && Body.Me.GetHealth() == 100, Hands.Patience, "a new life");
    }
}
