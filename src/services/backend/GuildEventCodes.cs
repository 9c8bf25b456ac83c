namespace Durnax.Services.Backend;

/// <summary>The codes of the log events about guilds, their members and their mail.</summary>
public static class GuildEventCodes
{
    // Loading
    public const string GetGuildInfo = "GetGuildInfo";
    public const string GuildSetup = "GuildSetup";

    /// <summary>With a guild id, the guild's information; with settings and no id, a new guild.</summary>
    public const string CreateGuild = "CreateGuild";

    // Membership
    public const string JoinGuild = "JoinGuild";
    public const string LeaveGuild = "LeaveGuild";
    public const string LeaveOwnGuild = "LeaveGuildVer2";
    public const string Invite = "InviteGuildMessage";
    public const string Search = "SearchGuildEvent";
    public const string Recommend = "RecomendGuild";
    public const string GetAnotherGuild = "GetAnotherGuild";
    public const string GetListPlayer = "GetListPlayer";
    public const string Settings = "GuildEvent";
    public const string GuildData = "GuildData";
    public const string ResetGuildPlayer = "ResetGuildPlayer";

    // Members and roles
    public const string OptionUser = "GuildOptionUser";
    public const string PushNews = "PushNewsGuild";

    // Mail and announcements
    public const string MailBox = "SaveMailBox";
    public const string Announcements = "GetGuildAnoucement";
    public const string AddGuildItem = "AddGuildItem";

    // Economy: the level, the vault, the shop and the boosts
    public const string UpgradeGuild = "UpgradeGuild";
    public const string Vault = "GuildVault";
    public const string Shop = "ShopGuildData";

    /// <summary>The shop day: whether the badges on offer are to be drawn anew, and that they were.</summary>
    public const string ShopGuildCount = "ShopGuildCount";
    public const string ActiveBooster = "ShopGuildEvent";
    public const string ChangeGuildBoosts = "ChangeGuildBoosts";
    public const string ChangeGuildResult = "ChangeGuildResult";
    public const string ChangeValueGuild = "ChangeValueGuild";
    public const string GloryGuild = "GloryGuild";
    public const string ClaimGloryBox = "ClaimGloryBox";
    public const string SpinGuildTickets = "SpinGuildTickets";

    // Ranks
    public const string RankGlobal = "RankGlobalGuildEvent";
    public const string PushRankForNewGuild = "PushRankForNewGuild";
    public const string GetMineGuildRank = "GetMineGuildRank";

    // Rivalry
    public const string GetRivalryInfo = "GetRivalryInfo";
    public const string RegisterRivalry = "RegisterRivalry";
}

/// <summary>The guild's two funds, as a request for one of them names it and its answer carries it.</summary>
public static class GuildFunds
{
    public const string Gold = "GOLD";
    public const string Gem = "GEM";
}

/// <summary>The codes of the pushed messages about guilds.</summary>
public static class GuildMessageCodes
{
    /// <summary>A notice about a member, or a gift to the vault.</summary>
    public const string Guild = "GUILD";

    /// <summary>One new mail.</summary>
    public const string MailBox = "MailBox";
}

/// <summary>The titles of the mails that the server writes, which name their kind.</summary>
public static class GuildMailTitles
{
    public const string PromoteLeader = "PromoteLeader";
    public const string PromoteCoLeader = "PromoteColeader";
    public const string DemoteMember = "DemoteMember";
    public const string Kick = "Kick";
    public const string Invite = "INVITE";
    public const string Announcement = "ANNOUCEMENT";
    public const string GloryBox = "GLORYBOX";
    public const string Recommendation = "RECOMENDATION";

    // The mails of the shop's purchases for members.
    public const string Frame = "FRAME";
    public const string CoinBoost = "CoinBoost";
    public const string QuestBoost = "QuestBoost";
    public const string GloryBoost = "GloryBoost";
}

/// <summary>The kinds of the item that a guild mail carries: a boost, a badge, a frame, or the guild of an invitation or a recommendation, which is of its mail's title.</summary>
public static class GuildItemKinds
{
    public const string Boost = "Boost";
    public const string Badge = "Badge";
    public const string Frame = "Frame";
    public const string Invite = GuildMailTitles.Invite;
    public const string Recommendation = GuildMailTitles.Recommendation;
}

/// <summary>The team type of a party that meets in a host room, whose team id is the room's.</summary>
public static class PartyTeams
{
    public const string TeamType = "TeamBattle";
}

/// <summary>The team type of a guild's chat, whose team id is the guild's id.</summary>
public static class GuildTeams
{
    public const string TeamType = "GUILD";

    /// <summary>The chat line that tells members of a new announcement.</summary>
    public const string AnnouncementLine = "Anoucement";

    /// <summary>The sender id of the lines that the server itself writes; no player has it.</summary>
    public const string ServerSender = "";
}

/// <summary>
/// The kinds of a notice about a member, which its message names: who joined, left, was kicked, promoted or demoted,
/// that the guild grew, or that its settings changed. The wire's words stay as the first game spelt them.
/// </summary>
public static class GuildNoticeKinds
{
    public const string LeaveGuild = "LeaveGuild";
    public const string Kick = "Kick";
    public const string PromoteLeader = "RomoteLeader";
    public const string PromoteCoLeader = "RomoteColeader";
    public const string DemoteMember = "DemoteMember";
    public const string Leave = "Leave";
    public const string Join = "JOIN";
    public const string UpgradeGuild = "UPGRADEGUILD";

    /// <summary>A leader or co-leader changed the guild's settings, which the notice carries.</summary>
    public const string Settings = "SETTINGS";
}
