/*
 * Sends the claims for watched ads and for the offer wall, and books what the answers pay. Each
 * method does its work in the callback of its request: it looks for payment, books the new balance
 * and then has the earnings shown or the box handed out. Callbacks that take a bool or an int run
 * for paid and unpaid answers alike, while a plain Action runs only after success.
 */
using Durnax.Rules;

namespace Durnax.Game.PlayerData;

// What watched videos and offers pay. The server decides each amount and refuses a claim that comes too soon.
public sealed partial class AccountDataInteractive
{
    public void ClaimAdCoins(Action? callBack = null) => Request(EventCodes.AdFreeCoins, [], answer =>
    {
        if (answer.Success() != 1)
            return;

        ServerCopy.TakeCoins(answer);
        // The amount is the one that the answer names, not a difference of balances, and an answer
        // without one is reported as 0.
        EconomyReports.Coins("Ad_Close", answer.Read<AdPayment>().Paid ?? 0);
        ShowEarningsOnceNamed();
        callBack?.Invoke();
    });

    public void StepAdsBox(Action<bool> answered) => RequestAndWait(EventCodes.AdsBoxStep, [], answer =>
    {
        // Read before the success test, so the progress in a refused answer is taken too.
        AdsProgress.Read(answer);
        var paid = answer.Success() == 1;
        if (paid)
        {
            ServerCopy.TakeCoins(answer);
            EconomyReports.Coins("Change_ads_open_progress", answer.Read<AdPayment>().Paid ?? 0);
            ShowEarningsOnceNamed();
        }

        answered(paid);
    });

    public void OpenAdsBox(Action? callBack = null)
    {
        // Told before the request leaves, so both outcomes have to end the opening: a refusal with
        // boxRefused, a success with HandOutBox.
        Tell(DataEvent.boxOpening, BoxIds.Ad);
        RequestAndWait(EventCodes.OpenAdsBox, [], answer =>
        {
            AdsProgress.Read(answer);
            if (answer.Success() != 1)
            {
                Tell(DataEvent.boxRefused);
                return;
            }

            HandOutBox(answer.Read<OpenedBox>(), BoxIds.Ad, "Free");
            callBack?.Invoke();
        });
    }

    public void ClaimAdGems(Action<bool> answered) => RequestAndWait(EventCodes.AdFreeGems, [], answer =>
    {
        AdsProgress.Read(answer);
        var paid = answer.Success() == 1;
        if (paid)
        {
            TakeGems(answer, "Show_ads_complete");
            ShowEarningsOnceNamed();
        }

        answered(paid);
    });

    public void RewardCrossAdvertise(string crossAdsId, int gemReward, Action<bool> answered) =>
        RequestAndWait(EventCodes.RewardCrossAdvertise, new CrossAdClaim(crossAdsId, gemReward).ToScriptData(), answer =>
        {
            // Payment is decided by the answer's own Paid flag here, not by the success code.
            var paid = answer.Read<CrossAdAnswer>().Paid;
            if (paid)
            {
                TakeGems(answer, "Reward_Advertise");
                ServerCopy.TakeCrossAdDone(crossAdsId);
                Tell(DataEvent.walletChanged);
            }

            answered(paid);
        });

    public void SpendOfferWall(Action<int> answered) => Request(EventCodes.SpendOfferWall, [], answer =>
    {
        // A missing balance counts as 0, so nothing is booked and the caller is still answered,
        // with 0.
        var balance = answer.Read<OfferWallBalance>().Balance ?? 0;
        if (balance > 0)
        {
            TakeGems(answer, "Get_currency_balance_tapjoy");
            ShowEarningsOnceNamed();
        }

        answered(balance);
    });
}
