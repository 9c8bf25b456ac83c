/*
 * Plays through logins, purchases, battles and guild pages and checks the events that reach the
 * app analytics and the custom analytics. Listen starts a player, hooks a recorder to both
 * services and only then waits for the account to be ready, so that events of the login are caught
 * too. The recorders fill two lists, which the helpers at the end search: AssertSent for names,
 * Reported for one value across events, Only for a single app event. xUnit makes a new instance
 * for each test, so the lists start empty.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Hud;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Menu;

/// <summary>What reaches the two analytics services while the game is really played.</summary>
public sealed class AnalyticsJourneys : MenuJourney
{
    const int FreeTeamTicket = 5;

    readonly List<(string Name, ScriptData Data)> appEvents = [];
    readonly List<(string Name, ScriptData Data)> customEvents = [];

    [Fact]
    public void A_login_is_reported()
    {
        var player = Listen(Account.Regular).Wait(6);

        AssertSent(customEvents, "New Player A/B Test", "PressBTN: pageStart", "Prediction Test");
        Assert.Equal(player.Read(() => User.userID), player.Read(() => Outside.AppAnalytics.UserProperties["User_Id"]));
    }

    [Fact]
    public void The_push_token_stays_out_of_the_log()
    {
        var lines = new List<string>();
        // The log sink is handed over when a World is made, so this test needs a world of its own
        // in place of the inherited one.
        using var logged = new World(new WorldOptions { LogSink = entry => lines.Add($"{entry}") });

        var token = logged.Launch(Account.Regular).Read(() => Game.Config.PushMessageControl.Current.Token);

        Assert.NotEmpty(token);
        Assert.DoesNotContain(lines, line => line.Contains(token));
    }

    [Fact]
    public void Purchases_boxes_and_upgrades_are_reported()
    {
        var player = Listen(Account.Veteran).Click("pageShop").Click("box4").Click("buyBox").ClaimBox();
        player.Click("pageTanks").Click("tank-0a").Click("upgradeTank").Wait(1);

        AssertSent(appEvents, "Purchase", "Gem_change", "Box_open", "Card_Change", "Coin_change");
        AssertSent(customEvents, "Shop", "Segment", "Change_gemV3", "Upgrade Tank", "Tank");
        Assert.Equal("Epic box/GemPurchase", Only("Box_open")["Box_name"]);
    }

    [Fact]
    public void The_store_reports_a_look_at_once_and_a_sale_only_when_it_is_made()
    {
        // Answering no leaves a click without a sale. The second round adds another click and, in
        // spite of the double click on yes, only one sale.
        var player = Listen(Account.Shopper).Click("pageShop").Click("coins0").Click("no");
        Assert.Equal(["Click coin"], Reported("Shop Battle 1->20", "Coin"));

        player.Click("coins0").DoubleClick("yes").Click("ok").Click("shopOffers");
        Assert.Equal(["Click coin", "Click coin", "Buy coin"], Reported("Shop Battle 1->20", "Coin"));
        // The same event name carries different keys. Opening the shop shows up under "Main panel"
        // but not under "Coin", and the sale the other way round, so the two lists differ.
        Assert.Equal(["Click shop", "Click coin", "Click coin"], Reported("Shop Battle 1->20", "Main panel"));
        Assert.Equal(["Impression"], Reported("Offers", "Action"));
    }

    [Fact]
    public void A_promotion_reports_what_was_seen_and_the_whole_price_of_what_was_bought()
    {
        // The battle count is set before the promotion opens because it decides the event's name:
        // 21 falls in the range "21->100", while the shop test above reports under "1->20".
        var player = Listen(Account.Shopper).Do(() => User.battle = 21).Click("promotion");
        var pack = player.Packs()[0];
        var (name, price) = player.Read(() => (pack.Cards.ReportName, pack.Price));
        player.Click($"pack-{pack.name}").Click("plus").DoubleClick("buyCards").Wait(2);

        // Distinct allows a step to be reported repeatedly but still demands that the three first
        // appear in this order. The next check is stricter and allows one "Buy" only, although the
        // button is clicked twice.
        Assert.Equal(["Impression", "Click", "Buy"], Reported("Promotion", $"{name.ToUpperInvariant()} CARDS").Distinct());
        Assert.Single(Reported("Promotion Battle 21->100", price.IsInCoins ? "Coin cards" : "Gem cards"), "Buy");
        Assert.Equal($"Promotion {name} cards", Only("Purchase").GetString("Item_purchase"), ignoreCase: true);
        // The click on plus makes it two packs, so the amount is twice the price, written with
        // invariant thousands separators: a price of 600 gives "1,200".
        Assert.Equal(FormattableString.Invariant($"{2 * (price.coinPrice + price.gemPrice):N0}"), Only("Purchase")["Amount"]);
    }

    [Fact]
    public void A_battle_is_reported_once_with_its_rewards_and_every_tank()
    {
        var player = Listen(Account.Regular).PlayTicket(PlayModes.TeamDeathMatch, FreeTeamTicket).EndBattle(UIGame.Win);
        // The battle number is read after the rewards are counted, since the event name checked
        // below carries the number as it stands then.
        var battle = player.UntilRewardsAreCounted().Read(() => User.battle);

        AssertSent(customEvents, "PressBtn", "Tankv3", "Skill", "Battle End", "Win Chain", $"Battle {battle}");
        Assert.StartsWith("WIN_", $"{Only("Battle_End")["Battle_end_result"]}");
        Assert.NotEqual("0", $"{Only("Battle_End")["Coin_battle_reward"]}");
        Assert.All(
            ["Ally_1", "Ally_2", "Enemy_1", "Enemy_3"], key => Assert.Contains("/Bot/", $"{Only("Battle_End_Plus")[key]}"));
        Assert.Equal(1, player.Read(() => Prefs.GetInt("randomTeamDNum")));
    }

    [Fact]
    public void Founding_and_joining_a_guild_through_its_screens_are_reported_to_both_services()
    {
        var founder = Account.Regular.AtLevel(5).WithRecord(player => player.Coins = 12_000);
        // Both players are started from the same account description and record into the same
        // lists. They are still two players: the second one's joining reports two members.
        Listen(founder).OpenGuildPage().FoundGuild("Iron Comets", "IRC").Until("messageOk");
        Listen(founder).OpenGuildPage().FindGuild("iron").Click("guildJoin").Until("guildMemberSearch");

        Assert.Equal("Open", Reported("New guild v2", "Guild Type").Single());
        AssertSent(customEvents, "Join guild v2");
        // Founding costs 10,000 of the 12,000 coins, and the event must carry the 2,000 left after
        // paying.
        Assert.Equal(12_000 - 10_000, Only("New_guild").GetInt("Total_coins"));
        var joined = Only("Join_guild_leave_guild");
        Assert.Equal(("Join", 2), (joined.GetString("Action"), joined.GetInt("Guild_member")));
        Assert.False(string.IsNullOrEmpty(joined.GetString("Source")));
    }

    /// <summary>
    /// Except leaves the expected names that were not sent. Further events, repeats and order are
    /// not looked at.
    /// </summary>
    static void AssertSent(List<(string Name, ScriptData Data)> events, params string[] names) =>
        Assert.Empty(names.Except(events.Select(sent => sent.Name)));

    /// <summary>
    /// Returns the key's values in the order the events were sent. OfType drops nulls, so events
    /// with no text under the key do not appear.
    /// </summary>
    string[] Reported(string name, string key) =>
        [.. customEvents.Where(sent => sent.Name == name).Select(sent => sent.Data.GetString(key)).OfType<string>()];

    /// <summary>
    /// Fails when the app event is missing and also when it was sent twice, so it doubles as a
    /// check against repeated reports.
    /// </summary>
    ScriptData Only(string name) => Assert.Single(appEvents, sent => sent.Name == name).Data;

    Driver Listen(Account account) => world.Start(account)
        .Do(() =>
        {
            Outside.AppAnalytics.Logged += (name, data) => appEvents.Add((name, data));
            Outside.CustomAnalytics.Logged += (name, data) => customEvents.Add((name, data));
        })
        .Until(account.IsReady);
}
