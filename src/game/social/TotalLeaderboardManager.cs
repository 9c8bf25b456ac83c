/*
 * Choosing a tab marks it, shows its list view and asks for its board. Friends are ranked here at
 * once, the country and the world are requested through the data layer, and guilds come from a
 * backend request with a callback. Rows are shown by assigning LeaderboardInfo, whose setter
 * redraws the current list and the player's own row. Layout creates the tabs, the hint and the
 * views, so it has to run before a tab is pressed.
 */
namespace Durnax.Game.Social;

/// <summary>The leaderboard popup: friends, the player's country, the world and the guilds.</summary>
public sealed class TotalLeaderboardManager : View
{
    public static TotalLeaderboardManager? instance => Singles.Find<TotalLeaderboardManager>();

    public const int Friends = 0;
    public const int CountryTab = 1;
    public const int World = 2;
    public const int Guilds = 3;

    const int PopupRows = 100;

    public int myRankID { get; private set; }
    public int m_currentListViewId { get; private set; }
    public readonly LeaderboardItem ownRow = new();
    public IReadOnlyList<LeaderboardSRIA> m_listViews { get; private set; } = [];

    /// <summary>
    /// Keyed by the UID of the guild's row; refilled by each guild answer that succeeds.
    /// </summary>
    readonly Dictionary<string, List<PlayerGuildData>> guildMembers = [];

    TabBar pressBtns = null!;
    Widget friendsHint = null!;

    /// <summary>The player's place on the all-time board, as its answer brings it.</summary>
    public void TakeMyRank(int rank) => myRankID = rank;

    static ApplicationUser User => ApplicationUser.Current;

    public List<UserItem>? LeaderboardInfo
    {
        get;
        set
        {
            // Stored before the redraw, because the list views read their rows back through this
            // property.
            field = value;
            OnChangeItems();
        }
    }

    public void PressOpenLeaderboard() => PressBtn(Friends);

    public void PressBtn(int id)
    {
        pressBtns.Selected = id;
        friendsHint.Active = id == Friends && FriendLists.Friends.Count == 0;
        foreach (var (index, view) in m_listViews.Index())
            view.Active = index == id;
        // Set before the board is asked for: the friends' branch assigns LeaderboardInfo at once,
        // and the redraw picks its view by this id.
        m_currentListViewId = id;
        GetLeaderboard(id);
    }

    public void GetLeaderboard(int id)
    {
        switch (id)
        {
            case Friends:
                ShowFriends();
                break;
            case CountryTab or World:
                LoadingPanel.Show(DataLayer.Current is not LocalDataInteractive);
                DataLayer.Current.GetTotalLeaderboard(id == CountryTab ? "COUNTRY" : "WORLD", PopupRows, 0);
                break;
            case Guilds:
                GetGuildLeaderBoard();
                break;
        }
    }

    public void OnChangeItems()
    {
        GuildService.instance?.OpenedProfileFrom("Leaderboard");
        // Null rows close the popup; an empty list keeps it open with no rows.
        if (LeaderboardInfo is not { } rows)
        {
            Active = false;
            return;
        }

        Active = true;
        // A default that suits the all-time boards; the friends and guild paths overwrite the own
        // row after they assign LeaderboardInfo.
        ownRow.SetItem(OwnRow(User.Score), myRankID);
        ownRow.Active = true;
        m_listViews[m_currentListViewId].InitListView(rows.Count);
    }

    public void GetGuildLeaderBoard()
    {
        LoadingPanel.Show(true);
        Outside.Backend.Send(EventCodes.GetGuildLeaderboard, [], answer =>
        {
            // Taken down before the errors are checked, so that a refusal does not leave it over
            // the popup.
            LoadingPanel.Show(false);
            if (answer.HasErrors)
            {
                Log.Warning($"The guild leaderboard was refused: {answer.Errors.Json}");
                return;
            }

            var board = answer.ScriptData.Read<GuildBoardAnswer>();
            // Cleared before the rows are built, since GuildRow fills it again as a side effect.
            guildMembers.Clear();
            LeaderboardInfo = [.. board.Guilds.Select(GuildRow)];
            // The assignment above has just shown the player's own row, so it is hidden again for
            // a player without a guild.
            ownRow.Active = !string.IsNullOrEmpty(User.idGuild);
            if (board.Own is not { } own)
                return;

            ownRow.SetItem(GuildRow(own), 0);
            ownRow.Active = own.Members.Count > 0;
        });
    }

    /// <summary>A guild entry as a row; its members are kept beside it, for the guild's information popup.</summary>
    public UserItem GuildRow(GuildBoardRow entry)
    {
        var row = UserItem.FromGuild(entry.Guild, GuildService.instance?.playerGuild);
        guildMembers[row.UID] = [.. entry.Members.Select(member => PlayerGuildData.Of(GuildMemberRow.From(member)))];
        return row;
    }

    /// <summary>The members that the guild board listed with a guild.</summary>
    public List<PlayerGuildData> MembersOf(string guildId) => guildMembers.GetValueOrDefault(guildId) ?? [];

    protected override Widget Layout()
    {
        Singles.Claim(this);
        // One view for each tab, at the index that equals the tab's constant; PressBtn and
        // OnChangeItems rely on that match.
        m_listViews = [.. Enumerable.Range(0, 4).Select(tab => new LeaderboardSRIA(() => LeaderboardInfo, EmptyKey(tab)))];

        pressBtns = Tabs(Tab("friends", "friends"), Tab("country", "flag"), Tab("world", "globe"), Tab("guild", "guild"))
            .OnSelect(PressBtn);
        return Dialog(Label("leaderboard"), width: 1500,
                Column(gap: 16,
                    pressBtns,
                    Layers(
                        Layers(m_listViews.Select(view => view.Widget)),
                        friendsHint = EmptyNote("noFriendsRanked", "friends").At(Anchor.Bottom).PassThrough().Hidden())
                        .Skinned(Skins.Well).Pad(16).Height(600),
                    ownRow.Widget.Named("ownRow"),
                    Button("dailyChampions", Look.Quiet, OpenChampions).Named("toChampions")),
                onClose: () => Active = false)
            .OnBackKey();
    }

    static string EmptyKey(int tab) => tab == Guilds ? "noGuildsRanked" : "noPlayersRanked";

    static TabButton Tab(string key, Picture icon) => Widgets.Tab(key, icon).Named($"tab-{key}");

    static void OpenChampions()
    {
        TotalLeaderboardManager.instance?.Active = false;
        LeaderboardManager.instance?.Open();
    }

    /// <summary>Friends and the player by trophies; of equal scores the friend comes first.</summary>
    void ShowFriends()
    {
        var own = OwnRow(User.Score);
        List<UserItem> rows = [.. FriendLists.Friends, own];
        // The sort is stable and the player was added last: with friends at 50 and 30 and the
        // player at 30, the player's index is 2 and the place shown is 3.
        var ordered = rows.OrderByDescending(row => row.Score).ToList();
        // Assigned before the own row is set, because the setter writes myRankID there and would
        // replace the place among friends.
        LeaderboardInfo = ordered;
        ownRow.SetItem(own, ordered.IndexOf(own) + 1);
        ownRow.Active = true;
    }

    static UserItem OwnRow(long score) => new()
    {
        avatarSpr = User.avatarSpr,
        UID = User.userID,
        Score = score,
        EXP = User.EXP,
        DisplayName = User.displayName,
        CountryCode = User.Country,
        avatarFrame = User.frameActivated,
    };
}
