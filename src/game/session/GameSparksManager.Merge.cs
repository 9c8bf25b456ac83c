/*
 * Answers the merge question for the old local account. SyncAccount and DontSyncAccount both go
 * through AnswerMerge, which sends LocalAccount's snapshot with "YES" or "NO" and expects outcome
 * 1 or 2 in return. Only a confirmed merge changes the player's record, through ServerCopy.
 */
namespace Durnax.Game.Session;

// The two answers to the question whether this device's old local account is to join the online one.
public sealed partial class GameSparksManager
{
    const int Merged = 1;
    const int KeptApart = 2;
    const int MergedCards = 10;

    public void SyncAccount(int retryTime = Retries) => AnswerMerge("YES", Merged, retryTime);

    public void DontSyncAccount(int retryTime = Retries) => AnswerMerge("NO", KeptApart, retryTime);

    /// <summary>
    /// The count passed on includes the first attempt: 3 retries give 4.
    /// </summary>
    void AnswerMerge(string choice, int expectedOutcome, int retries) =>
        SendPersistently(EventCodes.MergeAccount, LocalAccount(choice), retries + 1, Fail, answer =>
        {
            var prompt = Menu?.syncAccountController;
            // An outcome that does not fit the choice, such as 2 after "YES", brings the prompt
            // back and changes nothing else.
            if (answer.Success() != expectedOutcome)
            {
                prompt?.SetNeedSyncAccount();
                return;
            }

            // Done for both choices, since either one settles the question.
            FirebaseManager.Instance.SetSyncDataOnFirebase();
            if (expectedOutcome == Merged)
            {
                ServerCopy.TakeMerge(answer);
            }

            prompt?.Loading50To100();
        });

    ScriptData LocalAccount(string choice)
    {
        var local = FirebaseManager.Instance.PlayerData;
        var (wallet, counts) = (local.Read<PlayerWallet>(), local.Read<BattleCounts>());
        // Missing local numbers count as 0. BOXCARD and both card counts are fixed, not read from
        // the account.
        return new ScriptData
        {
            ["USERID"] = applicationUser.userID,
            ["SCORE"] = Total("score"),
            ["AVATAR"] = local.GetString("avatar"),
            ["BATTLE"] = counts.Battles ?? 0,
            ["RANKNO1"] = counts.FirstPlaces ?? 0,
            ["GALAXYSTONE"] = counts.Stones ?? 0,
            ["DESTROY"] = counts.Kills ?? 0,
            ["BESTSTREAK"] = counts.BestStreak ?? 0,
            ["BOXCARD"] = "3|3",
            ["BOXBATTLE"] = local.GetData("boxBattle") ?? [],
            ["SKINCARD"] = MergedCards,
            ["SKILLCARD"] = MergedCards,
            ["TYPESYNC"] = choice,
        }.With(new CurrencyAmounts(wallet.Coins ?? 0, wallet.Gems ?? 0, wallet.Experience ?? 0));

        long Total(string key) => local.GetLong(key) ?? 0;
    }
}
