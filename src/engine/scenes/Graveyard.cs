namespace Korvena.Engine;

/// <summary>Holds what has been asked to go until the end of its last frame.</summary>
static class Graveyard
{
    static readonly List<(Entity Entity, float Due)> Waiting = [];

    public static void Add(Entity entity, float delay) => Waiting.Add((entity, Time.Now + delay));

    public static void DestroyDue()
    {
        // A destruction callback may add more; those go in the same pass.
        for (var i = 0; i < Waiting.Count; i++)
            if (Waiting[i].Due <= Time.Now) Waiting[i].Entity.DestroyNow();
        Waiting.RemoveAll(static entry => entry.Entity.IsDestroyed);
    }

    public static void Reset() => Waiting.Clear();
}
