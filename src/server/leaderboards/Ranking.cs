namespace Durnax.Server.Leaderboards;

/// <summary>A player's place on a board: more trophies first, then the earlier score, then by id.</summary>
public readonly record struct Place(long Score, long Time, string Id) : IComparable<Place>
{
    public int CompareTo(Place other) =>
        Score != other.Score ? other.Score.CompareTo(Score)
        : Time != other.Time ? Time.CompareTo(other.Time)
        : string.CompareOrdinal(Id, other.Id);
}

/// <summary>
/// A board's players in its order, held in memory, so that a page or a player's place is found at once rather than by
/// reading and sorting the table. Moving one player costs a copy of the list's references, a few microseconds at
/// 100,000 players.
/// </summary>
public sealed class Ranking
{
    readonly List<Place> order;
    readonly Dictionary<string, Place> byId;

    public Ranking(IEnumerable<Place> places)
    {
        byId = [];
        foreach (var place in places)
            byId[place.Id] = place;
        order = [.. byId.Values];
        order.Sort();
    }

    public int Count => order.Count;

    public Place? Of(string id) => byId.TryGetValue(id, out var place) ? place : null;

    public void Set(Place place)
    {
        Remove(place.Id);
        byId[place.Id] = place;
        order.Insert(~order.BinarySearch(place), place);
    }

    public void Remove(string id)
    {
        if (byId.Remove(id, out var place))
            order.RemoveAt(order.BinarySearch(place));
    }

    /// <summary>How many stand ahead of where <paramref name="place"/> is or would be.</summary>
    public int Ahead(Place place)
    {
        var index = order.BinarySearch(place);
        return index >= 0 ? index : ~index;
    }

    public List<Place> Page(int skip, int count) =>
        skip >= order.Count ? [] : order.GetRange(skip, Math.Min(count, order.Count - skip));
}
