using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

public sealed partial class Guilds
{
    const int JoinedAnotherGuild = -2;
    const int TagTaken = -3;
    const int TooLowLevel = -4;
    const int Unreadable = -5;

    /// <summary>Once shared with a taken tag; a game that knows no more of it still hears -3 for a tag.</summary>
    const int NameTaken = -6;

    const int ShortestName = 3;
    const int LongestName = GuildRules.LongestName;
    const int ShortestTag = 2;
    const int LongestTag = GuildRules.LongestTag;
    const int LongestDescription = GuildRules.LongestDescription;
    const int LongestPicture = 40;
    const int HighestRequirement = 100_000;

    /// <summary>A guild earns one recommendation mail a day at most.</summary>
    const long RecommendationEvery = Duration.Day;

    /// <summary>Invitations that one player may send in a minute: enough to ask friends, too few to flood a mailbox.</summary>
    const int InvitationsAMinute = 5;

    /// <summary>When each player's latest invitations went out, oldest first.</summary>
    readonly Dictionary<string, Queue<long>> invitationsSent = [];

    ScriptData Create(Call call)
    {
        var settings = GuildSettingsRequest.SettingsIn(call.Data(GuildSettingsRequest.SettingsKey))
            ?? throw Call.Invalid(GuildSettingsRequest.SettingsKey);
        var player = call.Player;
        if (Store.MembershipOf(player.Id) is not null)
            return ErrorCode(JoinedAnotherGuild);
        if (Content.Balance.LevelAt(player.Exp) < CreateLevel)
            return ErrorCode(TooLowLevel);

        var name = Profiles.CleanName(settings.Name);
        var tag = Profiles.CleanName(settings.Tag);
        if (name is not { Length: >= ShortestName and <= LongestName } || tag is not { Length: >= ShortestTag and <= LongestTag })
            return ErrorCode(Unreadable);
        if (Store.IsTagTaken(tag))
            return ErrorCode(TagTaken);
        if (Store.IsNameTaken(name))
            return ErrorCode(NameTaken);
        if (player.Coins < CreateCost)
            return ErrorCode(0).With(Refused);

        var guild = new GuildRecord { Id = Store.NewId(), Name = name, Tag = tag, CreatedAt = Now };
        ApplySettings(guild, settings);
        guild.Location = Clean(settings.Location, LongestPicture);
        player.Give(coins: -CreateCost);
        Store.Add(guild, player.Id);
        return new FoundGuildAnswer(0, new(true), GuildLevels.MemberWeeklyGlory(guild.Level), new(player.Coins, player.Gems))
            .ToScriptData().With(Information(guild).ToAnswer());
    }

    /// <summary>
    /// Open guilds take whoever has the trophies, others only those invited, whose invitation waives the trophies.
    /// A refusal names its reason.
    /// </summary>
    [Handles(GuildEventCodes.JoinGuild)]
    ScriptData Join(Call call)
    {
        var guildId = JoinGuildRequest.OlderGuildIdIn(call.Attributes) ?? call.LooseText(JoinGuildRequest.GuildIdKey);
        var player = call.Player;
        if (Store.MembershipOf(player.Id) is not null || Store.Find(guildId) is not { } guild)
            return Refused;

        var isInvited = Store.IsInvited(guild.Id, player.Id);
        var refusal = Store.MemberCount(guild.Id) >= GuildLevels.MemberLimit(guild.Level) ? JoinGuildAnswer.Full
            : guild.Type == GuildType.InviteOnly && !isInvited ? JoinGuildAnswer.InviteOnly
            : guild.Type == GuildType.Closed && !isInvited ? JoinGuildAnswer.Closed
            : !isInvited && player.Score < guild.RequireTrophy ? JoinGuildAnswer.TooFewTrophies
            : null;
        if (refusal is not null)
            return new JoinGuildAnswer(new(true), JoinGuildAnswer.No, refusal, null, null).ToScriptData();

        Store.AddMember(guild.Id, player.Id, GuildRole.Member);
        Get<GuildPurses>().Welcome(player.Id, guild.Id);
        Tell(guild.Id, GuildNoticeKinds.Join, player.Id, except: player.Id);
        return new JoinGuildAnswer(
            Verdict: new(true),
            Joined: JoinGuildAnswer.Yes,
            Refusal: null,
            WeekTimeLeft: GuildEconomy.NextWeekFrom(Now) - Now,
            MemberWeeklyGloryTarget: GuildLevels.MemberWeeklyGlory(guild.Level)).ToScriptData();
    }

    /// <summary>Leaves the player's own guild, whatever ids are sent.</summary>
    [Handles(GuildEventCodes.LeaveGuild)]
    ScriptData LeaveFirstForm(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return [];

        Leave(membership, call.Player);
        var members = Store.Members(membership.GuildId);
        return new GuildRoles(IdsOf(members, GuildRole.Leader).FirstOrDefault() ?? "", IdsOf(members, GuildRole.CoLeader)).ToScriptData();
    }

    [Handles(GuildEventCodes.LeaveOwnGuild)]
    ScriptData LeaveSecondForm(Call call)
    {
        if (Store.MembershipOf(call.PlayerId) is not { } membership)
            return new GuildLeaving(HasLeft: false).ToScriptData();

        Leave(membership, call.Player);
        return new GuildLeaving(HasLeft: true).ToScriptData();
    }

    /// <summary>Any member may invite to an open or invite-only guild; to a closed one, only its leader and co-leaders.</summary>
    [Handles(GuildEventCodes.Invite)]
    ScriptData Invite(Call call)
    {
        var inviteeId = call.LooseText(GuildInvitation.PlayerIdKey);
        if (Store.MembershipOf(call.PlayerId) is not { } membership
            || Store.Find(membership.GuildId) is not { } guild
            || (guild.Type == GuildType.Closed && membership.Role == GuildRole.Member)
            || inviteeId == call.PlayerId
            || Players.Find(inviteeId) is null
            || Store.MembershipOf(inviteeId)?.GuildId == guild.Id
            || Mail.HasUnopenedInvitation(inviteeId, guild.Id)
            || !MayInviteNow(call.PlayerId))
            return Refused;

        Store.Invite(guild.Id, inviteeId);
        var item = GuildItem(guild, GuildMailTitles.Invite);
        Mail.Write(inviteeId, GuildMailTitles.Invite, guild.Name, item, call.Player.Name, call.PlayerId);
        return Succeeded;
    }

    /// <summary>
    /// A sender has a few invitations a minute, each of which writes a mail; another of the same guild waits until the
    /// player has opened the last.
    /// </summary>
    bool MayInviteNow(string senderId)
    {
        if (!invitationsSent.TryGetValue(senderId, out var sent))
            invitationsSent[senderId] = sent = [];
        while (sent.Count > 0 && sent.Peek() <= Now - Duration.Minute)
            sent.Dequeue();
        if (sent.Count >= InvitationsAMinute)
            return false;

        sent.Enqueue(Now);
        return true;
    }

    /// <summary>Mails a guildless player a guild that would take them, once a day at most.</summary>
    [Handles(GuildEventCodes.Recommend)]
    ScriptData Recommend(Call call)
    {
        var player = call.Player;
        if (Store.MembershipOf(player.Id) is not null || Now < player.GuildRecommendedAt + RecommendationEvery)
            return [];

        var location = GuildSearchQuery.In(call.Data(GuildRecommendation.QueryKey))?.Location ?? "";
        if (Recommended(player, location) is not { } guild)
            return [];

        player.GuildRecommendedAt = Now;
        Mail.Write(player.Id, GuildMailTitles.Recommendation, guild.Name, GuildItem(guild, GuildMailTitles.Recommendation));
        return [];
    }

    /// <summary>The leader and co-leaders change the icon, description, type and trophies; name, tag and place stay.</summary>
    [Handles(GuildEventCodes.Settings)]
    ScriptData ChangeSettings(Call call)
    {
        var settings = GuildSettingsRequest.SettingsIn(call.Data(GuildSettingsRequest.SettingsKey))
            ?? throw Call.Invalid(GuildSettingsRequest.SettingsKey);
        if (Store.MembershipOf(call.PlayerId) is not { Role: not GuildRole.Member } membership
            || Store.Find(membership.GuildId) is not { } guild)
            return Refused;

        ApplySettings(guild, settings);
        Store.Save(guild);

        // The others' open screens show the new badge at once; a game that knows no such notice passes it by.
        Tell(guild.Id, GuildNoticeKinds.Settings, call.PlayerId, except: call.PlayerId, SettingsOf(guild));
        return Succeeded.With(Information(guild).ToAnswer());
    }

    /// <summary>What the leader and co-leaders may change, as it stands.</summary>
    static GuildSettingsShown SettingsOf(GuildRecord guild) => new(guild.IdAvatar, guild.Description, (int)guild.Type, guild.RequireTrophy);

    /// <summary>The game may send its copy of a guild; the server keeps its own.</summary>
    [Handles(GuildEventCodes.GuildData)]
    ScriptData GuildData(Call call) => [];

    /// <summary>The kick has taken the player out already.</summary>
    [Handles(GuildEventCodes.ResetGuildPlayer)]
    ScriptData KickSeen(Call call) => [];

    [Handles(GuildEventCodes.RankGlobal)]
    [Handles(GuildEventCodes.GetMineGuildRank)]
    ScriptData Rank(Call call) =>
        Store.MembershipOf(call.PlayerId) is { } membership ? new GuildRankAnswer(Store.RankOf(membership.GuildId)).ToScriptData() : [];

    /// <summary>News of the game's own making goes nowhere: members hear only of what the server has seen.</summary>
    [Handles(GuildEventCodes.PushNews)]
    ScriptData News(Call call) => [];

    [Handles(GuildEventCodes.PushRankForNewGuild)]
    ScriptData PushRank(Call call) => new GuildScoreTaken(Done: true).ToScriptData();

    /// <summary>What an invitation or a recommendation carries: the guild, and nothing to claim.</summary>
    static GuildMailItem GuildItem(GuildRecord guild, string type) =>
        new(GuildMailItem.NothingToClaim, GuildMailItem.NothingToClaim, type, null, guild.Id, guild.Name);

    void ApplySettings(GuildRecord guild, GuildSettings settings)
    {
        // A guild shows a free icon or a badge it has bought; any other name leaves its icon as it was.
        if (settings.Icon is { } icon && (Get<GuildShop>().IsFreeBadge(icon) || guild.Badges.Contains(icon)))
            guild.IdAvatar = icon;
        guild.Description = Clean(settings.Description ?? guild.Description, LongestDescription);
        guild.Type = settings.Kind is >= 0 and <= 2 and var type ? (GuildType)type : guild.Type;
        guild.RequireTrophy = Math.Clamp(settings.RequiredTrophies ?? guild.RequireTrophy, 0, HighestRequirement);
    }

    /// <summary>Text that players see, without what labels would read as markup.</summary>
    static string Clean(string? text, int maxLength) =>
        Call.Cut(string.Concat((text ?? "").Where(letter => !char.IsControl(letter) && letter is not ('<' or '>'))), maxLength);

    /// <summary>A leaving leader hands the guild to the longest-serving co-leader, else to the longest-serving member.</summary>
    void Leave(GuildMembership membership, PlayerRecord player)
    {
        Store.RemoveMember(membership);
        Tell(membership.GuildId, GuildNoticeKinds.LeaveGuild, player.Id);
        var rest = Store.Members(membership.GuildId);
        if (membership.Role != GuildRole.Leader || rest.Count == 0)
            return;

        var heir = rest.Find(member => member.Role == GuildRole.CoLeader) ?? rest[0];
        Store.SetRole(heir.PlayerId, GuildRole.Leader);
        Tell(membership.GuildId, GuildNoticeKinds.PromoteLeader, heir.PlayerId);
        Mail.Write(heir.PlayerId, GuildMailTitles.PromoteLeader, giver: player.Id);
    }
}
