/*
 * Sends the player's answer with a snapshot of the device's record, then acts on the outcome code.
 * Both public methods go through AnswerMerge and differ only in the choice text and the code they
 * expect back. Request errors are repeated by SendPersistently and end in Fail, while an
 * unexpected code only calls SetNeedSyncAccount on the prompt.
 */
namespace Durnax.Game.Session;

// The two answers to the question whether this device's old local account is to join the online one.
public sealed partial class BackendSession
{
    const int Merged = 1;
    const int KeptApart = 2;
    const int MergedCards = 10;
    const string MergedKeys = "3|3";

    public void SyncAccount(int retryTime = Retries) => AnswerMerge(GuestAccountMerge.Yes, Merged, retryTime);

    public void DontSyncAccount(int retryTime = Retries) => AnswerMerge(GuestAccountMerge.No, KeptApart, retryTime);

    /// <summary>
    /// SendPersistently sends once more than its retries, so with the added one a retryTime of 2
    /// allows four sends.
    /// </summary>
    void AnswerMerge(string choice, int expectedOutcome, int retries) =>
        SendPersistently(EventCodes.MergeAccount, LocalAccount(choice), retries + 1, Fail, answer =>
        {
            var prompt = Menu?.syncAccountController;
            if (answer.Success() != expectedOutcome)
            {
                prompt?.SetNeedSyncAccount();
                return;
            }

            // Both accepted answers get here; only a merge also changes the server copy.
            LoginStarter.Instance.SetSyncDataOnDevice();
            if (expectedOutcome == Merged)
            {
                ServerCopy.TakeMerge(answer);
            }

            prompt?.Loading50To100();
        });

    ScriptData LocalAccount(string choice)
    {
        // Amounts and counts are read from the device's record, and missing numbers are sent as 0.
        // Only the player id comes from applicationUser.
        var local = LoginStarter.Instance.PlayerData;
        var (wallet, counts) = (local.Read<PlayerWallet>(), local.Read<BattleCounts>());
        return new GuestAccountMerge(
            Choice: choice,
            PlayerId: applicationUser.userID,
            Amounts: new(wallet.Coins ?? 0, wallet.Gems ?? 0, wallet.Experience ?? 0),
            Trophies: local.Read<TrophyTotal>().Trophies ?? 0,
            Avatar: local.Read<PlayerBadge>().Avatar,
            Counts: new(counts.Battles ?? 0, counts.Kills ?? 0, counts.Stones ?? 0, counts.FirstPlaces ?? 0, counts.BestStreak ?? 0),
            Keys: MergedKeys,
            BattleBoxes: local.GetData(BattleBoxSlots.SlotsKey) ?? [],
            SkinCards: MergedCards,
            SkillCards: MergedCards).ToScriptData();
    }
}
