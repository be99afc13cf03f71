namespace Korvena.Server;

/// <summary>Counts dropped weapons on behalf of the clients, since one that joined late has missed some.</summary>
sealed class DropNumbers
{
    int _next;

    /// <summary>Counts the event's drops, and gives what must reach every client just before it, if anything.</summary>
    public RelayedEvent? Number(RelayedEvent relayed)
    {
        var first = _next;
        switch (relayed.Method)
        {
            case nameof(WeaponDropManager.DropViaServer) or nameof(WeaponDropManager.DropImmediatelyViaServer):
                _next++;
                break;
            case nameof(WeaponDropManager.GenerateViaServer):
                _next += relayed.Record<WeaponGenerateData>(0)?.Ids.Length ?? 0;
                break;
            // This one goes to another view, so the clients are left to count it themselves.
            case nameof(BombManager.FixInactiveBomberViaServer):
                _next++;
                return null;
            default:
                return null;
        }

        return relayed.Companion(nameof(WeaponDropManager.NumberNextDropViaServer), first);
    }
}
