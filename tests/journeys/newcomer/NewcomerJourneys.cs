using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Analytics;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Hud;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Rules;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Newcomer;

/// <summary>A newcomer's first battles as a guest, and the account that the tenth brings.</summary>
public sealed class NewcomerJourneys : MenuJourney
{
    const int BronzeSolo = 2;

    // The achievement screen's rows, by their place on it.
    const int Reaper = 0;
    const int Survivor = 2;
    const int FirstPlaces = 4;
    const int CoinCollector = 5;

    /// <summary>How far apart two readings of the clock may lie, a frame's step and an answer's way included.</summary>
    const long Slack = 2 * TimeSpan.MillisecondsPerSecond;

    static BackendSession Session => BackendSession.Instance;

    static LeaderboardManager Champions => Menu.leaderboardManager;

    [Fact]
    public void The_account_after_the_tenth_battle_goes_on_in_the_same_arenas_with_the_same_tickets_and_says_what_opened()
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User));
        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        var (asGuest, guestTime) = (player.Read(Standing), world.Clock.GetUtcNow());
        Assert.Contains((PlayModes.SoloDeathMatch, BronzeSolo, 4), asGuest.Tickets);

        player.ReturnToMenu().Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady)
            .Until("Your account is ready", seconds: 30);
        Assert.True(player.Sees("Your progress is kept on the server now."), player.Screen);
        Assert.True(player.Sees($"UserID: {player.Read(() => User.userID)}"), player.Screen);
        var (asAccount, accountTime) = (player.Read(Standing), world.Clock.GetUtcNow());

        Assert.Equal(asGuest.Tickets, asAccount.Tickets);
        Assert.Equal(asGuest.Arenas.Select(arena => arena.Id), asAccount.Arenas.Select(arena => arena.Id));

        // The refills and the arenas' ends are where they were: what was left then is what is left now and what passed.
        var passed = (long)(accountTime - guestTime).TotalMilliseconds;
        var waits = asGuest.Waits.Zip(asAccount.Waits)
            .Concat(asGuest.Arenas.Zip(asAccount.Arenas, (before, after) => (before.Left, after.Left)));
        foreach (var (before, after) in waits)
            Assert.InRange(before - passed - after, -Slack, Slack);
    }

    [Fact]
    public void The_trophies_that_a_guest_won_today_are_on_the_day_s_and_the_week_s_boards_of_the_account()
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User));
        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();
        var won = player.Read(() => User.Score);
        Assert.True(won > 0);

        player.ReturnToMenu().Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady).Wait(5);
        player.Click("champions").Until(() => Champions.LeaderboardsToday != null);
        var today = player.Read(() => Champions.LeaderboardsToday!.Find(row => row.UID == User.userID));
        Assert.Equal(won, today?.Score);
        Assert.Equal($"{today!.rankID}", player.Read(() => Champions.ownRow.ShownPlace));

        player.Click("tab-thisWeek").Until(() => Champions.LeaderboardsThisWeek != null);
        var (week, place, score) = player.Read(() => (Champions.LeaderboardsThisWeek!, Champions.IDInRankWeek, Champions.ScoreWeek));
        Assert.Equal(won, score);
        Assert.InRange(place, 1, int.MaxValue);
        Assert.Equal($"{place}", player.Read(() => Champions.ownRow.ShownPlace));
        Assert.Equal(won, player.Read(() => Champions.ownRow.item!.Score));

        // The bots have played on the days of this week before today, so the week is not the day over again.
        var day = player.Read(() => Champions.LeaderboardsToday!.Take(week.Count).Select(row => (row.UID, row.Score)).ToList());
        Assert.NotEqual(day, week.Select(row => (row.UID, row.Score)).ToList());
    }

    [Fact]
    public void A_player_who_has_not_scored_this_week_has_no_place_in_it_rather_than_place_0()
    {
        var player = world.Launch(Account.Beginner).Click("champions").Until(() => Champions.LeaderboardsToday != null)
            .Click("tab-thisWeek").Until(() => Champions.LeaderboardsThisWeek != null);

        Assert.Equal((0, 0L), player.Read(() => (Champions.IDInRankWeek, Champions.ScoreWeek)));
        Assert.Equal("--", player.Read(() => Champions.ownRow.ShownPlace));
    }

    [Fact]
    public void A_guest_renames_on_the_profile_and_the_account_takes_the_name()
    {
        var player = world.Launch(Account.Guest).Click("profile").Fill("my name", "Pilot Ann").Press(Key.Enter).Wait(1);
        Assert.Equal("Pilot Ann", player.Read(() => User.displayName));
        Assert.Equal("Pilot Ann", player.Read(() => Menu.myProfilePopup.myProfileUsername_txt.Text));

        // The rules of the server's names hold on the device too.
        player.Fill("my name", "noname").Press(Key.Enter).Until("That name cannot be used.").Click("OK");
        Assert.Equal("Pilot Ann", player.Read(() => User.displayName));

        player.Restart().Until(Account.Guest.IsReady);
        Assert.Equal("Pilot Ann", player.Read(() => User.displayName));
        player.Do(() =>
        {
            User.battle = DatabaseManager.BATTLE_SYNC_DATA;
            Session.OnOpenMainMenu();
        }).Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady);
        var id = player.Read(() => User.userID);
        Assert.Equal("Pilot Ann", world.Server.Core.Database.First<string>("SELECT name FROM players WHERE id = @id", new { id }));
    }

    /// <summary>
    /// The guest's last battle, a deathless first place, is survived and pays coins; the account that it brings counts
    /// both for its achievements and claims them, as its own battles would have.
    /// </summary>
    [Fact]
    public void A_guest_s_battles_count_for_the_achievements_that_the_account_claims()
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User));
        var coins = 0;
        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).Do(() =>
        {
            // The ticket has been paid for as the battle began.
            coins = User.coin;
            var score = player.Tank.scoreItem;
            (score.Destroyed, score.Bedestroyed) = (7, 0);
            score.dmgInfo!.dmgOut = 5200;
        }).LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted();
        var won = player.Read(() => User.coin) - coins;
        Assert.True(won >= AchievementRules.Coins[0], $"{won} coins");

        player.ReturnToMenu().Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady).Wait(5);
        var id = player.Read(() => User.userID);
        var totals = world.Server.Core.Players.Find(id)!.AchievementProgress;
        Assert.Equal(
            [won, 7, 1, 1],
            new[] { "CoinProcress", "ReaperProcress", "Survivor", "Num1" }.Select(total => totals.GetValueOrDefault(total)));

        player.Click("achievements");
        Assert.Equal(
            [true, true, true, true],
            player.Read(() => new[] { Survivor, CoinCollector, Reaper, FirstPlaces }.Select(row => Menu.achievementController.item[row].IsClaimable).ToArray()));
        player.Click("claimAchievement").Wait(2).Click("claimAchievement").Wait(2);
        Assert.Equal(2, player.Read(() => world.Server.Core.Players.Find(id)!.Achievements.Count));
    }

    /// <summary>
    /// A guest's analytics name the day that it began, days later and once it is an account too, and its version in the
    /// form that the loading screen and the custom events write.
    /// </summary>
    [Fact]
    public void A_guest_s_first_day_is_the_day_it_began_and_its_version_has_one_form()
    {
        var player = world.Launch(Account.Guest).Wait(2);
        var began = world.Clock.GetLocalNow().DateTime.ToShortDateString();
        Assert.Equal(began, player.Read(() => AnalyticsLog.Current.firstPlayDay));

        world.Skip(TimeSpan.FromDays(3));
        player.Restart().Until(Account.Guest.IsReady);
        Assert.Equal(began, player.Read(() => AnalyticsLog.Current.firstPlayDay));
        Assert.Equal(
            player.Read(() => CustomEventLog.GetCustomInfo().GetString("Game version")),
            player.Read(() => AnalyticsLog.Current.GetGameVersion()));

        player.Do(() =>
        {
            User.battle = DatabaseManager.BATTLE_SYNC_DATA;
            Session.OnOpenMainMenu();
        }).Until(() => Session.IsOnlineSession).Until(Account.Regular.IsReady);
        Assert.Equal(began, player.Read(() => AnalyticsLog.Current.firstPlayDay));
    }

    /// <summary>The accounts that bots play under may share a name; no two bots of a match do.</summary>
    [Fact]
    public void No_two_bots_of_a_match_share_a_name_though_their_accounts_do()
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User)).Do(() =>
        {
            var profiles = BotData.Current.dataBots;
            profiles.RemoveRange(2, profiles.Count - 2);
            profiles.ForEach(profile => profile.displayName = "MadMoth");
        });
        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).Until(() => player.Hub.listSmartBot.Count == 5, "five bots", seconds: 20);

        var names = player.Read(() => player.Hub.listSmartBot.Select(bot => bot.myName).ToList());
        Assert.Single(names, name => name == "MadMoth");
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>A team's win is a team win; only the top of the board is a first place, as the achievements count it.</summary>
    [Theory, InlineData(7, 1), InlineData(0, 0)]
    public void A_team_win_is_a_first_place_only_at_the_top_of_the_board(int kills, int firstPlaces)
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User));
        player.PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).Do(() =>
        {
            var (score, room) = (player.Tank.scoreItem, player.Net.Room!);
            (score.Destroyed, score.Bedestroyed) = ((short)kills, (short)3);
            score.dmgInfo!.dmgOut = 5200;
            room.Set(RoomKeys.TeamScore + score.IDTeam, (short)9);
            room.Set(RoomKeys.TeamScore + (1 - score.IDTeam), (short)7);
        }).LeaveSeconds(1).UntilBattleEnds().UntilRewardsAreCounted();

        Assert.Equal((1, firstPlaces), player.Read(() => (User.winTeam, User.rankno1)));
    }

    /// <summary>
    /// The bronze ticket's price shows beside the coins that the battle won, so that the result screen accounts for
    /// every coin that the menu's counter then runs up by.
    /// </summary>
    [Fact]
    public void The_ticket_s_price_shows_beside_the_coins_that_the_battle_won()
    {
        var player = world.Launch(Account.Guest).Do(() => Experienced(User)).Do(() => User.battle = 3);
        var before = player.Read(() => User.coin);
        player.PlayTicket(PlayModes.SoloDeathMatch, BronzeSolo).EndBattle(UIGame.Win).UntilRewardsAreCounted();

        var price = player.Read(() => User.ticketItem[BronzeSolo].coinPrice);
        Assert.True(price > 0);
        Assert.True(player.Sees($"-{price}"), player.Screen);
        var won = player.Read(() => player.ResultScreen.trackCoin);
        Assert.Equal(before - price + won, player.Read(() => User.coin));
    }

    /// <summary>"Use social avatar" pressed again ends the link, and the picture chosen before it comes back.</summary>
    [Fact]
    public void Ending_the_social_link_brings_back_the_picture_chosen_before_it()
    {
        var player = world.Launch(Account.Regular.WithRecord(record => record.Avatar = "1|3")).Click("profile");
        var chosen = player.Read(() => AvatarPictures.BuiltInAt("3"));
        Assert.Equal(chosen, player.Read(() => User.avatarSpr));

        player.Click("social link").Wait(2);
        Assert.NotEqual(chosen, player.Read(() => User.avatarSpr));
        player.Click("social link").Wait(2);
        Assert.Equal(chosen, player.Read(() => User.avatarSpr));
        Assert.Equal("1|3", player.Read(() => User.Avatar));
    }

    /// <summary>The bots of practice draw their numbers; no two of a match show the same one (seeds on which two had).</summary>
    [Theory, InlineData(20), InlineData(29)]
    public void No_two_numbered_bots_of_a_match_show_one_number(int seed)
    {
        using var seeded = new World(new WorldOptions { Seed = seed });
        var player = seeded.Launch(Account.Regular).StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        player.Until(() => player.Hub.listSmartBot.Count == 5, "five bots", seconds: 20);

        var names = player.Read(() => player.Hub.listSmartBot.Select(bot => bot.myName).ToList());
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>A level's reward runs up the counters a moment after the claim, online once its answer has come.</summary>
    [Theory, InlineData(false), InlineData(true)]
    public void An_offer_waits_until_a_level_and_its_reward_have_been_counted(bool isGuest)
    {
        // Outside a match the server pays experience only for achievement steps that it granted, which the record holds.
        var player = world.Launch(isGuest ? Account.Guest : Account.Regular.WithRecord(record => record.Pay.AchievementExp = 10_000))
            .Wait(3);
        var (level, coins, config) = player.Read(() => (User.Level, User.coin, ConfigGame.Current));
        var offered = new List<(bool IsCounting, string Coins)>();
        player.Do(() =>
        {
            DataLayer.Current.ChangeEXP(config.AllEXPForLevel[level] - User.EXP);
            Menu.WhenFreeForOffers(() => offered.Add((IsCounting(), Menu.myCoin_txt.Text)));
        });
        player.Until("claimLevel").Wait(1).Click("claimLevel").Until(() => offered.Count > 0, "the offer comes", seconds: 20);

        var paid = coins + config.GainCoinsBonusForLevel[level + 1];
        Assert.Equal([(false, player.Read(() => paid.Grouped()))], offered);

        static bool IsCounting() => CoinEffectManager.Instance!.IsShowingGains || TextFlyEffectManager.instance!.IsShowing;
    }

    /// <summary>One battle short of the account, at the level and with the coins that a bronze ticket asks for.</summary>
    static void Experienced(ApplicationUser user)
    {
        const int LevelTwo = 50;
        (user.battle, user.coin, user.EXP) = (DatabaseManager.BATTLE_SYNC_DATA - 1, 500, LevelTwo);
        ServerCopy.TakeRewardedLevel(user.Level);
    }

    /// <summary>The tickets left and the time to each refill, and each mode's arena with its time left.</summary>
    static (List<(string Mode, int Id, int Left)> Tickets, List<long> Waits, List<(string Mode, int Id, long Left)> Arenas) Standing()
    {
        var stocks = User.allTicketMode!;
        var modes = new[]
        {
            (PlayModes.SoloDeathMatch, stocks.sDeathMatch), (PlayModes.SoloSurvival, stocks.sSurvival),
            (PlayModes.TeamDeathMatch, stocks.tDeathMatch), (PlayModes.TeamStoneCapture, stocks.tStoneCapture),
        };
        var now = Session.currentMilitime;
        return (
            [.. modes.SelectMany(mode => mode.Item2.solo.Concat(mode.Item2.team).Select(ticket => (mode.Item1, ticket.id, ticket.numTicket)))],
            [.. modes.Select(mode => mode.Item2.refreshTime - now)],
            [.. User.arenaChooseModeLst.Select(arena => (arena.arenaMode, arena.arenaId, arena.expireTime - now))]);
    }
}
