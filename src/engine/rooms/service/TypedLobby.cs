namespace Korvena.Engine.Rooms;

/// <summary>A named list of hosted rooms; a filtered lobby can be searched by the rooms' properties.</summary>
public sealed record TypedLobby(string Name, bool IsFiltered = false)
{
    public static TypedLobby Default { get; } = new("");
}
