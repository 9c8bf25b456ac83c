namespace Durnax.Game.Tutorial;

/// <summary>
/// Leads through a first battle box: its slot, its unlocking, and opening it with gems. The queue passes it over.
/// </summary>
public sealed class FirstBoxTutorial() : TutorialPart(TutorialEventId.endOpenBox)
{
    const string Progress = "boxBattleOpen";

    static BoxBattleController Popup => Menu.startPage.boxSlots.boxBattleController;

    public static bool IsShowThisTutorial(MyTreasureBoxBattle originBox, int gemNeedOpen) => false;

    /// <summary>The entry in the queue.</summary>
    public static void GetBoxBattleOpenTutorial(MyTreasureBoxBattle originBox, int gemNeedOpen)
    {
        if (IsShowThisTutorial(originBox, gemNeedOpen))
            Menu.tutorialMenuController.firstBoxTutorial.ShowTutorial();
        else
            Yield();
    }

    public void ShowTutorial() => Begin(Menu.startPage.boxSlots.GetListBattleBox()[0].button, HighlightUnlockBox);

    protected override void OnEnable()
    {
        base.OnEnable();
        VarnObserver.RegisterListener(TutorialEventId.changeBoxBattleState, HighlightOpenBoxByGem);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        VarnObserver.RemoveListener(TutorialEventId.changeBoxBattleState, HighlightOpenBoxByGem);
    }

    protected override void OnEnded() => Yield();

    static void SetBoxBattleOpenTutorial() =>
        Outside.Backend.Send(EventCodes.SetTutorialProgress, new() { ["progressName"] = Progress }, response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"The first battle box was not noted: {response.Errors.Json}");
                return;
            }

            if (User.BoxBattleOpenCount < 1)
                Funnel.Report("Claim first battle box", "Claim_first_battle_box");
            User.BoxBattleOpenCount = 1;
        });

    // The unlocking may start within this very click, and bring the next highlight.
    void HighlightUnlockBox() => spotlight.Highlight(Popup.open_btn, () => { });

    void HighlightOpenBoxByGem(object? _) => After(0, () => spotlight.Highlight(Popup.buy_btn, SetBoxBattleOpenTutorial));
}
