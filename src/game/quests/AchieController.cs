/*
 * Keeps five rising targets for each of five counts, read by zero-based position, so maxCoinArr[2]
 * is 1000, beside a changeable list of rows.
 */
namespace Durnax.Game.Quests;

// TODO(quests): only what the session calls is declared.
/// <summary>The achievements screen.</summary>
public sealed class AchieController : Behaviour
{
    public static readonly IReadOnlyList<int> maxCoinArr = [100, 500, 1000, 5000, 20000];
    public static readonly IReadOnlyList<int> maxKillArr = [5, 25, 100, 1000, 5000];
    public static readonly IReadOnlyList<int> maxStoneArr = [3, 8, 20, 100, 500];
    public static readonly IReadOnlyList<int> maxSurVArr = [1, 2, 3, 4, 5];
    public static readonly IReadOnlyList<int> maxNum1Arr = [1, 5, 20, 100, 1000];

    /// <summary>
    /// Starts empty, so indexing needs a count check; readonly fixes the list, not its contents.
    /// </summary>
    public readonly List<AchieItem> item = [];

    public void ShowButton() { }
}
