/*
 * Holds the places of a result in order, always with a first one. Both constructors enforce that,
 * so FirstPlace can index directly while the others give null beyond the end.
 */
namespace Quorlane.Brackmoor.Net;

/// <summary>The one to three places of a free-for-all result.</summary>
public sealed class WinPlayers
{
    readonly RoomPlayer[] _places;

    public WinPlayers(RoomPlayer firstPlace, RoomPlayer? secondPlace, RoomPlayer? thirdPlace)
    {
        ArgumentNullException.ThrowIfNull(firstPlace);
        // Places are filled without gaps: when second is null, third is dropped as well.
        _places = secondPlace is null ? [firstPlace]
            : thirdPlace is null ? [firstPlace, secondPlace]
            : [firstPlace, secondPlace, thirdPlace];
    }

    public WinPlayers(RoomPlayer[] players)
    {
        ArgumentNullException.ThrowIfNull(players);
        // An empty array or a null first entry is refused; the array itself is kept, not copied.
        _places = players is [not null, ..] ? players : throw new ArgumentException("First place not found");
    }

    public RoomPlayer FirstPlace => _places[0];
    public RoomPlayer? SecondPlace => _places.ElementAtOrDefault(1);
    public RoomPlayer? ThirdPlace => _places.ElementAtOrDefault(2);
    public bool HasSecondPlace => SecondPlace is not null;
    public bool HasThirdPlace => ThirdPlace is not null;

    public RoomPlayer[] GetAsArray() => [.. _places];
}
