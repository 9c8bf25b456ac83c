using Durnax.Dev.Driving;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>What a member is told, and when: each change of place has its notice and its own title.</summary>
public sealed class GuildNoticeJourneys : GuildJourney
{
    [Fact]
    public void A_promotion_a_demotion_and_a_kick_each_come_with_a_notice_titled_for_what_happened()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        var leaderName = leader.Read(() => User.displayName);
        leader.Until(() => Guilds.listPlayerInGuild.Count == 2, "the mate is listed")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());

        leader.Click($"options-{mateId}").Click("optionCoLeader");
        mate.Until("messageOk").Until("Congratulations!");
        Assert.False(mate.Sees("Reminder"), mate.Screen);
        mate.Click("messageOk");

        leader.Click($"options-{mateId}").Click("optionDemote");
        mate.Until("Your role has changed").Until($"{leaderName} has made you a member again.");
        mate.Click("messageOk");

        leader.Click($"options-{mateId}").Click("optionKick").Click("messageOk");
        leader.Until("Member removed").Until("messageOk");
        mate.Until("Removed from the guild").Until("You have been removed from your guild.");
        Assert.False(leader.Sees("Reminder") || mate.Sees("Reminder"));
    }

    [Fact]
    public void The_vaults_plus_stops_at_the_gems_that_the_player_holds()
    {
        Found();
        var mate = Join(world.Launch(Founder.WithRecord(player => player.Gems = 50)));
        mate.Click("guildVault").Until("vaultDonateGem").Hold("gemVaultUp", 0.55f);

        Assert.Equal(40, mate.Read(() => Popups.guildVault.gemQuality));
        Assert.False(mate.Read(() => Popups.guildVault.Widget.Tree().OfType<Engine.Ui.Button>().Single(button => button.Name == "gemVaultUp").Interactable));
    }
}
