/*
 * Checks that rewards for videos, promoted apps and the offer wall are paid by the server's own
 * count and clock. Each test gets a fresh world with one logged-in player, sends event codes as
 * the game would, and moves the world's clock or changes the server's settings between claims.
 * Refusals are tested beside payments, so the order of the calls within a test matters.
 */
using Durnax.Server.Settings;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class AdRewardTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly Client ann;

    public AdRewardTests() => ann = world.LoggedIn("ann");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_ads_box_pays_a_step_every_four_hours_and_opens_only_when_full()
    {
        Assert.Equal(-1, ann.Send(EventCodes.OpenAdsBox).GetInt("success"));
        for (var step = 1; step <= 5; step++)
        {
            var paid = ann.Send(EventCodes.AdsBoxStep);
            Assert.Equal((1, 1000 * step, step), (paid.GetInt("success"), paid.GetInt("coin"), Step(paid)));
            // The clock has not moved since the step above, so a second one is refused. The four
            // hours added next are just enough for the following step.
            Assert.Equal(-1, ann.Send(EventCodes.AdsBoxStep).GetInt("success"));
            world.Clock.Advance(TimeSpan.FromHours(4));
        }

        var opened = ann.Send(EventCodes.OpenAdsBox);
        // Opening sets the step back to 0, which is why opening again at once is refused below.
        Assert.Equal((1, 0), (opened.GetInt("success"), Step(opened)));
        Assert.NotEmpty(opened.GetString("result")!);
        Assert.Equal(-1, ann.Send(EventCodes.OpenAdsBox).GetInt("success"));

        static int? Step(ScriptData answer) => answer.GetData("adsBox")!.GetInt("step");
    }

    [Fact]
    public void Free_gems_pay_twice_a_day_five_hours_apart()
    {
        Assert.Equal(5, Claim());
        world.Clock.Advance(TimeSpan.FromHours(4));
        Assert.Null(Claim());
        world.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(10, Claim());
        // Ten hours after the first claim the five-hour gap has passed again, but both of the
        // day's payments are used up.
        world.Clock.Advance(TimeSpan.FromHours(5));
        Assert.Null(Claim());

        // This is 34 hours after the first claim and 29 after the second, so neither counts
        // against the new day.
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(15, Claim());

        // Gives the player's gems after a payment, a running total of 5, 10 and 15, or null when
        // the claim is refused.
        int? Claim() => ann.Send(EventCodes.AdFreeGems) is { } answer && answer.GetInt("success") == 1 ? answer.GetInt("gem") : null;
    }

    [Fact]
    public void Free_coins_wait_between_two_videos()
    {
        Assert.Equal(100, ann.Send(EventCodes.AdFreeCoins).GetInt("coin"));
        Assert.Equal(-1, ann.Send(EventCodes.AdFreeCoins).GetInt("success"));
        world.Clock.Advance(TimeSpan.FromMinutes(3));
        Assert.Equal(200, ann.Send(EventCodes.AdFreeCoins).GetInt("coin"));
    }

    [Fact]
    public void An_installed_app_pays_the_servers_gems_once()
    {
        world.Server.ChangeSettings(settings => settings.CrossPromotion =
            [new PromotedApp("app.one", "One", Installed: true), new PromotedApp("app.two", "Two")]);
        // The list holds both apps, installed or not; being installed matters only when the reward
        // is claimed.
        Assert.Equal(2, ann.Send(EventCodes.GetCrossAdvertise).GetDataList("crossAdsInfoLst")!.Count);

        // The game asks for 500 gems and gets 20, so the amount in the request does not decide the
        // payment.
        Assert.Equal((true, 20), Claim("app.one", gems: 500));
        // The next three claims name the right amount, so they fail for other reasons: already
        // paid, not installed, not on the list. The total stays at 20.
        Assert.Equal((false, 20), Claim("app.one", gems: 20));
        Assert.Equal((false, 20), Claim("app.two", gems: 20));
        Assert.Equal((false, 20), Claim("app.three", gems: 20));

        (bool?, int?) Claim(string id, int gems)
        {
            var answer = ann.Send(EventCodes.RewardCrossAdvertise, new() { ["crossAdsId"] = id, ["gemReward"] = gems });
            return (answer.GetBool("isComplete"), answer.GetInt("gem"));
        }
    }

    [Fact]
    public void The_offer_wall_pays_what_was_earned_exactly_once()
    {
        Assert.Equal(0, ann.Send(EventCodes.GetOfferWall).GetInt("balance"));
        var playerId = ann.Id;
        world.Server.ChangeSettings(settings => settings.OfferWall =
            new OfferWall([new WallOffer("Reach level 5", 12)], new() { [playerId] = 12 }));

        Assert.Equal(12, ann.Send(EventCodes.GetOfferWall).GetInt("balance"));
        // The balance here is what this call paid out, and the gems are the player's total after
        // it; spending again pays 0 and leaves the total at 12.
        Assert.Equal((12, 12), Spend());
        Assert.Equal((0, 12), Spend());
        Assert.Equal(0, ann.Send(EventCodes.GetOfferWall).GetInt("balance"));

        // Earned is a total that only grows, not a new payment: with 12 of 20 already paid, the
        // next spend pays 8.
        world.Server.ChangeSettings(settings => settings.OfferWall = settings.OfferWall with { Earned = new() { [playerId] = 20 } });
        Assert.Equal((8, 20), Spend());

        (int?, int?) Spend() => ann.Send(EventCodes.SpendOfferWall) is var answer ? (answer.GetInt("balance"), answer.GetInt("gem")) : default;
    }
}
