using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>The menu's three battle-box slots, of which one at a time unlocks.</summary>
public sealed class TreasureBoxBattleController : View
{
    public readonly BoxBattleController boxBattleController = new();

    readonly MyTreasureBoxBattle[] views = [new(), new(), new()];

    public enum BoxBattleState
    {
        Open,
        Unlock,
        OnUnlocking,
        Waiting,
        None,
    }

    public static TreasureBoxBattleController? instance => Singles.Find<TreasureBoxBattleController>();

    static BoxBattle[] Slots => ApplicationUser.Current.boxBattle;

    /// <summary>How long the timer of a box runs, from the box table that both hosts read; none for a box that does not wait.</summary>
    public static long WaitOf(int boxId) => BoxOpenings.Tables.Find(boxId)?.WaitMilliseconds ?? 0;

    /// <summary>A box's whole wait as "HH:MM:SS", or "0" for a box that does not wait.</summary>
    public static string UnlockTimeOf(int boxId) =>
        WaitOf(boxId) is > 0 and var wait ? TimeSpan.FromMilliseconds(wait).AsClock : "0";

    /// <summary>What opening a box at once costs before its timer has started.</summary>
    public static int FullPriceOf(int boxId) => BoxRules.GemsToSkip(BoxBattle.NotStarted, WaitOf(boxId), ServerClock.Now);

    /// <summary>What opening a slot's box at once costs now: the server takes the same, by the same rule.</summary>
    public static int PriceOf(int numBattleBox) => Slots[numBattleBox] is { IsEmpty: false } slot
        ? BoxRules.GemsToSkip(slot.timeNextOpen, WaitOf(slot.IDBox), ServerClock.Now)
        : 0;

    public static TimeSpan TimeLeft(int numBattleBox) => ServerClock.Until(Slots[numBattleBox].timeNextOpen);

    /// <summary>A box that is ready keeps the others waiting until it has been opened.</summary>
    public static bool IsBoxOpening() => Array.Exists(Slots, slot => slot.timeNextOpen > 0);

    public static bool IsEndRunningTime(int numBattleBox) => Slots[numBattleBox].timeNextOpen <= ServerClock.Now;

    public static BoxBattleState GetCaseShowPopupBattleBox(int numBattleBox) => Slots[numBattleBox] switch
    {
        { IsEmpty: true } or { timeNextOpen: 0 } => BoxBattleState.None,
        { timeNextOpen: < 0 } => IsBoxOpening() ? BoxBattleState.Waiting : BoxBattleState.Unlock,
        _ => IsEndRunningTime(numBattleBox) ? BoxBattleState.Open : BoxBattleState.OnUnlocking,
    };

    public IReadOnlyList<MyTreasureBoxBattle> GetListBattleBox() => views;

    /// <summary>Draws the slots from the record, and gives them back their own clicks.</summary>
    public void CreateBoxBattleInfo()
    {
        if (!LoginState.IsSignedIn)
            return;

        Redraw();
        BindClicks();
        var price = Slots[0].IsEmpty ? 0 : FullPriceOf(Slots[0].IDBox);
        IResultsMenu.Found?.GuideToFirstBox(views[0], price);
    }

    public void SetTimeRunningTimeForBattleBox(int boxIndex)
    {
        var state = GetCaseShowPopupBattleBox(boxIndex);
        views[boxIndex].Show(Slots[boxIndex], state, state switch
        {
            BoxBattleState.Open => LocalizationText.GetText("ready"),
            BoxBattleState.OnUnlocking => KestruneUtility.GetTimeShow(TimeLeft(boxIndex), out _),
            _ => UnlockTimeOf(Slots[boxIndex].IDBox).Split(':') is [var hours, var minutes, _]
                ? Durations.HoursMinutesOfClock(hours, minutes)
                : "",
        });
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        var row = Row(gap: 24, views.Select(view => view.Widget));
        BindClicks();
        return row;
    }

    protected override void OnEnable() => Run(CountDown());

    void BindClicks()
    {
        foreach (var (index, view) in views.Index())
            view.button.Named($"boxSlot{index}").Clicked.Set(() => ShowPopup(index));
    }

    void Redraw()
    {
        for (var index = 0; index < views.Length; index++)
            SetTimeRunningTimeForBattleBox(index);
    }

    IEnumerator<Wait> CountDown()
    {
        while (true)
        {
            yield return Wait.Until(() => LoginState.IsSignedIn);
            Redraw();
            yield return Wait.Seconds(1);
        }
    }

    void ShowPopup(int index)
    {
        var boxId = Slots[index].IDBox;
        switch (GetCaseShowPopupBattleBox(index))
        {
            case BoxBattleState.Open:
                boxBattleController.ShowPopupOpenBattleBox(index, boxId);
                break;
            case BoxBattleState.Unlock:
                boxBattleController.ShowPopupUnlockBattleBox(index, boxId, UnlockTimeOf(boxId));
                break;
            case BoxBattleState.OnUnlocking:
                boxBattleController.ShowPopupWaitingTimeBattleBox(boxId, index);
                break;
            case BoxBattleState.Waiting:
                boxBattleController.ShowPopupWaitingAnotherBattle(boxId, index, PriceOf(index));
                break;
        }
    }
}
