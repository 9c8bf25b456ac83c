namespace Durnax.Game.Tutorial;

/// <summary>
/// Leads through a first battle box: its slot, its unlocking, and opening it with gems. The queue passes it over.
/// </summary>
public sealed class FirstBoxTutorial() : TutorialPart(TutorialEventId.endOpenBox)
{

    static BoxBattleController Popup => Menu.boxSlots.boxBattleController;

    static Button boxBattleBtn => Menu.boxSlots.GetListBattleBox()[0].button;

    static Button boxUnlockBtn => Popup.open_btn;

    static Button boxOpenByGemBtn => Popup.buy_btn;

    public static bool IsShowThisTutorial(MyTreasureBoxBattle originBox, int gemNeedOpen) => false;

    /// <summary>The entry in the queue.</summary>
    public static void GetBoxBattleOpenTutorial(MyTreasureBoxBattle originBox, int gemNeedOpen)
    {
        if (IsShowThisTutorial(originBox, gemNeedOpen))
            TutorialMenuController.instance!.firstBoxTutorial.ShowTutorial();
        else
            Yield();
    }

    public void ShowTutorial() => Begin(boxBattleBtn, HighlightUnlockBox);

    /// <summary>Takes the server's word on how many boxes the player has opened, and guides one who has opened none.</summary>
    public void OnProgressAnswer(BackendResponse response)
    {
        if (response.HasErrors)
        {
            Log.Info($"The tutorial's progress was not read: {response.Errors.Json}");
        }
        else if (response.ScriptData.Read<TutorialProgressAnswer>().BoxesOpened is { } opened)
        {
            ServerCopy.TakeBoxesOpened(opened);
            if (opened < 1)
                ShowTutorial();
        }

        LoadingPanel.Show(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        VarnObserver.RegisterListener(DataEvent.battleBoxStarted, HighlightOpenBoxByGem);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        VarnObserver.RemoveListener(DataEvent.battleBoxStarted, HighlightOpenBoxByGem);
    }

    protected override void OnEnded() => Yield();

    static void SetBoxBattleOpenTutorial() =>
        Outside.Backend.Send(EventCodes.SetTutorialProgress, new TutorialProgress(TutorialProgress.FirstBattleBox).ToScriptData(), response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"The first battle box was not noted: {response.Errors.Json}");
                return;
            }

            if (User.BoxBattleOpenCount < 1)
                Funnel.Report("Claim first battle box", "Claim_first_battle_box");
            ServerCopy.TakeBoxesOpened(1);
        });

    // The unlocking may start within this very click, and bring the next highlight.
    void HighlightUnlockBox() => spotlight.Highlight(boxUnlockBtn, () => { });

    void HighlightOpenBoxByGem(object? _) => After(0, () => spotlight.Highlight(boxOpenByGemBtn, SetBoxBattleOpenTutorial));
}
