namespace Korvena.Content;

/// <summary>
/// An oriented box of level collision, in world space. Maps collide as such boxes and nothing else, so the server's bullets
/// meet exactly what the client's do.
/// </summary>
public readonly record struct MapSolid(Vector3 Center, Vector3 Size, Quaternion Rotation, SurfaceType Surface)
{
    /// <summary>Stops players only, like the unseen fence around a map: bullets and blasts pass through.</summary>
    public bool PlayersOnly { get; init; }
}
