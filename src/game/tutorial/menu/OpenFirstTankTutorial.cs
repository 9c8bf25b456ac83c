using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Tutorial;

/// <summary>Leads a player of the box-system group to the first tank whose cards are complete, once.</summary>
public sealed class OpenFirstTankTutorial() : TutorialPart(TutorialEventId.endUnlockTank)
{
    const string DoneKey = "unlockTankTutorial";
    const string FailureReport = "#9217";
    const int TanksOfAnOldHand = 2;

    public static int UnlockTankTutorialStep
    {
        get => Prefs.GetInt(DoneKey);
        private set => Prefs.SetInt(DoneKey, value);
    }

    static Button tankPanelOpenBtn => Menu.PageButton(MenuPage.Tanks);

    static Button tankInfoUnlockBtn => TankInfoManager.instance!.btnUpgrade;

    static int numAllTankOwn => KestruneUtility.GetAllTank(isGetAll: false, owned: true).Count;

    public static bool IsUseThisTutorial() => ChestKeyRewardBattleEnd.IsBoxSystemOn;

    public void CheckShowUnlockFirstTankTutorial()
    {
        if (IsUseThisTutorial() && UnlockTankTutorialStep < 1 && numAllTankOwn < TanksOfAnOldHand)
            ShowTutorial();
        else
            Yield();
    }

    protected override void OnEnded()
    {
        UnlockTankTutorialStep = 1;
        Yield();
    }

    void ShowTutorial()
    {
        if (KestruneUtility.GetFirstTankCanUnlock() is not { } tank)
        {
            Yield();
            return;
        }

        isRunThisTutorial = Active = true;
        Run(Guide(tank));
    }

    // The back key may leave the tank's screen or the tank page; then the guide takes up the step that is open again.
    // The tank is put to use only once it is unlocked.
    IEnumerator<Wait> Guide(Tank tank)
    {
        for (var isUnlocked = false; !isUnlocked;)
        {
            if (Menu.CurrentPage != MenuPage.Tanks)
                yield return Wait.For(spotlight.HaveClicked(tankPanelOpenBtn));

            var isChosen = false;
            yield return Wait.For(HighlightTankNeedUnlock(tank, () => isChosen = true));
            if (!isRunThisTutorial)
                yield break;

            yield return Wait.Until(() => isChosen || Menu.CurrentPage != MenuPage.Tanks);
            if (!isChosen)
                continue;

            HighlightTankUnlockPopup(() => isUnlocked = true);
            yield return Wait.Until(() => isUnlocked || !tankInfoUnlockBtn.ActiveInScene);
        }

        BackendSession.Instance.UseSkin(tank.tankSkins[0]);
        EndThisTutorial();
    }

    IEnumerator<Wait> HighlightTankNeedUnlock(Tank tank, Action chosen)
    {
        yield return Wait.Until(() => TankInfoController.instance is { IsAllTankItemCreated: true });

        var collection = TankInfoController.instance!;
        if (collection.allTankLst.Find(each => each.childTank.tankID == tank.tankID) is not { } item)
        {
            Close();
            Yield();
            yield break;
        }

        // The grid shows the owned tanks first, so a card's place in it is not its place in the list.
        collection.MoveListTankTo(item.Widget.SiblingIndex + 1);
        yield return Wait.EndOfFrame;

        var location = 'a';
        try
        {
            var card = item.Card;
            location = 'b';
            card.Above<ScrollView>()?.ScrollTo(card);
            location = 'c';
            spotlight.Highlight(card, chosen);
        }
        catch (Exception failure)
        {
            BugTracking.SendBug(FailureReport, $"{failure.Message} at HighlightTankNeedUnlock at location {location}");
        }
    }

    void HighlightTankUnlockPopup(Action unlocked) => spotlight.Highlight(tankInfoUnlockBtn, unlocked);
}
