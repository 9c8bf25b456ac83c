/*
 * Runs three members of one guild side by side, changes the guild through one of them, and
 * compares what the games hold with the server's own stores. Members join first and the games
 * whose copies are checked restart after that, so they load the full guild before the change is
 * made. Each comparison turns both sides into the same shape, a Holdings record, a line of text or
 * a sorted list, so that one equality check covers everything in it. Two of the tests also limit
 * how long a copy may lag behind.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Server.Guild;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Several members at once, whose games show of the guild exactly what the server keeps.</summary>
public sealed class GuildCopyJourneys : GuildJourney
{
    const float OneSecond = 1;

    [Fact]
    public void A_gift_to_the_vault_shows_every_member_the_servers_rows_and_totals_within_a_second_the_donor_too()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Until("vaultDonateGem");
        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Until("vaultDonateGem");
        // The third member stays on the guild page without opening the vault, so its copy has to
        // follow the gift even with no vault on show.
        third.Restart().OpenGuildPage().Until("guildMemberSearch");

        mate.Click("vaultDonateGem");
        mate.Until(() => !IsWaiting(mate), "the gift is answered");
        foreach (var member in new[] { mate, leader, third })
            member.Until(() => member.Read(Copy) == Kept(member), "the member's copy is the server's", OneSecond);

        // The mate is the sole donor, so exactly one row holds 20 gems, and Single fails if the
        // gift was credited twice or not at all.
        var gift = Kept(leader).Rows.Single(row => row.Gems == 20);
        // The third member is left out because the vault's rows are on screen for these two alone.
        foreach (var member in new[] { mate, leader })
        {
            var shown = member.Read(() => RowOf<PlayerJoinedItem>(Popups.guildVault, row => row.idUser == gift.Id).ShownFigures);
            Assert.Equal(("0", "20"), shown);
        }
    }

    [Fact]
    public void Frames_bought_for_the_guild_cost_only_the_members_who_lack_one_and_leave_the_guild_as_the_server_keeps_it()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        Join(world.Launch(Founder));
        // The gems are set on the server before the leader restarts, so the leader's game loads a
        // guild that can pay.
        world.ChangeGuildOf(leader, guild => guild.Gem = 1_000);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-frame-1");
        // None of the three has the frame yet, so the leader's list counts three to buy for.
        Assert.Equal(3, leader.Read(() => Popups.guildSendItem.totalBoost));

        // The mate's frame comes while the leader chooses, so the leader's list still has the mate lacking it.
        var mateId = mate.Read(() => User.userID);
        // The purse is changed directly on the server, inside a commit, and has to be saved back
        // for the change to be kept.
        world.Server.Core.Commit(() =>
        {
            var purses = world.Server.Core.Get<GuildPurses>();
            var purse = purses.Of(mateId);
            purse.Frames.Add(1);
            purses.Save(mateId, purse);
        });
        leader.Click("sendItems").Until(() => !IsWaiting(leader), "the frames are bought");

        var stored = world.Server.Core.Get<GuildStore>().Find(leader.Read(() => User.idGuild))!;
        // The leader chose three, but the mate no longer lacks the frame, so two are charged at
        // 300 each and 400 gems remain.
        Assert.Equal(1_000 - 2 * 300, stored.Gem);
        Assert.Equal(Kept(leader), leader.Read(Copy));
        Assert.Equal((stored.Gem, stored.Gold), leader.Read(() => (Guilds.playerGuild!.gem, Guilds.playerGuild.gold)));
        // The purchase history is compared entry by entry, so the leader's copy must have the same
        // order as the server's as well as the same content.
        Assert.Equal(
            stored.History.Select(entry => (entry.IdItem, entry.Type, entry.Price)),
            leader.Read(() => Guilds.playerGuild!.listHistoryPurchased.Select(entry => (entry.idItem, entry.type, entry.price)).ToList()));
        // Members are sorted by id to line up with Framed. A frame list too short to have an index
        // 1 reads as not owning the frame.
        Assert.Equal(Framed(leader), leader.Read(() => Guilds.listPlayerInGuild.OrderBy(member => member.UserId)
            .Select(member => member.hasFrameList.ElementAtOrDefault(1)).ToList()));
    }

    [Fact]
    public void A_promotion_and_a_kick_leave_every_members_places_as_the_server_keeps_them_within_a_second()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        var (mateId, thirdId) = (mate.Read(() => User.userID), third.Read(() => User.userID));
        foreach (var member in new[] { leader, mate, third })
            member.Restart().OpenGuildPage().Until("guildMemberSearch");

        leader.Do(() => Guilds.CallOptionUser((int)GuildOption.PromoteToCoLeader, mateId));
        // The promotion is checked in the games of the other two members; the mate's role is then
        // read from the third member's game.
        foreach (var member in new[] { leader, third })
            member.Until(() => member.Read(Places) == Kept(leader.Read(() => User.idGuild!)), "the member's places are the server's", OneSecond);
        Assert.Equal(Game.Session.GuildRole.CoLeader, third.Read(() => Guilds.CheckInformation(mateId)));

        leader.Do(() => Guilds.CallOptionUser((int)GuildOption.Kick, thirdId));
        // The member who was kicked is left out, as the remaining two are the ones who must see
        // the guild shrink to two.
        foreach (var member in new[] { leader, mate })
            member.Until(() => member.Read(Places) == Kept(leader.Read(() => User.idGuild!)), "the kick shows in the member's places", OneSecond);
        Assert.Equal(2, mate.Read(() => Guilds.playerGuild!.totalMember));

        // Within this test this local function hides the class's Kept, which takes a driver. It
        // writes leader, co-leaders, members and total as text: "a|b|c|3" after the promotion and
        // "a|b||2" after the kick. Its separators and sorting must match those of Places, or the
        // two never compare equal.
        string Kept(string guildId)
        {
            var members = world.Server.Core.Get<GuildStore>().Members(guildId);
            string Of(Server.Guild.GuildRole role) =>
                string.Join(",", members.Where(each => each.Role == role).Select(each => each.PlayerId).Order());
            return $"{Of(Server.Guild.GuildRole.Leader)}|{Of(Server.Guild.GuildRole.CoLeader)}|{Of(Server.Guild.GuildRole.Member)}|{members.Count}";
        }
    }

    /// <summary>Who holds which place, as a member's game has it.</summary>
    static string Places()
    {
        // A list of co-leaders or members that is null counts as empty, which gives the same text
        // as the server's empty list.
        var guild = Guilds.playerGuild!;
        return $"{guild.leader}|{string.Join(",", (guild.coleader ?? []).Order())}|{string.Join(",", (guild.memberList ?? []).Order())}|{guild.totalMember}";
    }

    /// <summary>What a member's game holds of the vault and its donors.</summary>
    static Holdings Copy() => new(Guilds.playerGuild!.gold, Guilds.playerGuild.gem,
        [.. Guilds.listPlayerInGuild.Select(member => new Donor(member.UserId, member.totalDonateCoin, member.totalDonateGem)).OrderBy(row => row.Id)]);

    /// <summary>The same, as the server keeps it.</summary>
    Holdings Kept(Driver member)
    {
        var core = world.Server.Core;
        var guild = core.Get<GuildStore>().Find(member.Read(() => User.idGuild))!;
        var purses = core.Get<GuildPurses>();
        // The donors are the guild's current members, each with the lifetime totals from their
        // purse. Sorting by id, as Copy does, is needed because Holdings compares rows in order.
        var rows = core.Get<GuildStore>().Members(guild.Id).Select(each => each.PlayerId)
            .Select(id => (id, purse: purses.Of(id))).Select(each => new Donor(each.id, each.purse.TotalCoins, each.purse.TotalGems));
        return new Holdings(guild.Gold, guild.Gem, [.. rows.OrderBy(row => row.Id)]);
    }

    /// <summary>Who owns frame 1 as the server keeps it: a member who has not opened the frame's mail does not yet.</summary>
    List<bool> Framed(Driver member)
    {
        var core = world.Server.Core;
        var purses = core.Get<GuildPurses>();
        // Gives one answer per member in order of id, the order the test uses for the leader's
        // list, so equal positions mean the same member.
        return [.. core.Get<GuildStore>().Members(member.Read(() => User.idGuild)!).Select(each => each.PlayerId).Order()
            .Select(id => purses.Of(id).Frames.Contains(1))];
    }

    sealed record Donor(string Id, int Coins, int Gems);

    /// <summary>
    /// The equality a record gets by default would compare the two lists by reference, and
    /// separately built holdings would never match. Equals therefore goes through the rows one by
    /// one, in order.
    /// </summary>
    sealed record Holdings(int Gold, int Gems, List<Donor> Rows)
    {
        public bool Equals(Holdings? other) =>
            other is not null && (Gold, Gems) == (other.Gold, other.Gems) && Rows.SequenceEqual(other.Rows);

        /// <summary>
        /// The number of rows stands in for their content. Equal holdings still get equal hash
        /// codes, as they must.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Gold, Gems, Rows.Count);
    }
}
