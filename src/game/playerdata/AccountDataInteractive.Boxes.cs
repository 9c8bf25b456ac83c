/*
 * Opens boxes for keys, for free, for gems and from the battle slots, and looks after the slots in
 * which battle boxes wait. A box that was opened goes to HandOutBox with its contents, and a
 * refusal is told as boxRefused. Adding, starting and shortening a battle box each read a
 * SlotAnswer, and TakeSlot checks it before the slot is booked. During the tutorial a gem box is
 * handed out without a request, while OpenBattleBox, AddBoxBattle and StartReduceTimeBoxBattle do
 * nothing.
 */
using Durnax.Rules;

namespace Durnax.Game.PlayerData;

public sealed partial class AccountDataInteractive
{
    /// <summary>
    /// Outcome codes in the box answers. OpenBox treats both alike, and the other methods test for
    /// Refused alone.
    /// </summary>
    const int Refused = -1;
    const int OutOfStep = -2;

    public void OpenBox(int openBoxWithTutorial)
    {
        // Read before the request, so the box handed out is the one chosen at the click, even if
        // the record changes while the answer is on its way.
        var boxId = User.typeBoxCard;
        Request(EventCodes.OpenKeyBox, new KeyBoxOpening(openBoxWithTutorial != 0).ToScriptData(), data =>
        {
            var answer = data.Read<KeyBoxAnswer>();
            if (answer.Outcome.Code == AnswerOutcome.Done && answer.Opened is { } opened)
            {
                HandOutBox(opened, boxId, "ChestKey");
                Tell(DataEvent.keysChanged);
            }
            else if (answer.Outcome.Code is Refused or OutOfStep)
            {
                Tell(DataEvent.boxRefused);
                // A refusal brings the number of keys that the server counts. It replaces the
                // local number before the two key events make the views read it.
                ServerCopy.TakeKeys(answer.KeysHeldWhenRefused);
                Tell(DataEvent.keysChanged);
                Tell(DataEvent.keyProgressChanged);
            }
        });
    }

    public void OpenFreeBox()
    {
        Tell(DataEvent.boxOpening, BoxIds.Free);
        Request(EventCodes.OpenFreeBox, [], data =>
        {
            var answer = data.Read<FreeBoxAnswer>();
            // Booked before the outcome is looked at, so a refused opening brings the next free
            // box up to date as well.
            ServerCopy.TakeFreeBox(answer.Next);
            // An answer without contents counts as a refusal even if its code does not say so,
            // which ends the opening announced above.
            if (answer.Outcome.Code == Refused || answer.Opened is not { } opened)
                Tell(DataEvent.boxRefused);
            else
                HandOutBox(opened, BoxIds.Free, "Free");
        });
    }

    public void OpenBoxForGems(int IDBox, int Gem, Action? callBack = null)
    {
        Tell(DataEvent.boxOpening, IDBox);
        if (TutorialState.IsOn)
        {
            HandOutTutorialBox(IDBox);
            return;
        }

        Request(EventCodes.OpenGemBox, new BoxChoice(IDBox, new(Gems: Gem)).ToScriptData(), answer =>
        {
            if (answer.Success() == Refused)
            {
                Tell(DataEvent.boxRefused);
                return;
            }

            EconomyReports.GemPurchase();
            // Spending is reported as a negative amount, so a box for 30 gems gives -30.
            EconomyReports.Gems("Open_box_gem_ver2", -Gem);
            HandOutBox(answer.Read<OpenedBox>(), IDBox, "GemPurchase");
            EconomyReports.BoxBought(IDBox, Gem);
            callBack?.Invoke();
        });
    }

    public void OpenBattleBox(int IDPosBox, int gemLost, int idBox)
    {
        if (TutorialState.IsOn)
            return;

        RequestAndWait(EventCodes.OpenBattleBox, new SlotChoice(IDPosBox, Price: new(Gems: gemLost)).ToScriptData(), data =>
        {
            var answer = data.Read<BattleBoxAnswer>();
            // Chosen ahead of the test, because Succeeded logs the text as soon as the code is not
            // 1.
            var refusal = answer.Outcome.Code == Refused ? "Not enough gems to open the box" : "There is no box to open";
            // The code is tested first and the contents second. A success without contents also
            // ends as boxRefused, but then no refusal text is logged.
            if (!Succeeded(data, refusal) || answer.Opened is not { } opened)
            {
                Tell(DataEvent.boxRefused);
                return;
            }

            if (gemLost != 0)
                EconomyReports.Gems("Open_battle_box_ver2", -gemLost);

            // The slots are booked before the box is handed out and before the event, so whoever
            // redraws on battleBoxesChanged reads the server's slots.
            ServerCopy.TakeSlots(answer.Slots);
            HandOutBox(opened, idBox, "Battle");
            Tell(DataEvent.battleBoxesChanged);
        });
    }

    public void AddBoxBattle(int IDBox, Action? callBack = null)
    {
        if (TutorialState.IsOn)
            return;

        Request(EventCodes.AddBattleBox, new BoxChoice(IDBox).ToScriptData(), data =>
        {
            var answer = data.Read<SlotAnswer>();
            var slot = answer.AddedAt ?? 0;
            // The order matters: a refused answer is logged and never reaches TakeSlot, and
            // callBack runs only when both have passed.
            if (!Succeeded(data, "The box was not added: every slot is full") || !TakeSlot(answer, slot))
                return;

            Log.Info($"The box was put in slot {slot}");
            callBack?.Invoke();
        });
    }

    public void StartReduceTimeBoxBattle(int IDPosBox, int boxId)
    {
        if (TutorialState.IsOn)
            return;

        RequestAndWait(EventCodes.StartBattleBox, new SlotChoice(IDPosBox).ToScriptData(), answer =>
        {
            if (TakeSlot(answer.Read<SlotAnswer>(), IDPosBox))
                ShowBattleBoxStarted(IDPosBox, boxId);
        });
    }

    /// <summary>
    /// The seconds to cut travel as an AdCut joined to the slot's own request data, and the slot
    /// that comes back replaces the local one.
    /// </summary>
    public void ReduceTimeOpenBoxBattle(int IDPosBox, int second) =>
        RequestAndWait(EventCodes.ShortenBattleBox, new SlotChoice(IDPosBox).ToScriptData().With(new AdCut(second)), answer =>
        {
            if (TakeSlot(answer.Read<SlotAnswer>(), IDPosBox))
                ShowBattleBoxShortened(IDPosBox);
        });

    bool TakeSlot(SlotAnswer answer, int slot)
    {
        // Keeps an index from the answer or the caller inside the record. If BoxSlots were 4,
        // slots 0 to 3 would pass, while -1 and 4 would give false and change nothing.
        if (answer.Outcome.Code != AnswerOutcome.Done || slot is < 0 or >= ApplicationUser.BoxSlots)
            return false;

        ServerCopy.TakeSlot(slot, answer.Slot);
        return true;
    }
}
