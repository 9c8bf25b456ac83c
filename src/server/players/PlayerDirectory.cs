using System.Numerics;
using Durnax.Rules;
using Durnax.Server.Leaderboards;
using Durnax.Server.Storage;
using Durnax.Services.Backend;

namespace Durnax.Server.Players;

/// <summary>
/// What lists of players need of each record, held in memory beside the table: the all-time boards of the world and of
/// each country, the house bots, the players to pick or search from, and what a row shows of each. It is read once at
/// start and follows every stored change of a record, so that no request reads the whole table.
/// </summary>
public sealed class PlayerDirectory
{
    /// <summary>A country that nobody plays in: it is only ever read.</summary>
    static readonly Ranking NoPlayers = new([]);

    static readonly IComparer<Entry> ById = Comparer<Entry>.Create((one, other) => string.CompareOrdinal(one.Id, other.Id));

    static readonly IComparer<Entry> InSearchOrder = Comparer<Entry>.Create(SearchOrder);

    readonly Dictionary<string, Entry> byId = [];
    readonly Dictionary<string, Ranking> countries = [];

    /// <summary>In the order of their ids, as the table sorts them.</summary>
    readonly List<Entry> people = [];

    /// <summary>The same players by the length of their names, which is the search's first order.</summary>
    readonly SortedDictionary<int, NameShelf> byLength = [];

    readonly List<Entry> bots = [];

    /// <summary>Reads the columns and the few fields that the lists show, rather than every record whole.</summary>
    public PlayerDirectory(Database database)
    {
        var rows = database.List<StoredRow>(
            """
            SELECT id, name, country, score, is_bot AS isBot,
                (coalesce(json_extract(record, '$.HasPlayedMatch'), 0) = 1
                    OR coalesce(json_extract(record, '$.HasImportedGuest'), 0) = 1
                        AND coalesce(json_extract(record, '$.Totals.Battles'), 0) > 0) AS hasPlayed,
                coalesce(json_extract(record, '$.Exp'), 0) AS exp, coalesce(json_extract(record, '$.Avatar'), '') AS avatar,
                coalesce(json_extract(record, '$.FrameActived'), -1) AS frame,
                coalesce(json_extract(record, '$.VipLevel'), 0) AS vipLevel, coalesce(json_extract(record, '$.VipUntil'), 0) AS vipUntil
            FROM players ORDER BY id
            """).ConvertAll(row => row.Entry);
        foreach (var entry in rows)
        {
            byId[entry.Id] = entry;
            (entry.IsBot ? bots : people).Add(entry);
        }

        foreach (var entry in people)
            Shelf(entry).Add(entry);

        var ranked = rows.Where(entry => entry.IsRanked).ToList();
        World = new Ranking(ranked.Select(entry => entry.Place));
        foreach (var country in ranked.GroupBy(entry => entry.Country))
            countries[country.Key] = new Ranking(country.Select(entry => entry.Place));
    }

    /// <summary>All players who hold a place on the all-time board: those who have played, and the house bots.</summary>
    public Ranking World { get; }

    public Ranking Country(string country) => countries.GetValueOrDefault(country) ?? NoPlayers;

    /// <summary>In the order of their ids.</summary>
    public IReadOnlyList<Entry> Bots => bots;

    /// <summary>Players who are not bots, in the order of their ids.</summary>
    public IReadOnlyList<Entry> People => people;

    /// <summary>Where <paramref name="id"/> stands among <see cref="People"/>, or a negative number.</summary>
    public int PersonIndex(string id) => people.BinarySearch(Key(id), ById);

    public Entry? Find(string id) => byId.GetValueOrDefault(id);

    /// <summary>
    /// The players who are not bots whose id is <paramref name="text"/> or whose name holds it, whatever its case: the
    /// shortest names first, then by trophies and id. It passes over the names from the shortest, first comparing the
    /// pairs of letters that each holds, and stops at the first length that it does not need: a search that finds
    /// nothing among 100,000 names takes a millisecond or two, one that finds many a fraction of one.
    /// </summary>
    public List<Entry> Search(string text, string exceptId, int skip, int count)
    {
        var wanted = text.ToLowerInvariant();
        var pairs = PairsOf(wanted);
        var byOwnId = Find(text) is { IsBot: false } named && named.Id != exceptId ? named : null;
        var best = byOwnId is null ? new List<Entry>() : [byOwnId];
        var room = skip + count;
        if (room <= 0)
            return [];

        foreach (var shelf in byLength.Values)
        {
            // Every name further on is longer than each that the search has found.
            if (best.Count == room)
                break;

            var shelfPairs = shelf.Pairs;
            for (var i = 0; i < shelfPairs.Count; i++)
            {
                if ((shelfPairs[i] & pairs) != pairs)
                    continue;

                var entry = shelf.Entries[i];
                if (entry.Id == exceptId || ReferenceEquals(entry, byOwnId) || !entry.SearchName.Contains(wanted, StringComparison.Ordinal))
                    continue;
                if (best.Count == room && SearchOrder(entry, best[^1]) >= 0)
                    continue;

                var at = best.BinarySearch(entry, InSearchOrder);
                best.Insert(at < 0 ? ~at : at, entry);
                if (best.Count > room)
                    best.RemoveAt(room);
            }
        }

        return [.. best.Skip(skip)];
    }

    /// <summary>Takes in a record as stored; returns what it held before, for <see cref="Restore"/>.</summary>
    internal Entry? Set(Entry entry)
    {
        var before = Find(entry.Id);
        Place(before, entry);
        return before;
    }

    /// <summary>Puts back what a change that was undone had replaced.</summary>
    internal void Restore(Entry changed, Entry? before)
    {
        if (before is not null)
        {
            Place(Find(changed.Id), before);
            return;
        }

        byId.Remove(changed.Id);
        Unrank(changed);
        var list = changed.IsBot ? bots : people;
        list.RemoveAt(list.BinarySearch(changed, ById));
        if (!changed.IsBot)
            Shelf(changed).Remove(changed);
    }

    /// <summary>A player has come to take places on a period's board, or has ceased to: the boards count them anew.</summary>
    public event Action<Entry>? PlacedOrUnplaced;

    void Place(Entry? before, Entry after)
    {
        byId[after.Id] = after;
        if (before is not null && before.TakesPeriodPlaces != after.TakesPeriodPlaces)
            PlacedOrUnplaced?.Invoke(after);
        if (before is null)
        {
            var list = after.IsBot ? bots : people;
            list.Insert(~list.BinarySearch(after, ById), after);
            if (!after.IsBot)
                Shelf(after).Add(after);
        }
        else
        {
            var list = before.IsBot ? bots : people;
            list[list.BinarySearch(before, ById)] = after;
            if (!after.IsBot)
                Reshelve(before, after);

            // Most changes are of coins or cards, and leave the player where they stand.
            if ((before.IsRanked, before.Place, before.Country) == (after.IsRanked, after.Place, after.Country))
                return;

            Unrank(before);
        }

        if (!after.IsRanked)
            return;

        World.Set(after.Place);
        if (!countries.TryGetValue(after.Country, out var country))
            countries[after.Country] = country = new Ranking([]);
        country.Set(after.Place);
    }

    void Unrank(Entry entry)
    {
        World.Remove(entry.Id);
        Country(entry.Country).Remove(entry.Id);
    }

    void Reshelve(Entry before, Entry after)
    {
        if (before.Name.Length == after.Name.Length)
        {
            Shelf(after).Replace(after);
            return;
        }

        Shelf(before).Remove(before);
        Shelf(after).Add(after);
    }

    NameShelf Shelf(Entry entry)
    {
        if (!byLength.TryGetValue(entry.Name.Length, out var shelf))
            byLength[entry.Name.Length] = shelf = new();
        return shelf;
    }

    /// <summary>
    /// Players whose names have one length, with the pairs of letters of each side by side, so that a search reads
    /// little else.
    /// </summary>
    sealed class NameShelf
    {
        readonly Dictionary<string, int> indexOf = [];

        public List<Entry> Entries { get; } = [];

        public List<ulong> Pairs { get; } = [];

        public void Add(Entry entry)
        {
            indexOf[entry.Id] = Entries.Count;
            Entries.Add(entry);
            Pairs.Add(entry.Pairs);
        }

        public void Replace(Entry entry)
        {
            var index = indexOf[entry.Id];
            Entries[index] = entry;
            Pairs[index] = entry.Pairs;
        }

        /// <summary>The last takes the place of the one removed: the order within a shelf does not matter.</summary>
        public void Remove(Entry entry)
        {
            indexOf.Remove(entry.Id, out var index);
            var last = Entries.Count - 1;
            if (index != last)
            {
                Entries[index] = Entries[last];
                Pairs[index] = Pairs[last];
                indexOf[Entries[index].Id] = index;
            }

            Entries.RemoveAt(last);
            Pairs.RemoveAt(last);
        }
    }

    static Entry Key(string id) => new(id, "", "", 0, false, false, 0, "", 0, 0, 0);

    static int SearchOrder(Entry one, Entry other) =>
        one.Name.Length != other.Name.Length ? one.Name.Length.CompareTo(other.Name.Length)
        : one.Score != other.Score ? other.Score.CompareTo(one.Score)
        : string.CompareOrdinal(one.Id, other.Id);

    /// <summary>Each pair of neighbouring letters as one of 64 bits: a name that lacks a bit of the search lacks the search.</summary>
    static ulong PairsOf(string text)
    {
        var bits = 0UL;
        for (var i = 1; i < text.Length; i++)
            bits |= 1UL << (int)(BitOperations.Crc32C(text[i - 1], text[i]) % 64);
        return bits;
    }

    sealed class StoredRow
    {
        public string Id { get; init; } = "";
        public string Name { get; init; } = "";
        public string Country { get; init; } = "";
        public long Score { get; init; }
        public bool IsBot { get; init; }
        public bool HasPlayed { get; init; }
        public long Exp { get; init; }
        public string Avatar { get; init; } = "";
        public long Frame { get; init; }
        public long VipLevel { get; init; }
        public long VipUntil { get; init; }

        public Entry Entry => new(Id, Name, Country, Score, IsBot, HasPlayed, Exp, Avatar, Frame, VipLevel, VipUntil);
    }

    /// <summary>What the lists show of one player.</summary>
    public sealed record Entry(
        string Id, string Name, string Country, long Score, bool IsBot, bool HasPlayed, long Exp, string Avatar, long Frame,
        long VipLevel, long VipUntil)
    {
        internal string SearchName { get; } = Name.ToLowerInvariant();

        internal ulong Pairs { get; } = PairsOf(Name.ToLowerInvariant());

        /// <summary>An account that has never played takes no place on the all-time boards, so that thousands cost nobody one.</summary>
        public bool IsRanked => IsBot || HasPlayed;

        public Place Place => new(Score, 0, Id);

        /// <summary>
        /// Whether the player stands on the day's and the week's boards, with a place that counts: a player without a
        /// name is not listed by the game, and an account that has not played is bounded in what it does to others.
        /// </summary>
        public bool TakesPeriodPlaces => IsRanked && !NameRules.IsUnnamed(Name);

        /// <summary>As <see cref="PlayerViews.Looks"/> shows the record.</summary>
        public PlayerBadge Looks => new((int)Exp, Score, Avatar, Country, $"{VipLevel}|{VipUntil}", (int)Frame);

        public PlayerRow Row(bool isOnline) => new(Id, Name, isOnline, Looks);

        public static Entry Of(PlayerRecord record) => new(
            record.Id, record.Name, record.Country, record.Score, record.IsBot, record.HasPlayed, record.Exp, record.Avatar,
            record.FrameActivated, record.VipLevel, record.VipUntil);
    }
}
