namespace Durnax.Game.Session;

// The two answers to the question whether this device's old local account is to join the online one.
public sealed partial class GameSparksManager
{
    const int Merged = 1;
    const int KeptApart = 2;
    const int MergedCards = 10;

    public void SyncAccount(int retryTime = Retries) => AnswerMerge("YES", Merged, retryTime);

    public void DontSyncAccount(int retryTime = Retries) => AnswerMerge("NO", KeptApart, retryTime);

    void AnswerMerge(string choice, int expectedOutcome, int retries) =>
        SendPersistently(EventCodes.MergeAccount, LocalAccount(choice), retries + 1, Fail, answer =>
        {
            var prompt = Menu?.syncAccountController;
            if (answer.Success() != expectedOutcome)
            {
                prompt?.SetNeedSyncAccount();
                return;
            }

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
        return new()
        {
            ["USERID"] = applicationUser.userID,
            ["EXP"] = Total("EXP"),
            ["COIN"] = Total("coin"),
            ["GEM"] = Total("gem"),
            ["SCORE"] = Total("score"),
            ["AVATAR"] = local.GetString("avatar"),
            ["BATTLE"] = Total("battle"),
            ["RANKNO1"] = Total("rankno1"),
            ["GALAXYSTONE"] = Total("galaxystone"),
            ["DESTROY"] = Total("destroy"),
            ["BESTSTREAK"] = Total("beststreak"),
            ["BOXCARD"] = "3|3",
            ["BOXBATTLE"] = local.GetData("boxBattle") ?? [],
            ["SKINCARD"] = MergedCards,
            ["SKILLCARD"] = MergedCards,
            ["TYPESYNC"] = choice,
        };

        long Total(string key) => local.GetLong(key) ?? 0;
    }
}
