using Durnax.Server.Backend;
using Durnax.Server.Teams;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

public sealed partial class Guilds
{
    /// <summary>The member options, by the number that the game sends.</summary>
    enum Option
    {
        PromoteToLeader = 0,
        PromoteToCoLeader = 1,
        Demote = 2,
        Leave = 3,
        Kick = 4,
    }

    /// <summary>
    /// The leader hands on the lead, promotes and demotes; leader and co-leaders kick those below them; anyone leaves.
    /// A refused option changes nothing and answers "success" false.
    /// </summary>
    [Handles(GuildEventCodes.OptionUser)]
    ScriptData MemberOption(Call call)
    {
        var option = (Option)call.Int(MemberOptionRequest.OptionKey, min: 0, max: 4);
        if (Store.MembershipOf(call.PlayerId) is not { } actor)
            return Refused;

        if (option == Option.Leave)
        {
            Leave(actor, call.Player);
            return Succeeded;
        }

        var target = Store.MembershipOf(call.LooseText(MemberOptionRequest.PlayerIdKey));
        if (target is null || target.GuildId != actor.GuildId || target.PlayerId == actor.PlayerId || !May(option, actor, target))
            return Refused;

        Carry(option, actor, target);
        return Succeeded.With(Roles(actor.GuildId));
    }

    /// <summary>
    /// A notice in the guild's chat, from the server's own sender, which the games obey and never show as a line. It is
    /// not kept with the chat, so the history that a late comer reads holds none.
    /// </summary>
    void TellInChat(string guildId, string message, string aboutId)
    {
        var notice = new MemberNotice(message, aboutId).ToScriptData().Json;
        var line = new TeamChatMessage(TeamDirectory.Guild, guildId, GuildTeams.ServerSender, "", notice, Now).ToScriptData();
        foreach (var session in Store.Members(guildId).Select(member => Sessions.Find(member.PlayerId)).OfType<Session>())
            Server.Push(session, FrameKind.TeamChat, line);
    }

    bool May(Option option, GuildMembership actor, GuildMembership target) => option switch
    {
        Option.PromoteToLeader => actor.Role == GuildRole.Leader && target.Role == GuildRole.CoLeader,
        Option.PromoteToCoLeader => actor.Role == GuildRole.Leader && target.Role == GuildRole.Member
            && IdsOf(Store.Members(actor.GuildId), GuildRole.CoLeader).Count < MaxCoLeaders,
        Option.Demote => actor.Role == GuildRole.Leader && target.Role == GuildRole.CoLeader,
        Option.Kick => actor.Role == GuildRole.Leader || (actor.Role == GuildRole.CoLeader && target.Role == GuildRole.Member),
        _ => false,
    };

    void Carry(Option option, GuildMembership actor, GuildMembership target)
    {
        var giver = actor.PlayerId;
        switch (option)
        {
            case Option.PromoteToLeader:
                Store.SetRole(actor.PlayerId, GuildRole.CoLeader);
                Store.SetRole(target.PlayerId, GuildRole.Leader);
                Tell(actor.GuildId, GuildNoticeKinds.PromoteLeader, target.PlayerId);
                Mail.Write(target.PlayerId, GuildMailTitles.PromoteLeader, giver: giver);
                break;
            case Option.PromoteToCoLeader:
                Store.SetRole(target.PlayerId, GuildRole.CoLeader);
                Tell(actor.GuildId, GuildNoticeKinds.PromoteCoLeader, target.PlayerId);
                Mail.Write(target.PlayerId, GuildMailTitles.PromoteCoLeader, giver: giver);
                break;
            case Option.Demote:
                Store.SetRole(target.PlayerId, GuildRole.Member);
                Tell(actor.GuildId, GuildNoticeKinds.DemoteMember, target.PlayerId);

                // The pushed notice of a demotion changes the places quietly; the guild's chat carries its word.
                TellInChat(actor.GuildId, GuildNoticeKinds.DemoteMember, target.PlayerId);
                Mail.Write(target.PlayerId, GuildMailTitles.DemoteMember, giver: giver);
                break;
            case Option.Kick:
                // The kicked player is told too, before leaving the list of those to tell.
                Tell(actor.GuildId, GuildNoticeKinds.Kick, target.PlayerId);
                Store.RemoveMember(target);
                Mail.Write(target.PlayerId, GuildMailTitles.Kick, giver: giver);
                break;
        }
    }
}
