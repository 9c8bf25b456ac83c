/*
 * Shows each kind of advertising to one player, from offers put into the server's settings before
 * the game starts. The first half goes through the menus as a player would: reminder, wall, ads
 * box, cross-promotion and a tank's demo. The second half asks the ads client for interstitials
 * directly, one per subject, and closes each before the next.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Ads;
using Durnax.Game.Ads.House;
using Durnax.Server.Settings;

namespace Durnax.Dev.Tours;

/// <summary>The house ads of each kind, the ads box, the cross-promotion, the offer wall and its reminder.</summary>
public sealed class AdsTour : Tour
{
    /// <summary>
    /// The id keeps shots of one kind apart: tank 1b gives "tank-1b" and skill 9 gives "skill-9".
    /// Any other subject falls back to "spot".
    /// </summary>
    static string ShotName(HouseSpot.Subject subject) => subject switch
    {
        HouseSpot.TankShow tank => $"tank-{tank.TankId}",
        HouseSpot.SkillShow skill => $"skill-{skill.SkillId}",
        HouseSpot.BoxShow box => $"box-{box.BoxId}",
        _ => "spot",
    };

    protected override void Walk(World world)
    {
        world.Server.Core.ChangeSettings(settings =>
        {
            // One app is marked as installed and one is not, so that the list holds both cases.
            settings.CrossPromotion =
            [
                new PromotedApp("org.example.starpuzzle", "Star Puzzle", "https://example.org/starpuzzle", "star", Installed: true),
                new PromotedApp("org.example.orbitracers", "Orbit Racers", "https://example.org/orbitracers", "bolt"),
            ];
            settings.OfferWall = new OfferWall(
                [new WallOffer("offerOrbitRacersLevel", 40), new WallOffer("offerStarPuzzleBoards", 25)]);
        });

        // A player in a country of the wall's tier, just after a tenth battle.
        var player = world.Launch(Account.Regular.WithRecord(record => (record.Country, record.Totals.Battles) = ("BR", 20)));
        // The reminder comes up without a click, so the tour waits for its button.
        Shot(player.Until("openOfferWall"), "reminder");
        Shot(player.Click("openOfferWall"), "wall").Click("close");

        Shot(player.Click("pageStart").Until("adBox"), "start");
        Shot(player.Click("adBox"), "box");
        Shot(player.Click("adsBoxButton").Until("closeAd"), "rewarded", after: 3).Click("closeAd");

        Shot(player.Click("crossAds"), "cross").Click("close");

        Shot(player.Click("pageTanks").Click("tank-1b").Click("video").Until("closeAd"), "demo", after: 2).Click("closeAd");
        // Back to the start page from the tank's page, before the previews are laid over it.
        player.Click("back").Click("pageStart");

        HouseSpot.Subject[] subjects =
            [new HouseSpot.TankShow("1b"), new HouseSpot.SkillShow(9), new HouseSpot.SkillShow(2), new HouseSpot.SkillShow(3), new HouseSpot.BoxShow(5)];
        foreach (var subject in subjects)
        {
            // The wait gets one second more than SkipAfterSeconds, so that the close button has
            // time to appear.
            player.Do(() => HouseAdsClient.instance!.Preview(HouseSpot.Format.Interstitial, subject)).Until("closeAd", HouseSpot.SkipAfterSeconds + 1);
            Shot(player, ShotName(subject)).Click("closeAd");
        }
    }
}
