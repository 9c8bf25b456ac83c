namespace Durnax.Game.Social;

/// <summary>The long list of one tab of the leaderboard popup, with rows only for what is in sight.</summary>
public sealed class LeaderboardSRIA : View
{
    readonly Func<List<UserItem>?> source;
    readonly string emptyKey;
    RecyclingList list = null!;

    /// <param name="emptyKey">Says why the list is empty.</param>
    public LeaderboardSRIA(Func<List<UserItem>?> source, string emptyKey) => (this.source, this.emptyKey) = (source, emptyKey);

    public int ItemsCount => list.Count;

    /// <summary>Takes the length of each list it is given, so that a shorter list is never read past its end.</summary>
    public void InitListView(int itemsCount)
    {
        list.Count = itemsCount;
        list.ScrollTo(0);
    }

    public UserItem? GetDataAt(int i) => source() is { } rows && i >= 0 && i < rows.Count ? rows[i] : null;

    protected override Widget Layout() =>
        list = Recycler(() => new LeaderboardItem(), (row, index) => row.SetItem(GetDataAt(index), index + 1), gap: 12)
            .Grow().Do(recycler => recycler.EmptyNote = EmptyNote(emptyKey, "leaderboard"));
}
