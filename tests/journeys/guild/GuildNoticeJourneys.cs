using Durnax.Dev.Driving;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>What the members are told when a place in the guild changes.</summary>
public sealed class GuildNoticeJourneys : GuildJourney
{
    [Fact]
    public void A_demotion_is_told_to_the_demoted_member_alone_naming_who_did_it_and_never_shown_as_a_line()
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
        mate.Until($"{leader.Name} has made you Member.").Click("messageOk");
        Assert.All(new[] { leader, third }, member => Assert.False(member.Wait(1).Sees("messageOk"), member.Screen));

        // The chat's history holds no notice, so nobody who opens it later reads one as a line.
        third.Click("guildChat").Until("chat field").Wait(1);
        Assert.False(third.Sees("DemoteMember"), third.Screen);
    }
}
