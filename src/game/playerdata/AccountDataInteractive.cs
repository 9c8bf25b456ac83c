namespace Durnax.Game.PlayerData;

/// <summary>The online player data: each operation is one log event, and the record takes the totals of its answer.</summary>
public sealed partial class AccountDataInteractive : DataInteractiveBase, IDataInteractive
{
    BackendClient Backend => session.Backend;

    public bool IsGuest => false;

    public void ChangeCoin(int count, string source, Action? myAction = null, bool isNeedEffect = true)
    {
        if (TutorialState.IsOn)
            return;

        RequestAndWait(EventCodes.ChangeCoin, new CurrencyAmounts(Coins: count, Source: source).ToScriptData(), answer =>
        {
            ServerCopy.TakeCoins(answer);
            if (IsRefusal(answer))
                return;

            EconomyReports.Coins(source, count);
            myAction?.Invoke();
            if (isNeedEffect)
                ShowEarningsOnceNamed();
        });
    }

    public void ChangeGem(int count, string source, Action? myAction = null)
    {
        if (TutorialState.IsOn || User.gem + count < 0)
            return;

        RequestAndWait(EventCodes.ChangeGem, new CurrencyAmounts(Gems: count, Source: source).ToScriptData(), answer =>
        {
            TakeGems(answer, source);
            if (IsRefusal(answer))
                return;

            myAction?.Invoke();
            ShowEarningsOnceNamed();
            Log.Info($"Update Gem successory! {count}");
        });
    }

    public void ChangeEXP(int count, Action? myAction = null)
    {
        if (TutorialState.IsOn)
            return;

        Request(EventCodes.ChangeExp, new CurrencyAmounts(Experience: count).ToScriptData(), answer =>
        {
            ServerCopy.TakeExp(answer);
            ShowExperience(myAction);
        });
    }

    public void Purchase(int countCoin, int countGem, string buyFrom, Action? callBack = null) =>
        RequestAndEndWait(EventCodes.Purchase, new CurrencyAmounts(countCoin, countGem).ToScriptData(), answer =>
        {
            TakeGems(answer, "Purchase");
            ServerCopy.TakeCoins(answer);
            EconomyReports.Coins("Premium_AdvenPopup", countCoin);
            if (session.ShowBan(answer.Read<LoginNotices>().Ban))
                return;

            if (answer.Success() == 1)
            {
                ShowCoinsBought(countCoin, countGem, buyFrom);
                callBack?.Invoke();
            }

            Tell(DataEvent.walletChanged);
            Log.Info("Purchase successory!");
        });

    public void ChangeBoxCard(int count)
    {
        if (TutorialState.IsOn)
            return;

        Request(EventCodes.ChangeBoxCard, new KeyChange(count).ToScriptData(), answer =>
        {
            ServerCopy.TakeKeys(answer.Read<HeldKeys>());
            Tell(DataEvent.keysChanged);
            Tell(DataEvent.walletChanged);
        });
    }

    public void RemoveADs() => RequestOptional(EventCodes.RemoveAds, [], _ => ServerCopy.TakeAdsRemoved());

    public void GetCurrentMilitime() => Backend.Send(EventCodes.GetServerTime, response =>
    {
        // The next refresh tries again, so a failure does not end the session.
        if (response.HasErrors)
            session.NoteFailure(response);
        else if (response.ScriptData.Read<ServerTime>().Now is { } now)
            session.currentMilitime = now;
    });

    // The backend holds the record: there is nothing to store, load or upload.

    public void SaveData()
    {
    }

    public GuestRecord? LoadData() => null;

    public void SyncAccount(Action? callBack, Action? onFailure = null)
    {
    }

    /// <summary>Sends an event whose failure ends the session.</summary>
    void Request(string code, ScriptData attributes, Action<ScriptData>? onSuccess = null) =>
        Backend.Send(code, attributes, response => Handle(response, onSuccess));

    /// <summary>As <see cref="Request"/>, behind the menu's loading panel.</summary>
    void RequestAndWait(string code, ScriptData attributes, Action<ScriptData> onSuccess)
    {
        LoadingPanel.Show(true);
        RequestAndEndWait(code, attributes, onSuccess);
    }

    /// <summary>As <see cref="Request"/>, for screens that show the loading panel themselves before they call.</summary>
    void RequestAndEndWait(string code, ScriptData attributes, Action<ScriptData> onSuccess, float? timeLimit = null) =>
        Backend.Send(code, attributes, response =>
        {
            // First, so that a callback may send the next request and keep the panel up.
            LoadingPanel.Show(false);
            Handle(response, onSuccess);
        }, timeLimit);

    /// <summary>Sends an event that the session can live without.</summary>
    void RequestOptional(string code, ScriptData attributes, Action<ScriptData>? onSuccess = null) =>
        Backend.Send(code, attributes, response =>
        {
            if (response.HasErrors)
                Log.Info($"{code} failed: {response.Errors.Json}");
            else
                onSuccess?.Invoke(response.ScriptData);
        });

    void Handle(LogEventResponse response, Action<ScriptData>? onSuccess)
    {
        if (response.HasErrors)
            session.Fail(response);
        else
            onSuccess?.Invoke(response.ScriptData);
    }

    /// <summary>For answers that need carry no outcome: one that does, and is not 1, was an overdraft.</summary>
    static bool IsRefusal(ScriptData answer) => IsRefusal(answer.Read<AnswerOutcome>());

    static bool IsRefusal(AnswerOutcome outcome) => outcome.Code is not (null or AnswerOutcome.Done);

    void TakeGems(ScriptData answer, string source)
    {
        EconomyReports.GemsIfChanged(source, (answer.Read<PlayerWallet>().Gems ?? User.gem) - User.gem);
        ServerCopy.TakeGems(answer);
    }

    static void TakeCoinsAndExp(ScriptData answer) => ServerCopy.TakeCoinsAndExp(answer);
}
