/*
 * Fills the match screen's fixed labels from text keys, looked up in the language current at the
 * time of the call. One method covers them all by running four narrower ones, which share no state
 * and can also be called alone, in any order. Nothing here listens for a change of language, so
 * the labels keep their old words until a method is called again. A label left null is skipped,
 * and its text is not looked up.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Localisation;

/// <summary>Writes the fixed texts of the match screen into those of its labels that it is given.</summary>
public sealed class LocalizationGameplay : Behaviour
{
    // The galaxy stone's notice
    public Label? galaxyStoreWaitTxt { get; init; }
    public Label? galaxyStoreWaitReadyInTxt { get; init; }
    public Label? galaxyStoreReadyTxt { get; init; }
    public Label? galaxyStoreReadyInTxt { get; init; }

    // The respawn panel
    public Label? relifeLeaveBattleButtonTxt { get; init; }
    public Label? relifeRespawnInTxt { get; init; }
    public Label? relifeRespawnNowButtonTxt { get; init; }
    public Label? relifeExitButtonTxt { get; init; }

    // The exit dialog, and the shield's notice
    public Label? popupExitTitleTxt { get; init; }
    public Label? popupExitContentTxt { get; init; }
    public Label? popupExitButtonOkTxt { get; init; }
    public Label? popupExitButtonNoTxt { get; init; }
    public Label? shieldNotWorkTxt { get; init; }

    // The end of the battle
    public Label? battleEndTitleTxt { get; init; }
    public Label? battleEndRewardTxt { get; init; }
    public Label? battleEndOkTxt { get; init; }
    public Label? battleEndShareTxt { get; init; }

    /// <summary>
    /// Built anew on each read, so it follows the language; a stored value would keep the first
    /// one. The colour tags go around the finished text, so translations need not carry them.
    /// </summary>
    static string GalaxyStone => $"<color=orange>{GetText("galaxyStone")}</color>";

    public void SetLocalizationAllText()
    {
        SetGalaxyStoneNotifyLocalization();
        SetRelifeLocalization();
        SetDialogExitLocalization();
        SetGameoverLocalization();
    }

    /// <summary>
    /// Both states of the notice show the same coloured name; only the words beside it differ.
    /// </summary>
    public void SetGalaxyStoneNotifyLocalization()
    {
        galaxyStoreWaitTxt?.Text = GalaxyStone;
        galaxyStoreWaitReadyInTxt?.Text = GetText("readyIn");
        galaxyStoreReadyTxt?.Text = GalaxyStone;
        galaxyStoreReadyInTxt?.Text = GetText("ready");
    }

    public void SetRelifeLocalization()
    {
        relifeLeaveBattleButtonTxt?.Text = GetText("leaveBattle");
        relifeRespawnInTxt?.Text = GetText("respawnInTime");
        relifeRespawnNowButtonTxt?.Text = GetText("respawnNow");
        // Shares its key with the leave button above, so a new wording changes both.
        relifeExitButtonTxt?.Text = GetText("leaveBattle");
    }

    public void SetDialogExitLocalization()
    {
        popupExitTitleTxt?.Text = GetText("confirmation");
        popupExitContentTxt?.Text = GetText("exitBattlePopupContent");
        popupExitButtonOkTxt?.Text = GetText("ok");
        popupExitButtonNoTxt?.Text = GetText("no");
        // The shield's notice is filled here too, so refreshing the dialog alone also rewrites it.
        shieldNotWorkTxt?.Text = GetText("shieldNotWork");
    }

    public void SetGameoverLocalization()
    {
        battleEndTitleTxt?.Text = GetText("battleEnd");
        battleEndRewardTxt?.Text = GetText("rewards");
        // The exit dialog's OK button reads this same key.
        battleEndOkTxt?.Text = GetText("ok");
        battleEndShareTxt?.Text = GetText("share");
    }
}
