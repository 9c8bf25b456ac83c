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

    public void CheckShowUnlockFirstTankTutorial()
    {
        var numAllTankOwn = KestruneUltility.GetAllTank(isGetAll: false, isMine: true).Count;
        var isDue = ChestKeyRewardBattleEnd.IsBoxSystemOn && UnlockTankTutorialStep < 1 && numAllTankOwn < TanksOfAnOldHand;
        if (isDue && KestruneUltility.GetFirstTankCanUnlock() is { } tank)
            Begin(Menu.buttonOptions[(int)MenuPage.Tanks], () => Run(HighlightTankNeedUnlock(tank)));
        else
            Yield();
    }

    protected override void OnEnded()
    {
        UnlockTankTutorialStep = 1;
        Yield();
    }

    IEnumerator<Wait> HighlightTankNeedUnlock(Tank tank)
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

        try
        {
            item.Card.Above<ScrollView>()?.ScrollTo(item.Card);
            spotlight.Highlight(item.Card, () => HighlightTankUnlockPopup(tank));
        }
        catch (Exception failure)
        {
            BugTracking.SendBug(FailureReport, $"{failure.Message} at {nameof(HighlightTankNeedUnlock)} at location a");
        }
    }

    void HighlightTankUnlockPopup(Tank tank)
    {
        spotlight.Highlight(Menu.tankInfoManager.btnUpgrade, () =>
        {
            GameSparksManager.Instance.skinUsing = tank.tankSkins[0];
            EndThisTutorial();
        });
    }
}
