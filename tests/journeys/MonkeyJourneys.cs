using System.Runtime.CompilerServices;
using Durnax.Dev.Driving;
using Durnax.Dev.Monkeys;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys;

public sealed class MonkeyJourneys() : Journey(new WorldOptions { StopsOnError = false })
{
    [Theory]
    [InlineData("new")]
    [InlineData("regular")]
    [InlineData("veteran")]
    public void A_monkey_breaks_nothing(string account)
    {
        var monkey = Monkey.In(world, Account.All.Single(each => each.Name == account));
        monkey.Play(TimeSpan.FromMinutes(5));
        Assert.True(monkey.Faults.Count == 0, string.Join("\n\n", monkey.Faults));
    }

    // Seeds that once met a fault. On the first, a new player spent its whole way home leaving the lessons, which only
    // starts them again, and as a guest it lost more trophies than it had. On the second, the leader's notice that it
    // had kicked the monkey came only after the leader's next errand had begun, and stood in its way.
    [Theory]
    [InlineData(3, "new", 9)]
    [InlineData(422, "veteran", 13)]
    public void A_seed_that_once_met_a_fault_plays_clean(int seed, string account, int minutes)
    {
        using var seeded = new World(new WorldOptions { Seed = seed, StopsOnError = false });
        var monkey = Monkey.In(seeded, Account.All.Single(each => each.Name == account));
        monkey.Play(TimeSpan.FromMinutes(minutes));
        Assert.True(monkey.Faults.Count == 0, string.Join("\n\n", monkey.Faults));
    }

    // The guild's inner rooms lie behind loads and a membership, which chance alone hardly ever reaches.
    [Fact]
    public void A_member_of_a_guild_is_led_to_its_quest_board_quest_card_rivalry_shop_frames_vault_and_wheel()
    {
        var founder = Account.Regular.AtLevel(5).WithRecord(record => record.Coins = 12_000);
        world.Launch(founder).OpenGuildPage().FoundGuild("Banana Troop", "BNT").Until("messageOk").Click("messageOk");
        var player = world.Launch(Account.Regular).OpenGuildPage().FindGuild("Banana Troop").Click("guildJoin")
            .Until("guildMemberSearch").LeaveGuildPage();
        var monkey = new Monkey(player);
        foreach (var corner in Monkey.GuildCorners)
        {
            monkey.VisitGuildCorner(corner);
            monkey.Check();
            player.Restart().Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");
        }

        Assert.True(monkey.Faults.Count == 0, string.Join("\n\n", monkey.Faults));
        Assert.Subset(monkey.Screens, new SortedSet<string>
        {
            nameof(PopupQuestTab), nameof(PopupGuildQuestInfo), nameof(PopupGuildRivalry), nameof(PopupShopTab),
            nameof(CardItemGuild), nameof(PopupVaultGuild), nameof(PopupTicket),
        });
        lock (world.Line.Requests)
            Assert.All(["GuildVault", "SpinGuildTickets"], asked => Assert.Contains(asked, world.Line.Requests.Keys));
    }

    // The wheel's tickets are read at a start, and a start may bring the offer wall's reminder up over the start page:
    // the monkey once went on to the guild's page under it, and took the page for one that does not lead where it shows.
    [Fact]
    public void A_reminder_that_comes_up_at_a_start_leaves_the_wheel_for_later()
    {
        world.SetRemote("tapjoyConfig", """{"tierShow":[1,2,3,4,5]}""");
        var founder = Account.Regular.AtLevel(5).WithRecord(record => record.Coins = 12_000);
        world.Launch(founder).OpenGuildPage().FoundGuild("Banana Troop", "BNT").Until("messageOk").Click("messageOk");
        var player = world.Launch(Account.Regular).OpenGuildPage().FindGuild("Banana Troop").Click("guildJoin")
            .Until("guildMemberSearch").LeaveGuildPage();
        var server = world.Server.Core;
        server.Commit(() => server.Players.Find(player.UserId)!.Totals.Battles = 20);

        var monkey = new Monkey(player);
        monkey.VisitGuildCorner("wheel");
        monkey.Check();
        Assert.True(monkey.Faults.Count == 0, string.Join("\n\n", monkey.Faults));
        Assert.False(monkey.IsHome);
    }

    // A stake takes a match that is still to come, its side, the amount and the question in a row, and a rewarded video
    // pays only if sat out; chance, clicking on, got through neither.
    [Fact]
    public void The_errands_to_the_event_and_to_the_ads_place_a_bet_and_sit_out_a_video()
    {
        var player = world.Launch(Account.Shopper);
        var monkey = new Monkey(player);
        foreach (var errand in (string[])["bet", "ad", "bet", "ad", "bet", "ad"])
        {
            monkey.RunErrand(errand);
            player.Restart().Until(() => MainMenu.instance is { IsReady: true }, "the menu is back");
        }

        monkey.Check();
        Assert.True(monkey.Faults.Count == 0, string.Join("\n\n", monkey.Faults));
        lock (world.Line.Requests)
        {
            Assert.Contains("SetWorldCupBet", world.Line.Requests.Keys);
            Assert.Contains(world.Line.Requests.Keys, asked => asked is "AdsBoxStep" or "AdFreeCoins" or "AdFreeGems");
        }
    }

    // The header shows the player's chosen name on every page. Holding the word "play", it passed for the play button:
    // the monkey thought itself home on the tanks page, and its errand clicked the profile open.
    [Fact]
    public void A_name_that_holds_the_word_play_leads_no_monkey_home()
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Name = "Player One"));
        var monkey = new Monkey(player);
        Assert.True(monkey.IsHome);

        player.Click("pageTanks").Until("tank-0a");
        Assert.True(player.Sees("Player One"));
        Assert.False(monkey.IsHome);
    }

    [Fact]
    public void The_monkey_notices_an_error_a_debt_and_a_record_that_differs()
    {
        var player = world.Launch(Account.Regular).Do(() =>
        {
            Log.Error("Planted");
            BackendSession.Instance.applicationUser.gem = -1;
            BackendSession.Instance.applicationUser.idGuild = "nowhere";
        });
        var monkey = new Monkey(player);
        monkey.Check();
        monkey.Audit();

        Assert.Equal(
            [
                "Planted", "The game holds a negative amount of gems", "The game and the server differ in gems",
                "The game and the server differ in membership of guild nowhere",
            ],
            monkey.Faults.Select(fault => fault.Split('\n')[0]));
    }

    [Fact]
    public void Nothing_holds_on_to_a_match_once_the_next_is_over()
    {
        var player = world.Launch(Account.Veteran);
        var first = PlayMatch(player);
        PlayMatch(player);
        GC.Collect();
        Assert.False(first.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference PlayMatch(Driver player)
    {
        var hub = new WeakReference(player.StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2).Wait(20).Hub);
        player.EndBattle(UIGame.Loss).UntilRewardsAreCounted().ReturnToMenu();
        return hub;
    }
}
