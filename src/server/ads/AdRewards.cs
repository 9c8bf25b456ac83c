using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Boxes;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Ads;

/// <summary>
/// What rewarded videos pay: free coins, the steps of the ads box and free gems. Amounts, waits and daily limits are the
/// server's, from the remote settings that the game also reads; a claim that comes too soon is refused and pays nothing.
/// </summary>
public sealed class AdRewards : Feature
{
    public const int AdsBoxId = BoxIds.Ad;
    const int Refused = -1;
    const long FreeCoinWait = Rewards.FreeCoinWaitSeconds * Duration.Second;

    /// <summary>The settings' defaults, for a setting that lacks a key.</summary>
    static readonly AdsBoxTerms BoxDefaults = new(14400, 5, 500);
    static readonly FreeGemTerms GemDefaults = new(5, 2, 18000);

    public AdsBoxTerms AdsBox
    {
        get
        {
            var setting = Content.Setting(AdBoxSettings.SettingKey).Read<AdBoxSettings>();
            return new(
                setting.DelaySeconds ?? BoxDefaults.DelaySeconds,
                Math.Max(1, setting.Steps ?? BoxDefaults.Steps),
                setting.CoinsPerVideo ?? BoxDefaults.CoinsPerVideo);
        }
    }

    public FreeGemTerms FreeGems
    {
        get
        {
            var setting = Content.Setting(FreeGemSettings.SettingKey).Read<FreeGemSettings>();
            return new(
                setting.GemsPerVideo ?? GemDefaults.GemsPerVideo,
                setting.PerDay ?? GemDefaults.PerDay,
                setting.DelaySeconds ?? GemDefaults.DelaySeconds);
        }
    }

    long Today => Now / Duration.Day;

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer) =>
        answer.With(BoxState(player)).With(GemState(player));

    [Handles(EventCodes.AdFreeCoins)]
    ScriptData PayFreeCoins(Call call)
    {
        var (player, ads) = (call.Player, call.Player.Ads);
        if (ads.FreeCoinsAt != 0 && !HasPassed(ads.FreeCoinsAt + FreeCoinWait))
            return Success(Refused);

        ads.FreeCoinsAt = Now;
        player.Give(coins: Rewards.AdCoins);
        return new AdPayment(new(AnswerOutcome.Done), new(player.Coins, null), Rewards.AdCoins).ToScriptData();
    }

    /// <summary>A watched video moves the box on by one step and pays its coins, also when the box is already full.</summary>
    [Handles(EventCodes.AdsBoxStep)]
    ScriptData StepAdsBox(Call call)
    {
        var (player, ads, terms) = (call.Player, call.Player.Ads, AdsBox);
        if (!HasPassed(ads.NextAdsBoxAt))
            return Success(Refused).With(BoxState(player));

        ads.AdsBoxStep = Math.Min(ads.AdsBoxStep + 1, terms.Steps);
        ads.NextAdsBoxAt = Now + terms.DelaySeconds * Duration.Second;
        player.Give(coins: terms.CoinsPerVideo);
        return Success().With(BoxState(player)).With(new AdPayment(default, new(player.Coins, null), terms.CoinsPerVideo));
    }

    /// <summary>The box opens for nothing once every step is done, and starts over.</summary>
    [Handles(EventCodes.OpenAdsBox)]
    ScriptData OpenAdsBox(Call call) => OpenAdsBox(call.Player);

    public ScriptData OpenAdsBox(PlayerRecord player)
    {
        var ads = player.Ads;
        if (ads.AdsBoxStep < AdsBox.Steps)
            return Success(Refused).With(BoxState(player));

        ads.AdsBoxStep = 0;
        player.AdsBoxOpenedAt = Now;
        return Success().With(BoxState(player)).With(Get<BoxOpening>().Open(player, AdsBoxId));
    }

    [Handles(EventCodes.AdFreeGems)]
    ScriptData PayFreeGems(Call call)
    {
        var (player, ads, terms) = (call.Player, call.Player.Ads, FreeGems);
        StartDay(ads);
        if (ads.FreeGemsToday >= terms.PerDay || !HasPassed(ads.NextFreeGemsAt))
            return Success(Refused).With(GemState(player));

        ads.FreeGemsToday++;
        ads.NextFreeGemsAt = Now + terms.DelaySeconds * Duration.Second;
        player.Give(gems: terms.GemsPerVideo);
        return Success().With(GemState(player)).With(new AdPayment(default, new(null, player.Gems), terms.GemsPerVideo));
    }

    void StartDay(AdViews ads)
    {
        if (ads.FreeGemDay == Today)
            return;

        ads.FreeGemDay = Today;
        ads.FreeGemsToday = 0;
    }

    static AdProgress BoxState(PlayerRecord player) => new(new AdsBoxProgress(player.Ads.AdsBoxStep, player.Ads.NextAdsBoxAt), null);

    AdProgress GemState(PlayerRecord player)
    {
        var ads = player.Ads;
        var count = ads.FreeGemDay == Today ? ads.FreeGemsToday : 0;
        return new(null, new FreeGemProgress(count, ads.NextFreeGemsAt, (int)Today));
    }
}

/// <param name="DelaySeconds">Between two videos.</param>
/// <param name="Steps">Videos that open the box.</param>
public sealed record AdsBoxTerms(int DelaySeconds, int Steps, int CoinsPerVideo);

/// <param name="PerDay">Videos that pay on one day of the server's clock.</param>
/// <param name="DelaySeconds">Between two videos.</param>
public sealed record FreeGemTerms(int GemsPerVideo, int PerDay, int DelaySeconds);
