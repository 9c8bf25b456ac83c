using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>The menu's three battle-box slots, of which one at a time unlocks.</summary>
public sealed class TreasureBoxBattleController : View
{
    const int PriceOfUnknownTime = 10;

    /// <summary>By box id. Only the boxes that battles give have a time.</summary>
    public static readonly IReadOnlyList<string> timeUpgradeBattleBox =
        ["01:00:00", "02:00:00", "04:00:00", "08:00:00", "0", "0", "00:30:00"];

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

    static GameSparksManager Session => GameSparksManager.Instance;
    static BoxBattle[] Slots => Session.applicationUser.boxBattle;

    /// <summary>The gems that open a box at once, with "HH:MM:SS" still to wait.</summary>
    public static int GetGemNeedForUpgrade(string? timeUpgrade)
    {
        if (string.IsNullOrEmpty(timeUpgrade))
            return 0;

        return timeUpgrade.Split(':') is [var first, var second, ..] && int.TryParse(first, out var hours)
            && int.TryParse(second, out var minutes)
            ? Math.Max(1, BoxRules.GemsToOpen((long)TimeSpan.FromMinutes(hours * 60 + minutes).TotalMilliseconds))
            : PriceOfUnknownTime;
    }

    public static string UnlockTimeOf(int boxId) => timeUpgradeBattleBox.ElementAtOrDefault(boxId) ?? "0";

    public static int FullPriceOf(int boxId) => GetGemNeedForUpgrade(UnlockTimeOf(boxId));

    public static TimeSpan TimeLeft(int numBattleBox) => Session.TimeUntil(Slots[numBattleBox].timeNextOpen);

    /// <summary>A box that is ready keeps the others waiting until it has been opened.</summary>
    public static bool IsBoxOpening() => Array.Exists(Slots, slot => slot.timeNextOpen > 0);

    public static bool IsEndRunningTime(int numBattleBox) => Slots[numBattleBox].timeNextOpen <= Session.currentMilitime;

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
        if (!Session.connected)
            return;

        Redraw();
        BindClicks();
        var price = Slots[0].IsEmpty ? 0 : FullPriceOf(Slots[0].IDBox);
        TutorialManager.instance?.RegisterTutorialEvent(() => FirstBoxTutorial.GetBoxBattleOpenTutorial(views[0], price));
    }

    public void SetTimeRunningTimeForBattleBox(int boxIndex)
    {
        var state = GetCaseShowPopupBattleBox(boxIndex);
        views[boxIndex].Show(Slots[boxIndex], state, state switch
        {
            BoxBattleState.Open => LocalizationText.GetText("ready"),
            BoxBattleState.OnUnlocking => KestruneUltility.GetTimeShow(TimeLeft(boxIndex), out _),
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
            yield return Wait.Until(() => Session.connected);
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
                boxBattleController.ShowPopupWaitingAnotherBattle(boxId, index, FullPriceOf(boxId));
                break;
        }
    }
}
