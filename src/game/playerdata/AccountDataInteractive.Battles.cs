/*
 * Reports what a battle has changed and collects the daily and weekly allowances. Score, battle,
 * streak and team results are packed in a BattleReport and go through RequestAfterBattle, which
 * drops them during the tutorial and otherwise applies the answer before it tells the listeners.
 * Both allowances end in TakeAward, which books coins and experience and reports how far the coins
 * rose.
 */
namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    public void BattleEnd() => Report(EventCodes.BattleEnd, []);

    public void ChangeScore(int count) => RequestAfterBattle(EventCodes.ChangeScore, new BattleReport(Trophies: count).ToScriptData(), answer =>
    {
        var changed = answer.Read<TrophyChangeAnswer>();
        ServerCopy.TakeStanding(changed);
        // The daily reward and the versions are optional in the answer, and a missing one leaves
        // the session as it was.
        if (changed.Prizes?.Daily is { } reward)
            session.KeepDailyReward(reward);
        if (changed.Versions?.Versions is { } versions)
        {
            session.CheckClientConfig(versions);
            Tell(DataEvent.documentsChanged);
        }
        Log.Info("Update score successory!");
    });

    public void ChangeBattle(bool isRankNo1, int galaxyStoneCount, int destroyCount)
    {
        var battle = new BattleReport(FirstPlace: isRankNo1, Stones: galaxyStoneCount, Kills: destroyCount).ToScriptData();
        RequestAfterBattle(EventCodes.ChangeBattle, battle, answer =>
        {
            ServerCopy.TakeBattles(answer);
            // Runs only once the counts in the answer are booked.
            ReleaseBattleAnalytics();
        });
    }

    public void ChangeBestStreak(int bestStreak) =>
        RequestAfterBattle(
            EventCodes.ChangeBestStreak,
            new BattleReport(BestStreak: bestStreak).ToScriptData(),
            ServerCopy.TakeBattles);

    // The battle itself is counted by ChangeBattle, which goes with every team battle.
    public void ChangeTeamBattle(bool isWin) =>
        RequestAfterBattle(EventCodes.ChangeTeamBattle, new BattleReport(IsWin: isWin).ToScriptData(), ServerCopy.TakeBattles);

    public void BotChangeInformation(
        string userID, int score, int exp, int coin, int rankNo1, int galaxyStone, int destroy, int bestStreak, bool isTeam,
        bool isWin) =>
        session.BotChangeInformation(userID, score, exp, coin, rankNo1, galaxyStone, destroy, bestStreak, isTeam, isWin);

    public void ChangeTutorial(int numTut)
    {
        if (TutorialState.IsOn)
            LoginStarter.Instance.ChangeTutorial();
        else
            Request(EventCodes.ChangeTutorial, [], ServerCopy.TakeTutorial);
    }

    public void CheckAwardDaily()
    {
        // ChangeScore may have kept this reward. It is forgotten before the request leaves, so it
        // is gone whatever the server replies.
        session.ForgetDailyReward();
        RequestAndEndWait(EventCodes.CheckAwardDaily, [], answer =>
        {
            Log.Info("The allowance was paid");
            TakeAward(answer, "Award_daily");
        });
    }

    public void CheckAwardWeekly() => RequestAndEndWait(EventCodes.CheckAwardWeekly, [], answer =>
    {
        // This has to come before TakeGems, because it subtracts the old balance: with 50 gems
        // held and 80 in the answer it reports 30. An answer without gems reports 0.
        EconomyReports.Gems("Award_weekly", (answer.Read<PlayerWallet>().Gems ?? User.gem) - User.gem);
        ServerCopy.TakeGems(answer);
        TakeAward(answer, "Award_Weekly");
    });

    public void CheckHaveBonus() => Request(EventCodes.CheckHaveBonus, [], answer =>
    {
        var period = answer.Read<TankBonusPeriod>();
        // A missing end is stored as 0 and a missing flag is told as false, so the listeners hear
        // of each answer.
        session.TakeBonusEnd(period.EndsAt ?? 0);
        Tell(DataEvent.tankBonusChecked, period.HasBegun ?? false);
    });

    void TakeAward(ScriptData answer, string source)
    {
        // Read before TakeCoinsAndExp replaces the balance: 200 before and 350 after are reported
        // as 150.
        var coinsBefore = User.coin;
        TakeCoinsAndExp(answer);
        EconomyReports.Coins(source, User.coin - coinsBefore);
        Tell(DataEvent.profileChanged);
        Tell(DataEvent.walletChanged);
    }

    void RequestAfterBattle(string code, ScriptData attributes, Action<ScriptData> apply)
    {
        if (TutorialState.IsOn)
            return;

        Request(code, attributes, answer =>
        {
            // Applied first, so that listeners to the two events below find the new figures.
            apply(answer);
            Tell(DataEvent.profileChanged);
            Tell(DataEvent.trophiesChanged);
        });
    }
}
