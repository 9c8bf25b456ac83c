namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The members of the player's own guild, one row each: sorted by trophies, glory or coins, filtered by a typed
/// name, and refreshed from the backend when the tab opens after a pause. The list is the guild service's.
/// </summary>
public sealed partial class PopupGuildTab : TabPanelBase
{
    /// <summary>A tab opened again sooner shows what it had.</summary>
    const double RefreshAfterMilliseconds = 30_000;

    const float HintSeconds = 8;

    float hintEndsAt;

    public bool isLowestTrophy;
    public bool isLowestGlory;
    public bool isLowestGold;
    public double lastTime { get; private set; }
    public bool isFirstTime { get; private set; }
    public readonly List<PlayerJoinedItem> listObjectPlayer = [];
    public List<PlayerGuildData> listSearchPlayer { get; private set; } = [];

    /// <summary>The rows that the last fill gave a member.</summary>
    int filledRows;

    (List<PlayerGuildData>?, int, string?, List<string>?, int, int) filledFrom;

    /// <summary>
    /// The order that the player chose for the rows, and the list that it was chosen for: a list that the server sends
    /// anew shows in the server's order.
    /// </summary>
    (Comparison<PlayerGuildData> Order, List<PlayerGuildData> Of)? chosenOrder;

    static readonly ServerCopy.Changed[] Repainting = [ServerCopy.Changed.Guild, ServerCopy.Changed.Members];

    static GuildService? Guilds => GuildService.instance;

    static List<PlayerGuildData> Members => Guilds?.listPlayerInGuild ?? [];

    static int MaxMember => Guilds?.playerGuild?.maxMember ?? 0;

    static double Now => ServerClock.Now;

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        if (!isOpen)
        {
            Active = false;
            return;
        }

        if (Now - lastTime >= RefreshAfterMilliseconds)
            LoadDataFromServer();
        else
            Active = true;

        if (isFirstTime)
            return;

        notificationObj.Active = true;
        hintEndsAt = Time.Now + HintSeconds;
        isFirstTime = true;
    }

    public void LoadDataFromServer() => ReadRolesAndMembers(show: true);

    /// <summary>The roles, the counts and the members as the server has them; the tab shows only if asked to.</summary>
    public void ReadRolesAndMembers(bool show) =>
        Outside.Backend.Send(EventCodes.GetGuildBaseInfo, new() { ["dataOption"] = 1 }, answer =>
        {
            if (answer.HasErrors)
            {
                Log.Info($"GetGuildBaseInfo: {answer.Errors.Json}");
                return;
            }

            if (GuildProfile.InAnswer(answer.ScriptData) is { } fresh && Guilds is { } guilds)
            {
                guilds.TakeBaseInfo(fresh);
                guilds.GetListPlayerInGuild(() =>
                {
                    if (Active)
                        LoadAllPlayer();
                });
            }

            if (show)
                Active = true;
        });

    public void CreateObjForAllMember()
    {
        if (listObjectPlayer.Count == 0)
            AddRows(MaxMember);
    }

    public void LoadAllPlayer()
    {
        AddRows(MaxMember - listObjectPlayer.Count);
        var members = Shown();
        foreach (var (index, member) in members.Index())
        {
            if (index >= listObjectPlayer.Count)
                AddRows(1);

            var row = listObjectPlayer[index];
            row.SetupInfoPlayer(member, index + 1);
            row.Active = true;
        }

        filledRows = members.Count;
        filledFrom = Following();
        noMatch.Active = false;
        PopupController.instance?.guildJoined.ShowOnline();
        foreach (var row in listObjectPlayer.Skip(members.Count))
            row.Active = false;
    }

    public void PressSortTrophy() => Toggle(ref isLowestTrophy, SortLowestToHighestTrophy, SortHighestToLowestTrophy);

    public void PressSortGlory() => Toggle(ref isLowestGlory, SortLowestToHighestGlory, SortHighestToLowestGlory);

    public void PressSortGold() => Toggle(ref isLowestGold, SortLowestToHighestGold, SortHighestToLowestGold);

    public void SortLowestToHighestTrophy() => Sort((a, b) => a.trophy.CompareTo(b.trophy));

    public void SortHighestToLowestTrophy() => Sort((a, b) => b.trophy.CompareTo(a.trophy));

    public void SortLowestToHighestGlory() => Sort((a, b) => a.glory.CompareTo(b.glory));

    public void SortHighestToLowestGlory() => Sort((a, b) => b.glory.CompareTo(a.glory));

    public void SortLowestToHighestGold() => Sort((a, b) => a.coin.CompareTo(b.coin));

    public void SortHighestToLowestGold() => Sort((a, b) => b.coin.CompareTo(a.coin));

    public void SearchPlayer()
    {
        listSearchPlayer = [.. Members.Where(member => FoundPlayerOrNot(member, txtInputInfo.Text))];
        ShowSearchPlayerInList();
    }

    public void ShowSearchPlayerInList()
    {
        foreach (var row in listObjectPlayer.Take(filledRows))
            row.Active = listSearchPlayer.Exists(member => member.UserId == row.idUser);

        // A name that matches nobody must not leave the list blank without a word.
        noMatch.Active = !listObjectPlayer.Take(filledRows).Any(row => row.Active);
    }

    /// <summary>Either text may be the start of the other; letters are compared exactly.</summary>
    public static bool FoundPlayerOrNot(PlayerGuildData player, string str)
    {
        var name = player.displayName ?? "";
        if (name.Length == 0 || str.Length == 0)
            return true;

        var shorter = Math.Min(name.Length, str.Length);
        return string.CompareOrdinal(name, 0, str, 0, shorter) == 0;
    }

    public void GetGlobalRank() => PopupController.instance?.guildJoined.GetGlobalRank();

    protected override void OnEnable()
    {
        CreateObjForAllMember();
        LoadAllPlayer();
        foreach (var change in Repainting)
            VarnObserver.RegisterListener(change, Repaint);
    }

    protected override void OnDisable()
    {
        lastTime = Now;
        foreach (var change in Repainting)
            VarnObserver.RemoveListener(change, Repaint);
    }

    /// <summary>A member's gifts, frame or presence, and the places, show as soon as the copy has them.</summary>
    void Repaint(object? _) => LoadAllPlayer();

    // The list, the roles or the count may change under an open tab: by a notice, a kick, or a reload.
    protected override void OnFrame()
    {
        if (filledFrom != Following())
            LoadAllPlayer();

        // The first visit's hint gives its line back to the members once it has been read.
        if (notificationObj.Active && Time.Now >= hintEndsAt)
            notificationObj.Active = false;
    }

    /// <summary>What the rows were last filled from: a list is replaced, not changed, when it is read again.</summary>
    static (List<PlayerGuildData>?, int, string?, List<string>?, int, int) Following()
    {
        var guild = Guilds?.playerGuild;
        return (Guilds?.listPlayerInGuild, Guilds?.listPlayerInGuild.Count ?? 0, guild?.leader, guild?.coleader,
            guild?.coleader?.Count ?? 0, guild?.maxMember ?? 0);
    }

    /// <summary>The next showing reads the guild from the server, however soon it comes.</summary>
    public void ReadAfreshOnNextShow() => lastTime = 0;

    static void Toggle(ref bool isLowest, Action lowestFirst, Action highestFirst)
    {
        isLowest = !isLowest;
        (isLowest ? highestFirst : lowestFirst)();
    }

    void Sort(Comparison<PlayerGuildData> comparison)
    {
        chosenOrder = (comparison, Members);
        LoadAllPlayer();
    }

    /// <summary>The members in the tab's own order; the guild's list, which other screens read, keeps the server's.</summary>
    List<PlayerGuildData> Shown()
    {
        List<PlayerGuildData> members = [.. Members];
        if (chosenOrder is { } chosen && chosen.Of == Members)
            members.Sort(chosen.Order);
        return members;
    }

    void AddRows(int count)
    {
        for (var made = 0; made < count; made++)
            listObjectPlayer.Add(content.Append(new PlayerJoinedItem(), active: false));
    }
}
