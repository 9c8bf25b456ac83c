using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Localisation;

/// <summary>Writes the fixed texts of the match screen into those of its labels that it is given.</summary>
public sealed class LocalizationGameplay : Behaviour
{
    // The galaxy stone's notice
    public Label? galaxyStoreWaitTxt;
    public Label? galaxyStoreWaitReadyInTxt;
    public Label? galaxyStoreReadyTxt;
    public Label? galaxyStoreReadyInTxt;

    // The respawn panel
    public Label? relifeLeaveBattleButtonTxt;
    public Label? relifeRespawnInTxt;
    public Label? relifeRespawnNowButtonTxt;
    public Label? relifeExitButtonTxt;

    // The exit dialog, and the shield's notice
    public Label? popupExitTitleTxt;
    public Label? popupExitContentTxt;
    public Label? popupExitButtonOkTxt;
    public Label? popupExitButtonNoTxt;
    public Label? shieldNotWorkTxt;

    // The end of the battle
    public Label? battleEndTitleTxt;
    public Label? battleEndRewardTxt;
    public Label? battleEndOkTxt;
    public Label? battleEndShareTxt;

    static string GalaxyStone => $"<color=orange>{GetText("galaxyStone")}</color>";

    public void SetLocalizationAllText()
    {
        SetGalaxyStoneNotityLocalization();
        SetRelifeLocalization();
        SetDailogExitLocalization();
        SetGameoverLocalization();
    }

    public void SetGalaxyStoneNotityLocalization()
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
        relifeExitButtonTxt?.Text = GetText("leaveBattle");
    }

    public void SetDailogExitLocalization()
    {
        popupExitTitleTxt?.Text = GetText("confirmation");
        popupExitContentTxt?.Text = GetText("exitBattlePopupContent");
        popupExitButtonOkTxt?.Text = GetText("ok");
        popupExitButtonNoTxt?.Text = GetText("no");
        shieldNotWorkTxt?.Text = GetText("shieldNotWork");
    }

    public void SetGameoverLocalization()
    {
        battleEndTitleTxt?.Text = GetText("battleEnd");
        battleEndRewardTxt?.Text = GetText("rewards");
        battleEndOkTxt?.Text = GetText("ok");
        battleEndShareTxt?.Text = GetText("share");
    }
}
