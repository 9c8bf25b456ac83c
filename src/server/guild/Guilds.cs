using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>
/// Guilds: founding, finding, joining and leaving, the members' roles, settings and announcements. Whoever asks acts
/// for themselves only, and the server checks every right; the members hear of each change by a pushed notice.
/// </summary>
public sealed partial class Guilds : Feature
{
    public const int CreateCost = GuildRules.FoundingCoins;
    public const int CreateLevel = 5;
    /// <summary>Members that a guild of the top level holds; a lower level holds fewer.</summary>
    public const int MaxMembers = GuildRules.MostMembers;
    public const int MaxCoLeaders = 2;

    /// <summary>What an announcement costs the vault, as the guild record tells the game: nothing, so that a guild of any
    /// purse can reach its members.</summary>
    public const int PostCost = 0;

    const int ListedGuilds = 20;

    GuildStore Store => Get<GuildStore>();

    Mailbox Mail => Get<Mailbox>();

    GuildEconomy Economy => Get<GuildEconomy>();

    /// <summary>The player's guild id, the price of a new guild and the members.</summary>
    [Handles(GuildEventCodes.GetGuildInfo)]
    ScriptData GuildId(Call call)
    {
        var answer = new ScriptData { ["coinCreateGuild"] = CreateCost };
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return answer.With(new() { ["guildId"] = "" });

        answer["guildId"] = membership.GuildId;
        return answer.With(new GuildMemberList(MemberRows(membership.GuildId)));
    }

    /// <summary>The player's own figures in the guild, and who holds which place.</summary>
    [Handles(GuildEventCodes.GuildSetup)]
    ScriptData Setup(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return new() { ["guildId"] = "" };

        var members = Store.Members(membership.GuildId);
        var answer = new ScriptData
        {
            ["guildId"] = membership.GuildId,
            ["badgeList"] = Store.Find(membership.GuildId)?.Badges ?? [],
            ["coinPost"] = PostCost,
            ["isNewDay"] = false,
        }.With(new MemberQuestFigures(null, 0)).With(new ChosenQuests([])).With(MemberGuildFigures.None(MaxMembers)).With(MemberBelongings.None).With(new ActiveGuildItems(null, PlayerViews.NoFrame)).With(new GuildRoles(
            Leader: IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "",
            CoLeaders: IdsOf(members, GuildRole.CoLeader),
            Members: IdsOf(members, GuildRole.Member)));
        if (Store.Find(membership.GuildId) is { } guild)
        {
            Economy.AddSetup(answer, call.PlayerId, guild);
            Get<GuildQuests>().AddSetup(answer, call.PlayerId, guild.Id);
        }

        return answer;
    }

    /// <summary>With a guild's id, its information; with settings and no id, a new guild.</summary>
    [Handles(GuildEventCodes.CreateGuild)]
    ScriptData InformationOrCreate(Call call)
    {
        var guildId = call.LooseText("guildId");
        if (guildId == "")
            return Create(call);

        if (Store.Find(guildId) is not { } guild)
            return Refused;

        // The week's glory box is a member's.
        return new GuildInformationAnswer(
            Verdict: new(true),
            IsBanned: false,
            RivalryPrices: Get<GuildRivalries>().Prices,
            MemberWeeklyGloryTarget: IsMember(call.PlayerId, guild.Id) ? GuildLevels.MemberWeeklyGlory(guild.Level) : null).ToScriptData()
            .With(new() { ["guildInfo"] = View(guild, call.PlayerId) });
    }

    [Handles(GuildEventCodes.GetAnotherGuild)]
    ScriptData AnotherGuild(Call call) =>
        Store.Find(call.LooseText("id")) is { } guild ? new() { ["guildInfo"] = View(guild, call.PlayerId) } : [];

    [Handles(GuildEventCodes.GetListPlayer)]
    ScriptData AnotherGuildMembers(Call call)
    {
        var guildId = call.LooseText("idGuild");
        var members = Store.Members(guildId);
        return new GuildMemberList(IsMember(call.PlayerId, guildId) ? MemberRows(guildId) : PublicMemberRows(guildId)).ToScriptData()
            .With(new GuildRoles(IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "", IdsOf(members, GuildRole.CoLeader)));
    }

    /// <summary>
    /// By name or tag, place and member count; "canJoin" 0 leaves out the guilds that the player could not join now.
    /// </summary>
    [Handles(GuildEventCodes.Search)]
    ScriptData Search(Call call)
    {
        var query = call.Data("Guilds").GetData("guildsInfo") ?? throw Call.Invalid("Guilds");
        var minMembers = Math.Max(query.GetInt("minMember") ?? 0, 1);
        var maxMembers = query.GetInt("maxMember") is > 0 and var max ? max : MaxMembers;
        var onlyJoinable = query.GetInt("canJoin") == 0;
        var name = Call.Cut(query.GetString("name") ?? "", Call.MaxTextLength);
        var matching = Store.Search(name, query.GetString("location") ?? "", minMembers, maxMembers)
            .Select(Store.Find).OfType<GuildRecord>().ToList();
        var found = matching.Where(guild => !onlyJoinable || CanJoinNow(guild, call.Player)).ToList();

        // How many matched but could not be joined now, so that an empty list can say why it is empty.
        return new()
        {
            ["GuildList"] = found.Take(ListedGuilds).Select(guild => View(guild, call.PlayerId)).ToList(),
            [GuildTotals.NotJoinable] = matching.Count - found.Count,
        };
    }

    /// <summary>A guild that the player could join, by their country if one is there, else any.</summary>
    GuildRecord? Recommended(PlayerRecord player, string location) =>
        Joinable(player, location) ?? (location == "" ? null : Joinable(player, ""));

    /// <summary>The guild with the most trophies that the player could join now, in that place if one is given.</summary>
    GuildRecord? Joinable(PlayerRecord player, string location) =>
        Store.Search("", location, 1, MaxMembers - 1).Select(Store.Find).OfType<GuildRecord>()
            .FirstOrDefault(guild => CanJoinNow(guild, player));

    bool CanJoinNow(GuildRecord guild, PlayerRecord player) =>
        guild.Type == GuildType.Open && guild.RequireTrophy <= player.Score
        && Store.MemberCount(guild.Id) < GuildLevels.MemberLimit(guild.Level);

    /// <summary>
    /// What anyone may read of a guild: what its page, its row in a search and its row on the board show. Its vault,
    /// purchases, glory, badges and the times of its week are for its members.
    /// </summary>
    static readonly string[] PublicGuildKeys =
    [
        "id", "idAvatar", "name", "tag", "location", "type", "requireTrophy", "description", "trophy", "level", "leader",
        "coleader", "memberList", "maxMember", "totalMember", "guildGlobalRank",
    ];

    /// <summary>What a player outside a guild may read of its members: what its page shows of each.</summary>
    static readonly string[] PublicMemberKeys = ["UserId", "avatar", "displayName", "trophy", "frameVip", "frameActived"];

    /// <summary>Where a member's row holds the experience, from which the game shows the member's level.</summary>
    static readonly string MemberExperience = "EXP";

    bool IsMember(string playerId, string guildId) => Store.MembershipOf(playerId)?.GuildId == guildId;

    /// <summary>A guild as <paramref name="viewerId"/> may read it: whole if a member, else its public figures.</summary>
    public ScriptData View(GuildRecord guild, string viewerId) =>
        IsMember(viewerId, guild.Id) ? View(guild) : Only(View(guild), PublicGuildKeys);

    /// <summary>A guild whole, as its members' games read it.</summary>
    ScriptData View(GuildRecord guild)
    {
        if (Economy.Settle(guild))
            Store.Save(guild);

        var members = Store.Members(guild.Id);
        var trophies = Store.Trophies(guild.Id);
        var view = new ScriptData
        {
            ["id"] = guild.Id,
            ["idAvatar"] = guild.IdAvatar,
            ["name"] = guild.Name,
            ["tag"] = guild.Tag,
            ["location"] = guild.Location,
            ["timeReset"] = guild.TimeReset,
            ["type"] = (int)guild.Type,
            ["requireTrophy"] = guild.RequireTrophy,
            ["description"] = guild.Description,
            ["badge"] = guild.Badge,
            ["gold"] = guild.Gold,
            ["gem"] = guild.Gem,
            ["trophy"] = trophies,
            ["glory"] = guild.Glory,
            ["weekGlory"] = guild.WeekGlory,
            ["level"] = guild.Level,
            ["coinPost"] = PostCost,
            ["leader"] = IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "",
            ["coleader"] = IdsOf(members, GuildRole.CoLeader),
            ["memberList"] = IdsOf(members, GuildRole.Member),
            ["maxMember"] = MaxMembers,
            ["totalMember"] = members.Count,
            ["listBadge"] = guild.Badges,
            ["guildGlobalRank"] =
                new ScriptData { ["rank"] = Store.RankOf(guild.Id), ["rankScale"] = 0, ["trophyRank"] = trophies },
            ["timeCreateGuild"] = guild.CreatedAt,
        };
        Economy.AddTo(view, guild);
        return view;
    }

    /// <summary>The members as their guild's lists show them, in the order of their places.</summary>
    public List<ScriptData> MemberRows(string guildId)
    {
        List<ScriptData> rows =
            [.. Store.Members(guildId).Select(member => Players.Find(member.PlayerId)).OfType<PlayerRecord>().Select(MemberRow)];
        Get<GuildQuests>().AddToRows(rows, guildId);
        return rows;
    }

    /// <summary>
    /// The members as the guild's page shows them to a player outside it: names, portraits, frames and trophies, and
    /// nothing of their purses or progress.
    /// </summary>
    public List<ScriptData> PublicMemberRows(string guildId) => [.. MemberRows(guildId).Select(PublicRow)];

    /// <summary>
    /// A member's row as the guild's page shows it: no wallet, and the level told by the experience at which it begins
    /// rather than the member's own.
    /// </summary>
    ScriptData PublicRow(ScriptData row)
    {
        var shown = Only(row, PublicMemberKeys);
        var experience = row.GetInt(MemberExperience) ?? 0;
        shown[MemberExperience] = Content.Balance.LevelThresholds.Where(start => start <= experience).DefaultIfEmpty(0).Max();
        return shown;
    }

    static ScriptData Only(ScriptData whole, string[] keys)
    {
        var shown = new ScriptData();
        foreach (var key in keys)
            shown[key] = whole[key];
        return shown;
    }

    ScriptData MemberRow(PlayerRecord player)
    {
        var row = MemberFigures(player);
        Economy.AddToRow(row, player.Id);
        return row;
    }

    ScriptData MemberFigures(PlayerRecord player) => new ScriptData
    {
        ["UserId"] = player.Id,
        ["avatar"] = player.Avatar,
        ["displayName"] = player.Name,
        [MemberExperience] = player.Exp,
        ["coin"] = player.Coins,
        ["isOnline"] = Sessions.IsOnline(player.Id),
        ["glory"] = 0,
        ["trophy"] = player.Score,
        ["totalTrophyQuest"] = 0,
        ["frameVip"] = player.VipText(),
        ["frameActived"] = PlayerViews.NoFrame,
    }.With(new DonatedTotals(0, 0));

    /// <summary>
    /// Who holds which place, as an answer or a notice about a change of places carries it; a member who is on the
    /// way out (told before leaving) is left out already.
    /// </summary>
    ScriptData Roles(string guildId, string? leaving = null)
    {
        var members = Store.Members(guildId).Where(member => member.PlayerId != leaving).ToList();
        var leavingTrophies = leaving is null ? 0 : Players.Find(leaving)?.Score ?? 0;
        return new GuildRoles(
            Leader: IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "",
            CoLeaders: IdsOf(members, GuildRole.CoLeader),
            Members: IdsOf(members, GuildRole.Member),
            MemberCount: members.Count,

            // The guild's trophies are its members', so a change of members changes them.
            Trophies: Store.Trophies(guildId) - leavingTrophies).ToScriptData();
    }

    static List<string> IdsOf(List<GuildMembership> members, GuildRole role) =>
        [.. members.Where(member => member.Role == role).Select(member => member.PlayerId)];

    /// <summary>
    /// Tells every member but <paramref name="except"/> of a change, by the notice that guild screens read; it carries
    /// who holds which place after it, and whatever else <paramref name="totals"/> says that it changed.
    /// </summary>
    void Tell(string guildId, string message, string aboutId, string? except = null, ScriptData? totals = null)
    {
        var about = new ScriptData { ["message"] = message, ["idUser"] = aboutId };
        var leaving = message == "Kick" ? aboutId : null;
        var notice = new ScriptData { ["option"] = about.With(Roles(guildId, leaving)).With(totals ?? []) };
        foreach (var member in Store.Members(guildId).Where(member => member.PlayerId != except))
            Push(member.PlayerId, GuildMessageCodes.Guild, notice);
    }

    /// <summary>
    /// A change to one member's row that the member made alone, such as a frame switched on or the game opened or
    /// closed, told to the others so that their lists show it at once.
    /// </summary>
    public void TellRow(string playerId, ScriptData figures, bool isToSelfToo = false)
    {
        if (Store.MembershipOf(playerId) is not { } membership)
            return;

        var notice = new ScriptData { [GuildTotals.MemberRow] = new ScriptData { ["UserId"] = playerId }.With(figures) };
        foreach (var member in Store.Members(membership.GuildId).Where(member => isToSelfToo || member.PlayerId != playerId))
            Push(member.PlayerId, GuildMessageCodes.Guild, notice);
    }

    /// <summary>
    /// A member's trophies changed: every member's page shows the row and the guild's trophies, which are its members',
    /// the member's own page too, since the match's answer carries only the player's.
    /// </summary>
    public void TellTrophies(PlayerRecord player)
    {
        if (Store.MembershipOf(player.Id) is not { } membership)
            return;

        var trophies = new MemberRowTrophies(player.Score, Store.Trophies(membership.GuildId));
        TellRow(player.Id, trophies.ToScriptData(), isToSelfToo: true);
    }

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) =>
        TellRow(player.Id, new() { ["isOnline"] = true });

    protected internal override void OnLogout(string playerId) => TellRow(playerId, new() { ["isOnline"] = false });
}
