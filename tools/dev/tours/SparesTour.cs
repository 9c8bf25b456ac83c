/*
 * Opens panels directly with made-up data, first those that need only the menu and then those that
 * need a running match. Panels the menu already holds are called in place, while ShowAlone makes
 * the others, puts them on the stage, fills and pictures them, and hides them again. The match
 * must be started before the last two, because they read its players and scores.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Dev.Tours;

/// <summary>The panels of the garage and the results that nothing in the game opens at present.</summary>
public sealed class SparesTour : Tour
{
    static MainMenu Menu => MainMenu.instance!;

    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Shopper.WithRecord(record => record.SkinCards["0d2"] = 20)).Wait(1);
        player.Do(() => Menu.popupUpgradeWithGems.ShowNotEnoughCoinsToUpgradeTank(Tank.GetChildTankType("0a"), 100_450));
        Shot(player, "upgrade-for-gems").Press(Key.Escape);
        player.Do(() => Menu.popupSuccessBuyTank.SetDataInfo(SkinSystem.FindSkinTank("0a1")!, isOpenByCard: true));
        Shot(player, "skin-unlocked").Click("ok").Press(Key.Escape);
        ShowAlone<UnlockSkinController>(player, "unlock-question", () => new(),
            question => question.SetUnlockSkill(3, KestruneUtility.GetSkill(3)));
        ShowAlone<RewardItemController>(player, "prize-row", () => new(), row => row.Item = "5000|50|120");
        ShowAlone<SkinPurchasePanel>(player, "purchase-options", () => new(Menu.tankInfoManager.tankInfoPanel), options =>
        {
            // The options panel was built around the tank panel, so both are given the same tank
            // before a skin and a level are chosen.
            Menu.tankInfoManager.tankInfoPanel.myTank = Tank.GetChildTankType("0d");
            options.Tank = Tank.GetChildTankType("0d");
            options.OnClickChooseSkin(2);
            options.OnClickChangeLevel(1);
        });

        // Twenty seconds of play come first, so that the result panels have a match under way to
        // read from.
        player.StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2).Wait(20);
        ShowAlone<GameOver>(player, "earlier-result", () => new(), panel =>
        {
            panel.SetTeamPlayerData("deathMatch");
            panel.ShowEffListTeam();
        });
        // First throws if the score list has no bot, so this mode must fill a place with one.
        ShowAlone<GameoverPlayerDetailInfo>(player, "player-detail", () => new(),
            detail => detail.SetTeamPlayerInfoPanel(player.Hub.ScoreMG.scoreIndex.First(score => score.IsBot), isBestRank: true));
    }

    /// <summary>
    /// Shows a panel that has no opener of its own: make builds it, and fill gives it the data that
    /// its usual caller would.
    /// </summary>
    void ShowAlone<T>(Driver player, string screen, Func<T> make, Action<T> fill) where T : View
    {
        var view = player.Read(make);
        player.Do(() =>
        {
            // The view joins the stage before fill runs, on a canvas at the order of the menu's
            // popups, so that it lies where they do.
            Stage.Add(Layouts.Canvas(MainMenu.PopupsOrder, view));
            fill(view);
        });
        // The view is only hidden and stays on the stage; left active, it would cover the next
        // picture.
        Shot(player, screen, after: 1).Do(() => view.Active = false);
    }
}
