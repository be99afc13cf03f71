namespace Korvena.Server;

/// <summary>Counts dropped weapons on behalf of the clients, since one that joined late has missed some.</summary>
sealed class DropNumbers
{
    public int Next { get; private set; }

    /// <summary>Counts the event's drops, and gives what must reach every client just before it, if anything.</summary>
    public RelayedEvent? Number(RelayedEvent relayed)
    {
        var first = Next;
        switch (relayed.Method)
        {
            case nameof(WeaponDropManager.DropViaServer) or nameof(WeaponDropManager.DropImmediatelyViaServer):
            case nameof(BombManager.FixInactiveBomberViaServer):
                Next++;
                break;
            case nameof(WeaponDropManager.GenerateViaServer):
                Next += relayed.Record<WeaponGenerateData>(0)?.Ids.Length ?? 0;
                break;
            default:
                return null;
        }

        return relayed.Companion<WeaponDropManager>(nameof(WeaponDropManager.NumberNextDropViaServer), first);
    }
}
