/*
 * Tests a guild's funds, glory, boosts, shop, mail and membership by sending events as a client
 * and then reading the answers, the player records and the stores. The guild, its leader and its
 * member mate come from the base class, as do the world's clock and the matches that reports
 * depend on. Small helpers at the end build the event attributes and mostly reduce an answer to
 * whether it succeeded. Order matters throughout: a match has to be played before its result is
 * reported, and moving the clock is what opens a new day, week or minute.
 */
using Durnax.Server.Backend;
using Durnax.Server.Guild;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class GuildEconomyTests : GuildOfTwoTest
{
    /// <summary>A member's trophies that make the guild's sum more than a count holds stop nobody's reports.</summary>
    [Fact]
    public void A_guilds_trophies_add_up_without_turning_over_and_its_members_keep_reporting()
    {
        // The two scores add up to int.MaxValue - 5, so the 35 trophies reported below take the
        // sum 30 past what an int holds. The guild's figure must stop at int.MaxValue while mate's
        // own score still rises to 1035.
        leader.Change(player => player.Score = int.MaxValue - 1005);
        mate.Change(player => player.Score = 1000);
        matches.Play(mate);

        Assert.False(mate.Try(EventCodes.ChangeScore, new() { [BattleReport.TrophiesKey] = 35 }).HasErrors);
        Assert.Equal((1035, int.MaxValue), (mate.Record.Score, world.Server.Get<GuildStore>().Trophies(guildId)));
    }

    [Fact]
    public void Gems_go_into_the_vault_up_to_a_thousand_a_day_and_coins_up_to_the_levels_allowance_then_again_tomorrow()
    {
        // Type 2 gives gems and type 1 coins. A gift that would pass the limit is refused whole,
        // not cut down: 980 + 40 is over 1,000, but 980 + 20 meets it exactly.
        Assert.True(Donate(mate, 2, 980));
        Assert.False(Donate(mate, 2, 40));
        Assert.True(Donate(mate, 2, 20));
        Assert.False(Donate(mate, 2, 20));

        // Coins have an allowance of their own, 5,000 at level one, so the spent gem allowance
        // does not stop them; 4,500 + 1,000 is over it.
        Assert.True(Donate(mate, 1, 4_500));
        Assert.False(Donate(mate, 1, 1_000));
        Assert.Equal((4_500, 1_000), (Guild().Gold, Guild().Gem));
        Assert.Equal((100_000 - 4_500, 10_000 - 1_000), (mate.Record.Coins, mate.Record.Gems));

        var setup = mate.Send(GuildEventCodes.GuildSetup);
        Assert.Equal((4_500, 1_000, 5_000), (setup.GetInt("dailyDonateCoin"), setup.GetInt("dailyDonateGem"), setup.GetInt("maxDailyDonate")));
        Assert.Contains(leader.Messages, message => message.Data.GetData("donate")?.GetInt("gem") == 20);

        // A new day clears the daily count, but the total keeps both days: 1,000 + 1,000.
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Donate(mate, 2, 1_000));
        Assert.Equal(2_000, mate.Send(GuildEventCodes.GuildSetup).GetInt("totalDonateGem"));
    }

    [Fact]
    public void A_gift_beyond_what_the_player_holds_is_refused_and_moves_nothing()
    {
        // Twenty gems are far below the day's allowance, so it is the ten that mate holds that
        // refuse the gift.
        mate.Change(player => player.Gems = 10);
        Assert.False(Donate(mate, 2, 20));
        Assert.Equal((10, 0), (mate.Record.Gems, Guild().Gem));
    }

    [Fact]
    public void Only_a_leader_upgrades_and_only_with_the_gold_and_the_glory_and_never_past_level_ten()
    {
        // Enough for the first upgrade, so mate's refusal comes from rank and not from the funds.
        Change(guild => (guild.Gold, guild.Glory) = (50_000, 1_000));
        Assert.True(Upgrade(mate).GetBool("Error"));

        var answer = Upgrade(leader);
        Assert.False(answer.GetBool("Error"));
        // The first upgrade costs 20,000 gold, which leaves exactly the 30,000 that the next one
        // asks.
        Assert.Equal((2, 30_000), (Guild().Level, Guild().Gold));
        Assert.Equal((2_000, 30_000, 6_000), (answer.GetInt("maxGlory"), answer.GetInt("coinUpgrade"), answer.GetInt("maxDailyDonateCoin")));
        Assert.Equal((11, 12), (GuildLevels.MemberLimit(1), answer.GetInt("maxMember")));
        // The gold would do this time; the guild's 1,000 glory is what falls short of the 2,000
        // now asked.
        Assert.True(Upgrade(leader).GetBool("Error"));
        Assert.Contains(mate.Messages, message => message.Data.GetData("option")?.GetString("message") == "UPGRADEGUILD");

        // With far more gold and glory than any step above asked, the level itself is what refuses
        // the upgrade.
        Change(guild => (guild.Level, guild.Gold, guild.Glory) = (10, 1_000_000, 1_000_000));
        Assert.True(Upgrade(leader).GetBool("Error"));
        var top = leader.Send(EventCodes.GetGuildBaseInfo).GetData("guildInfo")!;
        // At the top level the next upgrade's price shows as 0 and the limit is 11 + 9 = 20
        // members, yet maxGlory must still not be 0.
        Assert.Equal((0, 20), (top.GetInt("coinUpgrade"), top.GetInt("maxMember")));
        Assert.NotEqual(0, top.GetInt("maxGlory"));
    }

    [Fact]
    public void Own_boosts_cost_the_players_gems_and_a_coin_boost_on_lets_a_match_earn_the_guild_coins_until_its_uses_end()
    {
        // With no boost on and no match played, a report of coins is refused.
        Assert.False(Earn(mate, 40));

        Assert.True(Buy(mate, GuildShop.CoinBoost, pack: 1, amount: 2));
        Assert.Equal(10_000 - 2 * 40, mate.Record.Gems);
        // Mate has bought no glory boost, so there is none to turn on.
        Assert.False(Activate(mate, GuildShop.GloryBoost, 0));
        Assert.True(Activate(mate, GuildShop.CoinBoost, 1));

        matches.Play(mate);
        // The boost raises a match's limit to five times MostMatchCoins. A report one coin over it
        // is refused but does not use up the match, since the 200 that follow are accepted.
        Assert.False(Earn(mate, 5 * GuildEconomy.MostMatchCoins + 1));
        Assert.True(Earn(mate, 200));
        UseBoost(mate, GuildShop.CoinBoost);
        matches.Play(mate);
        Assert.True(Earn(mate, 200));
        UseBoost(mate, GuildShop.CoinBoost);
        // Both uses of the boost are spent by now, so this third match earns nothing and the guild
        // keeps 2 * 200 = 400.
        matches.Play(mate);
        Assert.False(Earn(mate, 200));
        Assert.Equal(400, Guild().Gold);

        var setup = mate.Send(GuildEventCodes.GuildSetup);
        // With its last use gone the boost is switched off, shown as -1, while its row stays in
        // the list with an amount of 0.
        Assert.Equal(-1, setup.GetData("boostActived")!.GetInt("idOption"));
        Assert.Equal(0, setup.GetDataList("listCoinBoost")!.Single().GetInt("amount"));
    }

    [Fact]
    public void The_free_quest_boost_comes_once_a_day()
    {
        // Pack 0 of the quest boost is the free one. It is gone after one purchase until the next
        // day, and the player's 10,000 gems stay untouched.
        Assert.True(Buy(mate, GuildShop.QuestBoost, pack: 0));
        Assert.False(Buy(mate, GuildShop.QuestBoost, pack: 0));
        Assert.Equal(0, mate.Send(GuildEventCodes.GuildSetup).GetInt("freeCoinBoost"));
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Buy(mate, GuildShop.QuestBoost, pack: 0));
        Assert.Equal(10_000, mate.Record.Gems);
    }

    [Fact]
    public void Packs_for_members_cost_the_guild_reach_them_by_mail_once_and_only_leaders_buy_them()
    {
        Change(guild => (guild.Gold, guild.Gem) = (1_000, 500));
        // The list may name somebody who is not in the guild; the purchase still goes through for
        // the members in it.
        var members = new[] { leader.Id, mate.Id, "stranger" };
        // The guild could pay for this, so the refusal comes from mate not being a leader.
        Assert.False(Buy(mate, GuildShop.GloryBoost, pack: 3, receivers: members));

        Assert.True(Buy(leader, GuildShop.GloryBoost, pack: 3, receivers: members));
        Assert.True(Buy(leader, GuildShop.QuestBoost, pack: 3, receivers: [mate.Id]));
        // The two purchases take 300 gold and 80 gems from the guild, and the history keeps one
        // entry for each with its price and the fund that paid.
        Assert.Equal((1_000 - 300, 500 - 2 * 40), (Guild().Gold, Guild().Gem));
        var history = Guild().History;
        Assert.Equal([(4, 5, 80, "gemGuild"), (3, 2, 300, "coinGuild")], history.Select(entry => (entry.IdItem, entry.Type, entry.Price, entry.TypePrice)));

        var mail = MailOf(mate).First(entry => entry.GetString("title") == "GloryBoost");
        Assert.True(Claim(mate, mail).GetBool("success"));
        // The mail object still looks unclaimed here, as it was fetched before the first claim, so
        // the server has to go by its own record. The single pack with amount 1 below shows that
        // nothing was given twice.
        Assert.False(Claim(mate, mail).GetBool("success"));
        var packs = mate.Send(GuildEventCodes.GuildSetup).GetDataList("listGloryBoost")!;
        // What the leader bought as pack 3 is held by the member as the pack with id 1.
        Assert.Equal((1, 5, 1), (packs.Single().GetInt("id"), packs.Single().GetInt("type"), packs.Single().GetInt("amount")));
    }

    [Fact]
    public void A_badge_costs_the_guild_its_price_once_and_only_one_on_sale()
    {
        Change(guild => guild.Gem = 500);
        Assert.False(Buy(leader, GuildShop.Badge, pack: 2, name: "0"));
        Assert.True(Buy(leader, GuildShop.Badge, pack: 2, name: "power-0"));
        Assert.False(Buy(leader, GuildShop.Badge, pack: 2, name: "power-0"));
        // A badge of kind 2 costs 300, so one purchase leaves 500 - 300 = 200.
        Assert.Equal(200, Guild().Gem);
        Assert.Contains("power-0", leader.Send(GuildEventCodes.GuildSetup).GetStringList("badgeList")!);
    }

    [Fact]
    public void A_guild_shows_a_free_icon_or_a_badge_it_bought_and_a_badge_on_sale_is_not_taken_for_nothing()
    {
        // Sends the settings as the leader and returns the icon that the guild then has, so a
        // refused icon shows up as the previous one.
        string IconAfter(string icon)
        {
            var settings = new ScriptData { ["idAvatar"] = icon, ["description"] = "", ["type"] = 0, ["requiredTrophy"] = 0 };
            leader.Send(GuildEventCodes.Settings, new() { ["guildId"] = guildId, ["guildPush"] = new ScriptData { ["guildsInfo"] = settings } });
            return Guild().IdAvatar;
        }

        Assert.Equal("4", IconAfter("4"));
        // The guild does not own this badge yet, so the icon stays at "4"; the same request is
        // accepted once the badge is bought below.
        Assert.Equal("4", IconAfter("power-1"));
        Assert.Equal("4", IconAfter("no-such-badge"));

        Change(guild => guild.Gem = 500);
        Assert.True(Buy(leader, GuildShop.Badge, pack: 2, name: "power-1"));
        Assert.Equal("power-1", IconAfter("power-1"));
    }

    [Fact]
    public void A_matchs_glory_raises_the_member_the_guild_and_its_week_and_the_week_starts_the_box_again()
    {
        Assert.True(Glory(mate, 4));
        // An amount above the most that a match can bring is an error on the request, not just an
        // answer without success, hence Try and HasErrors.
        Assert.True(mate.Try(GuildEventCodes.GloryGuild, new() { ["amount"] = GuildEconomy.MostMatchGlory + 1 }).HasErrors);
        Assert.Equal((4, 4), (Guild().Glory, Guild().WeekGlory));
        var setup = mate.Send(GuildEventCodes.GuildSetup);
        Assert.Equal((4, 4), (setup.GetInt("glory"), setup.GetInt("gloryBoxDaily")));
        var row = leader.Send(GuildEventCodes.GetGuildInfo).GetDataList("ListPlayer")!.Single(member => member.GetString("UserId") == mate.Id);
        Assert.Equal(4, row.GetInt("glory"));

        // Seven days later the guild's total goes on, 4 + 3 = 7, while the week's figure and the
        // box's progress hold the new 3 alone.
        world.Clock.Advance(TimeSpan.FromDays(7));
        Assert.True(Glory(mate, 3));
        Assert.Equal((7, 3), (Guild().Glory, Guild().WeekGlory));
        Assert.Equal(3, mate.Send(GuildEventCodes.GuildSetup).GetInt("gloryBoxDaily"));
    }

    [Fact]
    public void A_spin_takes_four_tickets_gives_the_slot_that_the_server_drew_and_brings_a_new_wheel()
    {
        // The tickets are written straight into the store: inside a commit, with the changed purse
        // saved back. Three is one short of a spin.
        world.Server.Commit(() =>
        {
            var purses = world.Server.Get<GuildPurses>();
            var purse = purses.Of(mate.Id);
            purse.Tickets = 3;
            purses.Save(mate.Id, purse);
        });
        // Kept from before the spin, because posGift points into this wheel while the answer
        // already carries the next one. The refused spin in between must leave the wheel as it is.
        var wheel = mate.Send(GuildEventCodes.GuildSetup).GetData("spinData")!.GetDataList("listItem")!;
        Assert.Equal(10, wheel.Count);
        Assert.False(mate.Send(GuildEventCodes.SpinGuildTickets).GetBool("success"));

        world.Server.Commit(() =>
        {
            var purses = world.Server.Get<GuildPurses>();
            var purse = purses.Of(mate.Id);
            purse.Tickets = 4;
            purses.Save(mate.Id, purse);
        });
        // Read before the spin, so that the prize can be told from what the player already had.
        var (gems, keys) = (mate.Record.Gems, mate.Record.Keys);
        var answer = mate.Send(GuildEventCodes.SpinGuildTickets);
        var prize = wheel[answer.GetInt("posGift")!.Value];
        var amount = prize.GetInt("amount")!.Value;
        var tickets = world.Server.Get<GuildPurses>().Of(mate.Id).Tickets;
        Assert.Contains(wheel, slot => slot.GetString("type") == "SKIN" && slot.GetString("name")!.Length == 3);
        // Gems and keys are measured by how much the record rose. Tickets need no earlier figure,
        // since the spin takes all four and what is left is the prize; any other kind is counted
        // by CARD in the answer.
        var given = prize.GetString("type") switch
        {
            "GEM" => mate.Record.Gems - gems,
            "CHEST_KEY" => mate.Record.Keys - keys,
            "TICKETS" => tickets,
            _ => answer.GetInt("CARD")!.Value,
        };
        Assert.Equal(amount, given);
        // If the prize is tickets, say 2, the purse goes 4 - 4 + 2 = 2; for any other prize it
        // must be empty.
        Assert.Equal(prize.GetString("type") == "TICKETS" ? amount : 0, tickets);
        Assert.Equal(10, answer.GetData("spinData")!.GetDataList("listItem")!.Count);
    }

    [Fact]
    public void The_weekly_glory_starts_again_on_monday()
    {
        // A reset time of 0 lies long in the past, so reading the guild's info has to clear the
        // 700 and set the next reset.
        Change(guild => (guild.WeekGlory, guild.TimeReset) = (700, 0));
        var view = leader.Send(EventCodes.GetGuildBaseInfo).GetData("guildInfo")!;
        var reset = DateTimeOffset.FromUnixTimeMilliseconds((long)view.GetDouble("timeReset")!);
        // The reset must fall on a Monday at midnight UTC, and by the next assertion that Monday
        // must still be ahead of the world's clock.
        Assert.Equal((0, DayOfWeek.Monday, TimeSpan.Zero), (view.GetInt("weekGlory"), reset.DayOfWeek, reset.TimeOfDay));
        Assert.True(reset > world.Clock.GetUtcNow());
    }

    [Fact]
    public void A_level_one_guild_is_full_at_eleven_and_each_level_makes_room_for_one_more()
    {
        // The leader and mate already take two of the eleven places, so nine fillers make the
        // guild full.
        for (var i = 0; i < GuildLevels.MemberLimit(1) - 2; i++)
            Assert.Equal("true", Join(world.LoggedIn($"filler{i}")).GetString("Joined"));
        var late = world.LoggedIn("late");
        Assert.Equal("full", Join(late).GetString("reason"));

        // Level two allows twelve members, so the player who was just refused now gets in.
        Change(guild => guild.Level = 2);
        Assert.Equal("true", Join(late).GetString("Joined"));
        Assert.Equal(12, mate.Send(GuildEventCodes.GuildSetup).GetInt("maxMember"));
    }

    [Fact]
    public void The_shop_day_asks_for_a_new_badge_offer_until_the_game_has_drawn_it_and_again_the_next_day()
    {
        // NewShopDay is the answer until the player saves the day, which tells the game to draw a
        // new offer.
        Assert.Equal(GuildShop.NewShopDay, ShopDay(mate));
        Assert.True(mate.Send(GuildEventCodes.ShopGuildCount, new() { ["save"] = 1 }).GetBool("success"));
        var today = ShopDay(mate);
        Assert.True(today > 0);
        // The saved day belongs to the player: mate's save leaves the leader with an offer still
        // to draw.
        Assert.Equal(GuildShop.NewShopDay, ShopDay(leader));

        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(GuildShop.NewShopDay, ShopDay(mate));
        mate.Send(GuildEventCodes.ShopGuildCount, new() { ["save"] = 1 });
        // Day numbers follow the calendar, so the next saved day is one higher.
        Assert.Equal(today + 1, ShopDay(mate));
    }

    [Theory]
    [InlineData("DE", 0, true)]
    [InlineData("DE", 2, false)]
    [InlineData("FR", 0, false)]
    [InlineData("DE_1", 1, false)]
    [InlineData("lucky-2", 3, true)]
    [InlineData("lucky-2", 2, false)]
    public void A_badge_sells_at_the_price_of_its_kind_and_a_flag_only_to_a_guild_of_its_country(string name, int kind, bool sold)
    {
        // The pack is the kind that the buyer claims, and it must be the badge's own kind, or a
        // dear badge could be had at a cheaper kind's price. "DE" as kind 0 leaves 1,000 - 150 =
        // 850, "lucky-2" as kind 3 leaves 600, and a refusal leaves all 1,000.
        Change(guild => guild.Gem = 1_000);
        Assert.Equal(sold, Buy(leader, GuildShop.Badge, pack: kind, name: name));
        Assert.Equal(sold ? 1_000 - new[] { 150, 200, 300, 400 }[kind] : 1_000, Guild().Gem);
    }

    [Fact]
    public void A_frame_reaches_only_members_who_lack_it_and_once_on_shows_in_every_list_until_its_owner_leaves()
    {
        Change(guild => guild.Gem = 1_000);
        Assert.True(Buy(leader, GuildShop.Frame, pack: 1, receivers: [mate.Id]));
        var mail = MailOf(mate).First(entry => entry.GetString("title") == "FRAME");
        Assert.Equal((leader.Id, "ann"), (mail.GetString("giver"), mail.GetString("name")));
        Assert.True(Claim(mate, mail, option: GuildShop.Frame).GetBool("success"));
        // Mate already has this frame, so nobody on the list is left to receive it.
        Assert.False(Buy(leader, GuildShop.Frame, pack: 1, receivers: [mate.Id]));

        // The buyer's own frame comes at once, with no mail.
        Assert.True(Buy(leader, GuildShop.Frame, pack: 1, receivers: [mate.Id, leader.Id]));
        // Of the two people named in the second purchase only the leader lacked the frame, so it
        // costs 300 once: 1,000 - 300 - 300 = 400.
        Assert.Equal(1_000 - 2 * 300, Guild().Gem);
        Assert.Empty(MailOf(leader));
        Assert.True(Activate(leader, GuildShop.Frame, 2));

        // Shop frame 1 is the second of the list, which shows as frame 2.
        Assert.False(Activate(mate, GuildShop.Frame, 1));
        Assert.True(Activate(mate, GuildShop.Frame, 2));
        var row = leader.Send(GuildEventCodes.GetGuildInfo).GetDataList("ListPlayer")!.Single(member => member.GetString("UserId") == mate.Id);
        Assert.Equal(2, row.GetInt("frameActived"));
        // The list counts from zero, so shop frame 1 is its second entry, though the frame in use
        // shows as 2.
        Assert.Equal([false, true, false, false], row.GetList("hasFrameList")!.Cast<bool>());
        Assert.Equal(2, FrameOnProfile());

        // Type 3 with no idUser makes the sender leave the guild; other tests here use the same
        // call.
        mate.Send(GuildEventCodes.OptionUser, new() { ["type"] = 3, ["idUser"] = "" });
        Assert.Equal(-1, FrameOnProfile());

        // Asks as the leader, so it gives what another player sees on mate's profile; -1 means no
        // frame.
        int? FrameOnProfile() =>
            leader.Send(EventCodes.GetProfile, new() { ["ID"] = mate.Id }).GetData("player")!.GetData("scriptData")!.GetInt("frameActived");
    }

    [Fact]
    public void A_box_earned_but_not_opened_comes_by_mail_when_the_week_ends_and_opens_once_from_there()
    {
        Assert.False(mate.Send(GuildEventCodes.ClaimGloryBox, new() { ["isMail"] = "true" }).GetBool("success"));
        // Mate brings 8 * 4 = 32 glory and the leader none, which is why the leader gets no box by
        // mail below. The guild's week is then set to the full target of level one.
        Assert.True(Enumerable.Range(0, 8).All(_ => Glory(mate, 4)));
        Change(guild => guild.WeekGlory = GuildLevels.WeeklyGlory(1));

        world.Clock.Advance(TimeSpan.FromDays(7));
        // The answer is not needed. Mate's first contact with the guild in the new week comes
        // before the mail is looked at.
        mate.Send(GuildEventCodes.GuildSetup);
        Assert.Equal(["GLORYBOX"], MailOf(mate).Select(mail => mail.GetString("title")));
        Assert.Empty(MailOf(leader));

        // Opening the box adds six skin cards, and the refused second opening must add none, so
        // the sum is compared after both.
        var before = mate.Record.SkinCards.Values.Sum();
        Assert.True(mate.Send(GuildEventCodes.ClaimGloryBox, new() { ["isMail"] = "true" }).GetBool("success"));
        Assert.False(mate.Send(GuildEventCodes.ClaimGloryBox, new() { ["isMail"] = "true" }).GetBool("success"));
        Assert.Equal(before + 6, mate.Record.SkinCards.Values.Sum());
        // Opening last week's box from the mail must not mark this week's box as taken.
        Assert.False(mate.Send(GuildEventCodes.GuildSetup).GetBool("rewardedGloryBox"));
    }

    [Fact]
    public void A_mail_is_read_only_with_what_it_holds_taken_so_that_newer_mails_never_push_that_out()
    {
        // Marked without its item, a frame's mail gives the frame all the same.
        Change(guild => guild.Gem = 1_000);
        Assert.True(Buy(leader, GuildShop.Frame, pack: 1, receivers: [mate.Id]));
        var frame = MailOf(mate).First(entry => entry.GetString("title") == "FRAME");
        // A later claim could be lost if a read mail gave way to newer ones, so marking this one
        // hands over the frame first.
        Assert.True(Mark(mate, frame).GetBool("success"));
        Assert.Equal([1], world.Server.Get<GuildPurses>().Of(mate.Id).Frames);

        // A box's mail stays unread while its box waits, as when its opening was refused.
        world.Server.Commit(() =>
        {
            var purses = world.Server.Get<GuildPurses>();
            var purse = purses.Of(mate.Id);
            // The flag says that a box waits and the mail announces it. Both are set by hand,
            // because marking depends on the two together.
            purse.MailedGloryBox = true;
            purses.Save(mate.Id, purse);
            world.Server.Get<Mailbox>().Write(mate.Id, GuildMailTitles.GloryBox);
        });
        Assert.False(Mark(mate, Box()).GetBool("success"));
        Assert.Equal(false, Box().GetBool("isRead"));
        // Opening the box clears what was waiting, and from then on the same mark is accepted.
        Assert.True(mate.Send(GuildEventCodes.ClaimGloryBox, new() { ["isMail"] = "true" }).GetBool("success"));
        Assert.True(Mark(mate, Box()).GetBool("success"));
        Assert.Equal(true, Box().GetBool("isRead"));

        // Fetches the mail anew at each call, so isRead is the server's present state and not that
        // of an older copy.
        ScriptData Box() => MailOf(mate).Single(entry => entry.GetString("title") == GuildMailTitles.GloryBox);

        // Marks a mail as read: the event that claims items is sent with -1 for the item and the
        // pack.
        static ScriptData Mark(Client client, ScriptData mail) => client.Send(
            GuildEventCodes.AddGuildItem, new() { ["id"] = -1, ["idPack"] = -1, ["amount"] = 1, ["mail"] = new ScriptData { ["mailInfo"] = mail } });
    }

    [Fact]
    public void Asking_for_a_fund_tells_the_kept_figure_whatever_amount_is_named_and_the_shop_without_an_item_changes_nothing()
    {
        Change(guild => (guild.Gold, guild.Gem) = (7_000, 300));
        // The amounts named here, a million and -300, must neither change the funds nor come back
        // in the answer, which gives the kept 7,000 and 300.
        var gold = mate.Send(GuildEventCodes.ChangeValueGuild, new() { ["type"] = GuildFunds.Gold, ["amount"] = 1_000_000 });
        var gem = mate.Send(GuildEventCodes.ChangeValueGuild, new() { ["type"] = GuildFunds.Gem, ["amount"] = -300 });
        Assert.Equal((true, 7_000, true, 300), (gold.GetBool("success"), gold.GetInt(GuildFunds.Gold), gem.GetBool("success"), gem.GetInt(GuildFunds.Gem)));
        Assert.False(mate.Send(GuildEventCodes.ChangeValueGuild, new() { ["type"] = "TICKET", ["amount"] = 5 }).GetBool("success"));

        // A shop request that names no item succeeds for a member, but it moves no funds and
        // leaves no entry in the history.
        var shop = new ScriptData { ["idOption"] = "", ["idPack"] = "", ["name"] = "", ["idGuild"] = guildId };
        Assert.True(mate.Send(GuildEventCodes.Shop, shop).GetBool("success"));
        Assert.Equal((7_000, 300, 0), (Guild().Gold, Guild().Gem, Guild().History.Count));

        // Someone outside the guild is refused both requests, even though the shop request names
        // the guild's id.
        var stranger = world.LoggedIn("cat", Rich);
        Assert.False(stranger.Send(GuildEventCodes.ChangeValueGuild, new() { ["type"] = GuildFunds.Gold, ["amount"] = 0 }).GetBool("success"));
        Assert.False(stranger.Send(GuildEventCodes.Shop, shop).GetBool("success"));
    }

    [Fact]
    public void A_hundred_reports_of_one_match_under_one_boost_use_add_one_matchs_worth_and_spend_that_use()
    {
        Assert.True(Buy(mate, GuildShop.CoinBoost, pack: 1));
        Assert.True(Activate(mate, GuildShop.CoinBoost, 1));
        // An active boost alone is not enough; there must be a match to report.
        Assert.False(Earn(mate, 200));

        matches.Play(mate);
        // The count of accepted reports must be exactly one, so the guild gets the boosted limit
        // of one match and not a hundred times that.
        Assert.Equal(1, Enumerable.Range(0, 100).Count(_ => Earn(mate, 5 * GuildEconomy.MostMatchCoins)));
        UseBoost(mate, GuildShop.CoinBoost);
        Assert.Equal(5 * GuildEconomy.MostMatchCoins, Guild().Gold);
        var purse = world.Server.Get<GuildPurses>().Of(mate.Id);
        Assert.Equal((0, GuildShop.NoBoost), (purse.CoinBoosts.Single().Amount, purse.ActiveOption));

        // Glory counts once a match too, within what the match's own boost makes of a win.
        Assert.True(Buy(mate, GuildShop.GloryBoost, pack: 0));
        Assert.True(Activate(mate, GuildShop.GloryBoost, 0));
        matches.Play(mate);
        // Sixteen is refused and leaves the match open, so one of the next sixty reports of 7
        // still counts.
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3 * 5 + 1));
        Assert.Equal(1, Enumerable.Range(0, 60).Count(_ => Report(mate, GuildEventCodes.GloryGuild, 3 * 2 + 1)));
        Assert.Equal((7, 7), (Guild().Glory, world.Server.Get<GuildPurses>().Of(mate.Id).Glory));
        // No UseBoost is sent for the glory boost, yet its one use is gone: the server spends it
        // without the client's word.
        Assert.Equal(0, world.Server.Get<GuildPurses>().Of(mate.Id).GloryBoosts.Single().Amount);

        // Only a player of the match reports it, also after leaving the guild and joining again.
        Assert.False(Report(leader, GuildEventCodes.GloryGuild, 3));
        // Leaving and joining must not open the match again, as mate has already reported it.
        mate.Send(GuildEventCodes.OptionUser, new() { ["type"] = 3, ["idUser"] = "" });
        Join(mate);
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));
        Assert.Equal(7, Guild().Glory);
    }

    [Fact]
    public void A_match_that_ends_early_is_reported_once_and_a_room_that_restarts_its_clock_plays_no_more_matches()
    {
        // A team far ahead ends the match before its written end, and each player reports it then.
        matches.Play(mate, runsOut: false);
        // Sixty seconds in, the match's clock has not run out, yet the first report is accepted
        // and the second is not.
        world.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.True(Report(mate, GuildEventCodes.GloryGuild, 3));
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));

        // Nor does one that a room's master starts within a minute of the last.
        matches.Play(mate, seconds: 10);
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));

        // Nor is a match reported long after it.
        matches.Play(mate);
        world.Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));
        // Of the reports above one was accepted, so the guild has its 3 glory and no more.
        Assert.Equal(3, Guild().Glory);
    }

    [Fact]
    public void A_match_counts_for_those_who_stay_to_its_end_and_matches_no_closer_together_than_a_match_lasts()
    {
        // A player who leaves a match, or loses the rooms, before its end sees no result of it.
        matches.Play([leader, mate], runsOut: false);
        matches.Leave(mate);
        matches.RunOut();
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));
        Assert.True(Report(leader, GuildEventCodes.GloryGuild, 3));

        // Nor do matches count closer together than the shortest one, from however many rooms.
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        // This match lasts 80 seconds longer than a usual one, so it is still running when mate's
        // own match in another room has ended.
        matches.Play([leader], runsOut: false, seconds: MatchTable.MatchSeconds + 80);
        matches.Play(mate);
        Assert.True(Report(mate, GuildEventCodes.GloryGuild, 3));
        matches.Join(mate, leader);
        // Mate is in the leader's room when that match ends, but only 80 seconds after the match
        // already reported, so it does not count for mate.
        world.Clock.Advance(TimeSpan.FromSeconds(80));
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 3));
        // Two reports of 3 were accepted, one from the leader and one from mate.
        Assert.Equal(6, Guild().Glory);
    }

    [Fact]
    public void A_match_brings_no_more_glory_than_a_win_and_the_best_skin_under_its_boost()
    {
        matches.Play(mate);
        // Without a boost 4 is the most for a match. The refused 5 does not use up the match, so
        // the report of 4 still goes in.
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 5));
        Assert.True(Report(mate, GuildEventCodes.GloryGuild, 4));
        Assert.Equal(4, Guild().Glory);

        // The boost that a match took multiplies its own kind alone.
        Assert.True(Buy(mate, GuildShop.CoinBoost, pack: 1));
        Assert.True(Activate(mate, GuildShop.CoinBoost, 1));
        matches.Play(mate);
        // Coins and glory of one match are reported apart, and neither report uses up the other.
        // The boost lifts the coins to five times the usual limit, while glory stays at 4.
        Assert.True(Earn(mate, 5 * GuildEconomy.MostMatchCoins));
        Assert.False(Report(mate, GuildEventCodes.GloryGuild, 5));
        Assert.True(Report(mate, GuildEventCodes.GloryGuild, 4));
        Assert.Equal((5 * GuildEconomy.MostMatchCoins, 8), (Guild().Gold, Guild().Glory));
    }

    [Fact]
    public void Leaving_and_joining_again_leaves_the_days_allowance_spent()
    {
        Assert.True(Donate(mate, 1, 5_000));
        Assert.True(Donate(mate, 2, 1_000));
        mate.Send(GuildEventCodes.OptionUser, new() { ["type"] = 3, ["idUser"] = "" });
        Assert.Equal("true", Join(mate).GetString("Joined"));

        // The allowance follows the player and not the membership, so after joining again a single
        // coin is already too much.
        Assert.False(Donate(mate, 1, 1));
        Assert.False(Donate(mate, 2, 1));
        Assert.Equal((5_000, 1_000), (Guild().Gold, Guild().Gem));
        Assert.Equal((100_000 - 5_000, 10_000 - 1_000), (mate.Record.Coins, mate.Record.Gems));

        // Another guild's vault is the same allowance, and the next day brings a new one.
        mate.Send(GuildEventCodes.OptionUser, new() { ["type"] = 3, ["idUser"] = "" });
        var other = Found(mate, "Sly Foxes", "SF");
        Assert.False(Donate(mate, 1, 1));
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(Donate(mate, 1, 5_000));
        // Donate still names the first guild's id, but the gold goes to the guild that mate is in
        // now: the server goes by the sender's membership.
        Assert.Equal(5_000, world.Server.Get<GuildStore>().Find(other)!.Gold);
    }

    [Fact]
    public void A_mail_that_carries_an_item_stays_until_it_is_claimed_however_many_mails_come_after_it()
    {
        Change(guild => guild.Gem = 1_000);
        Assert.True(Buy(leader, GuildShop.Frame, pack: 1, receivers: [mate.Id]));
        world.Server.Commit(() =>
        {
            for (var mail = 0; mail < 55; mail++)
                world.Server.Get<Mailbox>().Write(mate.Id, GuildMailTitles.Kick);
        });

        var box = MailOf(mate);
        // The box keeps fifty mails, and the unclaimed frame stays on top of that: 50 + 1 = 51
        // after 55 newer ones.
        Assert.Equal(51, box.Count);
        var frame = box.Single(entry => entry.GetString("title") == "FRAME");
        Assert.True(Claim(mate, frame, option: GuildShop.Frame).GetBool("success"));
        Assert.Equal([1], world.Server.Get<GuildPurses>().Of(mate.Id).Frames);

        // Once claimed, it makes room like any other.
        world.Server.Commit(() => world.Server.Get<Mailbox>().Write(mate.Id, GuildMailTitles.Kick));
        // The claimed frame no longer has a protected place, so one more mail brings the box back
        // to fifty and pushes the frame out.
        Assert.Equal(50, MailOf(mate).Count);
        Assert.DoesNotContain(MailOf(mate), entry => entry.GetString("title") == "FRAME");
    }

    [Fact]
    public void One_invitation_waits_per_guild_and_player_and_a_sender_has_a_few_a_minute()
    {
        var stranger = world.LoggedIn("cat", Rich);
        Found(stranger, "Sly Foxes", "SF");
        // Repeats are refused while the first invitation waits unread, so one of the 55 succeeds.
        var invited = Enumerable.Range(0, 55).Count(_ => Invite(stranger, mate.Id));
        Assert.Equal(1, invited);
        Assert.Single(MailOf(mate), mail => mail.GetString("title") == GuildMailTitles.Invite);

        var others = Enumerable.Range(0, 6).Select(index => world.LoggedIn($"guest{index}")).ToList();
        // A sender has five invitations a minute. The one to mate took the first, so four guests
        // get theirs and two do not; the refused repeats above did not count, or no guest would
        // have got one.
        Assert.Equal([true, true, true, true, false, false], others.Select(other => Invite(stranger, other.Id)));
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.True(Invite(stranger, others[4].Id));
        // The fifth guest was invited after the minute had passed; the sixth was refused and not
        // asked again, so that box is empty.
        Assert.Equal([1, 1, 1, 1, 1, 0], others.Select(other => MailOf(other).Count));

        // Once the player has opened it, joining or not, the guild may ask again.
        var invitation = MailOf(mate).Single(mail => mail.GetString("title") == GuildMailTitles.Invite);
        Assert.True(mate.Send(GuildEventCodes.AddGuildItem,
            new() { ["id"] = -1, ["idPack"] = -1, ["amount"] = 1, ["mail"] = new ScriptData { ["mailInfo"] = invitation } }).GetBool("success"));
        Assert.True(Invite(stranger, mate.Id));
        Assert.False(Invite(stranger, mate.Id));
        // The opened invitation stays in the box beside the new one, which makes two.
        Assert.Equal(2, MailOf(mate).Count(mail => mail.GetString("title") == GuildMailTitles.Invite));

        static bool Invite(Client sender, string playerId) =>
            sender.Send(GuildEventCodes.Invite, new() { ["idUser"] = playerId }).GetBool("success") == true;
    }

    /// <summary>
    /// Sends a gift to the vault, with type 1 for coins and 2 for gems and the amount under
    /// "quality". GetBool may give null, so the comparison with true makes an answer without
    /// "success" count as refused.
    /// </summary>
    bool Donate(Client client, int type, int amount) =>
        client.Send(GuildEventCodes.Vault, new() { ["quality"] = amount, ["type"] = type, ["guildId"] = guildId }).GetBool("success") == true;

    /// <summary>Plays a match and reports its glory.</summary>
    bool Glory(Client client, int amount)
    {
        // A match takes one glory report per player, so each call needs a new match; Report is for
        // a match already played.
        matches.Play(client);
        return client.Send(GuildEventCodes.GloryGuild, new() { ["amount"] = amount }).GetBool("success") == true;
    }

    /// <summary>
    /// Returns the whole answer, since tests read "Error" and the next level's figures from it. The
    /// guild's id is left empty, so the server finds the guild by the sender.
    /// </summary>
    static ScriptData Upgrade(Client client) => client.Send(GuildEventCodes.UpgradeGuild, new() { ["idGuild"] = "" });

    /// <summary>
    /// The meaning of pack depends on the option: a pack of boosts, the kind of a badge or the
    /// number of a frame counted from zero. With no receivers given, the buyer is the one receiver.
    /// </summary>
    static bool Buy(Client client, int option, int pack, int amount = 1, string name = "", string[]? receivers = null)
    {
        var mail = new ScriptData { ["listUser"] = (receivers ?? [client.Id]).ToList(), ["info"] = "", ["giver"] = client.Id };
        var attributes = new ScriptData
        {
            ["idOption"] = option,
            ["idPack"] = pack,
            ["amount"] = amount,
            ["name"] = name,
            ["messInfo"] = new ScriptData { ["messInfo"] = mail },
        };
        return client.Send(GuildEventCodes.Shop, attributes).GetBool("success") == true;
    }

    /// <summary>
    /// For a boost, pack is the number it was bought under; for a frame it is the number shown, one
    /// above the shop's.
    /// </summary>
    static bool Activate(Client client, int option, int pack) => client.Send(
        GuildEventCodes.ActiveBooster, new() { ["idOption"] = option, ["idPack"] = pack, ["coin"] = 0 }).GetBool("success") == true;

    /// <summary>
    /// Names pack 1 whatever the option, so it suits boosts bought as pack 1. The answer is
    /// dropped, and tests check the effect instead.
    /// </summary>
    static void UseBoost(Client client, int option) =>
        client.Send(GuildEventCodes.ChangeGuildBoosts, new() { ["idOption"] = option, ["idPack"] = 1 });

    /// <summary>
    /// Plays no match itself, so the caller decides which match the report falls on, or that there
    /// is none.
    /// </summary>
    static bool Report(Client client, string code, int amount) =>
        client.Send(code, new() { ["amount"] = amount }).GetBool("success") == true;

    /// <summary>
    /// Reports a match's coins with no gems beside them; like Report, it leaves playing the match
    /// to the caller.
    /// </summary>
    static bool Earn(Client client, int coins) => client.Send(
        GuildEventCodes.ChangeGuildResult, new() { ["guildCoin"] = coins, ["guildGem"] = 0 }).GetBool("success") == true;

    /// <summary>
    /// The flags go as text, "true" and "false", and not as booleans. Each call fetches the box
    /// again, so mails held from an earlier call keep their old state.
    /// </summary>
    static List<ScriptData> MailOf(Client client) =>
        client.Send(GuildEventCodes.MailBox, new() { ["loadData"] = "true", ["saveData"] = "false", ["mail"] = "null" })
            .GetDataList("mailBox")!;

    /// <summary>
    /// Sends the whole mail back along with the id of the item in it, so it works just for mails
    /// that carry an item. The option must match that item, which is why frames are claimed with
    /// GuildShop.Frame.
    /// </summary>
    static ScriptData Claim(Client client, ScriptData mail, int option = GuildShop.GloryBoost) => client.Send(
        GuildEventCodes.AddGuildItem,
        new() { ["id"] = mail.GetData("item")!.GetInt("id"), ["idPack"] = option, ["amount"] = 1, ["mail"] = new ScriptData { ["mailInfo"] = mail } });

    /// <summary>
    /// The answer holds "Joined" as the text "true" on success, and a "reason" such as "full" when
    /// refused.
    /// </summary>
    ScriptData Join(Client client) =>
        client.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = client.Id, ["GuildId"] = guildId });

    /// <summary>
    /// Asks without "save", so reading the day does not mark its offer as drawn.
    /// </summary>
    static int? ShopDay(Client client) => client.Send(GuildEventCodes.ShopGuildCount).GetInt("shopCountDay");
}
