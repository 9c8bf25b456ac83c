using Durnax.Rules;

namespace Durnax.Game.PlayerData;

// Offline boxes are scripted, so that a newcomer's first rewards come in a designed order.
public sealed partial class LocalDataInteractive
{
    /// <summary>A list of scripted results. The member's name is the preference that holds the list's cursor.</summary>
    public enum PrefsKeyBox : byte
    {
        BoxBattle = 0,
        BoxKey = 1,
        BoxGem = 2,
        BoxPurchase = 3,
        BoxAds = 4,
        BoxFree = 5,
    }

    static readonly BoxResultData.BoxData Fallback = new(0, "0|1000-3|Skill0%4-4|0a%10&1");

    readonly BoxResultData boxResultData;

    public int GetCurrentBoxBattleRewardId() => Peek(PrefsKeyBox.BoxBattle).boxId;

    public int GetNextBoxIdWhenOpenByBoxCard() => Peek(PrefsKeyBox.BoxKey).boxId;

    /// <summary>Takes the next scripted result of a kind, starting over after the last.</summary>
    public BoxResultData.BoxData GetBoxData(PrefsKeyBox boxType)
    {
        var box = Peek(boxType);
        Prefs.SetInt($"{boxType}", Cursor(boxType) + 1);
        return box;
    }

    public void AddBoxBattle(int IDBox, Action? callBack = null)
    {
        if (Array.Find(User.boxBattle, slot => slot.IsEmpty) is not { } slot)
            return;

        slot.localBoxIndex = Cursor(PrefsKeyBox.BoxBattle);
        slot.IDBox = GetBoxData(PrefsKeyBox.BoxBattle).boxId;
        slot.timeNextOpen = BoxBattle.NotStarted;
        callBack?.Invoke();
    }

    public void StartReduceTimeBoxBattle(int IDPosBox, int boxId)
    {
        if (session.IsTutorial())
            return;

        // As online, one box unlocks at a time; the popup that asked waits for an answer, and a refusal ends its wait.
        var slots = User.boxBattle;
        var slot = slots[IDPosBox];
        if (slot.IsEmpty || !BoxRules.MayStartTimer(slot.timeNextOpen, slots.Select(other => other.timeNextOpen), Now))
        {
            LoadingPanel.Show(false);
            return;
        }

        slot.timeNextOpen = ReadyTime(slot.IDBox);
        ShowBattleBoxStarted(IDPosBox, boxId);
    }

    public void ReduceTimeOpenBoxBattle(int IDPosBox, int second)
    {
        var slot = User.boxBattle[IDPosBox];
        if (slot.IsEmpty || BoxRules.CutByAd(slot.timeNextOpen, second, Now, NextBattleBoxAdAt) is not { } opensAt)
            return;

        slot.timeNextOpen = opensAt;
        ShowBattleBoxShortened(IDPosBox);
    }

    public void OpenBattleBox(int IDPosBox, int gemLost, int idBox)
    {
        if (session.IsTutorial())
            return;

        // As online, the price of the time left is paid, if the button's price covers it.
        var slots = User.boxBattle;
        var price = slots[IDPosBox] is { IsEmpty: false } box ? BoxRules.GemsToSkip(box.timeNextOpen, OpenTime(box.IDBox), Now) : 0;
        if (slots[IDPosBox].IsEmpty || gemLost < price || !TryPayGems(price, "Open_battle_box_ver2"))
        {
            Tell(DataEvent.boxRefused);
            return;
        }

        var result = Entry(PrefsKeyBox.BoxBattle, slots[IDPosBox].localBoxIndex).result;

        // The boxes behind move up, so that the filled slots always come first.
        Array.Copy(slots, IDPosBox + 1, slots, IDPosBox, slots.Length - IDPosBox - 1);
        slots[^1] = new();
        HandOutBox(OpenedHere(result), idBox, "Battle");
        Tell(DataEvent.battleBoxesChanged);
        SaveData();
    }

    public void OpenBox(int openBoxWithTutorial)
    {
        var boxId = User.typeBoxCard;
        var keys = BoxRules.KeysToOpen(session.configGame.intBoxCardToOpen, boxId);
        if (User.boxCard < keys)
        {
            Tell(DataEvent.boxRefused);
            Tell(DataEvent.keyProgressChanged);
            return;
        }

        var result = GetBoxData(PrefsKeyBox.BoxKey).result;
        var paid = PurseHeld with { Keys = Sums.Add(User.boxCard, -keys) };
        HandOutBox(OpenedHere(result, paid, GetNextBoxIdWhenOpenByBoxCard()), boxId, "ChestKey");
        Tell(DataEvent.keysChanged);
        SaveData();
    }

    public void OpenFreeBox()
    {
        Tell(DataEvent.boxOpening, BoxIds.Free);
        if (!BoxRules.IsReady(User.boxFreeTime, Now))
        {
            Tell(DataEvent.boxRefused);
            return;
        }

        ServerCopy.TakeFreeBox(new FreeBoxTime(ReadyTime(BoxIds.Free)));
        HandOutBox(OpenedHere(Draw(PrefsKeyBox.BoxFree).result), BoxIds.Free, "Free");
        SaveData();
    }

    public void OpenBoxForGems(int IDBox, int Gem, Action? callBack = null)
    {
        Tell(DataEvent.boxOpening, IDBox);
        if (session.IsTutorial())
        {
            HandOutTutorialBox(IDBox);
            return;
        }

        // As online, a box of the shop costs the table's price, which the player has agreed to and holds.
        var price = IDBox == BoxIds.Ad ? 0 : session.boxInfo.Find(IDBox)?.gemPrice ?? 0;
        if (IDBox != BoxIds.Ad && !BoxRules.MayBuy(price, Gem, User.gem))
        {
            Tell(DataEvent.boxRefused);
            return;
        }

        if (Gem > 0)
            EconomyReports.GemPurchase();
        var box = IDBox == BoxIds.Ad ? Draw(PrefsKeyBox.BoxAds) : boxResultData.boxGemData.Find(entry => entry.boxId == IDBox);
        EconomyReports.Gems("Open_box_gem_ver2", -Gem);
        var paid = PurseHeld with { Gems = Sums.Add(User.gem, -price) };
        HandOutBox(OpenedHere((box ?? Fallback).result, paid, User.typeBoxCard), IDBox, "GemPurchase");
        EconomyReports.BoxBought(IDBox, Gem);
        callBack?.Invoke();
        SaveData();
    }

    void CreateBoxConfig() =>
        session.TakeBoxInfo(new BoxInfo(Table(ContentTables.Boxes).Read<BoxTable>().Rows!.Select(BoxRow.Of)));

    static BoxResultData CreateBoxResultConfig() =>
        BoxResultData.CreateJsonData(RemoteConfigControl.Current.GetBoxLocalDataConfig());

    long Now => session.currentMilitime;

    long ReadyTime(int boxId) => Now + OpenTime(boxId);

    /// <summary>Until then the battle box's ad button stays off, and so a cut that comes sooner was no ad.</summary>
    static long NextBattleBoxAdAt => ScriptNumbers.Parse<long>(Prefs.GetString(PrefsKeys.battleBoxAdTime, "")) ?? 0;

    long OpenTime(int boxId) => session.boxInfo.Find(boxId)?.WaitMilliseconds ?? 0;

    int Cursor(PrefsKeyBox kind)
    {
        var cursor = Prefs.GetInt($"{kind}");
        return cursor < boxResultData.GetBoxConfigWithType(kind).Count ? cursor : 0;
    }

    BoxResultData.BoxData Peek(PrefsKeyBox kind) => Entry(kind, Cursor(kind));

    BoxResultData.BoxData Draw(PrefsKeyBox kind) =>
        Entry(kind, Rng.Range(0, Math.Max(1, boxResultData.GetBoxConfigWithType(kind).Count)));

    // The lists are a remote setting and may have shrunk since an index was stored.
    BoxResultData.BoxData Entry(PrefsKeyBox kind, int index) =>
        boxResultData.GetBoxConfigWithType(kind).ElementAtOrDefault(index) ?? Fallback;
}
