namespace Korvena.Engine.Rooms;

/// <summary>How a hosted service picks among the rooms that fit a search.</summary>
public enum MatchingType : byte
{
    FillRoom,
    Random,
}
