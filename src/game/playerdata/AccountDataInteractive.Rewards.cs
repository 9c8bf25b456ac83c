/*
 * Sends quest progress, achievements, gift codes, feedback, ratings and error reports to the
 * backend, and applies what the answers grant. The sending helper decides what a failure does:
 * Request and RequestAndEndWait end the session, while RequestOptional only logs it. Results reach
 * the caller through a callback, or the screens through a DataEvent.
 */
using Durnax.Rules;

namespace Durnax.Game.PlayerData;

// Quests, achievements, gift codes, and what the player or the game reports.
public sealed partial class AccountDataInteractive
{
    const int GiftCodeLength = 12;

    public void GetQuestInfo(Action<string>? callBack) =>
        RequestOptional(EventCodes.GetQuestInfo, [], answer => callBack?.Invoke(answer.Json));

    /// <summary>
    /// Before the quests are loaded this sends a report made from no rows. The callback runs only
    /// if the request succeeds.
    /// </summary>
    public void SyncQuestPlayerProgress(Action? callBack = null)
    {
        var rows = AllQuestInfo.Loaded?.playerQuestInfosLst ?? [];
        var progress = QuestProgressReport.Of(rows.Select(entry => entry?.ToRow())).ToText();
        RequestOptional(EventCodes.SyncQuestProgress, new QuestProgressSync(progress).ToScriptData(), _ => callBack?.Invoke());
    }

    public void SendAchievementInfo(int killvar, int coinVar, int stoneVar, int is1St, int survival)
    {
        if (TutorialState.IsOn)
            return;

        var battle = new AchievementBattle(Kills: killvar, Coins: coinVar, Stones: stoneVar, FirstPlace: is1St, Survived: survival);
        Request(EventCodes.SendAchievements, battle.ToScriptData(), _ => Log.Info("send achie new info success"));
    }

    /// <summary>
    /// The claim goes first, and the gems and experience are asked for only once it is not refused.
    /// Each is a request of its own, so one can fail after the claim has been recorded.
    /// </summary>
    public void UnlockAchievement(int index, int startPos) =>
        RequestAndEndWait(EventCodes.AwardAchievement, new AchievementClaim(index).ToScriptData(), answer =>
        {
            if (IsRefusal(answer))
                return;

            ChangeGem(AchievementRules.StepGems, "Unlock_archive");
            ChangeEXP(AchievementRules.StepExperience(startPos));
        });

    /// <summary>
    /// Works in two steps: the totals from the first answer are kept while the backend lists the
    /// achievements, then both are posted together. The callback runs only if both steps succeed.
    /// </summary>
    public void LoadAchievementInfo(Action? callBack = null)
    {
        if (TutorialState.IsOn)
            return;

        Request(EventCodes.LoadAchievements, [], answer =>
        {
            if (AchievementTotals.Of(answer) is not { } counters)
                return;

            Backend.ListAchievements(listing =>
            {
                if (listing.HasErrors)
                {
                    session.Fail(listing);
                    return;
                }

                List<int> unearned = [];
                foreach (var step in listing.Achievements.Where(step => step.Earned == false))
                {
                    // The short code serves as the step's index: 7 is kept, while -1 or a code
                    // that gives no number is passed over.
                    if (ScriptNumbers.Parse<int>(step.ShortCode) is >= 0 and var index)
                        unearned.Add(index);
                }

                Tell(DataEvent.achievementsLoaded, new AchievementSteps(unearned, counters));
                callBack?.Invoke();
            });
        });
    }

    public void UseGiftCode(string code)
    {
        if (code.Length != GiftCodeLength)
        {
            ShowGiftCodeRefused();
            // No request is sent on this path, so its answer cannot hide the panel that the screen
            // has put up.
            LoadingPanel.Show(false);
            return;
        }

        RequestAndEndWait(EventCodes.UseGiftCode, new GiftCodeUse(code).ToScriptData(), answer =>
        {
            // Both codes show the refusal on the gift screen; the check below then picks the
            // message and ends the handling.
            if (answer.Success() is 0 or Refused)
                ShowGiftCodeRefused();
            if (!Succeeded(answer, answer.Success() == Refused ? "There is no such code" : "The code has been used"))
                return;

            Log.Info("The reward was received");
            TakeCoinsAndExp(answer);
            ServerCopy.TakeGems(answer);
            // The gains are differences from the older record, so the new totals must be taken
            // first: 500 coins before and 700 now gives 200.
            var shown = session.oldApplicationUser;
            var (coins, gems) = (User.coin - shown.coin, User.gem - shown.gem);
            EconomyReports.Coins("Use_gift_code", coins);
            EconomyReports.Gems("Use_gift_code", gems);
            Tell(DataEvent.giftCodeAnswered, new GiftCodeOutcome(1, coins, gems, User.EXP - shown.EXP));
            Tell(DataEvent.profileChanged);
        });
    }

    /// <summary>
    /// Goes straight to the backend client, so an error does not end the session as it would
    /// through Request.
    /// </summary>
    public void SendFeedback(string msg, TypeFeedback typeFeedback) =>
        Backend.Send(
            EventCodes.SendFeedback,
            new FeedbackReport(msg, $"{typeFeedback}").ToScriptData(),
            response => Tell(DataEvent.feedbackAnswered, response.ScriptData.Success() != Refusals.TooManyReports));

    /// <summary>
    /// An answer without a rating is taken as one whose two values are null.
    /// </summary>
    public void SetRating(int count) =>
        RequestOptional(
            EventCodes.SetRating, new RatingChange(count).ToScriptData(), answer => ServerCopy.TakeRating(answer.Read<RatingAnswer>().Rating ?? new(null, null)));

    public void SendBug(LEVEL level, string msg) =>
        Backend.Send(
            EventCodes.Bug,
            new BugReport($"{level}", msg).ToScriptData(),
            response => Log.Info($"{(response.HasErrors ? "The error report was not sent" : "The error report was sent")} {response.Json}"));

    static void ShowGiftCodeRefused() => Tell(DataEvent.giftCodeAnswered, new GiftCodeOutcome(Refused, 0, 0, 0));
}
