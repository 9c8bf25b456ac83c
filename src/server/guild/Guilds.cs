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
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return new GuildIdAnswer("", CreateCost, new(null)).ToScriptData();

        return new GuildIdAnswer(membership.GuildId, CreateCost, new(MemberRows(membership.GuildId))).ToScriptData();
    }

    /// <summary>The player's own figures in the guild, and who holds which place.</summary>
    [Handles(GuildEventCodes.GuildSetup)]
    ScriptData Setup(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return new GuildSetupHead("", null, null).ToScriptData();

        var members = Store.Members(membership.GuildId);
        var answer = new GuildSetupHead(membership.GuildId, PostCost, IsNewDay: false).ToScriptData()
            .With(new OwnedBadges(Store.Find(membership.GuildId)?.Badges ?? [])).With(new MemberQuestFigures(null, 0)).With(new ChosenQuests([])).With(MemberGuildFigures.None(MaxMembers)).With(MemberBelongings.None).With(new ActiveGuildItems(null, PlayerViews.NoFrame)).With(new GuildRoles(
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
        var guildId = call.LooseText(GuildSettingsRequest.GuildIdKey);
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
            .With(Information(guild, call.PlayerId).ToAnswer());
    }

    [Handles(GuildEventCodes.GetAnotherGuild)]
    ScriptData AnotherGuild(Call call) =>
        Store.Find(call.LooseText(AnotherGuildRequest.GuildIdKey)) is { } guild ? Information(guild, call.PlayerId).ToAnswer() : [];

    [Handles(GuildEventCodes.GetListPlayer)]
    ScriptData AnotherGuildMembers(Call call)
    {
        var guildId = call.LooseText(GuildIdRequest.GuildIdKey);
        var members = Store.Members(guildId);
        return new GuildMemberList(IsMember(call.PlayerId, guildId) ? MemberRows(guildId) : PublicRows(guildId)).ToScriptData()
            .With(new GuildRoles(IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "", IdsOf(members, GuildRole.CoLeader)));
    }

    /// <summary>
    /// By name or tag, place and member count; "canJoin" 0 leaves out the guilds that the player could not join now.
    /// </summary>
    [Handles(GuildEventCodes.Search)]
    ScriptData Search(Call call)
    {
        var query = GuildSearchQuery.In(call.Data(GuildSearchRequest.QueryKey)) ?? throw Call.Invalid(GuildSearchRequest.QueryKey);
        var minMembers = Math.Max(query.MinMembers ?? 0, 1);
        var maxMembers = query.MaxMembers is > 0 and var max ? max : MaxMembers;
        var onlyJoinable = query.CanJoin == GuildSearchQuery.OnlyJoinable;
        var name = Call.Cut(query.Name ?? "", Call.MaxTextLength);
        var matching = Store.Search(name, query.Location ?? "", minMembers, maxMembers)
            .Select(Store.Find).OfType<GuildRecord>().ToList();
        var found = matching.Where(guild => !onlyJoinable || CanJoinNow(guild, call.Player)).ToList();

        // How many matched but could not be joined now, so that an empty list can say why it is empty.
        return new GuildSearchAnswer([.. found.Take(ListedGuilds).Select(guild => Information(guild, call.PlayerId))], matching.Count - found.Count)
            .ToScriptData();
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

    bool IsMember(string playerId, string guildId) => Store.MembershipOf(playerId)?.GuildId == guildId;

    /// <summary>A guild as <paramref name="viewerId"/> may read it: whole if a member, else its public figures.</summary>
    public GuildInformation Information(GuildRecord guild, string viewerId) =>
        IsMember(viewerId, guild.Id) ? Information(guild) : Information(guild).Public();

    /// <summary>A guild's information as a map, for the answers that carry it beside others' keys.</summary>
    public ScriptData View(GuildRecord guild, string viewerId) => Information(guild, viewerId).ToScriptData();

    /// <summary>A guild whole, as its members' games read it.</summary>
    GuildInformation Information(GuildRecord guild)
    {
        if (Economy.Settle(guild))
            Store.Save(guild);

        var members = Store.Members(guild.Id);
        var trophies = Store.Trophies(guild.Id);
        return new(
            Id: guild.Id,
            Icon: guild.IdAvatar,
            Name: guild.Name,
            Tag: guild.Tag,
            Location: guild.Location,
            WeekResetAt: guild.TimeReset,
            Kind: (int)guild.Type,
            RequiredTrophies: guild.RequireTrophy,
            Description: guild.Description,
            Badge: guild.Badge,
            Vault: new(guild.Gold, guild.Gem),
            Glory: guild.Glory,
            WeekGlory: guild.WeekGlory,
            Level: guild.Level,
            PostCost: PostCost,
            Roles: new(IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "", IdsOf(members, GuildRole.CoLeader), null, members.Count, trophies),
            PlainMembers: IdsOf(members, GuildRole.Member),
            Figures: GuildEconomy.LevelFigures(guild.Level),
            Badges: guild.Badges,
            Standing: new(Store.RankOf(guild.Id), 0, trophies),
            FoundedAt: guild.CreatedAt,
            History: GuildEconomy.History(guild));
    }

    /// <summary>The members as their guild's lists show them, in the order of their places.</summary>
    public List<GuildMemberRow> MemberRows(string guildId)
    {
        List<GuildMemberRow> rows =
            [.. Store.Members(guildId).Select(member => Players.Find(member.PlayerId)).OfType<PlayerRecord>().Select(MemberRow)];
        return Get<GuildQuests>().WithQuestTrophies(rows, guildId);
    }

    /// <summary>
    /// The members as the guild's page shows them to a player outside it: names, portraits, frames and trophies, and
    /// nothing of their purses or progress.
    /// </summary>
    public List<GuildMemberRow> PublicRows(string guildId) => [.. MemberRows(guildId).Select(PublicRow)];

    /// <summary>The public rows as maps, for the answers that carry them beside others' keys.</summary>
    public List<ScriptData> PublicMemberRows(string guildId) => [.. PublicRows(guildId).Select(row => row.ToScriptData())];

    /// <summary>
    /// A member's row as the guild's page shows it: no wallet, and the level told by the experience at which it begins
    /// rather than the member's own.
    /// </summary>
    GuildMemberRow PublicRow(GuildMemberRow row)
    {
        var experience = row.Experience ?? 0;
        return row.Public(Content.Balance.LevelThresholds.Where(start => start <= experience).DefaultIfEmpty(0).Max());
    }

    GuildMemberRow MemberRow(PlayerRecord player) => Economy.WithPurse(MemberFigures(player), player.Id);

    GuildMemberRow MemberFigures(PlayerRecord player) => new(
        PlayerId: player.Id,
        Avatar: player.Avatar,
        Name: player.Name,
        Experience: player.Exp,
        Coins: player.Coins,
        IsOnline: Sessions.IsOnline(player.Id),
        Glory: 0,
        Trophies: player.Score,
        QuestTrophies: 0,
        VipFrame: player.VipText(),
        Frame: PlayerViews.NoFrame,
        OwnedFrames: null,
        Given: new(0, 0));

    /// <summary>
    /// Who holds which place, as an answer or a notice about a change of places carries it; a member who is on the
    /// way out (told before leaving) is left out already.
    /// </summary>
    GuildRoles Roles(string guildId, string? leaving = null)
    {
        var members = Store.Members(guildId).Where(member => member.PlayerId != leaving).ToList();
        var leavingTrophies = leaving is null ? 0 : Players.Find(leaving)?.Score ?? 0;
        return new GuildRoles(
            Leader: IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "",
            CoLeaders: IdsOf(members, GuildRole.CoLeader),
            Members: IdsOf(members, GuildRole.Member),
            MemberCount: members.Count,

            // The guild's trophies are its members', so a change of members changes them.
            Trophies: Store.Trophies(guildId) - leavingTrophies);
    }

    static List<string> IdsOf(List<GuildMembership> members, GuildRole role) =>
        [.. members.Where(member => member.Role == role).Select(member => member.PlayerId)];

    /// <summary>
    /// Tells every member but <paramref name="except"/> of a change, by the notice that guild screens read; it carries
    /// who holds which place after it, and after a change of settings the settings.
    /// </summary>
    void Tell(string guildId, string message, string aboutId, string? except = null, GuildSettingsShown? settings = null)
    {
        var leaving = message == GuildNoticeKinds.Kick ? aboutId : null;
        var notice = new MemberNotice(message, aboutId, Roles(guildId, leaving), settings ?? new(null, null, null, null)).ToMessage();
        foreach (var member in Store.Members(guildId).Where(member => member.PlayerId != except))
            Push(member.PlayerId, GuildMessageCodes.Guild, notice);
    }

    /// <summary>
    /// A change to one member's row that the member made alone, such as a frame switched on or the game opened or
    /// closed, told to the others so that their lists show it at once.
    /// </summary>
    public void TellRow(MemberRowChange change, bool isToSelfToo = false)
    {
        if (Store.MembershipOf(change.PlayerId) is not { } membership)
            return;

        var notice = change.ToMessage();
        foreach (var member in Store.Members(membership.GuildId).Where(member => isToSelfToo || member.PlayerId != change.PlayerId))
            Push(member.PlayerId, GuildMessageCodes.Guild, notice);
    }

    /// <summary>
    /// A member's trophies changed: every member's page shows the row and the guild's trophies, which are its members',
    /// the member's own page too, since the match's answer carries only the player's.
    /// </summary>
    public void TellTrophies(PlayerRecord player)
    {
        if (Store.MembershipOf(player.Id) is { } membership)
            TellRow(new MemberRowChange(player.Id, Trophies: player.Score, GuildTrophies: Store.Trophies(membership.GuildId)), isToSelfToo: true);
    }

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) => TellRow(new MemberRowChange(player.Id, IsOnline: true));

    protected internal override void OnLogout(string playerId) => TellRow(new MemberRowChange(playerId, IsOnline: false));
}
