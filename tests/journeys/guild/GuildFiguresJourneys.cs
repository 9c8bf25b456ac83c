/*
 * Drives several game clients against a server that the tests can also read and change directly,
 * and checks what one member's action does to the others' copies and screens. Each journey founds
 * a guild with one client, joins the rest, and waits for complete member lists before acting, so
 * that a later difference comes from the action and not from a late join. Expected figures come
 * from the server's stores or from the 35 trophies that each account starts with. The waits then
 * poll the other clients until their text or guild copy agrees.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Match.Hud;
using Durnax.Game.Session;
using Durnax.Server.Guild;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>
/// Three members with their guild page open: a figure that one of them changes shows on the others' screens without
/// reopening anything.
/// </summary>
public sealed class GuildFiguresJourneys : GuildJourney
{
    /// <summary>
    /// The limit for waits on a change that another member made. It is short on purpose: a figure
    /// that turns up only after a long delay counts as a failure.
    /// </summary>
    const float Soon = 1.5f;

    /// <summary>
    /// Adds a score of 35 to the base account. Joining members are launched from it too, so two
    /// members make 70 trophies and three make 105, the sums that the journeys expect.
    /// </summary>
    protected override Account Founder =>
        Account.Regular.AtLevel(5).WithRecord(player => (player.Coins, player.Gems, player.Score) = (30_000, 2_000, 35));

    [Fact]
    public void A_kick_and_new_settings_change_the_headers_of_the_members_who_stay()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        // Read from the third's own game before the kick, because the leader's options button is
        // named after this id.
        var thirdId = third.Read(() => User.userID);
        // Both pages must show 3 x 35 = 105 first. Otherwise a header that had not yet counted the
        // third would already read 70, and the check after the kick would prove nothing.
        foreach (var member in new[] { leader, mate })
            member.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
                .Until(() => Popups.guildJoined.TrophiesShown == "105", "the header adds up three members' trophies");

        // Two message boxes follow one another here, so the second OK is clicked only after a wait
        // for it.
        leader.Click($"options-{thirdId}").Click("optionKick").Click("messageOk").Until("messageOk").Click("messageOk");
        foreach (var member in new[] { leader, mate })
        {
            // The server's total is read again at each poll, so the wait also covers the time that
            // the server needs for the kick. The fixed 70 below then catches a server and a header
            // that agree on a wrong sum.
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
            .Until(() => Popups.guildJoined.txtMemberOnline.Text == "3/11", "all three are online");

        mate.Click("guildVault").Until("vaultDonateCoin");
        // Each gift has to be answered before the next click, or the count of three gifts would
        // not be certain. Together they come to 1,500 coins.
        for (var gift = 0; gift < 3; gift++)
            mate.Click("vaultDonateCoin").Until(() => !IsWaiting(mate), "the gift is answered");
        var given = world.Server.Core.Get<GuildPurses>().Of(mateId).TotalCoins;
        Assert.Equal(1_500, given);
        leader.Until(() => MateRow().ShownFigures.Second == "1,500", "the leader's row of the mate counts the gifts", Soon);

        // Puts the frame straight into the mate's purse on the server, so the journey needs no
        // purchase before the mate can wear it.
        world.Server.Core.Commit(() =>
        {
            var purses = world.Server.Core.Get<GuildPurses>();
            var purse = purses.Of(mateId);
            purse.Frames.Add(2);
            purses.Save(mateId, purse);
        });
        // The purse holds the shop's 2, while the game wears and draws the number that FrameNumber
        // gives for it, so the checks below use that number.
        var frame = world.Server.Core.Get<GuildShop>().FrameNumber(2);
        mate.Do(() => Guilds.ActiveBooster((int)GuildShopOption.AvatarFrame, frame)).Until(() => !IsWaiting(mate), "the frame is on");
        Assert.Equal(frame, mate.Read(() => User.frameActivated));
        leader.Until(() => MateRow().FrameShown == GuildLook.Frame(frame), "the leader sees the mate's frame", Soon);

        // The header counts who is online whichever tab is open.
        leader.Click("guildShop");
        third.Quit();
        leader.Until(() => Popups.guildJoined.txtMemberOnline.Text == "2/11", "the leader sees the third gone", Soon);

        // Searches the tab anew at each call, so a row that was rebuilt in the meantime is still
        // found. It throws when no active row has the mate's id.
        PlayerJoinedItem MateRow() => RowOf<PlayerJoinedItem>(Popups.guildJoined.guildTabPopup, row => row.idUser == mateId);
    }

    [Fact]
    public void A_mates_match_moves_the_guilds_trophies_and_glory_and_the_mates_row_on_the_open_page_and_after_reopening()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var mateId = mate.Read(() => User.userID);
        leader.Until(() => Guilds.listPlayerInGuild.Count == 2, "both are listed")
            .Until(() => Popups.guildJoined.TrophiesShown == "70", "the header adds up two members' trophies");

        mate.Restart().Click("pageStart").PlayTicket(PlayModes.SoloDeathMatch, 1).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        var mateTrophies = world.Server.Core.Players.Find(mateId)!.Score;
        // Without a gain the checks below would pass on the old figures, so the match must have
        // moved the score above 35.
        Assert.True(mateTrophies > 35, $"the match won trophies ({mateTrophies})");
        var guildTrophies = KeptTrophies(leader);
        // The leader has not played and still brings 35: a mate who ends at 50, say, makes a guild
        // total of 85.
        Assert.Equal(35 + mateTrophies, guildTrophies);

        // The leader's page stays open through the match: the header and the mate's row follow it.
        leader.Until(() => Popups.guildJoined.TrophiesShown == $"{guildTrophies:N0}", "the header counts the mate's match", Soon)
            .Until(() => MateRow().TrophiesShown == $"{mateTrophies:N0}", "the mate's row shows the match's trophies", Soon);
        mate.Until(() => Guilds.playerGuild!.trophy == guildTrophies, "the mate's own copy of the guild counts it too", Soon);

        // The match's glory follows the same way: the mate's row and the header's progress towards the next level.
        var guild = world.Server.Core.Get<GuildStore>().Find(leader.Read(() => User.idGuild!))!;
        Assert.True(guild.Glory > 0, "the won match paid the guild glory");
        var mateGlory = world.Server.Core.Get<GuildPurses>().Of(mateId).Glory;
        // Only the part before the slash is compared, since the rest is the glory that the next
        // level needs. In a row's ShownFigures, First is the glory and Second the coins given.
        leader.Until(() => Popups.guildJoined.GloryShown.StartsWith($"{guild.Glory:N0}/", StringComparison.Ordinal),
                "the header counts the mate's glory", Soon)
            .Until(() => MateRow().ShownFigures.First == $"{mateGlory:N0}", "the mate's row shows the match's glory", Soon);

        // Trophies that no notice told (changed on the server by hand) come with the rows that a page reopened later
        // reads again, and the header agrees with them.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(mateId)!.Score += 60);
        // The rows are marked for a fresh read while the page is left, before it opens again. Only
        // the mate's score grew, so both the rows and the header must end exactly 60 higher.
        leader.Click("pageStart").Do(() => Popups.guildJoined.guildTabPopup.ReadAfreshOnNextShow()).OpenGuildPage()
            .Until(() => Guilds.listPlayerInGuild.Sum(member => member.trophy) == guildTrophies + 60, "the rows are read again")
            .Until(() => Popups.guildJoined.TrophiesShown == $"{guildTrophies + 60:N0}", "the header adds up the rows", Soon);

        PlayerJoinedItem MateRow() => RowOf<PlayerJoinedItem>(Popups.guildJoined.guildTabPopup, row => row.idUser == mateId);
    }

    [Fact]
    public void What_the_guild_changes_while_a_member_is_in_a_battle_is_in_that_members_copy_before_the_menu_is_back()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var (mateId, thirdId) = (mate.Read(() => User.userID), third.Read(() => User.userID));
        leader.Until(() => Guilds.listPlayerInGuild.Count == 3, "all three are listed")
            .Do(() => Popups.guildJoined.guildTabPopup.LoadAllPlayer());
        // The mate must hold three rows before the battle, so that the two rows found later show
        // that the kick arrived.
        mate.Until(() => Guilds.listPlayerInGuild.Count == 3, "the mate lists all three");

        // The match stays open until EndBattle further down, so the leader's promotion, kick, new
        // description and gift all happen during it.
        mate.Click("pageStart").PlayTicket(PlayModes.SoloDeathMatch, 1);
        leader.Click($"options-{mateId}").Click("optionCoLeader").Wait(1);
        leader.Click($"options-{thirdId}").Click("optionKick").Click("messageOk").Until("messageOk").Click("messageOk");
        leader.Click("guildSettings").Fill("guildDescriptionInput", "Tanks at nine").Click("guildSave").Wait(1);
        leader.Click("guildVault").Until("vaultDonateGem").Click("vaultDonateGem").Until(() => !IsWaiting(leader), "the gift is answered");

        // Still in the battle: no guild screen is there, and the copy has every change.
        mate.Until(() => Guilds.playerGuild!.gem == 20, "the vault's gift reaches the mate in the battle", Soon);
        // With no guild controller alive, the copy cannot owe its changes to an open guild screen.
        Assert.Null(mate.Read(() => GuildController.instance));
        // In order: the mate is co-leader, the description is new, the third's row is gone, and
        // two rows are left. A missing co-leader list counts as not promoted.
        Assert.Equal(
            (true, "Tanks at nine", false, 2),
            mate.Read(() =>
            {
                var guild = Guilds.playerGuild!;
                return (guild.coleader?.Contains(mateId) == true, guild.description, Guilds.listPlayerInGuild.Exists(row => row.UserId == thirdId),
                    Guilds.listPlayerInGuild.Count);
            }));

        mate.EndBattle(UIGame.Loss).UntilRewardsAreCounted().ReturnToMenu().OpenGuildPage().Until("guildMemberSearch");
        Assert.Equal("Tanks at nine", mate.Read(() => Popups.guildJoined.DescriptionShown));
    }

    /// <summary>
    /// The server's own sum for the member's guild, not the client's copy. The member must be in a
    /// guild.
    /// </summary>
    int KeptTrophies(Driver member) => world.Server.Core.Get<GuildStore>().Trophies(member.Read(() => User.idGuild!));
}
