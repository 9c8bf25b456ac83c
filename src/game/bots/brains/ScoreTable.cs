namespace Durnax.Game.Bots.Brains;

/// <summary>Points for a choice: a fixed number, or a range that is drawn from anew each time, both ends included.</summary>
public readonly record struct Bonus(int Least, int Most)
{
    public static implicit operator Bonus(int points) => new(points, points);

    public static implicit operator Bonus((int Least, int Most) range) => new(range.Least, range.Most);

    public int Draw() => Least == Most ? Least : Rng.Range(Least, Most + 1);
}

/// <summary>A handful of choices with their scores, in the order of their entry. Each is listed once.</summary>
public sealed class ScoreTable<T> where T : notnull
{
    readonly List<T> choices = [];
    readonly List<int> scores = [];

    public IReadOnlyList<T> Choices => choices;

    public int Count => choices.Count;

    /// <summary>Setting a score enters the choice if it is new.</summary>
    public int this[T choice]
    {
        get => scores[choices.IndexOf(choice)];
        set
        {
            var index = choices.IndexOf(choice);
            if (index >= 0)
            {
                scores[index] = value;
                return;
            }

            choices.Add(choice);
            scores.Add(value);
        }
    }

    public List<T>.Enumerator GetEnumerator() => choices.GetEnumerator();

    public bool Contains(T choice) => choices.Contains(choice);

    /// <summary>Lists a choice with no points, unless it is listed already.</summary>
    public void Enter(T choice)
    {
        if (!Contains(choice))
            this[choice] = 0;
    }

    /// <summary>Does nothing for a choice that is not listed.</summary>
    public void Raise(T? choice, Bonus bonus)
    {
        if (choice is not null && choices.IndexOf(choice) is >= 0 and var index)
            scores[index] += bonus.Draw();
    }

    public void RemoveAll(Predicate<T> isGone)
    {
        for (var i = Count - 1; i >= 0; i--)
        {
            if (!isGone(choices[i]))
                continue;

            choices.RemoveAt(i);
            scores.RemoveAt(i);
        }
    }

    public void Clear()
    {
        choices.Clear();
        scores.Clear();
    }

    /// <summary>Fills a list with the choices by score, lowest first unless told otherwise. Equals keep their order.</summary>
    public void Rank(List<T> ranking, bool bestFirst = false)
    {
        ranking.Clear();
        foreach (var choice in choices)
        {
            var score = this[choice];
            var place = ranking.Count;
            while (place > 0 && (bestFirst ? this[ranking[place - 1]] < score : this[ranking[place - 1]] > score))
                place--;

            ranking.Insert(place, choice);
        }
    }
}
