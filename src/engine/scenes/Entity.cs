using System.Diagnostics.CodeAnalysis;

namespace Korvena.Engine;

/// <summary>Something in a scene that can be destroyed: an object or one of its components.</summary>
public abstract class Entity
{
    internal bool IsDestroyed;

    /// <summary>Destroys it at the end of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0f) => Graveyard.Add(this, delay);

    public abstract void DestroyNow();
}

/// <summary>The one test for "still there".</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    public static T? OrNull<T>(this T? entity) where T : Entity => entity.IsAlive() ? entity : null;
}
