/*
 * Follows the analytics events that a gem-paid upgrade and the premium gift cause. SignedIn
 * prepares the purse and starts recording only after the login, so the login's own events stay out
 * of the lists that are compared.
 */
using Durnax.Game.Analytics;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Session;

/// <summary>What the session's own requests and gifts report, in the order in which the analytics send it.</summary>
public sealed class SessionReportTests : SessionTest
{
    [Fact]
    public void An_upgrade_paid_partly_in_gems_reports_the_coins_kept_the_gems_paid_and_the_tank_raised()
    {
        var events = SignedIn();
        var tank = Tank("0a");
        var price = ApplicationUser.NextUpgrade(tank).Coins;
        // Gems are worth 100 coins each and are rounded up: a price of 250 takes 3 gems and leaves
        // 50 coins. The player starts with no coins, so that remainder is the reported coin
        // change.
        var gems = (price + 99) / 100;

        Manager.UpgradeTankByExchange(tank, gems * 100 - price, gems);
        Settle();

        Assert.Equal(["Coin_change", "Gem_change", "Change_gemV3", "Tank", "Battle 0 to 5", "Battle 0 to 5"], events.Select(Name));
        Assert.Contains($"\"Coin_amount\":{gems * 100 - price},", events[0]);
        Assert.Contains($"\"Gem_amount\":{-gems},", events[1]);
        Assert.Equal("Tank {\"LAWWHISPER\":\"Upgrade\"}", events[3]);
    }

    [Fact]
    public void The_premium_gift_reports_the_gems_that_it_gave_and_then_itself()
    {
        var events = SignedIn();
        SpecialVersionController.instance.specialVersion = SpecialVersionController.SpecialVersion.premium;
        Manager.IsDoneGetApplicationUser = true;
        Settle();

        Assert.Equal(["Gem_change", "Change_gemV3", "Premium Benefits"], events.Select(Name));
        Assert.Contains("\"Gem_amount\":120,\"Source\":\"Special_version_control\"", events[0]);
    }

    /// <summary>An online player with collection switched on, and from now on every event that either service is sent.</summary>
    List<string> SignedIn()
    {
        GoOnline(prepare: record => (record.Coins, record.Gems, record.Cards["0a"]) = (0, 3000, 200));
        AnalyticsLog.Current.Initialize(isNewPlayer: false);
        return RecordAnalytics();
    }

    /// <summary>
    /// The name ends where the JSON body begins. An event without a body would make the range
    /// invalid and throw.
    /// </summary>
    static string Name(string sent) => sent[..sent.IndexOf(" {", StringComparison.Ordinal)];
}
