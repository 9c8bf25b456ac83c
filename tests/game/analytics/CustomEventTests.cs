/*
 * These tests set fields of User, call the static tracking methods of the analytics classes and
 * compare what was sent. Custom holds each event as one text, "name: attribute=value, ...", and
 * customEvents holds the same events with their Name and Data. Both grow in the order of sending,
 * so a test that compares the whole list also proves that nothing else was sent. State the events
 * depend on, such as the battle count or the remote settings, has to be in place before the
 * tracking call.
 */
using Durnax.Game.Analytics;
using Durnax.Game.Match.Balance;
using Durnax.Services;

namespace Durnax.Tests.Game.Analytics;

public sealed class CustomEventTests : AnalyticsTest
{
    /// <summary>
    /// Codes are matched with their case: "US" is in tier 1 but "us" is in none. An empty country
    /// also gives -1 but has a text of its own.
    /// </summary>
    [Theory]
    [InlineData("US", 1, "Tier 1,2")]
    [InlineData("NL", 1, "Tier 1,2")]
    [InlineData("BR", 3, "Tier 3,4,5")]
    [InlineData("ZW", 5, "Tier 3,4,5")]
    [InlineData("us", -1, "Country does not in tier")]
    [InlineData("", -1, "Empty country")]
    public void A_country_is_in_the_first_tier_that_lists_it(string country, int tier, string group)
    {
        User.Country = country;

        Assert.Equal((tier, group), (TrackEventABTestPlayer.GetTierNum(), TrackEventABTestPlayer.GetTier()));
    }

    /// <summary>
    /// The three families share the battle count but not the brackets. At 21 battles the skill
    /// event says "21 to 50", the shop "21-&gt;100" and the guild "11 to 50", so a change to one
    /// family's limits must leave the others alone.
    /// </summary>
    [Theory]
    [InlineData(0, "Battle 0 to 5", "Shop Battle 1->20", "Battle 1 to 10")]
    [InlineData(21, "Battle 21 to 50", "Shop Battle 21->100", "Battle 11 to 50")]
    [InlineData(100, "Battle 51 to 100", "Shop Battle 21->100", "Battle 51 to 100")]
    [InlineData(201, "Battle over 100", "Shop battle over 100", "Battle 200 to 500")]
    public void Each_family_brackets_the_battle_count_its_own_way(int battles, string skill, string shop, string guild)
    {
        User.battle = battles;
        TrackEventSkill.UpgradeSkillToLevel(1000);
        TrackEventShop.NewTrackBoxAction("Buy box");
        TrackGuildEvent.TrackGuildOpenGloryBox();

        Assert.Equal([$"{skill}: Upgrade to level=1,000", $"{shop}: Box=Buy box",
            $"Open guild glory box v2: Battle number={guild}"], Custom);
    }

    [Fact]
    public void Early_battles_are_reported_in_detail_and_later_ones_not_at_all()
    {
        (User.coin, User.gem, User.Score) = (100_000, 0, 5);
        // Battle 10 is reported by both calls and battle 31 by neither. The exact list after the
        // first event would show anything that 31 had sent.
        foreach (var battle in new[] { 10, 31 })
        {
            User.battle = battle;
            TrackNewEvent.TrackEventBattle("SOLO", "TESLA", "1");
            TrackNewEvent.TrackBattleCount();
        }

        // The attributes are coarse steps and not the raw values: 100,000 coins are reported as
        // 10,000 and a score of 5 as 0.
        Assert.StartsWith("Battle 10: Coin=> 10,000, Gem== 0, Trophies=> 0, Win Chain v2=Chain 0, Player Mode=SOLO",
            Custom.First());
        Assert.Equal(["New Player A/B Test: nothing Conversion=Battle 10", "First 10 battles: Battle Num=Battle 10"],
            Custom.Skip(1));
    }

    [Fact]
    public void An_early_battle_reports_the_skill_that_the_bots_matching_reads_while_there_is_one()
    {
        User.battle = 10;
        TrackNewEvent.TrackEventBattle("SOLO", "TESLA", "1");
        // The reported skill comes from the controller on the stage: "Unknown" without one, "bad"
        // as soon as one is added.
        var bots = Stage.Add<BotMatchingController>();
        TrackNewEvent.TrackEventBattle("SOLO", "TESLA", "1");
        bots.Object.Destroy();
        // A frame runs between Destroy and the third report, which must find no controller again.
        app.Step();
        TrackNewEvent.TrackEventBattle("SOLO", "TESLA", "1");

        Assert.Equal(["Unknown", "bad", "Unknown"],
            customEvents.Where(sent => sent.Name == "Battle 10").Select(sent => $"{sent.Data["Player skill"]}"));
    }

    /// <summary>
    /// Ads_AllUser is sent in each case. willSpend=false adds the two ad box events,
    /// adsBoxPolicy=nothing adds Ads_NothingUser, and willSpend=true adds none.
    /// </summary>
    [Theory]
    [InlineData("willSpend", "false", "Ads_AllUser Ads_AdBoxUser AdBox_Detail")]
    [InlineData("adsBoxPolicy", "nothing", "Ads_AllUser Ads_NothingUser")]
    [InlineData("willSpend", "true", "Ads_AllUser")]
    public void A_delivered_ad_is_reported_for_the_players_test_group(string setting, string value, string expected)
    {
        Outside.RemoteSettings.SetDefaults([KeyValuePair.Create(setting, value)]);
        Gateway.TrackEventAdsDelivered("Video");

        Assert.Equal(expected, string.Join(' ', customEvents.Select(sent => sent.Name)));
    }

    [Fact]
    public void The_sample_the_tier_and_the_paying_ability_are_reported_once()
    {
        ReportAll();
        // The first round sends six events. The second adds just the prediction test, found by
        // skipping those six, so that event is the one without a once-only guard.
        Assert.Equal(6, customEvents.Count);
        Assert.Equal("Firebase Nonspender Prediction: Paying ability=Non-spender_Ad_box", Custom.Last());

        ReportAll();
        Assert.Equal(["Prediction Test: Prediction Spend=notSpend, Prediction Churn=playerNotChurn"], Custom.Skip(6));

        static void ReportAll()
        {
            TrackEventABTestPlayer.TrackSamplePopular();
            TrackEventABTestPlayer.TrackSampleTier();
            TrackEventTestCase.TrackSpenderPrediction(haveBoxAds: true);
        }
    }

    /// <summary>
    /// The option decides both the buyer and the kind of item: pack 2 is a power icon under option
    /// 1, a coin boost under option 2 and a quest boost, bought by a member, under option 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "Admin Purchase=Power icon")]
    [InlineData(1, 3, "Admin Purchase=Random Icon")]
    [InlineData(3, 2, "Member Purchase=Quest boost")]
    [InlineData(2, 2, "Admin Purchase=Coin boost")]
    public void A_guild_purchase_names_its_buyer_and_item(int option, int pack, string expected)
    {
        TrackGuildEvent.TrackBuyBoots(option, pack);

        Assert.Equal([$"Buy guild boosts v2: {expected}"], Custom);
    }

    [Fact]
    public void Optional_attributes_appear_only_when_they_apply()
    {
        // Five calls leave four events, because the tank event with an empty second argument is
        // not sent. The suffix "v3" joins the event's name, a null fourth argument leaves out the
        // second attribute, and a share names country and image on "Success" but not on "Click".
        TrackNewEvent.TrackEventSkill("A", "Use", "A", "B", "v3");
        TrackNewEvent.TrackEventSkill("A", "Use", "B", null);
        TrackNewEvent.TrackEventTank("TESLA", "");
        TrackNewEvent.TrackEventShare("SHARE MEME", "Click", "7");
        TrackNewEvent.TrackEventShare("SHARE MEME", "Success", "7");

        Assert.Equal(
            ["Skillv3: A=Use, B=Use", "Skill: A=Use", "Sharing: SHARE MEME=Click",
                "Sharing: SHARE MEME=Success, Country=US, Image ID=7"],
            Custom);
    }
}
