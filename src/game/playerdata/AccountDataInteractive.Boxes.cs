using Durnax.Rules;

namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    const int Refused = -1;
    const int OutOfStep = -2;

    static TreasureManager? BoxScreen => Menu?.treasureManager;

    public void OpenBox(int openBoxWithTutorial)
    {
        var boxId = User.typeBoxCard;
        Request(EventCodes.OpenKeyBox, new() { ["isUseOpenBoxTutorial"] = openBoxWithTutorial }, answer =>
        {
            if (answer.Success() == 1)
            {
                HandOutBox(answer, boxId, "ChestKey");
                Menu?.UpdateBoxCard();
            }
            else if (answer.Success() is Refused or OutOfStep)
            {
                BoxScreen?.Hide();
                ServerCopy.TakeKeys(answer.GetString("oldCard"));
                Menu?.UpdateBoxCard();
                session.ShowKeyProgress();
            }
        });
    }

    public void OpenFreeBox()
    {
        BoxScreen?.OpenBox(BoxIds.Free);
        Request(EventCodes.OpenFreeBox, [], answer =>
        {
            ServerCopy.TakeFreeBox(answer);
            if (answer.Success() == Refused)
                BoxScreen?.Hide();
            else
                HandOutBox(answer, BoxIds.Free, "Free");
        });
    }

    public void OpenBoxForGems(int IDBox, int Gem, Action? callBack = null)
    {
        BoxScreen?.OpenBox(IDBox);
        if (session.IsTutorial())
        {
            HandOutTutorialBox(IDBox);
            return;
        }

        Request(EventCodes.OpenGemBox, new ScriptData { ["IDBOX"] = IDBox }.With(new CurrencyAmounts(Gems: Gem)), answer =>
        {
            if (answer.Success() == Refused)
            {
                BoxScreen?.Hide();
                return;
            }

            EconomyReports.GemPurchase();
            EconomyReports.Gems("Open_box_gem_ver2", -Gem);
            HandOutBox(answer, IDBox, "GemPurchase");
            EconomyReports.BoxBought(IDBox, Gem);
            callBack?.Invoke();
        });
    }

    public void OpenBattleBox(int IDPosBox, int gemLost, int idBox)
    {
        if (session.IsTutorial())
            return;

        RequestAndWait(EventCodes.OpenBattleBox, new ScriptData { ["IDPOSBOX"] = IDPosBox }.With(new CurrencyAmounts(Gems: gemLost)), answer =>
        {
            var refusal = answer.Success() == Refused ? "Not enough gems to open the box" : "There is no box to open";
            if (!Succeeded(answer, refusal))
            {
                BoxScreen?.Hide();
                return;
            }

            if (gemLost != 0)
                EconomyReports.Gems("Open_battle_box_ver2", -gemLost);

            ServerCopy.TakeSlots(answer.GetData("boxBattle"));
            HandOutBox(answer, idBox, "Battle");
            TreasureBoxBattleController.instance?.CreateBoxBattleInfo();
        });
    }

    public void AddBoxBattle(int IDBox, Action? callBack = null)
    {
        if (session.IsTutorial())
            return;

        Request(EventCodes.AddBattleBox, new() { ["IDBOX"] = IDBox }, answer =>
        {
            var slot = answer.GetInt("ID") ?? 0;
            if (!Succeeded(answer, "The box was not added: every slot is full") || !TakeSlot(answer, slot))
                return;

            Log.Info($"The box was put in slot {slot}");
            callBack?.Invoke();
        });
    }

    public void StartReduceTimeBoxBattle(int IDPosBox, int boxId)
    {
        if (session.IsTutorial())
            return;

        RequestAndWait(EventCodes.StartBattleBox, new() { ["IDPOSBOX"] = IDPosBox }, answer =>
        {
            if (TakeSlot(answer, IDPosBox))
                ShowBattleBoxStarted(IDPosBox, boxId);
        });
    }

    public void ReduceTimeOpenBoxBattle(int IDPosBox, int second) =>
        RequestAndWait(EventCodes.ShortenBattleBox, new() { ["IDPOSBOX"] = IDPosBox, ["SECOND"] = second }, answer =>
        {
            if (TakeSlot(answer, IDPosBox))
                ShowBattleBoxShortened(IDPosBox);
        });

    bool TakeSlot(ScriptData answer, int slot)
    {
        if (answer.Success() != 1 || slot is < 0 or >= ApplicationUser.BoxSlots)
            return false;

        ServerCopy.TakeSlot(slot, answer.GetData("boxBattleChild"));
        return true;
    }
}
