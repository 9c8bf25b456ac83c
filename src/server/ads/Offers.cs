using Durnax.Server.Backend;
using Durnax.Server.Settings;
using Durnax.Services.Backend;

namespace Durnax.Server.Ads;

/// <summary>
/// The cross-promotion of other apps, the offer wall and the list of demo videos, all from the server's settings. Each
/// promoted app pays once, and the wall pays what a player has earned on it exactly once, at the server's amounts.
/// </summary>
public sealed class Offers : Feature
{
    const int CrossPromotionDefaultGems = 20;

    int CrossPromotionGems => Content.Number(CrossAdList.GemsPerAppSetting) is > 0 and < int.MaxValue and var gems
        ? (int)gems
        : CrossPromotionDefaultGems;

    [Handles(EventCodes.GetCrossAdvertise)]
    ScriptData ListApps(Call call)
    {
        var apps = Settings.CrossPromotion;
        return new CrossAdList(
            apps.Count > 0,
            CrossPromotionGems,
            [.. apps.Select(app => new CrossAdApp(app.Id, app.Name, app.Store, app.Icon, app.Installed))]).ToScriptData();
    }

    /// <summary>The gems that the game names are ignored: the server pays its own amount.</summary>
    [Handles(EventCodes.RewardCrossAdvertise)]
    ScriptData PayForApp(Call call)
    {
        var (player, id) = (call.Player, call.Text(CrossAdClaim.AppIdKey));
        var app = Settings.CrossPromotion.Find(entry => entry.Id == id);
        if (app is not { Installed: true } || player.Ads.CrossPromotions.Contains(id))
            return new CrossAdAnswer(false, new(null, player.Gems)).ToScriptData();

        var gems = CrossPromotionGems;
        player.Ads.CrossPromotions.Add(id);
        player.Give(gems: gems);
        return new CrossAdAnswer(true, new(null, player.Gems), gems).ToScriptData();
    }

    [Handles(EventCodes.GetOfferWall)]
    ScriptData ShowWall(Call call) => new OfferWallAnswer(
        [.. (Settings.OfferWall.Offers ?? []).Select(offer => new OfferWallOffer(offer.Name, offer.Gems))],
        new OfferWallBalance(Balance(call), default)).ToScriptData();

    /// <summary>Credits and spends in one step, so that a lost answer can neither pay twice nor lose the balance.</summary>
    [Handles(EventCodes.SpendOfferWall)]
    ScriptData PayBalance(Call call)
    {
        var (player, balance) = (call.Player, Balance(call));
        player.Ads.OfferWallPaid += balance;
        player.Give(gems: balance);
        return new OfferWallBalance(balance, new(null, player.Gems)).ToScriptData();
    }

    [Handles(EventCodes.GetVideoData)]
    ScriptData ListVideos(Call call)
    {
        var ids = Content.Balance.Tanks.Select(tank => tank.Key)
            .Concat(Content.Balance.Skills.Select(skill => $"skill_{skill.Id}"));
        var addresses = Settings.DemoVideos;
        return new DemoVideoList([.. ids.Select(id => new DemoVideo(id, addresses.GetValueOrDefault(id, "")))]).ToScriptData();
    }

    int Balance(Call call) =>
        Math.Max(0, (Settings.OfferWall.Earned ?? []).GetValueOrDefault(call.PlayerId) - call.Player.Ads.OfferWallPaid);
}
