using Durnax.Rules;

namespace Durnax.Game.Tutorial;

/// <summary>
/// Shows a player of the box-system group how keys open a chest, twice at most, and shortens the first team battle.
/// </summary>
public sealed class ChestKeyTutorial() : TutorialPart(TutorialEventId.endOpenBox)
{
    const string TimesShownKey = "chestKeyTutStep";
    const string ClaimedKey = "claimBoxKey";
    const int MostShowings = 2;
    const int FirstChest = 2;
    const float RecheckSeconds = 1;

    static int chestKeyTutStep => Prefs.GetInt(TimesShownKey);

    static bool ClaimBoxKey => Prefs.GetInt(ClaimedKey) != 0;

    static Button chestKeyBtn => Menu.KeyBoxButton;

    static Button submitOpenChestByKeyButton => TreasureManager.instance!.boxController.open_btn;

    public static bool IsUseThisTutorial() => ChestKeyRewardBattleEnd.IsBoxSystemOn && !User.IsOldUserWithDayOnly();

    public static void ChangeBattleTimeInFirstBattle()
    {
        if (!IsUseThisTutorial())
            return;

        var (config, saved) = (ConfigGame.Current, App.Current.Get<ChestKeyTutorialGlobalVariable>());
        saved.timeBattleTeam ??= config.timeOneMatchTeam;
        config.timeOneMatchTeam = User.battle == 0
            ? saved.timeBattleTeam.Value / MatchLengths.FirstTeamBattleDivisor
            : saved.timeBattleTeam.Value;
    }

    public void CheckShowChestKeyTutorial()
    {
        ChangeBattleTimeInFirstBattle();
        if (!IsUseThisTutorial() || chestKeyTutStep >= MostShowings)
        {
            Yield();
            return;
        }

        if (!ClaimBoxKey)
        {
            ServerCopy.TakeKeyBox(FirstChest);
            Menu.UpdateBoxCard();
        }

        if (User.boxCard < ConfigGame.Current.intBoxCardToOpen[0])
            Yield();
        else
            ShowTutorial();
    }

    protected override void OnEnded()
    {
        Prefs.SetInt(TimesShownKey, chestKeyTutStep + 1);
        Prefs.SetInt(ClaimedKey, 1);
        After(RecheckSeconds, CheckShowChestKeyTutorial);
    }

    void ShowTutorial()
    {
        isRunThisTutorial = Active = true;
        Run(HighlightOpenChestByKey());
    }

    // The back key may close the chest's panel before it is opened; then the chest is pointed at again.
    IEnumerator<Wait> HighlightOpenChestByKey()
    {
        for (var isOpened = false; !isOpened;)
        {
            yield return Wait.For(spotlight.HaveClicked(chestKeyBtn));
            spotlight.Highlight(submitOpenChestByKeyButton, () => isOpened = true);
            yield return Wait.Until(() => isOpened || !submitOpenChestByKeyButton.ActiveInScene);
        }
    }

    sealed class ChestKeyTutorialGlobalVariable
    {
        /// <summary>The length of a team match as the configuration had it.</summary>
        public int? timeBattleTeam;
    }
}
