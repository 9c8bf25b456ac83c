/*
 * Checks what the session, the server and the bots' own state pass to one another: the settings
 * that restart the run, the house bots listed at login, and the bonus for an upgraded tank. Each
 * test goes online against the test server first. Requests to it are answered only later, so their
 * effects are checked after Settle.
 */
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Balance;
using Durnax.Game.Session;
using Durnax.Server.Battles;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Bots;

/// <summary>The bots hold their own settings and store, and the session tells them what it needs them to hear.</summary>
public sealed class SettingsHandOffTests : SessionTest
{
    [Fact]
    public void The_running_points_start_over_at_the_battle_that_the_bots_settings_name()
    {
        GoOnline();
        BotConfigController.Take(new BotConfig { firstBattleToScaleStat = 6 });
        Assert.Equal(6, BotConfigController.Settings.firstBattleToScaleStat);

        // At the battle named in the settings a run of 3 reads back as 0. One battle later the
        // same assignment holds.
        User.battle = 6;
        Manager.totalTop1 = 3;
        Assert.Equal(0, Manager.totalTop1);

        User.battle = 7;
        Manager.totalTop1 = 3;
        Assert.Equal(3, Manager.totalTop1);
    }

    [Fact]
    public void The_house_bots_that_the_login_lists_are_the_store_that_matches_draw_profiles_from()
    {
        GoOnline();

        var houseBots = server.Core.Get<HouseBots>();
        Assert.Equal(12, BotData.Current.dataBots.Count);
        // The server remembers which bots it listed to which user, so this ties each stored
        // profile to this player's login.
        Assert.All(BotData.Current.dataBots, bot => Assert.True(houseBots.WasListedTo(User.userID, bot.UserID ?? ""), bot.UserID));
    }

    [Fact]
    public void A_tank_upgraded_with_gems_gets_the_bots_upgrade_bonus_once_the_server_has_upgraded_it()
    {
        // With no coins at all, the whole price has to be paid through gems.
        GoOnline(prepare: record => (record.Coins, record.Gems, record.Cards["0a"]) = (0, 3000, 200));
        Stage.Add<BotMatchingController>();
        var tank = Tank("0a");
        var level = tank.Level;
        var price = ApplicationUser.NextUpgrade(tank).Coins;
        // Rounds up to whole gems worth 100 coins each. A price of 450 takes 5 gems, and the 50
        // coins left over are passed on as the difference.
        var gems = (price + 99) / 100;

        Manager.UpgradeTankByExchange(tank, gems * 100 - price, gems);
        // No bonus is recorded when the request is made; it appears only once the server's answer
        // has been handled.
        Assert.Null(Bonus());
        Settle();

        Assert.Equal(level + 1, tank.Level);
        var upgradeBonus = RemoteConfigControl.Current.GetMatchingStat(User.Country).playerUpgradeTankDmgAdd[(int)tank.typeTank];
        Assert.Equal((upgradeBonus, false), Bonus());

        (float, bool)? Bonus() => BotMatching.AllStatWithNewTank.Load().Find("0a") is { } bonus ? (bonus.percentBonus, bonus.isUnlock) : null;
    }
}
