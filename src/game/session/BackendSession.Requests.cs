/*
 * Most requests here go through SendPersistently, which holds the loading panel open, repeats
 * after errors and hands the final answer to a callback. The callbacks report currency changes to
 * the observers, pass the new values to ServerCopy and then refresh the menu. Bot reports,
 * complaints and pings are sent once, without panel or repeat. A guest's upgrade goes to the guest
 * data layer instead.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Session;

// Requests that the session sends itself, not through the player-data interface.
public sealed partial class BackendSession
{
    /// <summary>Upgrades a tank whose missing coins are paid in gems. <paramref name="coin"/> is what the player keeps.</summary>
    public void UpgradeTankByExchange(Tank childTankType, int coin, int gem, int retryTime = Retries)
    {
        const string Source = "Upgarde_tank_exchange_ver2";
        var (tank, user) = (childTankType, applicationUser);
        // Read before the request, while the tank still has its old level.
        var cards = ApplicationUser.NextUpgrade(tank).Cards;
        if (dataInteractive is IGuestDataLayer guest)
        {
            guest.UpgradeTankByExchange(tank, coin, gem, cards);
            return;
        }

        var price = new TankTrade(tank.tankID, cards, new(coin, gem), ByExchange: true);
        SendPersistently(EventCodes.UpgradeTankByExchange, price.ToScriptData(), retryTime, Fail, data =>
        {
            var answer = data.Read<GarageAnswer>();
            // A refusal is not an error: nothing changes and the session goes on. Only a failed
            // request reaches Fail.
            if (answer.Outcome.Code != AnswerOutcome.Done)
                return;

            tank.Level = (byte)(answer.Tank.Level ?? tank.Level);
            // The change is measured against user.coin, so it must be told before ServerCopy takes
            // the new wallet. With 500 coins held and 120 in the answer it is -380; an answer
            // without coins gives 0.
            TellCoins(Source, (answer.Wallet.Coins ?? user.coin) - user.coin);
            TakeGems(data, Source);
            ServerCopy.TakeCoinsAndExp(answer.Wallet);
            ServerCopy.TakeTankCards(tank.tankID, answer.Tank.Cards ?? user.TankCards(tank.tankID));
            Menu?.ShowUpgradedTank(tank);
            VarnObserver.PostEvent(SessionEvent.tankUpgradedWithGems, tank);
        });
    }

    /// <summary>
    /// Without a giveUp action the last error just closes the panel, and the session goes on.
    /// </summary>
    public void SellOldCard(int retryTime = Retries) =>
        SendPersistently(EventCodes.SellOldCard, [], retryTime, giveUp: null, answer =>
        {
            // The gems are taken first, so that the counters catch up to the new amount.
            TakeGems(answer, "Sell_old_card");
            Menu?.CatchUpCounters();
        });

    /// <summary>In memory only: the next login locks them again.</summary>
    public void UnlockAllTankSkin(Tank myTank)
    {
        foreach (var skin in myTank.tankSkins)
            ServerCopy.TakeSkin(skin);
        Menu?.ShowTankInfo(myTank);
    }

    /// <summary>Reports the match of a bot that plays under one of the backend's profiles.</summary>
    public void BotChangeInformation(
        string userID, int score, int exp, int coin, int rankNo1, int galaxyStone, int destroy, int bestStreak, bool isTeam,
        bool isWin)
    {
        // The rank count is reduced to a flag: any value but 0 means a first place.
        var report = new BattleReport(score, rankNo1 != 0, galaxyStone, destroy, bestStreak, isTeam, isWin, userID);
        Backend.Send(EventCodes.ChangeBot, report.ToScriptData().With(new CurrencyAmounts(Coins: coin, Experience: exp)));
    }

    public void ReportUser(string UserID, string title, string content) =>
        Backend.Send(EventCodes.ReportUser, new PlayerComplaint(UserID, title, content).ToScriptData());

    public void CheckPingBackend() =>
        Backend.Send(
            EventCodes.Ping, [], response => Log.Info($"Ping answered at {Time.Now}: {response.Json}"), timeoutSeconds: 1);

    /// <summary>Sends behind the loading panel, and again after each error until the retries are used up.</summary>
    void SendPersistently(
        string code, ScriptData attributes, int retries, Action<BackendResponse>? giveUp, Action<ScriptData> onAnswer)
    {
        // Runs again for each repeat. The number of sends is at most retries + 1, so 0 means a
        // single try.
        LoadingPanel.Show(true);
        Backend.Send(code, attributes, response =>
        {
            if (response.HasErrors && retries > 0)
            {
                // Repeats at once with the same code and attributes; the callbacks wait for the
                // last response.
                SendPersistently(code, attributes, retries - 1, giveUp, onAnswer);
                return;
            }

            // Closed before the callbacks run, so a callback that opens the panel again keeps it
            // open.
            LoadingPanel.Show(false);
            if (response.HasErrors)
                giveUp?.Invoke(response);
            else
                onAnswer(response.ScriptData);
        });
    }

    void TakeGems(ScriptData answer, string source)
    {
        // As with coins, the difference has to be taken before the new amount replaces the old
        // one.
        TellGems(source, (answer.Read<PlayerWallet>().Gems ?? applicationUser.gem) - applicationUser.gem);
        ServerCopy.TakeGems(answer);
    }

    static void TellCoins(string source, int amount) =>
        VarnObserver.PostEvent(SessionEvent.coinsChanged, new CurrencyChange(source, amount));

    static void TellGems(string source, int amount) =>
        VarnObserver.PostEvent(SessionEvent.gemsChanged, new CurrencyChange(source, amount));
}
