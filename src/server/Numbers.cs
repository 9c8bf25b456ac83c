using System.Globalization;
using Durnax.Rules;

namespace Durnax.Server;

/// <summary>Arithmetic and drawing that the features share.</summary>
static class Numbers
{
    /// <summary>Many answers carry their numbers as decimal text.</summary>
    public static string AsText(this long number) => number.ToString(CultureInfo.InvariantCulture);

    public static string AsText(this int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sum that stops at 0 and at the largest number that the game can read.</summary>
    public static int Plus(this int total, long change) => Sums.Add(total, change);

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>An index of <paramref name="weights"/>, each as likely as its weight.</summary>
    public static int PickWeighted(this Random random, IReadOnlyList<int> weights)
    {
        var roll = random.Next(weights.Sum());
        var index = 0;
        while (roll >= weights[index])
            roll -= weights[index++];
        return index;
    }

    public static List<T> Sample<T>(this Random random, IEnumerable<T> items, int count)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return [.. shuffled.Take(count)];
    }
}
