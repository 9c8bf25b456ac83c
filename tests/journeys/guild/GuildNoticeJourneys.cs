using Durnax.Dev.Driving;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>What the members are told when a place in the guild changes.</summary>
public sealed class GuildNoticeJourneys : GuildJourney
{
    [Fact]
    public void A_demotion_is_told_to_every_member_in_the_guilds_chat_and_never_shown_as_a_line()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());
        leader.Click($"options-{mateId}").Click("optionCoLeader");
        mate.Until("messageOk").Click("messageOk");

        leader.Click($"options-{mateId}").Click("optionDemote");
        foreach (var member in new[] { leader, mate, third })
            member.Until("A co-leader is a member again.").Until("messageOk").Click("messageOk");

        // The chat's history holds no notice, so nobody who opens it later reads one as a line.
        third.Click("guildChat").Until("chat field").Wait(1);
        Assert.False(third.Sees("DemoteMember"), third.Screen);
    }
}
