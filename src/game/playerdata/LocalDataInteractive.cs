namespace Durnax.Game.PlayerData;

/// <summary>
/// The offline player data of the tutorial and of a guest: rules applied at once, and a snapshot on the device.
/// </summary>
public sealed partial class LocalDataInteractive : DataInteractiveBase, IDataInteractive, IGuestDataLayer
{
    public const string RecordKey = PrefsKeys.guestRecord;
    /// <summary>The quests' progress, kept apart from the record as the quests' answer lists it.</summary>
    public const string QuestsKey = "localPlayerQuestData";
    const string DamagedRecordKey = "localPlayerDataDamaged";

    public bool IsGuest => true;

    GuestRecord guestRecord;

    public LocalDataInteractive()
    {
        CreateBoxConfig();
        boxResultData = CreateBoxResultConfig();
        guestRecord = StoredRecord();
    }

    /// <summary>The offline clock is the device's wall clock, so offline times lie this far from the backend's.</summary>
    static long UtcOffset => (long)Time.UtcOffset.TotalMilliseconds;

    public GuestRecord LoadData() => guestRecord;

    public void SaveData()
    {
        if (session.IsTutorial())
            return;

        guestRecord = RecordOf(User, isSyncDataToOnline: false);
        Prefs.SetString(RecordKey, guestRecord.ToScriptData().Json);
        if (AllQuestInfo.Loaded is { } quests)
            Prefs.SetString(QuestsKey, new QuestBook(null, QuestRows(quests.playerQuestInfosLst)).ToScriptData().Json);
        Prefs.Save();
    }

    public void GetCurrentMilitime() => session.currentMilitime = VarnTools.ConvertDateTimeToMillisecond(Time.LocalNow);

    public void SyncAccount(Action? callBack, Action? onFailure = null)
    {
        var upload = new GuestUpload(RecordOf(User, isSyncDataToOnline: true));
        session.Backend.Send(EventCodes.UploadGuest, upload.ToScriptData(), response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"The guest's record was not uploaded: {response.Errors.Json}");
                onFailure?.Invoke();
                return;
            }

            MoveToServerClock(PrefsKeys.battleBoxAdTime);
            MoveToServerClock(PrefsKeys.adsBoxTime);
            ForgetTrophyChanges();
            GuestAchievements.Forget();
            TrackNewEvent.TrackSimpleEvent("New Player Sync", "Create Player", "Success");
            AccountArrival.Owe();
            callBack?.Invoke();
        });
    }

    GuestRecord StoredRecord()
    {
        if (Prefs.Has(RecordKey))
        {
            var text = Prefs.GetString(RecordKey);
            try
            {
                return ScriptData.Parse(text).Read<GuestRecord>();
            }
            catch (System.Text.Json.JsonException error)
            {
                // The next save overwrites the record, so keep what may still be mended by hand.
                Prefs.SetString(DamagedRecordKey, text);
                Log.Error($"The guest's stored record is damaged: {error.Message}");
            }
        }

        return RecordOf(User, isSyncDataToOnline: false);
    }

    static void MoveToServerClock(string key)
    {
        if (ScriptNumbers.Parse<long>(Prefs.GetString(key)) is > 0 and var time)
            Prefs.SetString(key, $"{time - UtcOffset}");
    }

    /// <summary>The quests as last loaded, or else as last stored: a guest may go online before any screen has asked.</summary>
    static List<PlayerQuestInfo> QuestProgress() =>
        AllQuestInfo.Loaded?.playerQuestInfosLst ?? [.. StoredQuestProgress().Read<QuestBook>().ProgressRows.Select(PlayerQuestInfo.Of)];

    /// <summary>The entries as the server keeps them; a hole in the list has nothing to keep.</summary>
    static List<ScriptData> QuestRows(IEnumerable<PlayerQuestInfo?> progress) =>
        [.. progress.OfType<PlayerQuestInfo>().Select(entry => entry.ToRow().ToScriptData())];

    static ScriptData StoredQuestProgress() => ScriptData.TryParse(Prefs.GetString(QuestsKey), out var stored) ? stored : [];

    static ScriptData Table(string name) => ScriptData.Parse(Assets.Text($"tables/{name}.json"));
}
