namespace Durnax.Game.Config;

public static partial class VarnTools
{
    public static int SumCollection(IEnumerable<int> numbers) => numbers.Sum();

    /// <summary>
    /// The sum of a value over the items; with <paramref name="isCheckZero"/> at least 1, so that it can divide.
    /// </summary>
    public static int SumList<T>(IEnumerable<T> items, Func<T, int> value, bool isCheckZero = false) =>
        isCheckZero ? Math.Max(items.Sum(value), 1) : items.Sum(value);

    public static bool HasExistInCollection<T>(IEnumerable<T> items, T item) => items.Contains(item);

    public static int CountItem<T>(IEnumerable<T> items, Func<T, bool> predicate) => items.Count(predicate);

    public static int CountDuplicate<T>(IEnumerable<T> items, T item) =>
        items.Count(other => EqualityComparer<T>.Default.Equals(other, item));

    public static List<T> QueryList<T>(IEnumerable<T> items, Func<T, bool> predicate) => [.. items.Where(predicate)];

    public static List<T> ConvertToList<T>(IEnumerable<T> items) => [.. items];

    public static T[] ConvertToArray<T>(IEnumerable<T> items) => [.. items];

    public static List<T> LoopEnum<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];

    /// <summary>Exchanges two elements; does nothing when either is out of range.</summary>
    public static void Swap<T>(IList<T>? list, int firstIndex, int lastIndex)
    {
        if (list is null || Math.Min(firstIndex, lastIndex) < 0 || Math.Max(firstIndex, lastIndex) >= list.Count)
            return;

        (list[firstIndex], list[lastIndex]) = (list[lastIndex], list[firstIndex]);
    }

    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
            Swap(list, i, Rng.Range(0, list.Count));
    }

    public static T RandomChoosenObject<T>(IReadOnlyList<T> items) => items[Rng.Range(0, items.Count)];

    /// <summary>Picks a key by its chance in percent; what the chances leave of 100 picks the type's default.</summary>
    public static T? GetRandomItemWithPercent<T>(IEnumerable<KeyValuePair<T, int>> percentByItem)
    {
        var roll = Rng.Range(1, 101);
        foreach (var (item, percent) in percentByItem)
        {
            roll -= percent;
            if (roll <= 0)
                return item;
        }

        return default;
    }

    /// <summary>The first value in so many draws out of 101, else the last.</summary>
    public static T RandomChoosenTwoObject<T>(T first, T last, int rateFirstNum) =>
        Rng.Range(0, 101) < rateFirstNum ? first : last;
}
