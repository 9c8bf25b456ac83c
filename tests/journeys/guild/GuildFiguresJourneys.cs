using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Server.Guild;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>
/// Three members with their guild page open: a figure that one of them changes shows on the others' screens without
/// reopening anything.
/// </summary>
public sealed class GuildFiguresJourneys : GuildJourney
{
    const float Soon = 1.5f;

    protected override Account Founder =>
        Account.Regular.AtLevel(5).WithRecord(player => (player.Coins, player.Gems, player.Score) = (30_000, 2_000, 35));

    [Fact]
    public void A_kick_and_new_settings_change_the_headers_of_the_members_who_stay()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var thirdId = third.Read(() => User.userID);
        foreach (var member in new[] { leader, mate })
            member.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
                .Until(() => Popups.guildJoined.TrophiesShown == "105", "the header adds up three members' trophies");

        leader.Click($"options-{thirdId}").Click("optionKick").Click("messageOk").Until("messageOk").Click("messageOk");
        foreach (var member in new[] { leader, mate })
        {
            member.Until(() => Popups.guildJoined.TrophiesShown == $"{KeptTrophies(leader)}", "the header counts the two left", Soon);
            Assert.Equal("70", member.Read(() => Popups.guildJoined.TrophiesShown));
        }

        leader.Click("guildSettings").Fill("guildDescriptionInput", "Tanks at nine").Click("guildSave");
        mate.Until(() => Popups.guildJoined.DescriptionShown == "Tanks at nine", "the mate's header has the new description", Soon);
    }

    [Fact]
    public void Gifts_a_frame_and_a_member_who_closes_the_game_show_on_the_others_members_tab()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer())
            .Until(() => Popups.guildJoined.txtMemberOnline.Text == "3 / 11", "all three are online");

        mate.Click("guildVault").Until("vaultDonateCoin");
        for (var gift = 0; gift < 3; gift++)
            mate.Click("vaultDonateCoin").Until(() => !IsWaiting(mate), "the gift is answered");
        var given = world.Server.Core.Get<GuildPurses>().Of(mateId).TotalCoins;
        Assert.Equal(1_500, given);
        leader.Until(() => MateRow().ShownFigures.Second == "1,500", "the leader's row of the mate counts the gifts", Soon);

        world.Server.Core.Commit(() =>
        {
            var purses = world.Server.Core.Get<GuildPurses>();
            var purse = purses.Of(mateId);
            purse.Frames.Add(2);
            purses.Save(mateId, purse);
        });
        var frame = world.Server.Core.Get<GuildShop>().FrameNumber(2);
        mate.Do(() => Guilds.ActiveBooster((int)GuildShopOption.AvatarFrame, frame, 0)).Until(() => !IsWaiting(mate), "the frame is on");
        Assert.Equal(frame, mate.Read(() => User.frameActived));
        leader.Until(() => MateRow().FrameShown == GuildLook.Frame(frame), "the leader sees the mate's frame", Soon);

        // The header counts who is online whichever tab is open.
        leader.Click("guildShop");
        third.Quit();
        leader.Until(() => Popups.guildJoined.txtMemberOnline.Text == "2 / 11", "the leader sees the third gone", Soon);

        PlayerJoinedItem MateRow() => RowOf<PlayerJoinedItem>(Popups.guildJoined.guildTabPopup, row => row.idUser == mateId);
    }

    int KeptTrophies(Driver member) => world.Server.Core.Get<GuildStore>().Trophies(member.Read(() => User.idGuild!));
}
