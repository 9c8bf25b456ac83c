namespace Durnax.Game.Guild.Screens;

/// <summary>The guild's members ranked by the trophies that their guild quests have earned, read afresh at each showing.</summary>
public sealed class PopupTrophyGuild : View
{
    public readonly List<PlayerJoinedItem> listPlayerJoinItem = [];

    Line content = null!;

    static GuildService? Guilds => GuildService.instance;

    public int ShownRows => listPlayerJoinItem.Count(row => row.Active);

    /// <summary>Reads the members again and fills the rows from that answer.</summary>
    public void LoadListPlayer() => AskMembers(hasList =>
    {
        if (!hasList)
            return;

        CreateObjForAllMember();
        LoadAllPlayer();
    });

    /// <summary>A row for each place of the guild; more when the guild has grown since.</summary>
    public void CreateObjForAllMember()
    {
        var places = Guilds?.playerGuild?.maxMember ?? 0;
        while (listPlayerJoinItem.Count < places)
            listPlayerJoinItem.Add(content.Append(new PlayerJoinedItem()));
    }

    /// <summary>The members as this list shows them, the most quest trophies first; the guild's own list keeps the server's order.</summary>
    public static List<PlayerGuildData> ByQuestTrophies()
    {
        List<PlayerGuildData> members = [.. Guilds?.listPlayerInGuild ?? []];
        members.Sort((a, b) => b.totalTrophyQuest.CompareTo(a.totalTrophyQuest));
        return members;
    }

    public void LoadAllPlayer()
    {
        var members = ByQuestTrophies();
        for (var i = 0; i < listPlayerJoinItem.Count; i++)
        {
            var row = listPlayerJoinItem[i];
            row.Active = i < members.Count;
            if (i < members.Count)
                row.SetupPlayerTrophyQuest(members[i], i + 1);
        }
    }

    // The first answer refreshes the list; the rows are filled from a second one.
    protected override void OnEnable() => AskMembers(_ => LoadListPlayer());

    /// <summary>Replaces the guild's member list with the server's; an error answer changes nothing and goes no further.</summary>
    static void AskMembers(Action<bool> then) =>
        Outside.Backend.Send(GuildEventCodes.GetGuildInfo, response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"GetGuildInfo: {response.Errors.Json}");
                return;
            }

            var rows = PlayerGuildData.Of(response.ScriptData.Read<GuildMemberList>());
            if (rows is not null && Guilds is { } guilds)
                ServerCopy.TakeMembers(rows);
            then(rows is not null);
        });

    protected override Widget Layout() =>
        Dialog(Label("questTrophies"), width: 1300,
            Scroll(content = Column(gap: 8).Pack(Align.Start)).MinHeight(640),
            onClose: () => Active = false)
        .OnBackKey();
}
