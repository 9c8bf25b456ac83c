namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    const int GoodPlace = 2;
    const int BattlesBeforeFirstRating = 5;
    const int BattlesBeforeSecondRating = 15;
    const long TimeBetweenRatings = 3 * TimeSpan.MillisecondsPerDay;

    /// <summary>A guest is on the way online; the login that follows opens the menu instead.</summary>
    bool isMenuOpeningPutOff;

    bool IsTimeToAskForRating => lastBattlePosition <= GoodPlace && applicationUser.countRating switch
    {
        0 => applicationUser.battle >= BattlesBeforeFirstRating,
        1 => applicationUser.battle >= BattlesBeforeSecondRating
            && applicationUser.lastRating < currentMilitime - TimeBetweenRatings,
        _ => false,
    };

    /// <summary>Runs at every return to the menu from a match.</summary>
    public void OnOpenMainMenu()
    {
        if (BrimvexIdManager.instance.HasDisconnectByAnotherLogin())
            return;

        if (LoginType == LoginType.LoginByLocal && applicationUser.battle >= DatabaseManager.BATTLE_SYNC_DATA)
        {
            // Saving stops while the session is not connected, so save first.
            dataInteractive.SaveData();
            isMenuOpeningPutOff = OnEnableBackend();
        }

        if (connected)
            OpenMenu();
    }

    /// <summary>A daily reward asked for anew is shown only once its answer has come.</summary>
    public void ForgetDailyReward() => hasRewardDaily = false;

    public void KeepDailyReward(ChampionPrize prize)
    {
        hasRewardDaily = true;
        newRankRewardDaily = prize.Rank ?? "";
        rewardRewardDaily = prize.Amounts ?? "";
        posRewardDaily = prize.Place ?? 0;
    }

    void OpenMenu()
    {
        isMenuOpeningPutOff = false;
        if (Menu is not { } menu)
            return;

        var prize = hasRewardDaily ? (posRewardDaily, newRankRewardDaily, rewardRewardDaily) : default((int, string, string)?);
        menu.OpenAfterLoading(new(
            applicationUser.todayRank, oldApplicationUser.todayRank, IsTimeToAskForRating, myListFriendsNotaccept.Count,
            myReceiveGift.Count, applicationUser.idGuild, prize));
        if (prize is not null)
            hasRewardDaily = false;
        IsDoneGetApplicationUser = true;
        AnnounceGuest(LoginType == LoginType.LoginByLocal);
        dataInteractive.GetBotList();
    }
}
