namespace Durnax.Services.Backend;

/// <summary>
/// A guild quest's id, which the server gives each quest of a board and the game reads what the quest asks from: two
/// letters of its kind, then its number within the kind as two digits, from 1 ("tm01" is the first tank master's quest,
/// and its tank is the first of the sheet's). Nothing after the fourth character is read.
/// </summary>
public readonly record struct GuildQuestId
{
    const int LettersLength = 2;
    const int Length = 4;
    const int MostNumber = 99;

    /// <summary>
    /// The letters of each kind, as the first boards had them: the skillful raider's are "wm" and the weapon master's
    /// "sf", the other way round from what their names suggest.
    /// </summary>
    static readonly (string Kind, string Letters)[] KindLetters =
    [
        (QuestKinds.TankMaster, "tm"),
        (QuestKinds.KillEmAll, "ke"),
        (QuestKinds.SkillfulRaider, "wm"),
        (QuestKinds.WeaponMaster, "sf"),
    ];

    /// <summary>The id of quest <paramref name="number"/> of a kind of <see cref="QuestKinds"/>.</summary>
    public GuildQuestId(string kind, int number)
    {
        if (LettersOf(kind) is null)
            throw new ArgumentException($"No guild quest is of the kind \"{kind}\".", nameof(kind));
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(number, MostNumber);
        (Kind, Number) = (kind, number);
    }

    /// <summary>The quest's kind, one of <see cref="QuestKinds"/>.</summary>
    public string Kind { get; }

    /// <summary>The quest's number within its kind, from 1: its place in the sheet's list of the kind's targets.</summary>
    public int Number { get; }

    /// <summary>The id that <paramref name="id"/> is, or null for a text that is no guild quest's id.</summary>
    public static GuildQuestId? Parse(string? id)
    {
        if (id is not { Length: >= Length } || !char.IsAsciiDigit(id[LettersLength]) || !char.IsAsciiDigit(id[LettersLength + 1]))
            return null;

        var letters = id.AsSpan(0, LettersLength);
        foreach (var (kind, kindLetters) in KindLetters)
        {
            if (letters.SequenceEqual(kindLetters))
                return new GuildQuestId(kind, (id[LettersLength] - '0') * 10 + id[LettersLength + 1] - '0');
        }

        return null;
    }

    public override string ToString() => $"{LettersOf(Kind)}{Number:00}";

    static string LettersOf(string kind) => Array.Find(KindLetters, pair => pair.Kind == kind).Letters;
}
